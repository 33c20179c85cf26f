using PetHome.Engine;
using PetHome.Game.Scenes;

namespace PetHome.Game.Art.Films;

/// <summary>
/// What every film is made of: round pieces that take no touches, the caption along the top and the played
/// part of the film along the bottom of its 16:9 stage, which stays in the middle of a window of any shape.
/// </summary>
public static class FilmKit
{
    /// <summary>A rounded piece centred at <paramref name="at"/>; a square one is a disc, a long one a pill.</summary>
    public static RectTransform Blob(Transform parent, string name, Vector2 at, Vector2 size, Color fill, float outline = 6f)
    {
        var piece = Ui.Centred(name, parent, at, size);
        Ui.Panel(piece, fill, MathF.Min(size.X, size.Y) * 0.5f, outline, shadow: false).raycastTarget = false;
        return piece;
    }

    /// <summary>The caption card along the top of the film, in the chosen language, under where the host's banner may show.</summary>
    public static Text Caption(RectTransform screen)
    {
        var card = Ui.Centred("FilmCaption", screen, new Vector2(0f, 335f), new Vector2(1320f, 130f));
        Ui.Panel(card, Color.white, 65f).raycastTarget = false;
        var words = Ui.Centred("FilmCaptionLabel", card, Vector2.Zero, new Vector2(1240f, 100f));
        var label = Ui.Fit(Ui.Label(words, string.Empty, 56f, FontStyle.Bold, TextAnchor.MiddleCenter));
        label.raycastTarget = false;
        return label;
    }

    /// <summary>Shows <paramref name="key"/> in the chosen language on <paramref name="caption"/>, only when it changes.</summary>
    public static void Say(Text caption, string key)
    {
        var words = Core.TextManager.GetText(key) ?? key;
        if (caption.text != words)
        {
            caption.text = words;
        }
    }

    /// <summary>The bar along the bottom edge that fills as the film plays.</summary>
    public static Image Played(RectTransform screen)
    {
        var track = Ui.Centred("FilmTrack", screen, new Vector2(0f, -505f), new Vector2(1500f, 22f));
        Ui.Panel(track, Ui.Mist, 11f, outline: 4f, shadow: false).raycastTarget = false;
        var bar = Ui.Centred("FilmPlayed", track, Vector2.Zero, new Vector2(1500f, 22f));
        var played = Ui.Panel(bar, Ui.Green, 11f, outline: 0f, shadow: false);
        played.raycastTarget = false;
        played.type = ImageType.Filled;
        played.fillMethod = FillMethod.Horizontal;
        return played;
    }

    /// <summary>
    /// Where a recorded finger is at <paramref name="t"/>: it glides from each moment of
    /// <paramref name="steps"/> to the next and keeps the press of the moment it last passed.
    /// </summary>
    public static (Vector2 At, bool Pressed) Finger(IReadOnlyList<MiniGames.Framework.FilmStep> steps, double t)
    {
        var last = steps[0];
        foreach (var next in steps)
        {
            if (next.At > t)
            {
                var k = Ease(t, last.At, next.At);
                return (Vector2.Lerp(new Vector2(last.X, last.Y), new Vector2(next.X, next.Y), k), last.Pressed);
            }

            last = next;
        }

        return (new Vector2(last.X, last.Y), last.Pressed);
    }

    /// <summary>Where <paramref name="t"/> lies between <paramref name="from"/> and <paramref name="to"/>, 0 … 1, eased in and out.</summary>
    public static float Ease(double t, double from, double to) =>
        Easing.Evaluate(Engine.Ease.InOutSine, Mathf.Clamp01((float)((t - from) / (to - from))));
}
