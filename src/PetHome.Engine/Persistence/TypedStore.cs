using System.Buffers;
using System.Text;
using System.Text.Json;

namespace PetHome.Engine;

/// <summary>
/// The typed key-value map behind <see cref="SettingsStore"/> and <see cref="SaveStore"/>, and its file.
/// Reads never allocate, so the game may read the stores every frame. Writing is in two steps, so that a
/// frame that changes many keys writes the file once: <see cref="Stage"/> takes the content as it is now, and
/// <see cref="Commit"/>, at the end of the frame, puts what was staged on disk.
/// </summary>
internal sealed class TypedStore
{
    private readonly Dictionary<string, StoreValue> values = new(StringComparer.Ordinal);
    private readonly List<string> sortedKeys = [];
    private readonly ArrayBufferWriter<byte> buffer = new(4096);
    private readonly Utf8JsonWriter writer;
    private readonly Func<string, StoreValueKind?>? layout;

    // The values differ from what was last staged.
    private bool changed;

    // The buffer holds content that is not on disk yet: staged for the next commit, or left by a failed one.
    private bool staged;
    private bool unsaved;

    // A failed write was logged and none has landed since; the log says it once, not at every retry.
    private bool failing;

    /// <summary>
    /// An empty store kept at <paramref name="path"/>, or only in memory when it is null. <paramref name="layout"/>
    /// names the type of the keys it knows; a file with such a key under another type is damaged.
    /// </summary>
    public TypedStore(string? path, Func<string, StoreValueKind?>? layout = null)
    {
        FilePath = path;
        this.layout = layout;
        writer = new Utf8JsonWriter(buffer, StoreJson.WriterOptions);
    }

    public string? FilePath { get; }

    /// <summary>Content waits for <see cref="Commit"/>: staged this frame, or left by a write that failed.</summary>
    public bool HasStaged => staged;

    /// <summary>The content <see cref="Commit"/> would write.</summary>
    public ReadOnlySpan<byte> StagedContent => buffer.WrittenSpan;

    /// <summary>The last write failed and none has landed since.</summary>
    public bool Failing => failing;

    /// <summary>
    /// The store as its file (or the file's backup) holds it; empty when there is none. Values read in a form
    /// that had to be mended are staged, so the file is written back in its own form.
    /// </summary>
    public static TypedStore Open(string path, Func<string, StoreValueKind?>? layout)
    {
        var store = new TypedStore(path, layout);
        AtomicFile.Load(path, store.Accept, () => store.values.Count == 0);
        if (store.changed)
        {
            store.Stage();
        }

        return store;
    }

    /// <summary>Reads <paramref name="content"/>, a copy of this store, without taking it; null when it is readable, else what is wrong with it.</summary>
    public string? Parse(ReadOnlySpan<byte> content, out Dictionary<string, StoreValue> read)
    {
        read = new Dictionary<string, StoreValue>(StringComparer.Ordinal);
        return StoreJson.Read(content, read, layout, []);
    }

    /// <summary>Takes <paramref name="read"/> in place of every value, staged to be written.</summary>
    public void Restore(Dictionary<string, StoreValue> read)
    {
        values.Clear();
        foreach (var (key, value) in read)
        {
            values[key] = value;
        }

        changed = true;
        Stage();
    }

    public int GetInt(string key, int defaultValue) =>
        TryGet(key, StoreValueKind.Int, out var v) ? v.Int : defaultValue;

    public float GetFloat(string key, float defaultValue) =>
        TryGet(key, StoreValueKind.Float, out var v) ? v.Float : defaultValue;

    public bool GetBool(string key, bool defaultValue) =>
        TryGet(key, StoreValueKind.Bool, out var v) ? v.Bool : defaultValue;

    public string GetString(string key, string defaultValue) =>
        TryGet(key, StoreValueKind.String, out var v) ? v.Text : defaultValue;

    public bool Contains(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return values.ContainsKey(key);
    }

