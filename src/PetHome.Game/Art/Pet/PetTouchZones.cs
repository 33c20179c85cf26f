using PetHome.Engine;
using PetHome.Game.Pet;

namespace PetHome.Game.Art.Pet;

/// <summary>
/// The pet's touch zones — head, left leg, right leg, stomach — and its face regions for make-up — the
/// lips, the eyes, the cheeks, the whole face (its <see cref="CharacterControll.MakeUpColls"/>, by make-up
/// kind, off outside the studio) — as trigger colliders that follow the pose: a bonked head that sways, a
/// lying pet, a pet lifting a foot or turning its face all keep their zones where they are drawn.
/// </summary>
public sealed class PetTouchZones : Behaviour
{
    private static readonly (string What, Vector2 At, float Radius, bool OnHead)[] Zones =
    [
        ("Head", Vector2.Zero, 150f, true),
        ("Stomach", new Vector2(0f, 125f), 95f, false),
        ("LegL", new Vector2(-62f, 28f), 48f, false),
        ("LegR", new Vector2(62f, 28f), 48f, false),
    ];

    /// <summary>The face regions on the head's space, by make-up kind; a round one has its width as diameter.</summary>
    private static readonly (string Name, Vector2 At, Vector2 Size, bool Round)[] Regions =
    [
        ("Lips", new Vector2(0f, -66f), new Vector2(76f, 76f), true),
        ("Eyes", new Vector2(0f, 50f), new Vector2(240f, 90f), false),
        ("Cheeks", new Vector2(0f, -44f), new Vector2(310f, 84f), false),
        ("Face", Vector2.Zero, new Vector2(316f, 316f), true),
    ];

    public PetRig? rig;

    public List<Transform> zones = [];

    public List<Transform> regions = [];

    /// <summary>Makes the zone objects under the pet, each with its trigger and its touch reaction, and the face regions.</summary>
    public static PetTouchZones Build(GameObject pet, PetRig rig, CharacterControll control)
    {
        var holder = pet.AddComponent<PetTouchZones>();
        holder.rig = rig;
        foreach (var (what, _, radius, _) in Zones)
        {
            var zone = new GameObject(what, pet.transform);
            var circle = zone.AddComponent<CircleCollider2D>();
            circle.isTrigger = true;
            circle.radius = radius / RigCanvas.UnitsPerWorld;
            var punch = zone.AddComponent<PunchControl>();
            punch.What = what;
            punch.Pet = control;
            control.Colliders.Add(circle);
            holder.zones.Add(zone.transform);
        }

        foreach (var (name, _, size, round) in Regions)
        {
            var region = new GameObject(name, pet.transform);
            var zone = Region(region, size / RigCanvas.UnitsPerWorld, round);
            zone.isTrigger = true;
            zone.enabled = false;
            control.MakeUpColls.Add(zone);
            holder.regions.Add(region.transform);
        }

        holder.Follow();
        return holder;
    }

    protected override void LateUpdate() => Follow();

    private static Collider2D Region(GameObject region, Vector2 size, bool round)
    {
        if (round)
        {
            var circle = region.AddComponent<CircleCollider2D>();
            circle.radius = size.X * 0.5f;
            return circle;
        }

        var box = region.AddComponent<BoxCollider2D>();
        box.size = size;
        return box;
    }

    private void Follow()
    {
        if (rig is null)
        {
            return;
        }

        var pose = rig.SampleAnimator();
        var root = PetPainter.Root(pose, Time.time);
        var head = PetPainter.Head(pose, root);
        for (var i = 0; i < zones.Count && i < Zones.Length; i++)
        {
            var (_, at, _, onHead) = Zones[i];
            var p = Vector2.Transform(at, onHead ? head : root) / RigCanvas.UnitsPerWorld;
            zones[i].localPosition = new Vector3(p, -0.1f);
        }

        // The face regions turn with the face, as its features and the painted make-up do.
        var face = new Vector2(PetFace.Shift(pose), 0f);
        for (var i = 0; i < regions.Count && i < Regions.Length; i++)
        {
            var p = Vector2.Transform(Regions[i].At + face, head) / RigCanvas.UnitsPerWorld;
            regions[i].localPosition = new Vector3(p, -0.1f);
        }
    }
}
