using PetHome.Engine;
using PetHome.Game.Art.Pet;

namespace PetHome.Game.Art.Rooms;

/// <summary>
/// A plain apricot cut-out of the pet (ears, head with a cream face, body, feet) the size the pet is
/// drawn at, so a room can be judged around it in the gallery.
/// </summary>
public static class PetStandIn
{
    private static readonly Color Fur = PetPalette.Fur;
    private static readonly Color Cream = PetPalette.Cream;
    private static readonly Color Nose = PetPalette.Nose;

    /// <summary>Stands it with its feet at (x, y) at the pet's scale; at scale 1 it is 4.2 units tall, ears included.</summary>
    public static GameObject Build(float x, float y, float scale)
    {
        var pet = new GameObject("PetStandIn");
        pet.transform.position = new Vector3(x, y, 0f);
        pet.transform.localScale = new Vector3(scale, scale, 1f);
        var t = pet.transform;
        Sketch.Shadow(t, 0f, 0f, 1.2f, 0.2f);
        Ear(t, "EarLeft", -0.62f, 18f);
        Ear(t, "EarRight", 0.62f, -18f);
        Sketch.Ellipse(t, "FootLeft", -0.47f, 0.12f, 0.38f, 0.26f, Fur);
        Sketch.Ellipse(t, "FootRight", 0.47f, 0.12f, 0.38f, 0.26f, Fur);
        Sketch.Ellipse(t, "Body", 0f, 0.97f, 1.0f, 0.89f, Fur);
        Sketch.Ellipse(t, "Belly", 0f, 0.82f, 0.64f, 0.6f, Cream, 0f);
        Sketch.Circle(t, "Head", 0f, 2.35f, 1.09f, Fur);
        Sketch.Ellipse(t, "Face", 0f, 1.9f, 0.72f, 0.36f, Cream, 0f);
        Sketch.Ellipse(t, "EyeLeft", -0.4f, 2.5f, 0.15f, 0.19f, Sketch.Ink, 0f);
        Sketch.Ellipse(t, "EyeRight", 0.4f, 2.5f, 0.15f, 0.19f, Sketch.Ink, 0f);
        Sketch.Ellipse(t, "Nose", 0f, 2.12f, 0.1f, 0.07f, Nose, 0f);
        return pet;
    }

    private static void Ear(Transform pet, string name, float x, float angle)
    {
        var ear = Sketch.Ellipse(pet, name, x, 3.49f, 0.33f, 0.71f, Fur);
        ear.transform.localEulerAngles = new Vector3(0f, 0f, angle);
    }
}
