using System.Buffers;
using System.Text.Json;

namespace PetHome.Engine;

/// <summary>
/// Puts the frame's changes to both stores on disk as one: what a player pays lives in one store (coins in
/// the settings) and what it buys in the other (the item in the save), so the two land together or not at
/// all. A frame that changed one store writes that file alone, one atomic rename. A frame that changed both
/// first writes both contents into <c>journal.json</c>, then each store, then removes the journal; a start
/// that finds the journal writes both stores from it before the game reads them. A store whose write failed
/// joins every later commit of the other, so neither lands ahead of it, and is tried again every few seconds.
/// </summary>
public static class StoreJournal
{
    public const string FileName = "journal.json";

    /// <summary>How often a store that cannot be written is tried again when nothing new asks for a write.</summary>
    public const float RetrySeconds = 2f;

    private const string TempSuffix = ".tmp";

    private static readonly ArrayBufferWriter<byte> Buffer = new(16 * 1024);
    private static readonly Utf8JsonWriter Writer = new(Buffer, new JsonWriterOptions { SkipValidation = true });
    private static readonly List<TypedStore> Staged = new(2);

    private static string? path;

    // A journal is on disk whose stores have not all landed: until they have, every commit goes through it.
    private static bool onDisk;
    private static float lastTry;

    /// <summary>A store could not be written and none of its writes has landed since: progress is not being saved.</summary>
    public static bool Failing => SettingsStore.Store.Failing || SaveStore.Store.Failing;

    /// <summary>Opens both stores in <paramref name="folder"/> and finishes a commit that the last run left unfinished.</summary>
    internal static void Open(string folder, Func<string, StoreValueKind?>? settingsLayout, Func<string, StoreValueKind?>? saveLayout)
    {
        SettingsStore.Open(folder, settingsLayout);
        SaveStore.Open(folder, saveLayout);
        path = Path.Combine(folder, FileName);
        Replay(path);
    }

    /// <summary>Writes what the frame changed: the save store's changes and what the settings store's Save took.</summary>
    internal static void EndFrame()
    {
        SaveStore.Store.StageChanges();
        if (Failing && Time.realtimeSinceStartup - lastTry >= RetrySeconds)
        {
            SettingsStore.Store.Stage();
            SaveStore.Store.Stage();
        }

        Commit();
    }

    /// <summary>Writes everything not on disk yet, also writes that failed earlier (at quit).</summary>
    internal static void Flush()
    {
        SettingsStore.Store.Stage();
        SaveStore.Store.Stage();
        Commit();
    }

    private static void Commit()
    {
        var settings = SettingsStore.Store;
        var save = SaveStore.Store;
        if (!settings.HasStaged && !save.HasStaged)
        {
            return;
        }

        lastTry = Time.realtimeSinceStartup;
        if (settings.HasStaged && save.Failing)
        {
            save.Stage();
        }

        if (save.HasStaged && settings.Failing)
        {
            settings.Stage();
        }

        if (path is null || (!onDisk && !(settings.HasStaged && save.HasStaged)))
        {
            settings.Commit();
            save.Commit();
            return;
        }

        Staged.Clear();
        foreach (var store in (ReadOnlySpan<TypedStore>)[settings, save])
        {
            if (store.HasStaged)
            {
                Staged.Add(store);
            }
        }

        CommitTogether(path);
    }

    private static void CommitTogether(string journal)
    {
        Buffer.ResetWrittenCount();
        Writer.Reset();
        Writer.WriteStartObject();
        foreach (var store in Staged)
        {
            Writer.WritePropertyName(Path.GetFileName(store.FilePath!));
            Writer.WriteRawValue(store.StagedContent, skipInputValidation: true);
        }

        Writer.WriteEndObject();
        Writer.Flush();
        if (WriteJournal(journal, Buffer.WrittenSpan) is { } reason)
        {
            foreach (var store in Staged)
            {
                store.Landed(AtomicFile.FailureOf(store.FilePath!, reason), syncFolder: false);
            }

            return;
        }

        onDisk = true;
        var landed = true;
        foreach (var store in Staged)
        {
            // The journal already holds this content durably: one folder sync at the end does for every rename.
            var problem = AtomicFile.TryWrite(store.FilePath!, store.StagedContent, syncFolder: false);
            store.Landed(problem, syncFolder: false);
            landed &= problem is null;
        }

        if (!landed)
        {
            // The journal stays: the next commit, or the next start, puts the rest right.
            return;
        }

        try
        {
            AtomicFile.Disk.Delete(journal);
            AtomicFile.SyncFolderOf(journal);
            onDisk = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Both stores hold what it holds: replaying it changes nothing, and the next commit goes through it.
            Log.Warning($"Could not remove {journal}: {e.Message}");
        }
    }

    /// <summary>Puts the journal durably in place; the reason it could not be, else null.</summary>
    private static string? WriteJournal(string journal, ReadOnlySpan<byte> bytes)
    {
        var temp = journal + TempSuffix;
        try
        {
            AtomicFile.Disk.WriteDurably(temp, bytes);
            AtomicFile.Disk.Move(temp, journal, overwrite: true);
            AtomicFile.SyncFolderOf(journal);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            try
            {
                AtomicFile.Disk.Delete(temp);
            }
            catch (Exception again) when (again is IOException or UnauthorizedAccessException)
            {
                // The next write replaces it anyway.
            }

            return e.Message;
        }
    }

    /// <summary>
    /// A journal left by a commit that did not finish holds the newest copy of each store it names: they are
    /// taken in place of the files and written at once. One that cannot be read, which no write of ours leaves
    /// (it lands by a rename), is set aside and the stores keep their files.
    /// </summary>
    private static void Replay(string journal)
    {
        AtomicFile.ClearTemp(journal);
        if (!File.Exists(journal) && !Directory.Exists(journal))
        {
            return;
        }

        var restored = new List<(TypedStore Store, Dictionary<string, StoreValue> Values)>(2);
        string? problem;
        try
        {
            problem = new FileInfo(journal).Length == 0 ? "it is empty, or not a plain file" : Read(AtomicFile.Disk.ReadAllBytes(journal), restored);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
        }

        if (problem is not null)
        {
            Log.Warning($"{journal} is unreadable ({problem}); the stores keep their files and the journal {AtomicFile.SetAside(journal)}.");
            return;
        }

        foreach (var (store, values) in restored)
        {
            store.Restore(values);
        }

        Log.Warning($"The last run stopped while it wrote both stores; {journal} finishes the write.");
        onDisk = true;
        Commit();
    }

    private static string? Read(byte[] content, List<(TypedStore Store, Dictionary<string, StoreValue> Values)> restored)
    {
        var reader = new Utf8JsonReader(content);
        try
        {
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
            {
                return "it is not a JSON object";
            }

            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                var name = reader.GetString();
                var store = name == SettingsStore.FileName ? SettingsStore.Store : name == SaveStore.FileName ? SaveStore.Store : null;
                if (store is null || !reader.Read())
                {
                    return $"it names no store \"{name}\"";
                }

                var start = (int)reader.TokenStartIndex;
                reader.Skip();
                var end = (int)reader.BytesConsumed;
                if (store.Parse(content.AsSpan(start, end - start), out var values) is { } problem)
                {
                    return $"its copy of {name}: {problem}";
                }

                restored.Add((store, values));
            }

            return reader.TokenType == JsonTokenType.EndObject && !reader.Read() ? null : "it does not end where its object ends";
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            return e.Message;
        }
    }

    [ResetStatics]
    private static void ResetStatics()
    {
        path = null;
        onDisk = false;
        lastTry = 0f;
    }
}
