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
    private static readonly SearchValues<char> Forbidden = SearchValues.Create(
        "<>:\"/\\|?*\0\u0001\u0002\u0003\u0004\u0005\u0006\u0007\b\t\n\u000B\f\r\u000E\u000F"
        + "\u0010\u0011\u0012\u0013\u0014\u0015\u0016\u0017\u0018\u0019\u001A\u001B\u001C\u001D\u001E\u001F");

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
}
