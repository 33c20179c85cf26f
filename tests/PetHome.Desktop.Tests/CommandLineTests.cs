using PetHome.Desktop;

namespace PetHome.Desktop.Tests;

public sealed class CommandLineTests
{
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

    [Fact]
    public void WithoutOptionsTheGameRunsWindowedUntilClosedInTheUsersDataFolder()
    {
        Assert.True(CommandLine.TryParse([], out var options, out _));
        Assert.Equal((null, false, null), (options.Frames, options.Headless, options.Screenshot));
        Assert.Equal(PetHome.Engine.Application.DefaultDataPath(), options.DataDir);
    }
}
