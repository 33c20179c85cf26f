/*
 * Offers named entries that each set up a small room with one pet held in one animation state,
 * with or without a look put on it. The list is made once and holds only delegates, so nothing is
 * staged until an entry is run. Running one goes through Stage, which builds the floor, title and
 * pet, starts the state, applies the look and leaves a PetGalleryLoop to start the state again.
 * The looks write to the built pet's materials by mesh index, so they depend on the order of the
 * meshes in PetParts.
 */
using PetHome.Engine;
using PetHome.Game.Art.Rooms;
using PetHome.Game.Home;
using PetHome.Game.Pet;
using PetHome.Game.Pet.Animation;

namespace PetHome.Game.Art.Pet;

/// <summary>
/// One scene for every state and look of the pet, to check them by eye: "set0/State" and "set7/State"
/// play that state over and over, "look/..." shows a look on the idling pet.
/// </summary>
public static class PetGallery
{
    private static readonly Color Wall = RoomPalette.Wall(ValueManager.Living);
    private static readonly Color Floor = RoomPalette.Floor(ValueManager.Living);
    private static readonly Color Skirting = RoomPalette.Skirting(ValueManager.Living);

    public static IReadOnlyList<(string Name, Action<Scene> Build)> Items { get; } = CreateItems();

    private static List<(string Name, Action<Scene> Build)> CreateItems()
    {
        var items = new List<(string Name, Action<Scene> Build)>();
        foreach (var state in PetAnimationSets.HomeStates)
        {
            // The name and state are new on each pass, so each delegate keeps its own pair.
            // DirtyIddle is the one home state staged with mud.
            var name = "set0/" + state;
            items.Add((name, _ => Stage(name, PetAnimationSets.Home(), state, state == "DirtyIddle" ? Dirty : null)));
        }

        foreach (var state in PetAnimationSets.IntroStates)
        {
            var name = "set7/" + state;
            items.Add((name, _ => Stage(name, PetAnimationSets.Intro(), state, null)));
        }

        // Strength 0 is set on purpose along with the plain picture, so this entry shows the fur
        // with no overlay weight at all.
        Look(items, "plain", "Normal_Iddle", parts => Overlay(parts, PetLooks.Plain, 0f));
        Look(items, "dirt", "Normal_Iddle", Dirty);
        Look(items, "ice", "Sad_Iddle", parts => Overlay(parts, PetLooks.Ice, 0.8f));
        Look(items, "birthday", "Normal_Iddle", parts => Overlay(parts, PetLooks.Birthday, 1f));
        Look(items, "teeth", "Eat_Start", Teeth);
        Look(items, "hue0", "Normal_Iddle", parts => Hue(parts, 0f));
        Look(items, "hue0.5", "Normal_Iddle", parts => Hue(parts, 0.5f));
        Look(items, "painted", "Normal_Iddle", Painted);
        return items;
    }

    private static void Look(List<(string Name, Action<Scene> Build)> items, string look, string state, Action<PetParts> dress)
    {
        var name = "look/" + look;
        items.Add((name, _ => Stage(name, PetAnimationSets.Home(), state, dress)));
    }

    internal static void Stage(string title, AnimatorController controller, string state, Action<PetParts>? dress)
    {
        // The wall is only a colour handed to the camera; no wall shape is made.
        Camera.CreateMain(Wall);

        // The floor's top edge is at y -2.4; it reaches the edges of a window of any shape.
        var floor = new GameObject("Floor").AddComponent<RectangleShape>();
        var ground = RoomShell.GroundBelow(-2.4f);
        floor.transform.position = new Vector3(ground.Center, 5f);
        floor.size = ground.Size;
        floor.fillColor = Floor;
        floor.outlineWidth = 0f;
        var skirting = new GameObject("Skirting").AddComponent<RectangleShape>();
        // At z 4 the strip lies between the floor at 5 and the pet at 0, and its 0.12 height
        // covers the floor's top edge at -2.4.
        skirting.transform.position = new Vector3(0f, -2.43f, 4f);
        skirting.size = new Vector2(RoomShell.Reach.Width, 0.12f);
        skirting.fillColor = Skirting;
        skirting.outlineWidth = 0f;

        var label = new GameObject("GalleryTitle").AddComponent<WorldText>();
        label.transform.position = new Vector3(0f, 4.3f, 0f);
        label.text = title;
        label.fontSize = 0.42f;
        label.fontStyle = FontStyle.Bold;

        var parts = PetBuilder.Build(null);
        parts.Root.transform.position = new Vector3(0f, -3.1f, 0f);
        // The controller goes in before Play, because the state is looked up by name in it. The
        // look comes after Build, since it changes materials and objects that Build makes.
        parts.Animator.runtimeAnimatorController = controller;
        parts.Animator.Play(state, 0, 0f);
        dress?.Invoke(parts);
        var loop = parts.Root.AddComponent<PetGalleryLoop>();
        loop.animator = parts.Animator;
        loop.state = state;
    }

