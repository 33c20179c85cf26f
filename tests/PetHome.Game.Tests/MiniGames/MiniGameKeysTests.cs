using PetHome.Engine;
using PetHome.Game.MiniGames.FlyBall;

namespace PetHome.Game.Tests.MiniGames;

/// <summary>The keys in a round, taken by the framework as the game's own taps (Flying Pet steers by the side tapped).</summary>
public sealed class MiniGameKeysTests : MiniGameVisitTest
{
    public MiniGameKeysTests()
    {
        NoVideos();
        EnterFromChooser(FlyBallGame.Record);
        Play();
    }

    [Theory]
    [InlineData(KeyCode.Left, -1f)]
    [InlineData(KeyCode.Right, 1f)]
    public void TheArrowsSteerAGameThatSteersBySide(KeyCode key, float side)
    {
        Game.Key(key);
        Game.Frames(2);
        var body = FlyBallManager.Instance!.GetComponent<Rigidbody2D>()!;
        Assert.Equal(side * FlyBallManager.Throw, body.velocity.X, 3);
    }

    [Fact]
    public void SpaceIsATapWhereThePointerIs()
    {
        Input.QueuePointerMove(new Vector2(Screen.width * 0.9f, Screen.height * 0.5f));
        Game.Key(KeyCode.Space);
        Game.Frames(2);
        Assert.Equal(FlyBallManager.Throw, FlyBallManager.Instance!.GetComponent<Rigidbody2D>()!.velocity.X, 3);
    }
}
