/*
 * Checks the translation files' line format, the choice of language and its fallback to English,
 * and that the shipped files are complete. The parser tests feed text to TextManager.Parse and
 * read the table directly or through GetText, while the language tests switch or restart a running
 * game and read its labels. TextManager, SaveStore and Log are reached statically, so tests clear
 * the log just before the step whose lines they count.
 */
using PetHome.Engine;
using PetHome.Game.Core;

namespace PetHome.Game.Tests.Localisation;

public sealed class TextManagerTests : IDisposable
{
    /// <summary>
    /// Codes without the "local_" prefix that resource names carry. A language missing from this
    /// list is not checked for completeness.
    /// </summary>
    private static readonly string[] Languages = ["en", "de", "fr", "es", "it", "pt", "ru"];
    private readonly GameHarness game;

    /// <summary>
    /// xUnit creates the class anew for each test case, so every case gets its own harness here and
    /// gives it up in Dispose. After 1.1 s of real time the labels that the tests look up exist.
    /// </summary>
    public TextManagerTests()
    {
        Log.ToConsole = false;
        game = GameHarness.InTempFolder(dir => GameSetup.CreateOptions(dir, logToFile: false));
        game.RealSeconds(1.1f);
    }

    /// <summary>
    /// An entry is stored when the line after it is read. In the second row nothing follows B's
    /// msgstr, so B is never stored and GetText hands back the key. In the third a second blank
    /// line undoes A, and in the fourth the stray lines replace "Alpha" with "more\nlines". The
    /// fifth shows that the later of two equal keys wins and that a header is ignored, the sixth
    /// that CRLF endings parse alike.
    /// </summary>
    [Theory]
    [InlineData("msgid \"A\"\nmsgstr \"Alpha\"\n\nmsgid \"B\"\nmsgstr \"Beta\"\n\n", "A", "Alpha", "B", "Beta")]
    [InlineData("msgid \"A\"\nmsgstr \"Alpha\"\n\nmsgid \"B\"\nmsgstr \"Beta\"", "A", "Alpha", "B", "B")]
    [InlineData("msgid \"A\"\nmsgstr \"Alpha\"\n\n\nmsgid \"B\"\nmsgstr \"Beta\"\n\n", "A", "A", "B", "Beta")]
    [InlineData("msgid \"A\"\nmsgstr \"Alpha\"\n\nmore\nlines\nmsgid \"B\"\nmsgstr \"Beta\"\n\n", "A", "more\nlines", "B", "Beta")]
    [InlineData("header\nmsgid \"A\"\nmsgstr \"One\"\n\nmsgid \"A\"\nmsgstr \"Two\"\n\n", "A", "Two", "header", "header")]
    [InlineData("msgid \"A\"\r\nmsgstr \"Alpha\"\r\n\r\n", "A", "Alpha", "Z", "Z")]
    public void TheLineFormatCommitsEntriesAtTheLineAfterThem(string file, string k1, string v1, string k2, string v2)
    {
        var table = new Dictionary<string, string>();
        TextManager.Parse(file, table);
        // GetText reads this static table, so the parsed one has to take the running game's place
        // before the lookups.
        TextManager.textTable = table;
        Assert.Equal(v1, TextManager.GetText(k1));
        Assert.Equal(v2, TextManager.GetText(k2));
    }

    [Fact]
    public void EnglishIsTheDefaultAndAMissingLanguageFallsBackToIt()
    {
        Assert.Equal("Play", GameHarness.Get<Text>("ButtonClickLabel")!.text);
        TextManager.SetLanguage("local_xx");
        Assert.Equal("Delete save", TextManager.GetText("Delete save"));
        Assert.Null(TextManager.GetText(null));
    }

    [Theory]
    [InlineData("../../etc/passwd")]
    [InlineData("..")]
    [InlineData("en:x")]
    public void ALanguageNameThatLeavesItsFolderFallsBackToEnglishWithOneWarning(string id)
    {
        // Starting from Russian means that "Play" on the label proves a switch to English and not
        // a label left untouched.
        TextManager.SetLanguage("local_ru");
        Log.Clear();
        TextManager.SetLanguage("local_" + id);
        Assert.Equal("Play", GameHarness.Get<Text>("ButtonClickLabel")!.text);
        var line = Assert.Single(Log.Lines);
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.Contains(id, line.Text, StringComparison.Ordinal);

        // The same name saved as the player's language: the game starts in English.
        SaveStore.SetString(SaveKeys.Language, id);
        Log.Clear();
        game.Restart();
        game.RealSeconds(1.1f);
        Assert.Equal("Play", GameHarness.Get<Text>("ButtonClickLabel")!.text);
        // A restart may log other lines as well, so only those naming the bad language are
        // counted.
        Assert.Single(Log.Lines, l => l.Text.Contains(id, StringComparison.Ordinal));
        Assert.DoesNotContain(Log.Lines, l => l.Level == LogLevel.Error);
    }

