using System.Buffers;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace PetHome.Engine;

/// <summary>
/// A player's whole pet in one file: both stores and the game's own files that go with them (a picture),
/// behind a first line that names the format, its version and the SHA-256 of everything after it. A file
/// that is cut short, changed, of another format or of a newer version is refused before anything is
/// touched; a restore writes the files first, then both stores together through the journal, each old
/// copy kept as its <c>.bak</c>.
/// </summary>
public static class StoreBackup
{
    public const string Extension = ".pethome";
    public const int Version = 1;

    /// <summary>Larger than any pet's stores and picture: a file past it is no backup of ours, and is not read.</summary>
    public const long MaxBytes = 256L * 1024 * 1024;

    private const string Magic = "PetHome backup";
    private const string FilesSection = "files";

    /// <summary>The backup's name for a given day: PetHome-backup-2027-01-03.pethome.</summary>
    public static string FileNameFor(DateTime day) => $"PetHome-backup-{day:yyyy-MM-dd}{Extension}";

    /// <summary>
    /// Writes the open stores, and those of <paramref name="files"/> that are in <paramref name="folder"/>, to
    /// <paramref name="path"/>; the reason it could not be, else null.
    /// </summary>
    public static string? TryWrite(string path, string folder, IReadOnlyList<string> files)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(folder);
        ArgumentNullException.ThrowIfNull(files);
        var payload = new ArrayBufferWriter<byte>(64 * 1024);
        try
        {
            using (var w = new Utf8JsonWriter(payload, new JsonWriterOptions { Indented = true, NewLine = "\n" }))
            {
                w.WriteStartObject();
                foreach (var store in (ReadOnlySpan<TypedStore>)[SettingsStore.Store, SaveStore.Store])
                {
                    w.WritePropertyName(NameOf(store));
                    w.WriteRawValue(store.Content(), skipInputValidation: true);
                }

                w.WriteStartObject(FilesSection);
                foreach (var name in files)
                {
                    FileNames.CheckName(name, nameof(files));
                    var file = Path.Combine(folder, name);
                    if (File.Exists(file))
                    {
                        w.WriteBase64String(name, File.ReadAllBytes(file));
                    }
                }

                w.WriteEndObject();
                w.WriteEndObject();
            }

            var header = Encoding.UTF8.GetBytes($"{Magic} {Version} sha256={Convert.ToHexStringLower(SHA256.HashData(payload.WrittenSpan))}\n");
            var all = new byte[header.Length + payload.WrittenCount];
            header.CopyTo(all, 0);
            payload.WrittenSpan.CopyTo(all.AsSpan(header.Length));
            var folderOfBackup = Path.GetDirectoryName(Path.GetFullPath(path));
            if (folderOfBackup is not null)
            {
                Directory.CreateDirectory(folderOfBackup);
            }

            return AtomicFile.TryWrite(path, all);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"Could not write {path}: {e.Message}";
        }
    }

    /// <summary>Opens the stores of <paramref name="folder"/> (finishing a commit a run left) and writes them to <paramref name="path"/>, as <see cref="TryWrite"/>.</summary>
    public static string? TryExport(string path, string folder, IReadOnlyList<string> files, Func<string, StoreValueKind?>? settingsLayout, Func<string, StoreValueKind?>? saveLayout)
    {
        StoreJournal.Open(folder, settingsLayout, saveLayout);
        return TryWrite(path, folder, files);
    }

    /// <summary>
    /// Puts the pet of the backup at <paramref name="path"/> in place of the one in <paramref name="folder"/>,
    /// after checking it whole; the reason it was refused or failed, else null. Only names among
    /// <paramref name="files"/> are taken from it; one of them the backup lacks is set aside as its <c>.bak</c>.
    /// </summary>
    public static string? TryRestore(string path, string folder, IReadOnlyList<string> files, Func<string, StoreValueKind?>? settingsLayout, Func<string, StoreValueKind?>? saveLayout)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(files);
        byte[] content;
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists)
            {
                return $"{path} is not a file.";
            }

            if (info.Length > MaxBytes)
            {
                return $"{path} is not a PetHome backup (it is far too large for one).";
            }

            content = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"{path} could not be read: {e.Message}";
        }

        StoreJournal.Open(folder, settingsLayout, saveLayout);
        if (Read(content, files, out var stores, out var kept) is { } problem)
        {
            return $"{path} was refused, nothing was changed: {problem}.";
        }

        foreach (var name in files)
        {
            var file = Path.Combine(folder, name);
            if (kept.TryGetValue(name, out var bytes))
            {
                if (AtomicFile.TryWrite(file, bytes) is { } failed)
                {
                    return failed;
                }
            }
            else if (File.Exists(file))
            {
                File.Move(file, file + ".bak", overwrite: true);
            }
        }

        foreach (var (store, values) in stores)
        {
            store.Restore(values);
        }

        StoreJournal.Flush();
        return StoreJournal.Failing ? $"The stores in {folder} could not be written; the journal there finishes the restore at the next start." : null;
    }

    /// <summary>Checks a backup's content whole and reads it; what is wrong with it, else null.</summary>
    private static string? Read(byte[] content, IReadOnlyList<string> files, out List<(TypedStore Store, Dictionary<string, StoreValue> Values)> stores, out Dictionary<string, byte[]> kept)
    {
        stores = [];
        kept = new Dictionary<string, byte[]>(StringComparer.Ordinal);
        var end = Array.IndexOf(content, (byte)'\n');
        var header = end < 0 ? "" : Encoding.UTF8.GetString(content, 0, end);
        var parts = header.Split(' ');
        if (!header.StartsWith(Magic + " ", StringComparison.Ordinal) || parts.Length != 4 || !parts[3].StartsWith("sha256=", StringComparison.Ordinal))
        {
            return "it is not a PetHome backup";
        }

        if (!int.TryParse(parts[2], out var version) || version < 1)
        {
            return "its version is unreadable";
        }

        if (version > Version)
        {
            return $"it was made by a newer PetHome (backup version {version}; this one reads up to {Version})";
        }

        var payload = content.AsMemory(end + 1);
        if (!string.Equals(parts[3]["sha256=".Length..], Convert.ToHexStringLower(SHA256.HashData(payload.Span)), StringComparison.Ordinal))
        {
            return "it is damaged or incomplete (its checksum does not match)";
        }

        try
        {
            using var document = JsonDocument.Parse(payload);
            var root = document.RootElement;
            foreach (var store in (ReadOnlySpan<TypedStore>)[SettingsStore.Store, SaveStore.Store])
            {
                if (!root.TryGetProperty(NameOf(store), out var copy))
                {
                    return $"it holds no {NameOf(store)}";
                }

                if (store.Parse(Encoding.UTF8.GetBytes(copy.GetRawText()), out var values) is { } problem)
                {
                    return $"its {NameOf(store)} is unreadable ({problem})";
                }

                stores.Add((store, values));
            }

            if (root.TryGetProperty(FilesSection, out var section))
            {
                foreach (var file in section.EnumerateObject())
                {
                    // A name we do not keep is no business of a backup: it is never written.
                    if (files.Contains(file.Name, StringComparer.Ordinal))
                    {
                        kept[file.Name] = file.Value.GetBytesFromBase64();
                    }
                }
            }

            return null;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException)
        {
            return $"its content is unreadable ({e.Message})";
        }
    }

    private static string NameOf(TypedStore store) => ReferenceEquals(store, SettingsStore.Store) ? SettingsStore.FileName : SaveStore.FileName;
}
