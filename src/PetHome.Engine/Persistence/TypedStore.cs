using System.Buffers;
using System.Text;
using System.Text.Json;

namespace PetHome.Engine;

/// <summary>
/// The typed key-value map behind <see cref="SettingsStore"/> and <see cref="SaveStore"/>, and its file.
/// Reads never allocate, so the game may read the stores every frame; a save writes only when something
/// changed since the last write that landed.
/// </summary>
internal sealed class TypedStore
{
    private readonly Dictionary<string, StoreValue> values = new(StringComparer.Ordinal);
    private readonly List<string> sortedKeys = [];
    private readonly ArrayBufferWriter<byte> buffer = new(4096);
    private readonly Utf8JsonWriter writer;
    private bool dirty;

    /// <summary>An empty store kept at <paramref name="path"/>, or only in memory when it is null.</summary>
    public TypedStore(string? path)
    {
        FilePath = path;
        writer = new Utf8JsonWriter(buffer, StoreJson.WriterOptions);
    }

    public string? FilePath { get; }

    /// <summary>The store as its file (or the file's backup) holds it; empty when there is none.</summary>
    public static TypedStore Open(string path)
    {
        var store = new TypedStore(path);
        AtomicFile.Load(path, store.Accept);
        return store;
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

    /// <summary>Stores the value under the key, replacing a value of any type.</summary>
    public void Set(string key, StoreValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (!IsWellFormed(key))
        {
            // JSON would write the lone half as U+FFFD, so two such keys would come back as one.
            throw new ArgumentException("A store key cannot hold half of a surrogate pair.", nameof(key));
        }

        if (!values.TryGetValue(key, out var old) || !old.IsSameAs(value))
        {
            values[key] = value;
            dirty = true;
        }
    }

    public void Remove(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        dirty |= values.Remove(key);
    }

    public void Clear()
    {
        dirty |= values.Count > 0;
        values.Clear();
    }

    /// <summary>Writes the file if anything changed; after a failed write the next save tries again.</summary>
    public void Save()
    {
        if (!dirty || FilePath is null)
        {
            return;
        }

        SortKeys();
        buffer.ResetWrittenCount();
        writer.Reset();
        StoreJson.Write(writer, values, sortedKeys);
        dirty = !AtomicFile.Write(FilePath, buffer.WrittenSpan);
    }

    /// <summary>Empties the store and removes its file and backup.</summary>
    public void DeleteFile()
    {
        values.Clear();
        dirty = false;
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
        var problem = StoreJson.Read(content, values);
        if (problem is not null)
        {
            values.Clear();
        }

        return problem;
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
