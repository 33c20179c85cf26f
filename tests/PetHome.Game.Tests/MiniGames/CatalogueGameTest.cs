using PetHome.Game.MiniGames.Framework;
using PetHome.Game.Scenes;

namespace PetHome.Game.Tests.MiniGames;

/// <summary>A returning player without videos in one of the catalogue's games, opened from the chooser, its round under way.</summary>
public abstract class CatalogueGameTest : MiniGameVisitTest
{
    protected CatalogueGameTest(MiniGameRecord game)
    {
        // The continue the tests buy is the one for coins, offered when no video is ready.
        NoVideos();
        EnterFromChooser(game);
        Play();
        Game.RealSeconds(0.1f);
    }

    /// <summary>The round lost by <paramref name="lose"/>, the result taken and the way home, as a player leaves with the round's coins.</summary>
    protected void LoseAndGoHome(Action lose)
    {
        lose();
        Game.RealSeconds(0.8f);
        Assert.Equal(MiniGameControl.MiniGmEnums.GameOver, State);
        Game.Tap(MiniGamePanelsBuilder.NoThanks);
        Game.RealSeconds(0.5f);
        Game.Tap(MiniGamePanelsBuilder.ResultHome);
        Game.RealSeconds(2f);
    }
}
