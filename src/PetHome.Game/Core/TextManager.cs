using PetHome.Engine;
using PetHome.Game.UI;

namespace PetHome.Game.Core;

/// <summary>
/// The words of the game in the chosen language: one language file at a time, loaded into a table from key
/// to translation. A missing translation shows the key itself. Kept across scene loads.
/// </summary>
public sealed class TextManager : Behaviour
{
    public const string English = "local_en";
    public const string Folder = "Languages/";

    /// <summary>
    /// The longest translation kept, far beyond any label: a runaway entry in a language file would
    /// otherwise be laid out and drawn at every frame it shows.
    /// </summary>
    public const int MaxEntryLength = 2000;

    /// <summary>How much of a key or name a warning quotes.</summary>
    private const int QuotedLength = 60;

    public static Dictionary<string, string>? textTable;
    public static TextManager? instance;
    public static TextManager? Instance1;

    /// <summary>The manager, made on demand as an object named "_LNG".</summary>
    public static TextManager Instance => instance is not null && instance ? instance : new GameObject("_LNG").AddComponent<TextManager>();

    public static TextManager GetInstance() => Instance;

    protected override void Awake()
    {
        if (Instance1 is not null && Instance1 && Instance1 != this)
        {
            Destroy(gameObject);
            return;
        }

        Instance1 = this;
        instance = this;
        DontDestroyOnLoad(gameObject);
        SetLanguage("local_" + SaveStore.GetString(SaveKeys.Language, "en"));
    }

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }

        if (Instance1 == this)
        {
            Instance1 = null;
        }
    }

    /// <summary>Loads a language file, or English when it has none.</summary>
    public static void SetLanguage(string file)
    {
        if (!LoadLanguage(file))
        {
            LoadLanguage(English);
        }
    }

    /// <summary>Loads one language file into the table and refreshes the labels; false when there is no such file.</summary>
    public static bool LoadLanguage(string file)
    {
        _ = Instance;
        if (string.IsNullOrEmpty(file))
        {
            textTable = null;
            return false;
        }

        string? text;
        try
        {
            text = Resources.LoadText(Folder + file);
        }
        catch (ArgumentException)
        {
            // The name comes from the save: one that reaches out of the language folder is not a language.
            Log.Warning($"The language '{Shorten(file)}' is not a plain file name and is not loaded");
            return false;
        }

        if (text is null)
        {
            return false;
        }

        textTable ??= new Dictionary<string, string>(StringComparer.Ordinal);
        textTable.Clear();
        Parse(text, textTable);
        tx_LOC.RefreshAll();
        return true;
    }

    /// <summary>The translation of <paramref name="key"/>, or the key when it has none (or an empty one).</summary>
    public static string? GetText(string? key)
    {
        if (key is null)
        {
            return null;
        }

        return textTable is not null && textTable.TryGetValue(key, out var t) && t.Length > 0 ? t : key;
    }

    /// <summary>
    /// Reads the msgid/msgstr lines. An entry is committed by the line after its msgstr; an entry with no
    /// line after it is not. Lines after a commit and before the next msgid replace, then extend (one
    /// line each), the last key's translation. Lines before the first msgid are ignored, and a key given
    /// twice keeps its last translation. A translation longer than <see cref="MaxEntryLength"/> is cut
    /// there, with one warning for the entry.
    /// </summary>
    public static void Parse(string text, Dictionary<string, string> into)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentNullException.ThrowIfNull(into);
        string? key = null;
        string? last = null;
        string? value = null;
        var extraLines = 0;
        var warned = false;
        // Line by line as a reader gives them: the newline that ends the last line starts no empty line.
        var lines = text.Split('\n');
        var count = text.EndsWith('\n') ? lines.Length - 1 : lines.Length;
        for (var i = 0; i < count; i++)
        {
            var line = lines[i].TrimEnd('\r');
            if (line.StartsWith("msgid \"", StringComparison.Ordinal))
            {
                key = Inner(line, 7);
                last = key;
                extraLines = 0;
                warned = false;
            }
            else if (line.StartsWith("msgstr \"", StringComparison.Ordinal))
            {
                value = Inner(line, 8);
            }
            else if (key is not null && value is not null)
            {
                into[key] = Capped(key, value, ref warned);
                key = null;
                value = null;
                extraLines = 0;
            }
            else if (last is not null)
            {
                into[last] = Capped(last, extraLines == 0 ? line : into[last] + "\n" + line, ref warned);
                extraLines++;
            }
        }
    }

    [ResetStatics]
    private static void ResetStatics()
    {
        textTable = null;
        instance = null;
        Instance1 = null;
    }

    private static string Inner(string line, int start) => line.Length > start ? line[start..^1] : "";

    private static string Capped(string key, string translation, ref bool warned)
    {
        if (translation.Length <= MaxEntryLength)
        {
            return translation;
        }

        if (!warned)
        {
            warned = true;
            Log.Warning($"The translation of '{Shorten(key)}' has {translation.Length} characters; only the first {MaxEntryLength} are kept");
        }

        // Never half of a character that takes two.
        var cut = char.IsHighSurrogate(translation[MaxEntryLength - 1]) ? MaxEntryLength - 1 : MaxEntryLength;
        return translation[..cut];
    }

    private static string Shorten(string text) => text.Length <= QuotedLength ? text : string.Concat(text.AsSpan(0, QuotedLength), "...");
}
