using PetHome.Engine;
using PetHome.Game.Pet;

namespace PetHome.Game.Art.Pet;

/// <summary>
/// The face regions the make-up studio paints on, by make-up kind — 0 the lips, 1 the eyes, 2 the cheeks,
/// 3 the whole face — as trigger zones that ride on the head as it tilts, bobs and turns, so a stroke lands
/// where the part is drawn. They are the pet's <see cref="CharacterControll.MakeUpColls"/>, off outside the studio.
/// </summary>
public sealed class PetFaceRegions : Behaviour
{
    private static readonly (string Name, Vector2 At, Vector2 Size, bool Round)[] Regions =
    [
        ("Lips", new Vector2(0f, -66f), new Vector2(76f, 76f), true),
        ("Eyes", new Vector2(0f, 50f), new Vector2(240f, 90f), false),
        ("Cheeks", new Vector2(0f, -44f), new Vector2(310f, 84f), false),
        ("Face", Vector2.Zero, new Vector2(316f, 316f), true),
    ];

    public PetRig? rig;

    public List<Transform> regions = [];

    /// <summary>Makes the region objects under the pet and hands their zones to the pet, by kind.</summary>
    public static PetFaceRegions Build(GameObject pet, PetRig rig, CharacterControll control)
    {
        var holder = pet.AddComponent<PetFaceRegions>();
        holder.rig = rig;
        foreach (var (name, _, size, round) in Regions)
        {
            var region = new GameObject(name, pet.transform);
            Collider2D zone;
            if (round)
            {
                var circle = region.AddComponent<CircleCollider2D>();
                circle.radius = size.X * 0.5f / RigCanvas.UnitsPerWorld;
                zone = circle;
            }
            else
            {
                var box = region.AddComponent<BoxCollider2D>();
                box.size = size / RigCanvas.UnitsPerWorld;
                zone = box;
            }

            zone.isTrigger = true;
            zone.enabled = false;
            control.MakeUpColls.Add(zone);
            holder.regions.Add(region.transform);
        }

        holder.Follow();
        return holder;
    }

    protected override void LateUpdate() => Follow();

    private void Follow()
    {
        if (rig is null)
        {
            return;
        }

        var pose = rig.SampleAnimator();
        var head = PetPainter.Head(pose, PetPainter.Root(pose, Time.time));
        var face = new Vector2(PetFace.Shift(pose), 0f);
        for (var i = 0; i < regions.Count && i < Regions.Length; i++)
        {
            var p = Vector2.Transform(Regions[i].At + face, head) / RigCanvas.UnitsPerWorld;
            regions[i].localPosition = new Vector3(p, -0.1f);
        }
    }
}
