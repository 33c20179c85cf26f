/*
 * Sets the axis along which Slider reads the pointer and moves anchors.
 */
namespace PetHome.Engine;

public enum SliderDirection
{
    LeftToRight,
    /// <summary>
    /// Y points up, so minValue sits at the bottom.
    /// </summary>
    BottomToTop,
}
