namespace PetHome.Engine;

public enum LoadSceneMode
{
    /// <summary>Unloads every loaded scene (objects kept across loads stay) and shows only this one.</summary>
    Single,

    /// <summary>Adds the scene over the ones already loaded.</summary>
    Additive,
}
