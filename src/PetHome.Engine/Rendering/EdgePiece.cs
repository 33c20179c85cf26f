namespace PetHome.Engine;

/// <summary>
/// A piece of a shape's soft edge, the thin band outside its outline that fades from the shape's colour to
/// clear: the outline from <see cref="A"/> to <see cref="B"/> and the way out of the shape at each end
/// (<see cref="AOut"/>, <see cref="BOut"/>), directions in local space whose length is one on a straight
/// edge and longer at a mitred corner. The band's width is chosen when it is drawn, so it stays one window
/// pixel at any zoom. The colours are the edge's own where the shape has a colour per vertex, else white,
/// and multiply the colour the shape is drawn in.
/// </summary>
public readonly record struct EdgePiece(Vector2 A, Vector2 AOut, Color AColor, Vector2 B, Vector2 BOut, Color BColor);
