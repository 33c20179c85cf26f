using PetHome.Engine;
using PetHome.Game.Art.Pet;

namespace PetHome.Game.Art.Outfits;

/// <summary>
/// A point on the drawn pet that things can hang from: each frame it takes the place, tilt and size of
/// its part as the rig poses it, in the rig's own units, so a hat drawn 165 units above the point sits on
/// the crown of the head whatever the pet does. It lies a little in front of the pet, so what hangs here
/// is drawn over it.
/// </summary>
public sealed class PetAnchor : Behaviour
{
    public PetRig? rig;
    public PetAnchorPart part;

    /// <summary>How far in front of the pet (toward the camera) the point lies.</summary>
    public float depth = 0.01f;

    protected override void OnEnable() => Place();

    protected override void LateUpdate() => Place();

    /// <summary>Puts the point where its part is drawn this frame.</summary>
    public void Place()
    {
        if (rig is null)
        {
            return;
        }

        // The face slides with the head's turn; the crown, further round the head, by less.
        var slide = part == PetAnchorPart.Face ? 1f : PetFace.CrownSlide;
        var m = Matrix3x2.CreateTranslation(slide * PetFace.Shift(rig.pose), 0f) * rig.HeadSpace;

        var sx = MathF.Sqrt((m.M11 * m.M11) + (m.M12 * m.M12));
        var sy = MathF.Sqrt((m.M21 * m.M21) + (m.M22 * m.M22));
        var t = transform;
        t.localPosition = new Vector3(m.M31 / RigCanvas.UnitsPerWorld, m.M32 / RigCanvas.UnitsPerWorld, -depth);
        t.localEulerAngles = new Vector3(0f, 0f, MathF.Atan2(m.M12, m.M11) * Mathf.Rad2Deg);
        t.localScale = new Vector3(sx / RigCanvas.UnitsPerWorld, sy / RigCanvas.UnitsPerWorld, 1f);
    }
}
