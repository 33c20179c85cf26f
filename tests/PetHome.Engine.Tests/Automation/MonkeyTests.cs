/*
 * Tests the monkey, which plays a game with random events from a seed and reports faults. Play
 * builds a fresh game of three linked scenes in which at most one button does harm, and runs the
 * monkey until its first fault or the end of its events. The fault test runs twice with one seed
 * to show that the report leads back to the same event. The static flag links the "Lock" button to
 * the check handed to the monkey, so it has to be cleared before each run.
 */
using PetHome.Engine;

namespace PetHome.Engine.Tests.Automation;

public sealed class MonkeyTests : IDisposable
{
    private static bool locked;
    /// <summary>
    /// Holds the current harness so that it is disposed even when an assertion fails.
    /// </summary>
    private readonly List<GameHarness> games = [];

    public MonkeyTests()
    {
        Log.ToConsole = false;
        locked = false;
    }

    [Theory]
    [InlineData("Boom", "logged an error: UI event listener failed: System.InvalidOperationException: boom")]
    [InlineData("Spoil", "save.json does not parse")]
    [InlineData("Lock", "the room is locked")]
    public void AFaultNamesItsSeedStepAndEventAndTheSameSeedWalksIntoItAgain(string button, string problem)
    {
        var found = Play(seed: 5, events: 5000, button);
        var fault = Assert.Single(found.Faults);
        Assert.StartsWith(problem, fault.Problem, StringComparison.Ordinal);
        // Only these actions touch the screen, so only they can have pressed the button.
        Assert.Contains(fault.Event.Action, (MonkeyAction[])[MonkeyAction.Tap, MonkeyAction.Hold, MonkeyAction.Drag]);
        // The trail ends with the very lines that replay the failing event.
        Assert.Equal(fault.Event.ScenarioLines, fault.Trail.TakeLast(fault.Event.ScenarioLines.Count()));
        Assert.Contains($"monkey seed 5, step {fault.Step}: ", fault.ToString(), StringComparison.Ordinal);

        // Running just as many events as the fault's step makes the fault fall on the last one,
        // which also shows that steps count from 1.
        var replay = Play(seed: 5, events: fault.Step, button);
        Assert.Equal(fault.Step, replay.Events);
        Assert.Equal(fault.Event, Assert.Single(replay.Faults).Event);
    }

    [Fact]
    public void ItEntersEveryRegisteredScene()
    {
        var report = Play(seed: 11, events: 3000, faulty: null);
        Assert.Empty(report.Faults);
        Assert.Equal(3000, report.Events);
        // "Next" leads from Room to Side to Other and back to Room.
        Assert.Equal(["Other", "Room", "Side"], report.Scenes);
        Assert.True(report.Steps[MonkeyAction.Restart].Count > report.Steps[MonkeyAction.Scene].Count);
    }

    public void Dispose()
    {
        foreach (var game in games)
        {
            game.Dispose();
        }
    }

    /// <summary>A fresh game of three scenes in which every button but <paramref name="faulty"/> is harmless.</summary>
    private MonkeyReport Play(int seed, int events, string? faulty)
    {
        // The engine's state is shared by the whole process, so the old game has to end before the
        // next one starts.
        foreach (var game in games)
        {
            game.Dispose();
        }

        games.Clear();
        // The run that found the lock fault leaves this true, and the replay would then fail at
        // its first check.
        locked = false;
        var fresh = GameHarness.InTempFolder(dir => new GameOptions
        {
            DataPath = dir,
            FirstScene = "Room",
            RegisterScenes = () =>
            {
                SceneManager.Register("Room", _ => Build(faulty, "Side"));
                SceneManager.Register("Side", _ => Build(faulty, "Other"));
                SceneManager.Register("Other", _ => Build(faulty, "Room"));
            },
        });
        games.Add(fresh);
        // The check returns null while all is well, or else the text that becomes the fault's
        // problem.
        return new Monkey(fresh.Driver, seed, _ => locked ? "the room is locked" : null) { MaxFaults = 1 }.Run(events);
    }

    private static void Build(string? faulty, string next)
    {
        var cam = new GameObject("Main Camera") { tag = "MainCamera" };
        cam.AddComponent<Camera>();
        var canvas = GameObject.CreateUI("Canvas");
        canvas.AddComponent<Canvas>();
        // Each button adds 250 before it is placed, giving -350, -100, 150, 400 and 650; at 200
        // wide they keep a gap of 50.
        var x = -600f;
        foreach (var name in (ReadOnlySpan<string>)["Boom", "Spoil", "Lock", "Next", "Quit"])
        {
            var go = GameObject.CreateUI(name, canvas.transform);
            ((RectTransform)go.transform).sizeDelta = new Vector2(200, 100);
            ((RectTransform)go.transform).anchoredPosition = new Vector2(x += 250f, 0f);
            go.AddComponent<Image>();
            var click = go.AddComponent<Button>().onClick;
            switch (name)
            {
                case "Next":
                    click.AddListener(() => SceneManager.LoadScene(next));
                    break;
                case "Quit":
                    click.AddListener(Application.Quit);
                    break;
                // A harmful name that is not the chosen one matches no case and gets no listener.
                // When faulty is null, that holds for all three.
                case var harmful when harmful == faulty:
                    // Each kind of harm is noticed differently: the exception through the error
                    // log, the cut-off JSON by parsing the save file, and the flag only through
                    // the check given to the monkey.
                    click.AddListener(harmful switch
                    {
                        "Boom" => () => throw new InvalidOperationException("boom"),
                        "Spoil" => () => File.WriteAllText(Path.Combine(Application.persistentDataPath, SaveStore.FileName), "{\"a\":"),
                        _ => () => locked = true,
                    });
                    break;
            }
        }
    }
}