    /// <summary>
    /// Each row overruns the limit in its own way. The first is one huge line; the second adds 5000
    /// stray lines of 100 characters, 500,000 in all, to A's entry. In the third the emoji's two
    /// UTF-16 halves straddle the limit: a cut at MaxEntryLength would keep the first half alone,
    /// so the text ends one character earlier.
    /// </summary>
    public static TheoryData<string, int> LongEntries => new()
    {
        { "msgid \"A\"\nmsgstr \"" + new string('a', 3_000_000) + "\"\n\n", TextManager.MaxEntryLength },
        { "msgid \"A\"\nmsgstr \"x\"\n\n" + string.Concat(Enumerable.Repeat(new string('b', 99) + "\n", 5000)) + "msgid \"B\"\nmsgstr \"y\"\n\n", TextManager.MaxEntryLength },
        { "msgid \"A\"\nmsgstr \"" + new string('c', TextManager.MaxEntryLength - 1) + "\U0001F600tail\"\n\n", TextManager.MaxEntryLength - 1 },
    };

    [Theory]
    [MemberData(nameof(LongEntries))]
    public void ARunawayTranslationIsCutAtLoadWithOneWarningForTheEntry(string file, int length)
    {
        Log.Clear();
        var table = new Dictionary<string, string>();
        TextManager.Parse(file, table);
        Assert.Equal(length, table["A"].Length);
        Assert.False(char.IsHighSurrogate(table["A"][^1]));
        var line = Assert.Single(Log.Lines);
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.Contains("'A'", line.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void SwitchingTheLanguageUpdatesTheVisibleLabelsAtOnce()
    {
        TextManager.SetLanguage("local_ru");
        Assert.Equal("Играть", GameHarness.Get<Text>("ButtonClickLabel")!.text);
        Assert.Equal("Удалить сохранение", GameHarness.Get<Text>("DeleteSaveLabel")!.text);
        TextManager.SetLanguage("local_de");
        Assert.Equal("Spielen", GameHarness.Get<Text>("ButtonClickLabel")!.text);
    }

    [Fact]
    public void TheSavedLanguageIsUsedAtStart()
    {
        // The save holds the bare code "fr", whereas SetLanguage takes "local_fr".
        SaveStore.SetString(SaveKeys.Language, "fr");
        game.Restart();
        game.RealSeconds(1.1f);
        Assert.Equal("Jouer", GameHarness.Get<Text>("ButtonClickLabel")!.text);
    }

    [Fact]
    public void EveryLanguageHasEveryEnglishKeyTranslated()
    {
        var english = Load("en");
        foreach (var lang in Languages)
        {
            // The format commits an entry at the line after it: a file whose last entry has no line after
            // it loses that entry in every language alike.
            var raw = Resources.LoadText(TextManager.Folder + "local_" + lang)!;
            var entries = raw.Split('\n').Count(l => l.StartsWith("msgid \"", StringComparison.Ordinal));
            var table = Load(lang);
            // A repeated key, or a last entry that is never stored, leaves the table smaller than
            // the number of msgid lines.
            Assert.True(table.Count == entries, $"local_{lang} has {entries} entries, {table.Count} load");
            // An empty translation counts as missing, just like an absent key.
            var missing = english.Keys.Where(k => !table.TryGetValue(k, out var v) || v.Length == 0).ToList();
            Assert.True(missing.Count == 0, $"local_{lang} lacks: {string.Join(", ", missing)}");
        }
    }

    public void Dispose() => game.Dispose();

    private static Dictionary<string, string> Load(string lang)
    {
        var table = new Dictionary<string, string>();
        TextManager.Parse(Resources.LoadText(TextManager.Folder + "local_" + lang) ?? throw new FileNotFoundException("local_" + lang), table);
        return table;
    }
}
