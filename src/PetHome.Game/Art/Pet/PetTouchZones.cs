using PetHome.Engine;
using PetHome.Game.Pet;

namespace PetHome.Game.Art.Pet;

/// <summary>
/// The pet's touch zones — head, left leg, right leg, stomach — as trigger colliders that follow the pose:
/// a bonked head that sways, a lying pet, a pet lifting a foot all keep their zones where they are drawn.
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

    public PetRig? rig;

    public List<Transform> zones = [];

    /// <summary>Makes the zone objects under the pet, each with its trigger and its touch reaction.</summary>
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
        var root = PetPainter.Root(pose, Time.time);
        var head = PetPainter.Head(pose, root);
        for (var i = 0; i < zones.Count && i < Zones.Length; i++)
        {
            var (_, at, _, onHead) = Zones[i];
            var p = Vector2.Transform(at, onHead ? head : root) / RigCanvas.UnitsPerWorld;
            zones[i].localPosition = new Vector3(p, -0.1f);
        }
    }
}
