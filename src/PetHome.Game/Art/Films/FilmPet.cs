using PetHome.Engine;
using PetHome.Game.Art.Pet;

namespace PetHome.Game.Art.Films;

/// <summary>
/// The pet as the films draw it: the apricot cut-out of the home's pet in round pieces on the film's
/// canvas, with eyes that close for the night and a mouth that opens for food.
/// </summary>
public sealed class FilmPet
{
    /// <summary>The pet's height in its own units, ears included (feet at 0).</summary>
    private const float Units = 4.2f;

    private readonly RectTransform[] eyes;
    private readonly RectTransform mouth;

    private FilmPet(RectTransform root, RectTransform[] eyes, RectTransform mouth)
    {
        Root = root;
        this.eyes = eyes;
        this.mouth = mouth;
    }

    public RectTransform Root { get; }

    /// <summary>Where its mouth is, on its parent.</summary>
    public Vector2 Mouth => Root.anchoredPosition + (mouth.anchoredPosition * Root.localScale.X);

    /// <summary>The pet standing with its feet at <paramref name="feet"/>, <paramref name="height"/> canvas pixels tall.</summary>
    public static FilmPet Build(Transform parent, string name, Vector2 feet, float height)
    {
        var root = Scenes.Ui.Centred(name, parent, feet, Vector2.Zero);
        var u = height / Units;
        RectTransform Piece(string part, float x, float y, float w, float h, Color fill, float outline = 6f) =>
            FilmKit.Blob(root, name + part, new Vector2(x, y) * u, new Vector2(w, h) * u, fill, outline);

        FilmKit.Blob(root, name + "Shadow", new Vector2(0f, 0f), new Vector2(2.4f, 0.4f) * u, Palette.Shadow, outline: 0f);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var ear = Piece("Ear", 0.62f * side, 3.49f, 0.66f, 1.42f, PetPalette.Fur);
            ear.localEulerAngles = new Vector3(0f, 0f, -18f * side);
            FilmKit.Blob(ear, name + "EarInside", new Vector2(0f, 0.05f * u), new Vector2(0.34f, 0.95f) * u, PetPalette.Ear, outline: 0f);
            Piece("Foot", 0.47f * side, 0.12f, 0.76f, 0.52f, PetPalette.Fur);
        }

        Piece("Body", 0f, 0.97f, 2f, 1.78f, PetPalette.Fur);
        Piece("Belly", 0f, 0.82f, 1.28f, 1.2f, PetPalette.Cream, outline: 0f);
        Piece("Head", 0f, 2.35f, 2.18f, 2.18f, PetPalette.Fur);
        Piece("Face", 0f, 1.95f, 1.5f, 0.8f, PetPalette.Cream, outline: 0f);
        var left = Piece("Eye", -0.4f, 2.5f, 0.3f, 0.38f, Palette.Ink, outline: 0f);
        var right = Piece("Eye", 0.4f, 2.5f, 0.3f, 0.38f, Palette.Ink, outline: 0f);
        Piece("Nose", 0f, 2.14f, 0.22f, 0.15f, PetPalette.Nose, outline: 0f);
        var mouth = Piece("Mouth", 0f, 1.86f, 0.36f, 0.3f, Palette.Game["pet.mouthInside"], outline: 0f);
        return new FilmPet(root, [left, right], mouth);
    }

    /// <summary>Eyes open (1) to shut (0), mouth shut (0) to wide open (1).</summary>
    public void Pose(float eyesOpen, float mouthOpen)
    {
        var lid = Mathf.Lerp(0.15f, 1f, eyesOpen);
        foreach (var eye in eyes)
        {
            eye.localScale = new Vector3(1f, lid, 1f);
        }

        var m = Mathf.Lerp(0.2f, 1.2f, mouthOpen);
        mouth.localScale = new Vector3(m, m, 1f);
    }
}
