/*
 * Starts the game over a store file written by hand, in which a key the game knows sits under the
 * wrong type, and checks what the launch makes of it. A value with no sensible conversion sends
 * the file aside and brings in the backup, while a convertible one is kept and rewritten. The file
 * has to be on disk before the harness is built.
 */
using PetHome.Engine;
using PetHome.Game.Core;

namespace PetHome.Game.Tests.Core;

public sealed class StoreLayoutTests
{
    [Theory]
    [InlineData(SettingsStore.FileName, "{\"string\": {\"Coins\": \"many\"}}", "{\"int\": {\"Coins\": 300}}")]
    [InlineData(SaveStore.FileName, "{\"bool\": {\"ValueLiving\": true}}", "{\"float\": {\"ValueLiving\": 80}}")]
    public void AStoreFileWithAKeyOfTheGameUnderAnotherTypeGivesWayToItsBackup(string file, string mistyped, string backup)
    {
        Log.ToConsole = false;
        var dir = Path.Combine(Path.GetTempPath(), "pethome-harness", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        File.WriteAllText(Path.Combine(dir, file), mistyped);
        File.WriteAllText(Path.Combine(dir, file + ".bak"), backup);

        using (new GameHarness(GameSetup.CreateOptions(dir)))
        {
            // The expected 300 and 80 stand only in the backup, so reading them shows which file
            // was used.
            Assert.True(file == SettingsStore.FileName ? SettingsStore.GetInt(SaveKeys.Coins) == 300 : SaveStore.GetFloat(SaveKeys.ValueLiving) == 80f);
            Assert.True(Log.Contains(Path.Combine(dir, file) + " is unreadable", LogLevel.Warning));
            // The rejected text has to survive unchanged beside the store.
            Assert.Equal(mistyped, File.ReadAllText(Path.Combine(dir, file + ".corrupt")));
        }

        Directory.Delete(dir, recursive: true);
    }

    [Theory]
    [InlineData(SettingsStore.FileName, "{\"string\": {\"Coins\": \"5\"}}")]
    [InlineData(SaveStore.FileName, "{\"int\": {\"ValueLiving\": 5}}")]
    public void AKeyOfTheGameWrittenInAPlainWrongFormIsReadAsMeantAndWrittenBack(string file, string mistyped)
    {
        Log.ToConsole = false;
        var dir = Path.Combine(Path.GetTempPath(), "pethome-harness", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        var path = Path.Combine(dir, file);
        File.WriteAllText(path, mistyped);

        using (var game = new GameHarness(GameSetup.CreateOptions(dir)))
        {
            Assert.True(file == SettingsStore.FileName ? SettingsStore.GetInt(SaveKeys.Coins) == 5 : SaveStore.GetFloat(SaveKeys.ValueLiving) == 5f);
            // The repair is logged once, on a line that opens with the full path.
            Assert.Single(Log.Lines, l => l.Text.StartsWith(path + ": ", StringComparison.Ordinal));
            // The corrected form reaches the disk within one frame.
            game.Frames(1);
            Assert.DoesNotContain("\"5\"", File.ReadAllText(path), StringComparison.Ordinal);
        }

        Directory.Delete(dir, recursive: true);
    }

}
