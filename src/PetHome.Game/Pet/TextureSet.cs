using PetHome.Engine;

namespace PetHome.Game.Pet;

/// <summary>A pair of overlay pictures: one for the body's fur (mesh 0), one for the head's (mesh 1).</summary>
public sealed record TextureSet(Texture? Body, Texture? Head);
