using PetHome.Engine;
using PetHome.Game.Core;

namespace PetHome.Game.UI;

/// <summary>Shows its label's words in the chosen language: the label's key is looked up each time it is shown.</summary>
public sealed class tx_LOC : Behaviour
{
    private static readonly List<tx_LOC> Live = [];

    /// <summary>The key of the label; empty takes the label's own text as the key.</summary>
    public string STRING = "";

    protected override void Awake() => Live.Add(this);

    protected override void OnEnable() => Refresh();

    protected override void OnDestroy() => Live.Remove(this);

    /// <summary>
    /// A new language reaches every label on screen at once. The labels are refreshed directly rather than
    /// by switching their parents off and on, which would also re-run the parents' own start-up steps.
    /// </summary>
    public static void RefreshAll()
    {
        foreach (var label in Live)
        {
            if (label.isActiveAndEnabled)
            {
                label.Refresh();
            }
        }
    }

    public void Refresh()
    {
        var text = GetComponent<Text>();
        if (text is null)
        {
            return;
        }

        if (STRING.Length == 0)
        {
            STRING = text.text;
        }

        text.text = TextManager.GetText(STRING) ?? "";
    }

    [ResetStatics]
    private static void ResetStatics() => Live.Clear();
}
