using PetHome.Engine;

namespace PetHome.Game.Art.Promo;

/// <summary>
/// One colour of a promo artwork: triangles in the artwork's own box (y up, origin at its centre), cut once
/// when the artwork is made so that drawing only maps them to the screen.
/// </summary>
internal readonly record struct PromoLayer(Vector2[] Triangles, Color Color);
