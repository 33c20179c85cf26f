using PetHome.Engine;

namespace PetHome.Game.Care.MakeUp;

/// <summary>
/// The studio's paint colour: the tool in the hand sets it, the painter reads it every frame, and its
/// preview (the swatch beside the cleaner) shows it.
/// </summary>
public sealed class ColorSelector : Behaviour
{
    private static ColorSelector? live;

    public Color selectedColor = Color.white;
    public Color finalColor = Color.white;

    /// <summary>The swatch that shows the colour.</summary>
    public Image? preview;

    /// <summary>The live selector's colour; white while there is none.</summary>
    public static Color GetColor() => live is { } s && s ? s.finalColor : Color.white;

    protected override void Awake() => live = this;

    protected override void OnDestroy()
    {
        if (live == this)
        {
            live = null;
        }
    }

    /// <summary>Makes <paramref name="color"/> the selected and the final colour and tints the preview with it.</summary>
    public void SetColorCurrect(Color color)
    {
        selectedColor = color;
        finalColor = color;
        if (preview is not null)
        {
            preview.color = color;
        }
    }

    [ResetStatics]
    private static void ResetStatics() => live = null;
}
