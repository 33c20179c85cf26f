/*
 * Interrupts the game while it pays and grants, then starts it again on the same data folder to
 * see whether coins and goods agree. Each test writes a script into the temp folder, runs the game
 * on it as a child process and reads the stores from the JSON that the script's dump command
 * writes. Sell kills with SIGKILL, Terminate ends with SIGTERM, and the disk test fills a small
 * mounted disk instead. A dump file also serves as a signal: WaitFor holds the test until the
 * script has got that far.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text;
using System.Text.Json;
using PetHome.Desktop;
using PetHome.Game.Pet.Animation;

namespace PetHome.Desktop.Tests;

/// <summary>
/// The built game stopped from outside while it pays and grants (kill -9, SIGTERM, a full disk): the next
/// start always finds what was paid and what it bought agreeing.
/// </summary>
public sealed class StoreKillTests : IDisposable
{
    /// <summary>
    /// Used both to write the rounds and to divide the total takings in Sell, so the two stay in
    /// step.
    /// </summary>
    private const int Sales = 200;

    /// <summary>
    /// Opening steps that bring a returning player to the home. The text has no line break at its
    /// end, so whatever is appended must begin with one, as Cooking does.
    /// </summary>
    private const string Home = """
        set settings IsTutorial int 1
        set settings NotFirstLaunch int 1
        set save IsDaily int 1
        realseconds 1.2
        tap ButtonClick
        realseconds 1.3
        tap PromoClose
        """;

    private const string Cooking = Home + """

        tap RoomButton1
        seconds 0.5
        tap GoToCooking
        seconds 1

        """;

    private readonly TempFolder temp = new();

    public void Dispose() => temp.Dispose();

    [Fact]
    public void KilledAtAnyMomentOfARunOfCakeSalesTheCoinsMatchTheCakesSold()
    {
        // The day's cooking task counts as done, or its reward would close the shop in the middle of the sales.
        var selling = new StringBuilder("set save Task0 int 5\n" + Cooking).AppendLine("tap EDShop1").AppendLine("seconds 0.6").AppendLine($"dump {temp["ready.json"]}");
        for (var round = 1; round <= Sales; round++)
        {
            // Each round puts one cake on the shelf with its number, then sells it for the coins it fetches.
            selling.AppendLine(CultureInfo.InvariantCulture, $"set save Round int {round}").AppendLine("set save Cake2 int 1").AppendLine("frames 1")
                .AppendLine("tap SellIt2").AppendLine("frames 1");
        }

        selling.AppendLine($"dump {temp["done.json"]}").AppendLine("quit");
        File.WriteAllText(temp["sell.txt"], selling.ToString());

        // One run to the end tells how long the sales take and what a cake fetches.
        var (start, sale, span) = Sell(temp["whole"], kill: null);
        // With a price of 0 the check below would hold for any number of lost sales.
        Assert.True(sale > 0);

        const int Kills = 12;
        for (var k = 0; k < Kills; k++)
        {
            // A new folder for each kill, so that each run begins with the same coins as the whole
            // run and its start and price apply here too.
            var data = temp["killed" + k];
            // Kills in the middle of twelve equal slices of the measured span: k = 0 gives 1/24 of
            // it, k = 11 gives 23/24.
            Sell(data, TimeSpan.FromTicks(span.Ticks * (2 * k + 1) / (2 * Kills)));
            var after = Dump(data);
            var round = Int(after, "save", "Round");
            var onShelf = Int(after, "save", "Cake2");
            // Cakes sold are the rounds begun less the cake still on the shelf: round 7 with 1
            // cake left means 6 sales, with none left 7. If no round was saved, both numbers read
            // 0 and the coins must equal the start.
            Assert.True(
                Int(after, "settings", "Coins") == start + (sale * (round - onShelf)),
                $"killed {k}: {Int(after, "settings", "Coins")} coins after round {round} with {onShelf} cake left, from {start} at {sale} a cake");
        }
    }

    [Theory]
    [Trait(Display.Trait, Display.Value)]
    [InlineData(0.1f)]
    [InlineData(1.5f)]
    [InlineData(2.4f)]
    public void SigtermDuringAMixKeepsThePaidCakeOrTheReadyRecipe(float intoTheMix)
    {
        Display.Require();
        var data = temp["data"];
        // The dump comes 1.1 seconds plus the given time after the second ingredient is dropped,
        // so 1.5 waits 2.6 seconds. The long wait at the end keeps the game running until the
        // signal arrives.
        File.WriteAllText(temp["mix.txt"], Cooking + $"""
            tap SelectCurrect1
            seconds 0.5
            drag Ingredient0 to Bowl 0.6
            seconds 1.1
            drag Ingredient1 to Bowl 0.6
            seconds {Seconds(1.1f + intoTheMix)}
            dump {temp["mixing.json"]}
            realseconds 600
            """);
        var mixing = Terminate(data, temp["mix.txt"], temp["mixing.json"]);

        var after = Dump(data);
        // The dump was taken before the signal, so equal coins mean the stop neither refunded the
        // mix nor charged for it again.
        Assert.Equal(Int(mixing, "settings", "Coins"), Int(after, "settings", "Coins"));
        // A sum of 0 would mean the mix was lost, and 2 that it was granted twice.
        Assert.True(Int(after, "save", "Cooking1") + Int(after, "save", "Cake1") == 1, "paid for, the mix is either still ready or its cake");
    }

    [Theory]
    [Trait(Display.Trait, Display.Value)]
    [InlineData(0.2f)]
    [InlineData(1.2f)]
    [InlineData(2.2f)]
    public void SigtermRightAfterALevelUpGivesItsPresentsAtTheNextStart(float afterTheLevelUp)
    {
        Display.Require();
        var data = temp["data"];
        var birthday = PetAnimationSets.BirthdayStates.Sum(s => s.Length);
        // The level stands just short of full, so the potion tips it to 2. The dump then waits out
        // the birthday states and 0.4 seconds more before the given time starts to count.
        File.WriteAllText(temp["level.txt"], $"""
            set save LevelPrec float 99.9
            set save ValueBedroom float 10
            {Home}
            tap RoomButton3
            seconds 1
            tap AdSleepPotion1
            seconds {Seconds(birthday + 0.4f + afterTheLevelUp)}
            dump {temp["levelled.json"]}
            realseconds 600
            """);
        var levelled = Terminate(data, temp["level.txt"], temp["levelled.json"]);
        Assert.Equal(2, Int(levelled, "save", "Level"));

        // This script sets no values, so whatever it shows comes from the data the stopped game
        // left behind.
        File.WriteAllText(temp["resume.txt"], $"""
            realseconds 1.2
            tap ButtonClick
            seconds 4
            dump {temp["resumed.json"]}
            quit
            """);
        Run(data, temp["resume.txt"]);
        using var resumed = JsonDocument.Parse(File.ReadAllBytes(temp["resumed.json"]));
        var save = resumed.RootElement.GetProperty("save");
        Assert.Equal(2, save.GetProperty("Level").GetInt32());
        // These keys hold presents still owed; all must be gone once they have been handed out, or
        // a later start could give them again.
        Assert.False(save.TryGetProperty("PresentsDue", out _) || save.TryGetProperty("PresentCoinsDue", out _) || save.TryGetProperty("PresentDiamondsDue", out _));
        // If presents were still owed at the first dump, coins and diamonds must have grown since;
        // if not, they were already counted there and no growth is required.
        Assert.True(Wealth(resumed.RootElement) > Wealth(levelled.RootElement) || !levelled.RootElement.GetProperty("save").TryGetProperty("PresentsDue", out _));
        // Counts owned items by their save keys, which look like Room0ClassSofaAsset1.
        Assert.True(
            save.EnumerateObject().Count(p => p.Name.StartsWith("Room", StringComparison.Ordinal) && p.Name.Contains("Asset", StringComparison.Ordinal)) >= 2,
            "the item presents were never given");
    }

    [Fact]
    public void AFullDiskTellsThePlayerNothingPaidLandsWithoutWhatItBoughtAndRoomAgainSavesBoth()
    {
        var data = temp["small"];
        Directory.CreateDirectory(data);
        File.WriteAllText(temp["home.txt"], Home + "\nquit\n");
        using var disk = SmallDisk.Mount(data);
        if (disk is null)
        {
            // Mounting is for root only; the engine's tests stand in for a full disk with a disk that says it is.
            return;
        }

        // Runs while there is still room, so the stores exist on disk and the coins before the
        // purchase are known.
        Run(data, temp["home.txt"]);
        var before = Dump(data);
        disk.Fill(leave: 4096);
        File.WriteAllText(temp["buy.txt"], Home + $"""

            tap GoToArrang1
            seconds 0.5
            tap ArrangSelection0
            tap LR1
            tap Buy
            seconds 3
            dump {temp["full.json"]}
            quit
            """);
        var run = Run(data, temp["buy.txt"]);
        using var full = JsonDocument.Parse(File.ReadAllBytes(temp["full.json"]));
        Assert.Equal("Progress is not being saved", full.RootElement.GetProperty("texts").GetProperty("SaveWarningTitle").GetString());
        // The running game has taken the payment even though the disk may not hold it; Run has
        // also checked that the game still exits normally.
        Assert.True(Int(full, "settings", "Coins") < Int(before, "settings", "Coins"), run.StdErr);

        var stillFull = Dump(data);
        // Compares two yes-or-no answers: coins unchanged must go with no sofa, and coins spent
        // with a sofa. Either outcome passes, but a mixture fails.
        Assert.Equal(Int(before, "settings", "Coins") == Int(stillFull, "settings", "Coins"), Int(stillFull, "save", "Room0ClassSofaAsset1") == 0);

        disk.Empty();
        Run(data, temp["buy.txt"]);
        var roomy = Dump(data);
        Assert.Equal(Int(roomy, "settings", "Coins") < Int(before, "settings", "Coins"), Int(roomy, "save", "Room0ClassSofaAsset1") == 1);
        // The line before would also accept that nothing was bought; this one demands the sofa.
        Assert.Equal(1, Int(roomy, "save", "Room0ClassSofaAsset1"));
    }

    /// <summary>
    /// The invariant culture keeps the decimal point whatever the machine's language, and three
    /// decimals hide float noise: 1.1f + 0.1f is written as 1.2.
    /// </summary>
    private static string Seconds(float t) => t.ToString("0.###", CultureInfo.InvariantCulture);

    /// <summary>
    /// A key missing from the store reads as 0, so an item never bought and one with count 0 look
    /// the same.
    /// </summary>
    private static int Int(JsonDocument dump, string store, string key) =>
        dump.RootElement.GetProperty(store).TryGetProperty(key, out var v) ? v.GetInt32() : 0;

    /// <summary>
    /// Adds coins and diamonds one for one, which is enough to tell whether presents raised either,
    /// but is no measure of value.
    /// </summary>
    private static long Wealth(JsonElement dump) =>
        (dump.GetProperty("settings").TryGetProperty("Coins", out var c) ? c.GetInt32() : 0)
        + (dump.GetProperty("settings").TryGetProperty("Diamonds", out var d) ? d.GetInt32() : 0);

    private static AppProcess.Result Run(string data, string script)
    {
        var run = AppProcess.Run(["--headless", "--data-dir", data, "--script", script], AppTests.NoDisplay);
        Assert.True(run.ExitCode == ExitCode.Ok, run.StdErr);
        return run;
    }

    /// <summary>The stores as the next start finds them.</summary>
    private JsonDocument Dump(string data)
    {
        // Fresh names for each call keep an earlier dump from being read in place of this one.
        var dump = temp["dump-" + Guid.NewGuid().ToString("N") + ".json"];
        var script = temp["dump-" + Guid.NewGuid().ToString("N") + ".txt"];
        File.WriteAllText(script, $"dump {dump}\nquit\n");
        Run(data, script);
        return JsonDocument.Parse(File.ReadAllBytes(dump));
    }

    /// <summary>Runs the sales, killed with SIGKILL <paramref name="kill"/> after they begin (or to their end); their first coins, one cake's price and how long they took.</summary>
    private (int Start, int Sale, TimeSpan Span) Sell(string data, TimeSpan? kill)
    {
        // Files left from the previous run would satisfy WaitFor at once, and the clock would
        // start before the sales do.
        foreach (var name in (ReadOnlySpan<string>)["ready.json", "done.json"])
        {
            File.Delete(temp[name]);
        }

        using var app = AppProcess.Start(["--headless", "--data-dir", data, "--script", temp["sell.txt"]], AppTests.NoDisplay);
        WaitFor(temp["ready.json"], app);
        // Started once the ready dump is seen whole. The delay before a kill counts from the same
        // point, so fractions of the measured span fall within the sales.
        var clock = Stopwatch.StartNew();
        using var ready = JsonDocument.Parse(File.ReadAllBytes(temp["ready.json"]));
        var start = Int(ready, "settings", "Coins");
        if (kill is { } after)
        {
            Thread.Sleep(after);
            app.Kill();
            app.WaitForExit();
            // A killed run has no final dump to work out a price from, so it returns 0 for it.
            return (start, 0, after);
        }

        WaitFor(temp["done.json"], app);
        // Read before the dump is parsed and the exit awaited, so that neither lengthens the span.
        var span = clock.Elapsed;
        using var done = JsonDocument.Parse(File.ReadAllBytes(temp["done.json"]));
        app.WaitForExit();
        return (start, (Int(done, "settings", "Coins") - start) / Sales, span);
    }

    /// <summary>
    /// Runs <paramref name="script"/> in a window, whose frames keep to the clock (a headless script runs as
    /// fast as it can), until it writes <paramref name="mark"/>, then ends the game with SIGTERM; the mark's dump.
    /// </summary>
    private static JsonDocument Terminate(string data, string script, string mark)
    {
        var app = AppProcess.Start(["--window-size", "480x270", "--data-dir", data, "--script", script]);
        WaitFor(mark, app);
        // Sent only once the mark is complete, so the signal lands at the moment the script chose
        // and the dump shows the state just before it.
        SoundServer.Signal(app.Id, SigTerm);
        var run = AppProcess.Finish(app);
        Assert.True(run.ExitCode == ExitCode.Ok, $"exit {run.ExitCode}: {run.StdErr}");
        return JsonDocument.Parse(File.ReadAllBytes(mark));
    }

    private const int SigTerm = 15;

    private static void WaitFor(string file, Process app)
    {
        var clock = Stopwatch.StartNew();
        // A file can be seen while it is still being written, so existing is not enough: it must
        // have content and parse as JSON.
        while (!File.Exists(file) || new FileInfo(file).Length == 0 || !IsWhole(file))
        {
            // A game that has ended after creating the file is no failure here, since the dump may
            // just need another look; without the file, waiting on would be pointless.
            if (app.HasExited && !File.Exists(file))
            {
                Assert.Fail($"the game ended before it wrote {file}: {app.StandardError.ReadToEnd()}");
            }

            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(60), $"no {file} within a minute");
            Thread.Sleep(5);
        }
    }

    private static bool IsWhole(string file)
    {
        try
        {
            using var _ = JsonDocument.Parse(File.ReadAllBytes(file));
            return true;
        }
        catch (Exception e) when (e is JsonException or IOException)
        {
            // Half-written JSON or a file that cannot be read yet only means not ready; WaitFor
            // looks again after 5 ms, for up to a minute.
            return false;
        }
    }
}
