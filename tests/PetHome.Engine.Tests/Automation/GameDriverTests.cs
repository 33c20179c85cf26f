/*
 * Tests the harness that plays the game from outside with taps, drags, clock moves and restarts.
 * The constructor starts a game in a temporary folder, whose only scene, made by Build, holds a
 * camera, a UI button, a ball that can be dragged and a bowl as drop target. Input goes in through
 * object names, and the tests read the effect from the objects themselves. xUnit creates the class
 * anew for each test, so each gets its own game, ended by Dispose.
 */
using PetHome.Engine;

namespace PetHome.Engine.Tests.Automation;

public sealed class GameDriverTests : IDisposable
{
    private readonly GameHarness game;

    public GameDriverTests()
    {
        Log.ToConsole = false;
        game = GameHarness.InTempFolder(dir => new GameOptions
        {
            DataPath = dir,
            FirstScene = "Room",
            RegisterScenes = () => SceneManager.Register("Room", Build),
        });
    }

    [Fact]
    public void TapReachesAUiButtonAndDragMovesAWorldObject()
    {
        var clicks = 0;
        GameHarness.Get<Button>("ButtonClick")!.onClick.AddListener(() => clicks++);
        game.Tap("ButtonClick");
        Assert.Equal(1, clicks);

        var ball = GameHarness.Get<Follower>("Ball")!;
        var before = ball.transform.position;
        game.Drag("Ball", 108f, 0f, 0.5f);
        // Half a second of dragging must arrive as many small moves, not as one leap to the end.
        Assert.True(ball.drags >= 15);
        Assert.True(ball.released);
        // The drag of 108 pixels is one world unit, compared to two decimals.
        Assert.Equal(before.X + 1f, ball.transform.position.X, 2);
    }

    [Fact]
    public void DragToCarriesAnObjectOntoAnotherAndLetsGoThere()
    {
        var ball = GameHarness.Get<Follower>("Ball")!;
        var bowl = GameHarness.Find("Bowl")!.transform.position;
        game.DragTo("Ball", "Bowl", 0.5f);
        Assert.True(ball.drags >= 15);
        Assert.True(ball.released);
        Assert.Equal(bowl.X, ball.transform.position.X, 2);
        Assert.Equal(bowl.Y, ball.transform.position.Y, 2);
        Assert.Throws<InvalidOperationException>(() => game.DragTo("Ball", "Nowhere", 0.5f));
    }

    [Fact]
    public void ClockMovesOnlyWhenToldAndRestartKeepsTheSave()
    {
        var start = Clock.Now;
        game.Seconds(2f);
        // Running frames passes game time but leaves this clock alone; only MoveClock changes it.
        Assert.Equal(start, Clock.Now);
        game.MoveClock(TimeSpan.FromHours(2));
        SaveStore.SetInt("Visits", 3);
        game.Restart();
        // Both the moved clock and the saved value must outlive the restart, while the scene is
        // loaded afresh.
        Assert.Equal(TimeSpan.FromHours(2), Clock.Now - start);
        Assert.Equal(3, SaveStore.GetInt("Visits"));
        Assert.Equal("Room", SceneManager.GetActiveScene().name);
    }

    public void Dispose() => game.Dispose();

    private static void Build(Scene scene)
    {
        var cam = new GameObject("Main Camera") { tag = "MainCamera" };
        cam.transform.position = new Vector3(0, 0, -10);
        // A half height of 5 shows 10 world units, which at 108 pixels each makes a view 1080
        // pixels high.
        cam.AddComponent<Camera>().orthographicSize = 5f;

        var canvas = GameObject.CreateUI("Canvas");
        canvas.AddComponent<Canvas>();
        // At (600, 300) and 200 by 100 in size, the button stays clear of the ball in the middle,
        // so neither gets the other's touches.
        var button = GameObject.CreateUI("ButtonClick", canvas.transform);
        ((RectTransform)button.transform).sizeDelta = new Vector2(200, 100);
        ((RectTransform)button.transform).anchoredPosition = new Vector2(600, 300);
        button.AddComponent<Image>();
        button.AddComponent<Button>();

        var ball = new GameObject("Ball");
        // The collider gives the pointer something to hit; the bowl needs none, as only its
        // position is used.
        ball.AddComponent<CircleCollider2D>().radius = 0.5f;
        ball.AddComponent<Follower>();

        // Down and to the left, so a drag onto it moves along both axes.
        var bowl = new GameObject("Bowl");
        bowl.transform.position = new Vector3(-2.5f, -1.5f, 0f);
    }

    /// <summary>Follows the finger while dragged (108 canvas pixels are one world unit at this zoom).</summary>
    private sealed class Follower : Behaviour, IDragHandler, IPointerUpHandler
    {
        public int drags;
        public bool released;

        public void OnDrag()
        {
            drags++;
            // The camera stands at z = -10, so a depth of 10 puts the point on the plane z = 0
            // where the ball lies.
            var p = Camera.main!.ScreenToWorldPoint(Input.mousePosition with { Z = 10f });
            transform.position = new Vector3(p.X, p.Y, 0f);
        }

        public void OnPointerUp() => released = true;
    }
}
