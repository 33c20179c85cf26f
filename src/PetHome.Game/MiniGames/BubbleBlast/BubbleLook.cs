namespace PetHome.Game.MiniGames.BubbleBlast;

/// <summary>A bubble's picture for one face colour, normal or chosen: a part of a sheet painted once.</summary>
public readonly record struct BubbleLook(Color Face, bool Selected, Texture Sheet, RectF Uv);
