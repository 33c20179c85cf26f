namespace PetHome.Engine;

/// <summary>
/// The textures the game paints itself (fur, dirt, patterns), painted once under a key and shared after.
/// Cleared when a game starts.
/// </summary>
public static class ProceduralTextures
{
    private static readonly Dictionary<string, Texture> Cache = new(StringComparer.Ordinal);

    /// <summary>
    /// The texture painted under <paramref name="key"/>; the first call creates it at the given size, runs
    /// <paramref name="paint"/> on it and marks it changed for the backend.
    /// </summary>
    public static Texture GetOrCreate(string key, int width, int height, Action<Texture> paint)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(paint);
        if (Cache.TryGetValue(key, out var cached))
        {
            // Two painters sharing a key by mistake would otherwise get each other's picture.
            if (cached.width != width || cached.height != height)
            {
                throw new ArgumentException(
                    $"Procedural texture '{key}' is {cached.width} x {cached.height}, asked for {width} x {height}.", nameof(key));
            }

            return cached;
        }

        var texture = new Texture(width, height, key);
        paint(texture);
        texture.Apply();
        Cache[key] = texture;
        return texture;
    }

    [ResetStatics]
    private static void ResetStatics() => Cache.Clear();
}
