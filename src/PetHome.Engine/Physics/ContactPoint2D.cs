namespace PetHome.Engine;

/// <summary>A point where two colliders touch; the normal points toward the collider the report is for.</summary>
public readonly record struct ContactPoint2D(Vector2 point, Vector2 normal);
