namespace PetHome.Engine;

/// <summary>
/// The player's own folders as the desktop names them (the XDG user directories in
/// <c>user-dirs.dirs</c>, in the player's language), falling back to the usual folder in the home.
/// </summary>
public static class UserFolders
{
    public static string Pictures => Named("PICTURES", "Pictures");

    public static string Documents => Named("DOCUMENTS", "Documents");

    /// <summary>The folder <c>XDG_<paramref name="name"/>_DIR</c> names, else <paramref name="fallback"/> in the home.</summary>
    public static string Named(string name, string fallback)
    {
        var home = Environment.GetEnvironmentVariable("HOME") is { Length: > 0 } h ? h : Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        var config = Environment.GetEnvironmentVariable("XDG_CONFIG_HOME") is { Length: > 0 } c ? c : Path.Combine(home, ".config");
        var prefix = $"XDG_{name}_DIR=";
        try
        {
            foreach (var line in File.ReadLines(Path.Combine(config, "user-dirs.dirs")))
            {
                if (!line.StartsWith(prefix, StringComparison.Ordinal))
                {
                    continue;
                }

                var value = line[prefix.Length..].Trim().Trim('"').Replace("$HOME", home, StringComparison.Ordinal);

                // "$HOME/" alone means the desktop has the folder switched off; the home itself is no place for it.
                if (Path.IsPathRooted(value) && Path.TrimEndingDirectorySeparator(value) != Path.TrimEndingDirectorySeparator(home))
                {
                    return value;
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // No list of user folders: the usual name.
        }

        return Path.Combine(home, fallback);
    }
}
