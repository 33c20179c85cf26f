using PetHome.Engine;

namespace PetHome.Game.Art.Food;

/// <summary>One flat piece of a food picture: a polygon in the unit box, its colour, and whether it gets the ink outline.</summary>
public sealed record FoodPart(Vector2[] Points, Color Fill, bool Outline);
