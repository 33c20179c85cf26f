using System.Buffers;

namespace PetHome.Engine;

/// <summary>
/// Checks names that come from game data or outside input before they become paths, so none can reach out
/// of the folder it is meant for.
/// </summary>
internal static class FileNames
{
    // What no desktop we ship to allows in a file name, so a name that works on Linux works on Windows too.
    // Ruling out both separators and ':' also rules out every rooted form ("/x", "C:\x", "C:x", "\\server\x").
    private static readonly SearchValues<char> Forbidden = SearchValues.Create("<>:\"/\\|?*" + ControlCharacters());

    /// <summary>Throws unless <paramref name="name"/> is one plain file name.</summary>
    public static void CheckName(string name, string paramName)
    {
        ArgumentNullException.ThrowIfNull(name, paramName);
        if (!IsPlain(name))
        {
            throw new ArgumentException($"\"{name}\" is not a plain file name.", paramName);
        }
    }

    /// <summary>Throws unless <paramref name="path"/> is plain names joined by '/', leading further down only.</summary>
    public static void CheckRelativePath(string path, string paramName)
    {
        ArgumentNullException.ThrowIfNull(path, paramName);
        foreach (var range in path.AsSpan().Split('/'))
        {
            if (!IsPlain(path.AsSpan()[range]))
            {
                throw new ArgumentException($"\"{path}\" is not a relative path of plain names.", paramName);
            }
        }
    }

    // ".." anywhere, not only as a whole name, keeps the rule simple to check by eye. A trailing dot or space
    // is dropped by Windows, which would make two names one file.
    private static bool IsPlain(ReadOnlySpan<char> name) =>
        !name.IsEmpty
        && !name.ContainsAny(Forbidden)
        && !name.Contains("..", StringComparison.Ordinal)
        && name[^1] is not ('.' or ' ');

    private static string ControlCharacters()
    {
        Span<char> all = stackalloc char[32];
        for (var c = 0; c < all.Length; c++)
        {
            all[c] = (char)c;
        }

        return new string(all);
    }
}
