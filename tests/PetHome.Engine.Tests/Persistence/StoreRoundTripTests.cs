/*
 * Checks that what the stores are given comes back unchanged after a restart, and how the values
 * look in a snapshot and in the file. The round-trip tests combine awkward keys with awkward
 * values by index, end a frame so that the stores write, restart on the same folder and compare.
 * Settings need a call to Save before the frame ends, while the save store is written without one.
 * Other tests cover the rules for types, key order and refused keys.
 */
using PetHome.Engine;

namespace PetHome.Engine.Tests.Persistence;

public sealed class StoreRoundTripTests : StoreTest
{
    /// <summary>
    /// These keys test escaping, case, control characters and text outside ASCII. Coins and coins
    /// must stay two keys.
    /// </summary>
    private static readonly string[] OddKeys =
    [
        "", " ", "Coins", "coins", "say \"hi\"", @"back\slash", "line\nbreak\ttab", "nul\0byte", "ключ", "宠物",
        "😀", "</script>", "a/b:c*?", "{\"int\":{}}",
    ];

    // The awkward ones: shortest forms that need all nine digits, both zeros, subnormals, the ends of the range.
    private static readonly float[] Floats =
    [
        0.1f, 1f / 3f, -0f, 0f, float.Epsilon, 1.17549435E-38f, float.MaxValue, float.MinValue, 16777216f,
        3.4028235E+38f, 123456.79f, float.NaN, float.PositiveInfinity, float.NegativeInfinity,
    ];

    private static readonly int[] Ints = [0, -1, int.MinValue, int.MaxValue, 2000];

    private static readonly string[] Texts = ["", "Bo", "Пушистик", "say \"hi\"\n", "😀 \\ \0", "  padded  "];

    [Fact]
    public void SettingsKeepEveryTypeExactlyAcrossARestart()
    {
        // The index wraps round the shorter lists: at i = 7 the int is Ints[2], int.MinValue, and
        // the text is Texts[1], Bo. There are as many floats as keys, so each float is used once.
        for (var i = 0; i < OddKeys.Length; i++)
        {
            // A key holds one value of one type, so the letter in front keeps the values for the
            // same odd key from replacing each other.
            SettingsStore.SetInt("i" + OddKeys[i], Ints[i % Ints.Length]);
            SettingsStore.SetFloat("f" + OddKeys[i], Floats[i % Floats.Length]);
            SettingsStore.SetString("s" + OddKeys[i], Texts[i % Texts.Length]);
        }

        SettingsStore.Save();
        EndFrame();
        CrashAndRestart();

        Assert.Empty(Log.Lines);
        for (var i = 0; i < OddKeys.Length; i++)
        {
            // The defaults 7, 7f and default appear in none of the value lists, so a lost key
            // cannot pass for a stored one.
            Assert.Equal(Ints[i % Ints.Length], SettingsStore.GetInt("i" + OddKeys[i], 7));
            AssertSameBits(Floats[i % Floats.Length], SettingsStore.GetFloat("f" + OddKeys[i], 7f));
            Assert.Equal(Texts[i % Texts.Length], SettingsStore.GetString("s" + OddKeys[i], "default"));
        }

        // Fourteen keys with three types each make 42 entries, which shows that no two keys were
        // merged and none was added.
        Assert.Equal(OddKeys.Length * 3, SettingsStore.Snapshot().Count);
    }

    [Fact]
    public void SaveStoreKeepsEveryTypeExactlyAcrossARestart()
    {
        for (var i = 0; i < OddKeys.Length; i++)
        {
            SaveStore.SetInt("i" + OddKeys[i], Ints[i % Ints.Length]);
            SaveStore.SetFloat("f" + OddKeys[i], Floats[i % Floats.Length]);
            SaveStore.SetBool("b" + OddKeys[i], i % 2 == 0);
            SaveStore.SetString("s" + OddKeys[i], Texts[i % Texts.Length]);
        }

        EndFrame();
        CrashAndRestart();

        Assert.Empty(Log.Lines);
        for (var i = 0; i < OddKeys.Length; i++)
        {
            Assert.Equal(Ints[i % Ints.Length], SaveStore.GetInt("i" + OddKeys[i], 7));
            AssertSameBits(Floats[i % Floats.Length], SaveStore.GetFloat("f" + OddKeys[i], 7f));
            // The default is the opposite of the expected value, so a missing key fails for true
            // and false alike.
            Assert.Equal(i % 2 == 0, SaveStore.GetBool("b" + OddKeys[i], i % 2 != 0));
            Assert.Equal(Texts[i % Texts.Length], SaveStore.GetString("s" + OddKeys[i], "default"));
        }
    }

