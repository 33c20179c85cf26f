using PetHome.Engine;
using PetHome.Game.Host;

namespace PetHome.Game.Tests.Host;

/// <summary>A run without a window has the desktop's host: its videos come ready and it answers the back key.</summary>
public sealed class HeadlessHostTests : HomeTest
{
    [Fact]
    public void AVideoComesReadyAndTheBackKeyBringsTheExitPanel()
    {
        Game.Tap("RoomButton1");
        Game.RealSeconds(DesktopHostBridge.VideoReadyDelay + 0.2f);
        Assert.True(Ads.IHaveWW);

        Game.Key(KeyCode.Escape);
        Game.Seconds(0.5f);
        Assert.True(Shown("ExitNo"));
        Game.Tap("ExitNo");
        Game.Seconds(1f);
        Assert.False(Shown("ExitNo"));
    }
}