    /// <summary>Stores the value under the key, replacing a value of any type the layout allows.</summary>
    public void Set(string key, StoreValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (!IsWellFormed(key))
        {
            // JSON would write the lone half as U+FFFD, so two such keys would come back as one.
            throw new ArgumentException("A store key cannot hold half of a surrogate pair.", nameof(key));
        }

        if (layout?.Invoke(key) is { } kind && kind != value.Kind)
        {
            // Written, it would make the file and then its backup unreadable at the next start.
            throw new ArgumentException($"The store keeps \"{key}\" as {kind}, not as {value.Kind}.", nameof(value));
        }

        if (!values.TryGetValue(key, out var old) || !old.IsSameAs(value))
        {
            values[key] = value;
            changed = true;
        }
    }

    public void Remove(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        changed |= values.Remove(key);
    }

    public void Clear()
    {
        changed |= values.Count > 0;
        values.Clear();
    }

    /// <summary>Takes the values as they are now for the next <see cref="Commit"/>, if they changed or the last write failed.</summary>
    public void Stage()
    {
        if (changed)
        {
            SortKeys();
            buffer.ResetWrittenCount();
            writer.Reset();
            StoreJson.Write(writer, values, sortedKeys);
            changed = false;
            staged = true;
        }
        else
        {
            staged |= unsaved;
        }
    }

    /// <summary>Takes the values for the next <see cref="Commit"/> only if they changed; a failed write waits for a change or an explicit stage.</summary>
    public void StageChanges()
    {
        if (changed)
        {
            Stage();
        }
    }

    /// <summary>Writes what was staged. A failure keeps the last good copy on disk and is logged once until a write lands.</summary>
    public void Commit()
    {
        if (!staged || FilePath is null)
        {
            return;
        }

        Landed(AtomicFile.TryWrite(FilePath, buffer.WrittenSpan), syncFolder: false);
    }

    /// <summary>
    /// Records how the write of what was staged went: <paramref name="problem"/> is null when it landed, else
    /// the line to log. <paramref name="syncFolder"/> says whether the rename still has to be made durable.
    /// </summary>
    public void Landed(string? problem, bool syncFolder)
    {
        staged = false;
        unsaved = problem is not null;
        if (problem is not null && !failing)
        {
            Log.Error(problem + " Later attempts are not logged until one succeeds.");
        }
        else if (problem is null && failing)
        {
            Log.Info($"{FilePath} is written again.");
        }

        failing = unsaved;
        if (problem is null && FilePath is not null)
        {
            if (values.Count == 0)
            {
                AtomicFile.DropBackup(FilePath);
            }

            if (syncFolder)
            {
                AtomicFile.SyncFolderOf(FilePath);
            }
        }
    }

    /// <summary>Stages and commits at once (quitting, or a retry asked for by name).</summary>
    public void Save()
    {
        Stage();
        Commit();
    }

    /// <summary>Empties the store and removes its file and backup.</summary>
    public void DeleteFile()
    {
        values.Clear();
        changed = staged = unsaved = false;
        if (FilePath is not null)
        {
            AtomicFile.Delete(FilePath);
        }
    }

    /// <summary>Every key with its value, in ordinal key order.</summary>
    public List<KeyValuePair<string, StoreValue>> Snapshot()
    {
        SortKeys();
        var list = new List<KeyValuePair<string, StoreValue>>(sortedKeys.Count);
        foreach (var key in sortedKeys)
        {
            list.Add(new KeyValuePair<string, StoreValue>(key, values[key]));
        }

        return list;
    }

    private bool TryGet(string key, StoreValueKind kind, out StoreValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        return values.TryGetValue(key, out value) && value.Kind == kind;
    }

    private string? Accept(byte[] content)
    {
        var repairs = new List<string>();
        var problem = StoreJson.Read(content, values, layout, repairs);
        if (problem is not null)
        {
            values.Clear();
            return problem;
        }

        foreach (var repair in repairs)
        {
            Log.Warning($"{FilePath}: {repair}; the file is written back in its own form.");
        }

        changed |= repairs.Count > 0;
        return null;
    }

    private static bool IsWellFormed(string text)
    {
        var rest = text.AsSpan();
        while (!rest.IsEmpty)
        {
            if (Rune.DecodeFromUtf16(rest, out _, out var used) != OperationStatus.Done)
            {
                return false;
            }

            rest = rest[used..];
        }

        return true;
    }

    private void SortKeys()
    {
        sortedKeys.Clear();
        foreach (var key in values.Keys)
        {
            sortedKeys.Add(key);
        }

        sortedKeys.Sort(StringComparer.Ordinal);
    }
}
