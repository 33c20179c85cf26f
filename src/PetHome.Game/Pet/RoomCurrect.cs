namespace PetHome.Game.Pet;

/// <summary>One placement of the pet: where it stands, how it is turned (Euler degrees) and its size.</summary>
public sealed record RoomCurrect(string name, Vector3 Position, Vector3 Rotation, Vector3 Scale);
