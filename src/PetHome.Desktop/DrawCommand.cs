using PetHome.Engine;

namespace PetHome.Desktop;

/// <summary>
/// One call of a frame, kept until the frame ends: geometry (<see cref="Count"/> gathered vertices from
/// <see cref="First"/>, drawn with <see cref="Texture"/> as it stood at <see cref="Version"/>), a line of text (<see cref="First"/> indexes the
/// frame's texts) or a change of clip. <see cref="Bounds"/> is the window rectangle a drawing call may
/// touch (everywhere for text), or the clip a clip change leaves in force; <see cref="Clipped"/> says a
/// drawing call lies under a clip of the drawables' own.
/// </summary>
public readonly record struct DrawCommand(DrawCommand.Kind What, uint Texture, int Version, int First, int Count, RectF Bounds, bool Clipped)
{
    public enum Kind : byte
    {
        Geometry,
        Text,
        Clip,
    }
}
