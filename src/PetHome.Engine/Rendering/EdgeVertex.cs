namespace PetHome.Engine;

/// <summary>
/// A corner of a shape's soft edge, the thin band outside its outline that fades from the shape's colour
/// to clear: on the outline itself (<see cref="Outward"/> zero, full colour) or pushed out from it along
/// <see cref="Outward"/>, a direction in local space whose length is one for a straight edge and longer
/// at a mitred corner. The band's width is chosen when it is drawn, so it stays one window pixel at any zoom.
/// <see cref="Color"/> is the edge's own colour where the shape has a colour per vertex, else white, and
/// multiplies the colour the shape is drawn in.
/// </summary>
public readonly record struct EdgeVertex(Vector2 Position, Vector2 Outward, Color Color);
