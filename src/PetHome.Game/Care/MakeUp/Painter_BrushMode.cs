namespace PetHome.Game.Care.MakeUp;

/// <summary>What a stroke of the painter leaves: a colour stamp, a decal, or a white stamp that wipes.</summary>
public enum Painter_BrushMode
{
    PAINT = 0,
    DECAL = 1,
    CLEANER = 2,
}
