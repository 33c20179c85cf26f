using PetHome.Engine;

namespace PetHome.Game.Care.Bath;

/// <summary>An ordered list of templates to spawn copies of (the bath's soap bars, one per soap).</summary>
public sealed class TemplateScriptable
{
    public List<GameObject> Prefabss = [];

    public int Global;
}
