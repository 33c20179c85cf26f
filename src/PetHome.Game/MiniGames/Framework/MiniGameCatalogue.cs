using PetHome.Game.MiniGames.BubbleBlast;
using PetHome.Game.MiniGames.CosmicBee;
using PetHome.Game.MiniGames.CountGates;
using PetHome.Game.MiniGames.CrossRoad;
using PetHome.Game.MiniGames.DogColours;
using PetHome.Game.MiniGames.Fish;
using PetHome.Game.MiniGames.FlyBall;
using PetHome.Game.MiniGames.HappyHop;
using PetHome.Game.MiniGames.Hop;
using PetHome.Game.MiniGames.RiseUp;
using PetHome.Game.MiniGames.RoadIn;
using PetHome.Game.MiniGames.SawJump;
using PetHome.Game.MiniGames.Shooter;
using PetHome.Game.MiniGames.Spiral;

namespace PetHome.Game.MiniGames.Framework;

/// <summary>
/// The mini-games of this build, one record each, in the order the session looks titles up. Everything that
/// lists games reads this list. The game indices: 0 Bubble Blast, 1 Climb on invisible, 2 Cosmic Pet,
/// 3 CrossRoad, 4 Avoid Bee Stings, 5 Go with the flow, 6 Shooter, 7 HopGame, 8 Place the cookie, 9 Flying
/// Pet, 10 Touch the Bee, 11 Spiral, 12 FishGame, 13 the crowd runner.
/// </summary>
public static class MiniGameCatalogue
{
    public static IReadOnlyList<MiniGameRecord> Games { get; } =
    [
        DogColoursGame.Record,
        HappyHopGame.Record,
        CosmicBeeGame.Record,
        FlyBallGame.Record,
        SawJumpGame.Record,
        RoadInGame.Record,
        RiseUpGame.Record,
        BubbleBlastGame.Record,
        CrossRoadGame.Record,
        ShooterGame.Record,
        HopGame.Record,
        SpiralGame.Record,
        FishGame.Record,
        CountGatesGame.Record,
    ];

    /// <summary>The game whose scene is <paramref name="title"/>, or null.</summary>
    public static MiniGameRecord? ByTitle(string title)
    {
        foreach (var game in Games)
        {
            if (game.Title == title)
            {
                return game;
            }
        }

        return null;
    }

    /// <summary>The game of index <paramref name="index"/>, or null.</summary>
    public static MiniGameRecord? ByIndex(int index)
    {
        foreach (var game in Games)
        {
            if (game.Index == index)
            {
                return game;
            }
        }

        return null;
    }
}
