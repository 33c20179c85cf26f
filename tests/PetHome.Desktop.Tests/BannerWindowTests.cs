using System.Text.Json;
using PetHome.Desktop;
using PetHome.Game.Art;

namespace PetHome.Desktop.Tests;

/// <summary>The banner advert in the window leaves the level pill to the player, whatever the window's shape.</summary>
public sealed class BannerWindowTests : IDisposable
{
    private readonly TempFolder temp = new();

    public void Dispose() => temp.Dispose();

    /// <summary>The window's size and the canvas's logical width there (the reference height, 1080, fits).</summary>
    [Theory]
    [Trait(Display.Trait, Display.Value)]
    [InlineData(1920, 1080, 1920f)]
    [InlineData(2520, 1080, 2520f)]
    public void TheBannerShowsAndTheLevelPillsBadgeIsNotUnderIt(int width, int height, float logicalWidth)
    {
        Display.Require();
        File.WriteAllText(temp["banner.txt"], $"""
            set settings IsTutorial int 1
            set settings NotFirstLaunch int 1
            set save IsDaily int 1
            realseconds 1.5
            tap ButtonClick
            seconds 1.5
            tap PromoClose
            seconds 2
            screenshot {temp["home.png"]}
            dump {temp["dump.json"]}
            """);
        var run = AppProcess.Run(["--script", temp["banner.txt"], "--data-dir", temp["data"], "--window-size", $"{width}x{height}"]);
        Assert.True(run.ExitCode == ExitCode.Ok, run.StdErr);

        using var dump = JsonDocument.Parse(File.ReadAllText(temp["dump.json"]));
        Assert.Contains(dump.RootElement.GetProperty("objects").EnumerateArray(), o => o.GetString() == "Banner");

        // The badge's left side, between its outline and its number: 692..772 across, 32..112 down the canvas.
        var picture = Picture.FromPng(temp["home.png"]);
        var scale = picture.Width / logicalWidth;
        var (r, g, b) = picture[(int)(708f * scale), (int)(72f * scale)];
        var badge = Palette.Game["hud.level.badge"];
        Assert.True(Near(r, badge.r) && Near(g, badge.g) && Near(b, badge.b), $"the badge shows ({r}, {g}, {b})");
    }

    private static bool Near(byte value, float channel) => Math.Abs(value - (channel * 255f)) < 24f;
}
