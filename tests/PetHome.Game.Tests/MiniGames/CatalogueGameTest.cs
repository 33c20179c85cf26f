using PetHome.Game.Home;
using PetHome.Game.MiniGames.Framework;
using PetHome.Game.Progress;

namespace PetHome.Game.Tests.MiniGames;

/// <summary>A returning player in one of the catalogue's games, opened as its chooser button opens it, its round under way.</summary>
public abstract class CatalogueGameTest : HomeTest
{
    protected CatalogueGameTest(MiniGameRecord game)
    {
        MiniGameCheckTask.SetLastGame(game.Index);
        RoomManager.instance!.GoToMiniGame(game.Title);
        Game.RealSeconds(1f);
        Game.Tap(PlayButton);
        Game.RealSeconds(0.3f);
        Assert.Equal(MiniGameControl.MiniGmEnums.EnterPanel, MiniGameControl.CurrectMini);
    }

    /// <summary>Every game's splash has its play button under this name.</summary>
    private const string PlayButton = "Play";

    /// <summary>The round lost, the result taken and the way home, as a player leaves with the round's coins.</summary>
    protected void LoseAndGoHome(Action lose)
    {
        lose();
        Game.RealSeconds(0.8f);
        Assert.Equal(MiniGameControl.MiniGmEnums.GameOver, MiniGameControl.CurrectMini);
        Game.Tap(Scenes.MiniGamePanelsBuilder.NoThanks);
        Game.RealSeconds(0.5f);
        Game.Tap(Scenes.MiniGamePanelsBuilder.ResultHome);
        Game.RealSeconds(2f);
    }
}
