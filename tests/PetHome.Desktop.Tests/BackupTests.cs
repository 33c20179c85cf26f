/*
 * Checks backups by running the program with command-line arguments and reading what it leaves on
 * disk. Play first makes a data folder by running a short headless script, then a test exports or
 * imports and compares exit codes, error text and files. The folders, scripts and dumps of a test
 * sit side by side in one temporary folder, addressed by name through temp, which is deleted on
 * Dispose. An export has to finish before its import or the damaging of its bytes.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using PetHome.Desktop;

namespace PetHome.Desktop.Tests;

/// <summary>--export and --import: a pet carried whole to another data folder, and a backup that is not whole refused without a trace.</summary>
public sealed class BackupTests : IDisposable
{
    /// <summary>
    /// Compared one by one after an import; SameContent picks the comparison by extension, so the
    /// picture must match byte for byte and the two JSON files only by value.
    /// </summary>
    private static readonly string[] Kept = ["settings.json", "save.json", "CanvasTexture.png"];

    private readonly TempFolder temp = new();

    public void Dispose() => temp.Dispose();

    [Fact]
    public void ABackupImportedIntoAFreshFolderGivesTheSamePetAndAnImportOverAPetKeepsItAsBak()
    {
        // Whole and fractional values go into both stores, so a backup that dropped either file or
        // mangled a float would show up in the comparison.
        Play("from", "set settings Coins int 4321", "set settings Diamonds int 17", "set save ValueKitchen float 12.5", "set save Food3 int 4");
        File.Copy(Path.Combine(AppContext.BaseDirectory, DesktopHost.IconFile), Path.Combine(temp["from"], "CanvasTexture.png"));
        Assert.Equal(ExitCode.Ok, AppProcess.Run(["--export", temp["pet.pethome"], "--data-dir", temp["from"]]).ExitCode);

        var import = AppProcess.Run(["--import", temp["pet.pethome"], "--data-dir", temp["fresh"]]);

        Assert.True(import.ExitCode == ExitCode.Ok, import.StdErr);
        foreach (var name in Kept)
        {
            Assert.True(SameContent(Path.Combine(temp["from"], name), Path.Combine(temp["fresh"], name)), name);
        }

        // The files matching is not enough: the game itself is started on the imported folder and
        // must report the coins it loaded.
        File.WriteAllLines(temp["dump.txt"], [$"dump {temp["dump.json"]}"]);
        Assert.Equal(ExitCode.Ok, AppProcess.Run(["--headless", "--script", temp["dump.txt"], "--data-dir", temp["fresh"]]).ExitCode);
        var settings = JsonDocument.Parse(File.ReadAllText(temp["dump.json"])).RootElement.GetProperty("settings");
        Assert.Equal(4321, settings.GetProperty("Coins").GetInt32());

        Play("other", "set settings Coins int 5");
        // Read before the import, because the import replaces settings.json and these bytes must
        // turn up unchanged in the .bak file.
        var before = File.ReadAllBytes(Path.Combine(temp["other"], "settings.json"));
        Assert.Equal(ExitCode.Ok, AppProcess.Run(["--import", temp["pet.pethome"], "--data-dir", temp["other"]]).ExitCode);
        Assert.Equal(before, File.ReadAllBytes(Path.Combine(temp["other"], "settings.json.bak")));
        Assert.True(SameContent(Path.Combine(temp["from"], "save.json"), Path.Combine(temp["other"], "save.json")));
    }

    [Fact]
    public void BackUpMyPetOnTheInformationPageWritesOneIntoTheDocumentsFolderAndShowsWhere()
    {
        var home = temp["home"];
        // The flags and taps lead past the first screens to the information page. The two frames
        // after BackUp come before the dump so that the page can show the path that is checked
        // below.
        File.WriteAllLines(temp["backup.txt"], [
            "set settings NotFirstLaunch int 1", "set save IsDaily int 1", "set settings IsTutorial int 1", "set settings Coins int 777",
            "frames 40", "tap ButtonClick", "frames 45", "tap PromoClose", "frames 10",
            "tap SettingsED1", "frames 20", "tap InfoED1", "frames 20", "tap BackUp", "frames 2", $"dump {temp["dump.json"]}",
        ]);

        // HOME moves the Documents folder into the temporary folder, and XDG_CONFIG_HOME is
        // cleared because a user-dirs file found through it could name another place.
        var run = AppProcess.Run(["--headless", "--script", temp["backup.txt"], "--data-dir", temp["from"]], new Dictionary<string, string?> { ["HOME"] = home, ["XDG_CONFIG_HOME"] = null });

        Assert.True(run.ExitCode == ExitCode.Ok, run.StdErr);
        var backup = Assert.Single(Directory.GetFiles(Path.Combine(home, "Documents"), "PetHome-backup-*.pethome"));
        var texts = JsonDocument.Parse(File.ReadAllText(temp["dump.json"])).RootElement.GetProperty("texts");
        Assert.Equal(backup, texts.GetProperty("BackupPath").GetString());
        Assert.Equal(ExitCode.Ok, AppProcess.Run(["--import", backup, "--data-dir", temp["fresh"]]).ExitCode);
        Assert.Contains("\"Coins\": 777", File.ReadAllText(Path.Combine(temp["fresh"], "settings.json")), StringComparison.Ordinal);
    }

    /// <summary>
    /// Each label selects an arm of the switch in the test below. A label added here without an arm
    /// of its own falls to the last one and is tested as a newer version.
    /// </summary>
    public static TheoryData<string> Damages => ["cut in half", "one byte changed", "not a backup", "empty", "newer version"];

    [Theory]
    [MemberData(nameof(Damages))]
    public void ABackupThatIsNotWholeIsRefusedInOneLineAndChangesNothing(string damage)
    {
        Play("from", "set settings Coins int 4321");
        Assert.Equal(ExitCode.Ok, AppProcess.Run(["--export", temp["pet.pethome"], "--data-dir", temp["from"]]).ExitCode);
        var bytes = File.ReadAllBytes(temp["pet.pethome"]);
        var text = System.Text.Encoding.UTF8.GetString(bytes);
        // The changed byte keeps the length: of 100 bytes, 0 to 59 and 61 to 99 are copied and
        // byte 60 has its lowest bit flipped. The newer version depends on the exact header text;
        // if the header changes, Replace finds nothing, the backup stays whole and the refusal
        // expected below does not come.
        File.WriteAllBytes(temp["bad.pethome"], damage switch
        {
            "cut in half" => bytes[..(bytes.Length / 2)],
            "one byte changed" => [.. bytes[..^40], (byte)(bytes[^40] ^ 1), .. bytes[^39..]],
            "not a backup" => File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, DesktopHost.IconFile)),
            "empty" => [],
            _ => System.Text.Encoding.UTF8.GetBytes(text.Replace("PetHome backup 1 ", "PetHome backup 2 ", StringComparison.Ordinal)),
        });
        Play("mine", "set settings Coins int 5");
        var before = Snapshot(temp["mine"]);

        var run = AppProcess.Run(["--import", temp["bad.pethome"], "--data-dir", temp["mine"]]);

        Assert.Equal(ExitCode.BackupFailed, run.ExitCode);
        // Dropping empty entries keeps the closing line break from counting as a second line.
        Assert.Single(run.StdErr.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("refused", run.StdErr, StringComparison.Ordinal);
        // Names and contents are both compared, so a stray .bak or half-written file fails the
        // test as surely as a changed save.
        Assert.Equal(before, Snapshot(temp["mine"]));
    }

    /// <summary>A run of the game on <paramref name="folder"/> that sets the lines' values and quits.</summary>
    private void Play(string folder, params string[] lines)
    {
        // The script lies beside the data folder, not in it, so it does not appear in a Snapshot.
        File.WriteAllLines(temp[folder + ".txt"], [.. lines, "frames 2"]);
        var run = AppProcess.Run(["--headless", "--script", temp[folder + ".txt"], "--data-dir", temp[folder]]);
        Assert.True(run.ExitCode == ExitCode.Ok, run.StdErr);
    }

    /// <summary>
    /// JSON is compared as parsed, so spacing and the order of properties do not matter.
    /// </summary>
    private static bool SameContent(string a, string b) =>
        a.EndsWith(".json", StringComparison.Ordinal)
            ? JsonNode.DeepEquals(JsonNode.Parse(File.ReadAllText(a)), JsonNode.Parse(File.ReadAllText(b)))
            : File.ReadAllBytes(a).SequenceEqual(File.ReadAllBytes(b));

    /// <summary>
    /// Log files are left out because a run may write to its log without having touched the pet.
    /// Subfolders are not looked into.
    /// </summary>
    private static Dictionary<string, string> Snapshot(string folder) =>
        Directory.GetFiles(folder).Where(f => !f.EndsWith(".log", StringComparison.Ordinal))
            .ToDictionary(f => Path.GetFileName(f), f => Convert.ToHexString(File.ReadAllBytes(f)));
}
