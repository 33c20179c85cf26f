/*
 * Checks CommandLine.TryParse directly, without starting the app: the defaults it fills in, the
 * bounds it enforces and the reason it gives on refusal. Where parsing should succeed, the error
 * text is usually passed as the assertion's message, so a failure shows why.
 */
using PetHome.Desktop;

namespace PetHome.Desktop.Tests;

public sealed class CommandLineTests
{
    /// <summary>
    /// Without --window-size a screenshot gets 1920x1080 and its own default frame count, while a
    /// plain run gets the DesktopHost size; explicit values win over both.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--screenshot", "a.png" }, CommandLine.DefaultScreenshotFrames, 1920, 1080)]
    [InlineData(new[] { "--screenshot", "a.png", "--frames", "3", "--window-size", "1440x1080" }, 3, 1440, 1080)]
    [InlineData(new[] { "--frames", "5" }, 5, DesktopHost.DefaultWidth, DesktopHost.DefaultHeight)]
    public void AScreenshotIsTakenAtTheLogicalSizeAfterTheFirstFrames(string[] args, int frames, int width, int height)
    {
        Assert.True(CommandLine.TryParse(args, out var options, out var error), error);
        Assert.Equal(frames, options.Frames);
        Assert.Equal((width, height), (options.WindowWidth, options.WindowHeight));
    }

    /// <summary>
    /// 8193 and 479 lie one pixel outside the limits, so a bound that is off by one shows up here.
    /// </summary>
    [Theory]
    [InlineData("--window-size", "40000x40000", "from 480x270 to 8192x8192")]
    [InlineData("--window-size", "8193x720", "from 480x270 to 8192x8192")]
    [InlineData("--window-size", "479x720", "from 480x270 to 8192x8192")]
    [InlineData("--script", "{folder}", "is a folder")]
    [InlineData("--script", "{folder}/none.txt", "not found")]
    public void AnOptionOutOfItsBoundsIsRefusedWithWhy(string name, string value, string said)
    {
        // Attribute arguments must be constants, so {folder} stands in for the temp path known
        // only at run time.
        Assert.False(CommandLine.TryParse([name, value.Replace("{folder}", Path.GetTempPath(), StringComparison.Ordinal)], out _, out var error));
        Assert.Contains(said, error);
    }

    [Fact]
    public void TheLargestWindowIsAccepted()
    {
        Assert.True(CommandLine.TryParse(["--window-size", "8192x8192"], out var options, out var error), error);
        Assert.Equal((8192, 8192), (options.WindowWidth, options.WindowHeight));
    }

    [Fact]
    public void WithoutOptionsTheGameRunsWindowedUntilClosedInTheUsersDataFolder()
    {
        Assert.True(CommandLine.TryParse([], out var options, out _));
        // Null frames means no limit.
        Assert.Equal((null, false, null), (options.Frames, options.Headless, options.Screenshot));
        Assert.Equal(PetHome.Engine.Application.DefaultDataPath(), options.DataDir);
    }
}
