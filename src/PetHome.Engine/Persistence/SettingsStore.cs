namespace PetHome.Engine;

/// <summary>
/// The player's settings (volumes, language, small flags): ints, floats and strings by key in
/// <c>settings.json</c> of the data folder. Writes stay in memory until <see cref="Save"/>, which takes them
/// as they are and writes them at the end of the frame (however many saves it made), and until the game
/// quits; a crash loses only what was not saved in a finished frame. Reading a key stored as another type
/// gives the default.
/// </summary>
public static class SettingsStore
{
    public const string FileName = "settings.json";

    private static TypedStore store = new(null);

    public static int GetInt(string key, int defaultValue = 0) => store.GetInt(key, defaultValue);

    public static void SetInt(string key, int value) => store.Set(key, StoreValue.Of(value));

    public static float GetFloat(string key, float defaultValue = 0f) => store.GetFloat(key, defaultValue);

    public static void SetFloat(string key, float value) => store.Set(key, StoreValue.Of(value));

    public static string GetString(string key, string defaultValue = "") => store.GetString(key, defaultValue);

    public static void SetString(string key, string value) => store.Set(key, StoreValue.Of(value));

    public static bool HasKey(string key) => store.Contains(key);

    public static void DeleteKey(string key) => store.Remove(key);

    public static void DeleteAll() => store.Clear();

    /// <summary>Writes the settings as they are now to disk, at the end of the frame (only when something changed).</summary>
    public static void Save() => store.Stage();

    /// <summary>Every key with its value as it is in memory, sorted by key (for the automation dump).</summary>
    public static IReadOnlyList<KeyValuePair<string, StoreValue>> Snapshot() => store.Snapshot();

    /// <summary>The store behind this one, which <see cref="StoreJournal"/> opens and commits together with the other.</summary>
    internal static TypedStore Store => store;

    internal static void Open(string folder, Func<string, StoreValueKind?>? layout) =>
        store = TypedStore.Open(Path.Combine(folder, FileName), layout);

    [ResetStatics]
    private static void ResetStatics() => store = new TypedStore(null);
}
