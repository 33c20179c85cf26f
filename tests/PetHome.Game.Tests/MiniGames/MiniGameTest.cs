using System.Globalization;
using PetHome.Engine;
using PetHome.Game.Core;
using PetHome.Game.MiniGames.Framework;
using PetHome.Game.Scenes;

namespace PetHome.Game.Tests.MiniGames;

/// <summary>
/// Every game of the catalogue that plays in the shared panels, one round each as a player plays it from
/// the home: the chooser's button, the splash, play, a point, a loss, a continue bought with coins that
/// keeps the score, a second loss, the result, and home with the round paid as coins. A game added to the
/// catalogue joins this table by itself.
/// </summary>
public sealed class MiniGameTest : MiniGameVisitTest
{
    /// <summary>Scoring events a game may need before its first point (Bubble Blast scores every ninth new bubble).</summary>
    private const int MostEventsToAPoint = 100;

    public static TheoryData<string> Games => [.. MiniGameCatalogue.Games.Where(static g => g.UsesPanels).Select(static g => g.Title)];

    [Theory]
    [MemberData(nameof(Games))]
    public void ARoundFromTheChooserKeepsItsScoreThroughAContinueAndPaysItHome(string title)
    {
        var game = MiniGameCatalogue.ByTitle(title)!;

        // The continue is bought with coins: with a video ready the card offers the video instead.
        NoVideos();
        EnterFromChooser(game);
        Game.RealSeconds(0.5f);
        Assert.Equal(MiniGameControl.MiniGmEnums.None, State);
        Assert.True(Shown(nameof(MiniGameManager.Splash)));
        Assert.Equal(game.ContinuePrice, Panels.HowMuchCoins);

        Play();
        Assert.False(Shown(nameof(MiniGameManager.Splash)));
        var manager = MiniGameManager.For(title)!;
        for (var n = 0; MiniGameControl.Points == 0 && n < MostEventsToAPoint; n++)
        {
            manager.CollectPoint();
        }

        var points = MiniGameControl.Points;
        Assert.True(points > 0, title + " scored nothing");
        Assert.Equal(Text(points), manager.CollectText!.text);

        Lose();
        SetCoins(game.ContinuePrice + 5);
        Game.Tap(MiniGamePanelsBuilder.ContinueCoins);
        Game.RealSeconds(0.5f);
        Assert.Equal(MiniGameControl.MiniGmEnums.EnterPanel, State);
        Assert.Equal(5, PrefsSave.Coins);
        Assert.Equal(points, MiniGameControl.Points);

        Lose();
        Game.Tap(MiniGamePanelsBuilder.NoThanks);
        Assert.Equal(Text(points), Panels.CoinsText!.text);
        Game.Tap(MiniGamePanelsBuilder.ResultHome);
        Game.RealSeconds(1.5f);
        Assert.Equal(SceneNames.Main, SceneManager.GetActiveScene().name);
        Assert.Equal(5 + points, PrefsSave.Coins);
    }

    private static string Text(int n) => n.ToString(CultureInfo.InvariantCulture);
}
