/*
 * Plays one script in the real window twice, once letting the sponsor clip run out and once
 * closing it, and compares what each leaves behind. The script lowers the bedroom meter, takes the
 * video offer there and dumps the state; the test then reads the meter from the dump and the
 * events from the analytics log in the data folder.
 */
using System.Globalization;
using System.Text.Json;
using PetHome.Desktop;
using PetHome.Game.Host;

namespace PetHome.Desktop.Tests;

/// <summary>A player in the window takes the bedroom's video offer: the sponsor clip pays the potion when watched to its end, nothing when closed early.</summary>
public sealed class SponsorClipWindowTests : IDisposable
{
    private readonly TempFolder temp = new();

    public void Dispose() => temp.Dispose();

    [Theory]
    [Trait(Display.Trait, Display.Value)]
    [InlineData(true)]
    [InlineData(false)]
    public void ARewardedClipWatchedToItsEndPaysAndOneClosedEarlyPaysNothing(bool watched)
    {
        Display.Require();
        // The two cases differ in one line, a script comment or the tap on VideoClose. Both then
        // wait the clip's full length on top of the 2 seconds already spent, so a watched clip has
        // ended before the dump.
        File.WriteAllText(temp["clip.txt"], $"""
            set settings IsTutorial int 1
            set settings NotFirstLaunch int 1
            set save IsDaily int 1
            set save ValueBedroom float 10
            realseconds 1.5
            tap ButtonClick
            seconds 1.5
            tap PromoClose
            seconds 2
            tap RoomButton3
            seconds 0.5
            tap AdSleepPotion0
            realseconds 2
            {(watched ? "# the player waits" : "tap VideoClose")}
            realseconds {SponsorClip.Length}
            dump {temp["dump.json"]}
            """);
        var run = AppProcess.Run(["--script", temp["clip.txt"], "--data-dir", temp["data"]]);

        Assert.True(run.ExitCode == ExitCode.Ok, run.StdErr);
        using var dump = JsonDocument.Parse(File.ReadAllText(temp["dump.json"]));
        var state = dump.RootElement.GetProperty("state");
        // The meters come as one space-separated string, and the bedroom's is the fourth value.
        var bedroom = float.Parse(state.GetProperty("Meters").GetString()!.Split(' ')[3], CultureInfo.InvariantCulture);
        // The meter starts at 10 and may sink by up to 1 while the script runs: unpaid it ends
        // within 9 to 10, and with the potion's 50 within 59 to 60.
        Assert.InRange(bedroom, watched ? 59f : 9f, watched ? 60f : 10f);
        Assert.False(state.GetProperty("SponsorClip").GetBoolean());
        Assert.False(state.GetProperty("IHaveWW").GetBoolean());

        var events = File.ReadAllLines(Path.Combine(temp["data"], AnalyticsLog.FileName))
            .Select(line => JsonDocument.Parse(line).RootElement)
            .Select(e => (e.GetProperty("event").GetString(), e.GetProperty("detail").GetString()))
            .ToList();
        Assert.Contains(("ShowVideo : ", "SleepPotionAd"), events);
        // Checks both ways: the end event must be there when watched and must be missing when
        // closed early.
        Assert.Equal(watched, events.Contains(("VideoEnded", "SleepPotionAd")));
        Assert.Contains(events, e => e.Item1 == "DisplayPromoApp Living : ");
    }
}
