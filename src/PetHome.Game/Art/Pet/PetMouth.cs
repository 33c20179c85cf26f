using PetHome.Engine;
using PetHome.Game.Care.Food;

namespace PetHome.Game.Art.Pet;

/// <summary>
/// The pet's mouth triggers that a dragged food looks for: "EatColl" on the mouth and the wider "EatColl2"
/// around the chin, both following the head as it moves, tilts and turns toward the food.
/// </summary>
public sealed class PetMouth : Behaviour
{
    /// <summary>The mouth's centre in the head's drawing space (the head's centre at the origin).</summary>
    private static readonly Vector2 MouthAt = new(0f, -62f);

    private static readonly Vector2 ChinAt = new(0f, -95f);

    public PetRig? rig;

    public Transform? mouth;

    public Transform? chin;

    public static PetMouth Build(GameObject pet, PetRig rig)
    {
        var holder = pet.AddComponent<PetMouth>();
        holder.rig = rig;
        holder.mouth = Zone(pet, DragFood.EatCollName, 45f);
        holder.chin = Zone(pet, DragFood.EatColl2Name, 95f);
        holder.Follow();
        return holder;
    }

    protected override void LateUpdate() => Follow();

    private static Transform Zone(GameObject pet, string name, float radius)
    {
        var zone = new GameObject(name, pet.transform);
        var circle = zone.AddComponent<CircleCollider2D>();
        circle.isTrigger = true;
        circle.radius = radius / RigCanvas.UnitsPerWorld;
        return zone.transform;
    }

    private void Follow()
    {
        if (rig is null)
        {
            return;
        }

        var pose = rig.SampleAnimator();
        var head = PetPainter.Head(pose, PetPainter.Root(pose, Time.time));
        Place(mouth, Vector2.Transform(MouthAt, head));
        Place(chin, Vector2.Transform(ChinAt, head));
    }

    private static void Place(Transform? zone, Vector2 design)
    {
        if (zone is not null)
        {
            var p = design / RigCanvas.UnitsPerWorld;
            // Behind the touch zones: a tap on the face still reaches the head.
            zone.localPosition = new Vector3(p, 0.05f);
        }
    }
}