    internal static void Overlay(PetParts parts, int set, float strength)
    {
        // Only the first two meshes take the overlay picture. Picture and strength are set
        // together, so one look leaves nothing of another behind.
        for (var mesh = 0; mesh < 2; mesh++)
        {
            parts.Meshes[mesh].material.SetTexture(PetShader.IceDirty, parts.TexSets[set]);
            parts.Meshes[mesh].material.SetFloat(PetShader.FaceIceDirty, strength);
        }
    }

    private static void Dirty(PetParts parts) => Overlay(parts, PetLooks.Dirt, 0.9f);

    private static void Teeth(PetParts parts)
    {
        // Mesh 4 gets a strength but no picture here, so it shows whatever overlay it was built
        // with. The leaf objects are switched on as well.
        parts.Meshes[4].material.SetFloat(PetShader.FaceIceDirty, 0.8f);
        foreach (var leaf in parts.Leafs)
        {
            leaf.SetActive(true);
        }
    }

    internal static void Hue(PetParts parts, float hue)
    {
        parts.Meshes[2].material.SetFloat(PetShader.Hue, hue);
        parts.Meshes[3].material.SetFloat(PetShader.Hue, hue);
    }

    /// <summary>A few strokes of make-up on the face canvas: rosy cheeks, eye shadow, lipstick and a star.</summary>
    private static void Painted(PetParts parts)
    {
        // The canvas is fetched by key and goes on the second material of mesh 1, so the face's
        // first material, where Overlay writes, keeps its own settings.
        var canvas = ProceduralTextures.GetOrCreate("gallery-make-up", 2048, 2048, PaintMakeUp);
        parts.Meshes[1].materials[1].SetTexture(PetShader.Sample, canvas);
        parts.Meshes[1].materials[1].SetColor(PetShader.BaseColor, Color.white);
    }

    private static void PaintMakeUp(Texture t)
    {
        // The canvas spans the head's square: 330 rig units across, centred on the head.
        static Vector2 At(float x, float y) => new(1024f + (x * 6.2f), 1024f - (y * 6.2f));
        var rose = Color.Hex("#FF5C8A").WithAlpha(0.55f);
        var lilac = Color.Hex("#9A6AE8").WithAlpha(0.6f);
        var lips = Color.Hex("#E0245E").WithAlpha(0.85f);
        var gold = Palette.Game["outfit.gold"];
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var cheek = At(side * 105f, -52f);
            TexturePainter.FillCircle(t, cheek.X, cheek.Y, 150f, rose, softness: 0.9f);
            for (var i = 0; i < 9; i++)
            {
                // The nine strokes fan over the eye from 27 to 153 degrees. The middle one, i = 4,
                // has a = 90 degrees and runs from (62, 70) to (62, 80) in rig units; side mirrors
                // it to the other eye.
                var a = MathF.PI * (0.15f + (0.7f * i / 8f));
                TexturePainter.DrawLine(t, At(side * (62f - (48f * MathF.Cos(a))), 40f + (30f * MathF.Sin(a))), At(side * (62f - (44f * MathF.Cos(a))), 46f + (34f * MathF.Sin(a))), 34f, lilac, softness: 0.8f);
            }
        }

        TexturePainter.DrawLine(t, At(-24f, -62f), At(0f, -70f), 30f, lips, softness: 0.3f);
        TexturePainter.DrawLine(t, At(0f, -70f), At(24f, -62f), 30f, lips, softness: 0.3f);
        var star = At(118f, 40f);
        for (var k = 0; k < 5; k++)
        {
            // Five arms 72 degrees apart, the first pointing straight up. The 70 is in canvas
            // pixels, not rig units, because the offset is added after At; the sine is negated
            // here for the same reason.
            var a = (MathF.PI * 0.5f) + (k * MathF.PI * 2f / 5f);
            TexturePainter.DrawLine(t, star, star + (new Vector2(MathF.Cos(a), -MathF.Sin(a)) * 70f), 16f, gold);
        }
    }
}
