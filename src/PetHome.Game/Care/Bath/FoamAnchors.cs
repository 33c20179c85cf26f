using PetHome.Engine;
using PetHome.Game.Art.Pet;

namespace PetHome.Game.Care.Bath;

/// <summary>
/// Carries the foam patches with the pet as it moves: one anchor follows its body, one its head, so foam
/// stays where it was rubbed on while the pet shivers, sways or shakes itself.
/// </summary>
public sealed class FoamAnchors : Behaviour
{
    public PetRig? Rig;
    public Transform? Body;
    public Transform? Head;

    /// <summary>How far in front of the pet the foam is drawn.</summary>
    public float Lift = -0.5f;

    protected override void LateUpdate()
    {
        if (Rig is null || !Rig)
        {
            return;
        }

        var pose = Rig.SampleAnimator();
        var root = PetPainter.Root(pose, Time.time);
        Place(Body, root);
        Place(Head, PetPainter.Head(pose, root));
    }

    private void Place(Transform? anchor, in Matrix3x2 space)
    {
        if (anchor is null)
        {
            return;
        }

        var pet = Rig!.transform;
        var at = pet.TransformPoint(new Vector3(space.Translation / RigCanvas.UnitsPerWorld, 0f));
        anchor.position = new Vector3(at.X, at.Y, pet.position.Z + Lift);
        anchor.eulerAngles = new Vector3(0f, 0f, pet.eulerAngles.Z + (MathF.Atan2(space.M12, space.M11) * Mathf.Rad2Deg));
        var s = new Vector2(space.M11, space.M12).Length();
        anchor.localScale = new Vector3(pet.lossyScale.X * s, pet.lossyScale.Y * s, 1f);
    }
}
