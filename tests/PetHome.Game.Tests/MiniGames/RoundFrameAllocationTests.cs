using PetHome.Game.Host;
using PetHome.Game.MiniGames.Framework;
using PetHome.Game.MiniGames.Hop;
using PetHome.Game.MiniGames.RiseUp;
using PetHome.Game.MiniGames.Shooter;

namespace PetHome.Game.Tests.MiniGames;

/// <summary>A frame of a round under way, between its spawns and landings, makes no garbage.</summary>
public sealed class RoundFrameAllocationTests : MiniGameVisitTest
{
    public static TheoryData<string> Games => [RiseUpGame.Record.Title, HopGame.Record.Title, ShooterGame.Record.Title];

    [Theory]
    [MemberData(nameof(Games))]
    public void ARoundsFrameAllocatesNothing(string title)
    {
        EnterFromChooser(MiniGameCatalogue.ByTitle(title)!);
        Play();
        if (title == HopGame.Record.Title)
        {
            // The run under way, with nothing to miss.
            Game.Tap("Pet");
            HopManager.instance!.MissZone!.enabled = false;
        }

        Game.Seconds(1.2f);

        // The game's own frame: the desktop host's reminder watch, pumped every frame, is the host's to answer for.
        HostBridge.Current = new SilentHost();
        var least = long.MaxValue;
        for (var k = 0; k < 10; k++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            Game.Frames(1);
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        Assert.Equal(0, least);
    }

    private sealed class SilentHost : IHostBridge
    {
        public bool Call(string method, string? argument = null) => false;
    }
}
