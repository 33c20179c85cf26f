/*
 * Runs the game as a separate process on a script that presses F12, then checks the saved PNG
 * against the toast texts the script dumps. HOME points into the temp folder, so the picture lands
 * there and not among the user's own.
 */
using System.Text.Json;
using PetHome.Desktop;

namespace PetHome.Desktop.Tests;

/// <summary>F12 in the window: the frame goes into the player's pictures folder as the desktop names it, and a toast says where.</summary>
public sealed class ScreenshotKeyTests : IDisposable
{
    private readonly TempFolder temp = new();

    public void Dispose() => temp.Dispose();

    [Fact]
    [Trait(Display.Trait, Display.Value)]
    public void F12SavesTheFrameIntoThePicturesFolderAndSaysWhere()
    {
        Display.Require();
        var home = temp["home"];
        Directory.CreateDirectory(Path.Combine(home, ".config"));
        // The folder name Bilder comes only from this file, so a shot found there shows that the
        // file was read and $HOME expanded.
        File.WriteAllText(Path.Combine(home, ".config", "user-dirs.dirs"), "XDG_PICTURES_DIR=\"$HOME/Bilder\"\n");
        File.WriteAllLines(temp["play.txt"], ["frames 5", "key f12", "frames 3", $"dump {temp["dump.json"]}"]);

        var run = AppProcess.Run(
            ["--script", temp["play.txt"], "--data-dir", temp["data"], "--window-size", "800x600"],
            new Dictionary<string, string?> { ["HOME"] = home, ["XDG_CONFIG_HOME"] = null });

        Assert.True(run.ExitCode == ExitCode.Ok, run.StdErr);
        var shot = Assert.Single(Directory.GetFiles(Path.Combine(home, "Bilder"), "PetHome-*.png"));
        Assert.Equal((800, 600), (Picture.FromPng(shot).Width, Picture.FromPng(shot).Height));
        var texts = JsonDocument.Parse(File.ReadAllText(temp["dump.json"])).RootElement.GetProperty("texts");
        Assert.Equal(DesktopHost.ScreenshotSaved, texts.GetProperty("ToastCaption").GetString());
        // The toast must give the full path of the very file found on disk, not just its folder.
        Assert.Equal(shot, texts.GetProperty("ToastDetail").GetString());
    }
}
