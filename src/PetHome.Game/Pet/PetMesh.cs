namespace PetHome.Game.Pet;

/// <summary>
/// One layer of the pet's drawing with its surfaces: 0 and 1 the fur of body and head (material 1 of
/// mesh 1 carries the painted make-up), 2 and 3 the eyes, 4 the teeth, 6 the clothes, 7 a second
/// make-up surface.
/// </summary>
public sealed class PetMesh
{
    public PetMesh(string name, int materialCount = 1)
    {
        this.name = name;
        for (var i = 0; i < materialCount; i++)
        {
            materials.Add(new PetMaterial());
        }
    }

    public string name { get; }

    public List<PetMaterial> materials { get; } = [];

    /// <summary>The first surface, the one most parameters go to.</summary>
    public PetMaterial material => materials[0];

    /// <summary>The drawing layer name ("Characters" or "Default").</summary>
    public string layer { get; set; } = "Default";
}
