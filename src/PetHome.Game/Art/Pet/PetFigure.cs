using PetHome.Engine;
using PetHome.Game.Art.Rooms;

namespace PetHome.Game.Art.Pet;

/// <summary>
/// The pet as a small flat figure for the mini-games, in its own colours: big head with the cream mask and
/// blue eyes, bunny ears with pink insides, a round body with its belly, short arms and feet and the curled
/// tail. Its feet stand at the origin and it is one unit tall, ears included. Meant to be painted once into a
/// picture sheet, a pose per cell.
/// </summary>
public static class PetFigure
{
    /// <summary>A pose of the figure: how far it stretches up (1 stands, above 1 leaps, below 1 squats) and whether its arms are up.</summary>
    public readonly record struct Pose(float Stretch, bool ArmsUp, bool EyesShut = false);

    public static readonly Pose Stand = new(1f, false);
    public static readonly Pose Leap = new(1.1f, true);
    public static readonly Pose Squat = new(0.88f, false);
    public static readonly Pose Hurt = new(0.95f, true, EyesShut: true);

    /// <summary>Outline of the figure, in pixels at 1080p.</summary>
    private const float Line = 4f;

    /// <summary>How far under the middle of a picture cell the feet stand, so the figure is centred in it.</summary>
    public const float Lift = 0.5f;

    /// <summary>The figure's shapes centred on <paramref name="t"/>, its feet <see cref="Lift"/> under it: a picture-sheet cell of it.</summary>
    public static List<Shape> Centred(Transform t, Pose pose)
    {
        var feet = new GameObject("Feet", t);
        feet.transform.localPosition = new Vector3(0f, -Lift, 0f);
        return Art(feet.transform, pose);
    }

    /// <summary>The figure's shapes, back to front, under <paramref name="t"/>.</summary>
    public static List<Shape> Art(Transform t, Pose pose)
    {
        var s = pose.Stretch;
        var body = 0.2f * s;
        var head = 0.58f * s;
        var art = new List<Shape>
        {
            Sketch.Circle(t, "Tail", 0.24f, body - 0.02f, 0.07f, PetPalette.Cream, Line),
            Sketch.Ellipse(t, "FootL", -0.12f, 0.035f, 0.09f, 0.05f, PetPalette.Fur, Line),
            Sketch.Ellipse(t, "FootR", 0.12f, 0.035f, 0.09f, 0.05f, PetPalette.Fur, Line),
            Sketch.Ellipse(t, "Body", 0f, body, 0.21f, 0.19f * s, PetPalette.Fur, Line),
            Sketch.Ellipse(t, "Belly", 0f, body - 0.02f, 0.13f, 0.12f * s, PetPalette.Cream, 0f),
        };
        var armY = pose.ArmsUp ? body + 0.16f : body + 0.02f;
        var armTilt = pose.ArmsUp ? 35f : -20f;
        art.Add(Tilted(Sketch.Ellipse(t, "ArmL", -0.2f, armY, 0.05f, 0.09f, PetPalette.Fur, Line), -armTilt));
        art.Add(Tilted(Sketch.Ellipse(t, "ArmR", 0.2f, armY, 0.05f, 0.09f, PetPalette.Fur, Line), armTilt));
        art.AddRange(Head(t, head, pose));
        return art;
    }

    /// <summary>The head alone, ears and face, its middle at height <paramref name="head"/> under <paramref name="t"/>.</summary>
    public static List<Shape> Head(Transform t, float head, Pose pose)
    {
        var art = new List<Shape>();
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var name = side < 0f ? "L" : "R";
            art.Add(Tilted(Sketch.Ellipse(t, "Ear" + name, side * 0.12f, head + 0.27f, 0.07f, 0.16f, PetPalette.Fur, Line), -side * 14f));
            art.Add(Tilted(Sketch.Ellipse(t, "EarIn" + name, side * 0.12f, head + 0.26f, 0.035f, 0.11f, PetPalette.Ear, 0f), -side * 14f));
        }

        art.Add(Sketch.Circle(t, "Head", 0f, head, 0.25f, PetPalette.Fur, Line));
        art.Add(Sketch.Ellipse(t, "Mask", 0f, head - 0.08f, 0.17f, 0.11f, PetPalette.Cream, 0f));
        art.Add(Sketch.Ellipse(t, "BlushL", -0.15f, head - 0.07f, 0.045f, 0.025f, PetPalette.Blush.WithAlpha(0.6f), 0f));
        art.Add(Sketch.Ellipse(t, "BlushR", 0.15f, head - 0.07f, 0.045f, 0.025f, PetPalette.Blush.WithAlpha(0.6f), 0f));
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var name = side < 0f ? "L" : "R";
            var x = side * 0.095f;
            var y = head + 0.03f;
            if (pose.EyesShut)
            {
                art.Add(Sketch.Rounded(t, "Lid" + name, x, y, 0.09f, 0.022f, 0.011f, PetPalette.Outline, 0f));
                continue;
            }

            art.Add(Sketch.Ellipse(t, "Eye" + name, x, y, 0.06f, 0.07f, Color.white, Line));
            art.Add(Sketch.Ellipse(t, "Iris" + name, x, y - 0.006f, 0.045f, 0.054f, PetPalette.Iris, 0f));
            art.Add(Sketch.Circle(t, "Pupil" + name, x, y - 0.008f, 0.024f, PetPalette.Outline, 0f));
            art.Add(Sketch.Circle(t, "Shine" + name, x - 0.015f, y + 0.02f, 0.014f, Color.white, 0f));
        }

        art.Add(Sketch.Ellipse(t, "Nose", 0f, head - 0.055f, 0.022f, 0.015f, PetPalette.Nose, 0f));
        art.Add(Sketch.Ellipse(t, "Mouth", 0f, head - 0.1f, 0.025f, pose.ArmsUp ? 0.022f : 0.01f, PetPalette.MouthInside, 0f));
        return art;
    }

    private static Shape Tilted(Shape shape, float degrees)
    {
        shape.transform.localEulerAngles = new Vector3(0f, 0f, degrees);
        return shape;
    }
}
