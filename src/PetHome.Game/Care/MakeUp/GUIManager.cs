using PetHome.Engine;

namespace PetHome.Game.Care.MakeUp;

/// <summary>The painter's brush-mode switch: the tools choose paint or the cleaner, and its status label names the mode.</summary>
public sealed class GUIManager : Behaviour
{
    /// <summary>The status label; a developer's line, so the studio keeps it out of sight (the cursor shows the mode).</summary>
    public Text? guiTextMode;

    /// <summary>The painter's size slider, where a scene has one.</summary>
    public Slider? sizeSlider;

    public TexturePainter? painter;
    public Painter_BrushMode brushMode;

    /// <summary>2 the cleaner, 1 paint, 0 decal: sets the painter's mode and the label.</summary>
    public void SetBrushMode(int newMode)
    {
        brushMode = newMode switch
        {
            2 => Painter_BrushMode.CLEANER,
            1 => Painter_BrushMode.PAINT,
            _ => Painter_BrushMode.DECAL,
        };
        var colour = brushMode == Painter_BrushMode.PAINT ? "orange" : "purple";
        if (guiTextMode is not null)
        {
            guiTextMode.text = "<b>Mode:</b><color=" + colour + ">" + brushMode + "</color>";
        }

        painter?.SetBrushMode(brushMode);
    }
}