    [Fact]
    public void ReadingAnotherTypeGivesTheDefaultAndWritingAnotherTypeReplaces()
    {
        SaveStore.SetInt("Coins", 5);
        SettingsStore.SetString("Lang", "en");

        // A value of another type is treated as absent: the caller's default comes back, or 0
        // where none is given. Nothing is converted.
        Assert.Equal(2.5f, SaveStore.GetFloat("Coins", 2.5f));
        Assert.True(SaveStore.GetBool("Coins", true));
        Assert.Equal("none", SaveStore.GetString("Coins", "none"));
        Assert.Equal(0, SettingsStore.GetInt("Lang"));
        Assert.Equal(0, SaveStore.GetInt("coins"));
        Assert.True(SaveStore.KeyExists("Coins"));
        Assert.False(SaveStore.KeyExists("coins"));

        SaveStore.SetBool("Coins", true);
        EndFrame();
        CrashAndRestart();
        // The bool took the place of the int in the file as well. Had both stayed, the key would
        // be listed twice, which makes a file unreadable.
        Assert.Equal(0, SaveStore.GetInt("Coins"));
        Assert.True(SaveStore.GetBool("Coins"));
    }

    [Fact]
    public void SnapshotListsEveryKeyInOrdinalOrderWithItsType()
    {
        SaveStore.SetString("b", "x");
        SaveStore.SetInt("a", 1);
        SaveStore.SetFloat("B", 0.5f);
        SaveStore.SetBool("ä", false);

        var snapshot = SaveStore.Snapshot();

        // Ordinal order compares character codes: B is 66, a is 97, b is 98 and ä is 228. A
        // cultural order would put the two forms of b together.
        Assert.Equal(["B", "a", "b", "ä"], snapshot.Select(e => e.Key));
        Assert.Equal([StoreValue.Of(0.5f), StoreValue.Of(1), StoreValue.Of("x"), StoreValue.Of(false)], snapshot.Select(e => e.Value));
        Assert.Equal(["0.5", "1", "x", "false"], snapshot.Select(e => e.Value.ToString()));
    }

    [Fact]
    public void FileIsGroupedByTypeSortedAndReadable()
    {
        SaveStore.SetString("PetName", "Пушистик");
        SaveStore.SetInt("Level", 3);
        SaveStore.SetInt("Coins", 2000);
        SaveStore.SetFloat("Volume", 0.1f);
        EndFrame();

        // Sections come in a fixed order and keys are sorted within them, so Coins precedes Level
        // although it was set later. No bool was set, so that section is left out. The Cyrillic
        // name is written as it is, without escapes.
        var expected = """
            {
              "int": {
                "Coins": 2000,
                "Level": 3
              },
              "float": {
                "Volume": 0.1
              },
              "string": {
                "PetName": "Пушистик"
              }
            }
            """;
        Assert.Equal(expected, File.ReadAllText(SaveFile));
    }

    [Fact]
    public void AGameSizedStoreKeepsEveryKeyAndTheLastOfManySavesThroughACrash()
    {
        for (var i = 0; i < 100; i++)
        {
            SettingsStore.SetFloat("Setting" + i, i / 7f);
            SaveStore.SetInt("Progress" + i, i * 1000);
            SaveStore.SetString("Name" + i, "Пушистик " + i);
        }

        for (var round = 0; round <= 40; round++)
        {
            SettingsStore.SetInt("Round", round);
            SettingsStore.Save();
            SaveStore.SetInt("Round", round);
            EndFrame();
        }

        CrashAndRestart();
        Assert.Equal(40, SaveStore.GetInt("Round"));
        Assert.Equal(40, SettingsStore.GetInt("Round"));
        // Settings hold 100 keys and the save store 200, and Round adds one to each, which makes
        // 302.
        Assert.Equal(302, SettingsStore.Snapshot().Count + SaveStore.Snapshot().Count);
    }

    [Fact]
    public void KeyWithALoneSurrogateIsRefused()
    {
        // It would be written as U+FFFD and come back as another key.
        Assert.Throws<ArgumentException>(() => SaveStore.SetInt("half\uD83D", 1));
        Assert.Throws<ArgumentException>(() => SettingsStore.SetInt("\uDE00", 1));
        // The refused call left nothing behind, and asking about such a key is allowed.
        Assert.False(SaveStore.KeyExists("half\uD83D"));
    }

    /// <summary>
    /// Comparing bits tells -0f from 0f, which compare as equal floats: their bits are int.MinValue
    /// and 0. It also compares NaN by its exact pattern.
    /// </summary>
    private static void AssertSameBits(float expected, float actual) =>
        Assert.Equal(BitConverter.SingleToInt32Bits(expected), BitConverter.SingleToInt32Bits(actual));
}
