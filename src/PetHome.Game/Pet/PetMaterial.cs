using PetHome.Engine;

namespace PetHome.Game.Pet;

/// <summary>
/// The named drawing parameters of one surface of the pet ("Texture2D_IceDirty", "Vector1_FaceIceDirty",
/// "_Hue", "_Sample", ...). The controller sets them; the pet's drawing reads them every frame.
/// </summary>
public sealed class PetMaterial
{
    private readonly Dictionary<string, Texture?> textures = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Color> colors = new(StringComparer.Ordinal);

    public void SetTexture(string property, Texture? texture) => textures[property] = texture;

    public Texture? GetTexture(string property) => textures.TryGetValue(property, out var t) ? t : null;

    public void SetFloat(string property, float value) => floats[property] = value;

    public float GetFloat(string property, float fallback = 0f) => floats.TryGetValue(property, out var v) ? v : fallback;

    public void SetColor(string property, Color value) => colors[property] = value;

    public Color GetColor(string property, Color fallback) => colors.TryGetValue(property, out var c) ? c : fallback;
}
