/*
 * Checks that Application.OpenURL passes on absolute http and https addresses and refuses other
 * schemes, paths, empty text and null.
 */
using PetHome.Engine;

namespace PetHome.Engine.Tests.Core;

public sealed class OpenUrlTests : EngineTest
{
    [Theory]
    [InlineData("https://pethome.example/apps/garden", true)]
    [InlineData("http://pethome.example/", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/usr/bin/xterm", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("steam://run/10", false)]
    [InlineData("apps/garden", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void OnlyWebAddressesReachTheBrowser(string? url, bool opened)
    {
        var seen = new List<Uri>();
        // The opener is a static hook; recording the address here keeps a real browser from
        // starting.
        Application.urlOpener = seen.Add;

        Assert.Equal(opened, Application.OpenURL(url));
        Assert.Equal(opened ? 1 : 0, seen.Count);
    }

    [Fact]
    public void WithoutABrowserNothingOpensAndAGameStartForgetsTheBrowser()
    {
        Assert.False(Application.OpenURL("https://pethome.example/"));

        Application.urlOpener = _ => { };
        // The hook is static and would outlive the game, so the second start must clear it.
        Runtime.Quit();
        Runtime.Start(new GameOptions { DataPath = DataDir });
        Assert.Null(Application.urlOpener);
    }
}
