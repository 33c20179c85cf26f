namespace PetHome.Engine;

/// <summary>
/// The player's progress (coins, levels, unlocked things, time stamps): typed values by key in
/// <c>save.json</c> of the data folder. Every write reaches the disk at the end of its frame, all the frame's
/// writes in one go, and at quit; a crash loses at most the frame it broke. Reading a key stored as another
/// type gives the default.
/// </summary>
public static class SaveStore
{
    public const string FileName = "save.json";

    private static TypedStore store = new(null);

    public static int GetInt(string key, int defaultValue = 0) => store.GetInt(key, defaultValue);

    public static void SetInt(string key, int value) => store.Set(key, StoreValue.Of(value));

    public static float GetFloat(string key, float defaultValue = 0f) => store.GetFloat(key, defaultValue);

    public static void SetFloat(string key, float value) => store.Set(key, StoreValue.Of(value));

    public static bool GetBool(string key, bool defaultValue = false) => store.GetBool(key, defaultValue);

    public static void SetBool(string key, bool value) => store.Set(key, StoreValue.Of(value));

    public static string GetString(string key, string defaultValue = "") => store.GetString(key, defaultValue);

    public static void SetString(string key, string value) => store.Set(key, StoreValue.Of(value));

    public static bool KeyExists(string key) => store.Contains(key);

    public static void DeleteKey(string key) => store.Remove(key);

    /// <summary>Forgets every value and removes the save file with its backup.</summary>
    public static void DeleteFile() => store.DeleteFile();

    /// <summary>Every key with its value as it is in memory, sorted by key (for the automation dump).</summary>
    public static IReadOnlyList<KeyValuePair<string, StoreValue>> Snapshot() => store.Snapshot();

    /// <summary>The store behind this one, which <see cref="StoreJournal"/> opens and commits together with the other.</summary>
    internal static TypedStore Store => store;

    internal static void Open(string folder, Func<string, StoreValueKind?>? layout) =>
        store = TypedStore.Open(Path.Combine(folder, FileName), layout);

    [ResetStatics]
    private static void ResetStatics() => store = new TypedStore(null);
}
