using PetHome.Engine;
using PetHome.Game.Pet;

namespace PetHome.Game.Art.Pet;

/// <summary>The pieces of a built pet that the scene wires into its controller.</summary>
/// <param name="Root">The pet's object, "Main".</param>
/// <param name="TexSets">The overlay pictures by index (see <see cref="PetLooks"/>).</param>
/// <param name="Leafs">The food bits on the teeth, "Leafs0".., hidden until shown.</param>
public sealed record PetParts(GameObject Root, Animator Animator, PetRig Rig, List<PetMesh> Meshes, Texture[] TexSets, List<GameObject> Leafs);
