using PetHome.Engine;
using PetHome.Game.Scenes;

namespace PetHome.Game.Art.Films;

/// <summary>
/// The pointing hand of the films: its fingertip is where it touches, a ring swells under the tip while
/// it presses, and the hand dips a little as it does.
/// </summary>
public sealed class FilmFinger
{
    private readonly RectTransform root;
    private readonly RectTransform hand;
    private readonly RectTransform ring;

    private FilmFinger(RectTransform root, RectTransform hand, RectTransform ring)
    {
        this.root = root;
        this.hand = hand;
        this.ring = ring;
    }

    public static FilmFinger Build(Transform parent, string name)
    {
        var root = Ui.Centred(name, parent, Vector2.Zero, Vector2.Zero);
        var ring = FilmKit.Blob(root, name + "Press", Vector2.Zero, new Vector2(110f, 110f), Ui.Glow.WithAlpha(0.75f), outline: 5f);
        var hand = Ui.Centred(name + "Hand", root, Vector2.Zero, Vector2.Zero);
        hand.localEulerAngles = new Vector3(0f, 0f, 18f);
        var thumb = FilmKit.Blob(hand, name + "Thumb", new Vector2(-52f, -120f), new Vector2(44f, 92f), Color.white);
        thumb.localEulerAngles = new Vector3(0f, 0f, 48f);
        FilmKit.Blob(hand, name + "Palm", new Vector2(12f, -150f), new Vector2(124f, 124f), Color.white);
        FilmKit.Blob(hand, name + "Index", new Vector2(0f, -62f), new Vector2(48f, 132f), Color.white);
        foreach (var (x, y) in (ReadOnlySpan<(float, float)>)[(40f, -118f), (62f, -142f)])
        {
            FilmKit.Blob(hand, name + "Knuckle", new Vector2(x, y), new Vector2(44f, 56f), Color.white);
        }

        FilmKit.Blob(hand, name + "Nail", new Vector2(0f, -22f), new Vector2(26f, 26f), Pet.PetPalette.Ear, outline: 0f);
        return new FilmFinger(root, hand, ring);
    }

    /// <summary>The fingertip at <paramref name="at"/>, pressing or lifted.</summary>
    public void Pose(Vector2 at, bool pressed)
    {
        root.anchoredPosition = at;
        var dip = pressed ? 0.9f : 1f;
        hand.localScale = new Vector3(dip, dip, 1f);
        var swell = pressed ? 1f : 0f;
        ring.localScale = new Vector3(swell, swell, 1f);
    }
}
