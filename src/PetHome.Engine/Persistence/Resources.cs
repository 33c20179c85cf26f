namespace PetHome.Engine;

/// <summary>
/// The data files shipped with the game, in the <c>Assets</c> folder next to the executable (languages,
/// catalogues). Paths are relative, with '/' between folders; one that would leave <c>Assets</c> is refused
/// with an <see cref="ArgumentException"/>.
/// </summary>
public static class Resources
{
    // The path as given first, so "Catalogue.json" and "Catalogue" both find Catalogue.json.
    private static readonly string[] Extensions = ["", ".txt", ".json"];

    public static string AssetsFolder => Path.Combine(AppContext.BaseDirectory, "Assets");

    /// <summary>The text of <c>Assets/<paramref name="path"/></c> (or with .txt or .json added); null when missing (logged).</summary>
    public static string? LoadText(string path)
    {
        FileNames.CheckRelativePath(path, nameof(path));
        var stem = Path.Combine(AssetsFolder, path);
        foreach (var extension in Extensions)
        {
            var file = stem + extension;
            if (!File.Exists(file))
            {
                continue;
            }

            try
            {
                return File.ReadAllText(file);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"Could not read {file}: {e.Message}");
                return null;
            }
        }

        Log.Warning($"No asset Assets/{path} (nor with .txt or .json) in {AssetsFolder}.");
        return null;
    }
}
