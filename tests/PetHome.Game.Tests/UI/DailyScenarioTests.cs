/*
 * Plays scripted sessions through ScenarioRunner and checks the JSON dumps the scripts leave, not
 * the live game. Run copies a script into a temporary folder and points its output there; Dump
 * then reads a snapshot by name, so Run has to come first. Expected payments come from the game's
 * own reward tables. ClipHost plays the platform's part, answering video requests with messages
 * sent back to the game.
 */
using System.Text.Json;
using PetHome.Engine;
using PetHome.Game.Host;
using PetHome.Game.Progress;

namespace PetHome.Game.Tests.UI;

/// <summary>The shipped scenarios of the daily reward and of the gift box's prize wheel, played headless from the home.</summary>
public sealed class DailyScenarioTests : HomeTest, IDisposable
{
    public DailyScenarioTests()
        : base(dailyDue: true, host: new ClipHost())
    {
    }

    /// <summary>
    /// Field initializers run before the base constructor, so the folder exists before the game
    /// starts, and xUnit's new instance per test case keeps dumps apart.
    /// </summary>
    private readonly string dir = Directory.CreateTempSubdirectory("pethome-daily").FullName;

    [Fact]
    public void TheDaysComeRoundAsTheClockMovesAndEachClaimPaysItsDay()
    {
        Run("daily.scenario");
        var days = PetHome.Game.UI.DailyCollection.Load();
        (string Dump, int Day, bool Open, int Coins)[] expected =
        [
            ("1-day1", 1, true, 0),
            ("2-claimed", 1, false, days[0].Coins),
            ("3-23h", 1, true, days[0].Coins),
            ("4-day2", 2, true, days[0].Coins),
            ("5-back", 1, true, days[0].Coins + days[1].Coins),
            ("6-end", 1, false, days[0].Coins + days[1].Coins + days[0].Coins),
        ];
        // The expected coins are running totals over this balance: by 6-end day 1 has paid twice
        // and day 2 once.
        var start = Dump("1-day1").GetProperty("settings").GetProperty("Coins").GetInt32();
        foreach (var (name, day, open, coins) in expected)
        {
            var dump = Dump(name);
            Assert.Equal(day, dump.GetProperty("save").GetProperty("CountDayCollection").GetInt32());
            Assert.Equal(open, dump.GetProperty("state").GetProperty("InUI").GetBoolean());
            Assert.Equal(start + coins, dump.GetProperty("settings").GetProperty("Coins").GetInt32());
        }
    }

    [Fact]
    public void TheGiftBoxPlaysItsClipAndTheWheelPays()
    {
        Run("gift.scenario");
        var wheel = Dump("gift-3-wheel");
        var paid = Dump("gift-6-paid");
        var sector = paid.GetProperty("state").GetProperty("WhatCollect").GetInt32();
        var prize = Collection.Load()[sector];
        // The paid sector lies one before the dumped one on a ring of eight: 3 gives 2, and 0
        // gives 7. Adding 7 instead of subtracting 1 keeps the remainder from going negative.
        Assert.Equal((wheel.GetProperty("state").GetProperty("WhatCollect").GetInt32() + 7) % 8, sector);
        if (prize.What == Collection.Food)
        {
            var key = "Food" + prize.HowMuch;
            var before = wheel.GetProperty("save").TryGetProperty(key, out var had) ? had.GetInt32() : 0;
            Assert.Equal(before + 1, paid.GetProperty("save").GetProperty(key).GetInt32());
        }
        else
        {
            Assert.Equal(wheel.GetProperty("settings").GetProperty("Coins").GetInt32() + prize.HowMuch, paid.GetProperty("settings").GetProperty("Coins").GetInt32());
        }
    }

    private void Run(string name)
    {
        var source = Path.Combine(AppContext.BaseDirectory, "..", "..", "..", "..", "..", "scripts", name);
        var script = Path.Combine(dir, name);
        // The swap turns /tmp/pethome-gift-3-wheel.json into gift-3-wheel.json under dir, where
        // Dump looks for it.
        File.WriteAllText(script, File.ReadAllText(source).Replace("/tmp/pethome-", dir + "/", StringComparison.Ordinal));
        var errors = new StringWriter();
        Console.SetError(errors);
        Assert.True(ScenarioRunner.Run(Game.Driver, script) == 0, errors.ToString());
    }

    private JsonElement Dump(string name)
    {
        using var doc = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(dir, (name.StartsWith("gift", StringComparison.Ordinal) ? name : "daily-" + name) + ".json")));
        // Clone detaches the element from doc, which is disposed on return.
        return doc.RootElement.Clone();
    }

    /// <summary>
    /// Listing IDisposable again on the class routes interface calls here; the plain Dispose()
    /// below binds to the inherited method, so this does not recurse.
    /// </summary>
    void IDisposable.Dispose()
    {
        Directory.Delete(dir, recursive: true);
        Dispose();
    }

    /// <summary>A host with a video always ready, which it plays as the sponsor clip and pays when the clip ends.</summary>
    private sealed class ClipHost : IHostBridge
    {
        public bool Call(string method, string? argument = null)
        {
            if (method == Ads.HaveWWCall)
            {
                HostBridge.SendMessage(Ads.ObjectName, nameof(Ads.SetVideoTrue), string.Empty);
            }
            else if (method == Ads.ShowVideoCall)
            {
                var reason = argument ?? string.Empty;
                // The coins or food depend on this callback: VideoEndedGood goes out with the same
                // reason once the clip ends.
                SponsorClip.Play(reason, () => HostBridge.SendMessage(Ads.ObjectName, nameof(Ads.VideoEndedGood), reason));
            }

            return false;
        }
    }
}
