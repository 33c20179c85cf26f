using PetHome.Engine;

namespace PetHome.Game.Art.Pet;

/// <summary>
/// The block of ice a frozen pet stands in, drawn a little in front of the pet so that a hat or glasses
/// it wears are inside the ice too, not over it.
/// </summary>
public sealed class PetIceFront : Drawable
{
    private readonly RigCanvas canvas = new();

    public PetRig? rig;

    public override void Draw(in DrawFrame frame)
    {
        if (rig is null || !rig.isActiveAndEnabled)
        {
            return;
        }

        // The rig, behind this block, has drawn this frame already: its looks are this frame's.
        var ice = rig.DrawnLook.ice;
        if (ice <= 0f)
        {
            return;
        }

        canvas.Begin(frame);
        if (canvas.Visible)
        {
            PetPainter.IceBlock(canvas, rig.BodySpace, ice);
        }
    }
}
