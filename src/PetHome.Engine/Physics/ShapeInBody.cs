namespace PetHome.Engine;

/// <summary>
/// A collider's shape placed in the space of the body that carries it: the centre, the half size (both
/// halves are the radius for a circle) and the turn in radians. Comparing it each step tells whether the
/// solver's fixture must be rebuilt.
/// </summary>
internal readonly record struct ShapeInBody(Vector2 centre, Vector2 halfSize, float angle);
