/*
 * Writes small script files, plays them through ScenarioRunner on a headless game and checks the
 * exit code, the error text, the number of frames run and the JSON dump. RunScript goes through
 * Write to RunFile, which starts a driver, captures standard error and quits the game afterwards;
 * the long scenario test starts and quits its own driver, because it reads the clock and frame
 * count once the script has ended. The runtime, the clock and the console are static state, so a
 * started game has to be quit and a replaced console writer put back. Scripts, game data and dumps
 * live in one temporary folder that Dispose deletes.
 */
using System.Text.Json;
using PetHome.Engine;

namespace PetHome.Engine.Tests.Automation;

public sealed class ScenarioRunnerTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so the GUID gives each case a folder of its
    /// own and leftovers from one cannot affect another.
    /// </summary>
    private readonly string dir = Path.Combine(Path.GetTempPath(), "pethome-scenario", Guid.NewGuid().ToString("N"));

    public ScenarioRunnerTests()
    {
        // Write and the dump command put files straight into this folder, so it must exist before
        // a test body runs.
        Directory.CreateDirectory(dir);
        Log.ToConsole = false;
    }

    [Fact]
    public void HeadlessScenarioSetsMovesClockRestartsAndDumps()
    {
        // Taken from the system clock before the script runs, so the later comparison with
        // Clock.Now shows how far the script moved game time.
        var start = DateTime.Now;
        // The string value contains spaces, so it must be read to the end of its line. The values
        // are set before the restart and dumped after it, so they have to survive a new launch.
        // The huge frame count after quit is there to be skipped.
        var script = Write(
            "# a first launch, then a new one two hours later",
            "frames 3",
            "set settings Coins int 1500",
            "set save ValueLiving float 42.5",
            "set save Name string Biscuit the Bunny",
            "set settings IsTutorial bool true",
            "clock +7200",
            "restart",
            "seconds 1",
            "drag Marker to Target 0.2",
            "drag Marker 10 -10 0",
            "press Marker",
            "move Target 0.2",
            "release",
            $"dump {Path.Combine(dir, "dump.json")}",
            "quit",
            "frames 100000");

        var driver = NewDriver();
        driver.Start();
        Assert.Equal(0, ScenarioRunner.Run(driver, script));

        using var dump = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(dir, "dump.json")));
        var root = dump.RootElement;
        Assert.Equal(1500, root.GetProperty("settings").GetProperty("Coins").GetInt32());
        // The script stored a bool, but the dump shows it as the number 1; GetInt32 would throw on
        // a JSON true.
        Assert.Equal(1, root.GetProperty("settings").GetProperty("IsTutorial").GetInt32());
        Assert.Equal(42.5f, root.GetProperty("save").GetProperty("ValueLiving").GetSingle());
        Assert.Equal("Biscuit the Bunny", root.GetProperty("save").GetProperty("Name").GetString());
        Assert.Equal("Stage", root.GetProperty("scenes")[0].GetString());
        Assert.Contains("Marker", root.GetProperty("objects").EnumerateArray().Select(e => e.GetString()));
        Assert.Equal("Hello", root.GetProperty("texts").GetProperty("Marker").GetString());
        // The script adds 7200 seconds, which is 2 hours; asking for more than 1.9 leaves six
        // minutes of slack. It also shows that the shift outlives the restart.
        Assert.True(Clock.Now - start > TimeSpan.FromHours(1.9));
        // The waits and drags before quit add up to under two seconds of game time, while the line
        // after it would add 100000 frames.
        Assert.True(Time.frameCount < 1000, "quit must end the script");
        Runtime.Quit();
    }

    /// <summary>
    /// Each case pairs one bad line with a fragment of its message. They cover parse errors, names
    /// that match no active object, numbers outside their bounds (3601 and 108001 are one past the
    /// limit) and a dump that fails on writing. Attribute arguments must be constants, so {dir}
    /// stands in for the folder that is known only when the test runs.
    /// </summary>
    [Theory]
    [InlineData("frames x", "not a whole number")]
    [InlineData("tap Nowhere", "no active object named 'Nowhere'")]
    [InlineData("clock 60", "signed number")]
    [InlineData("set cloud Coins int 1", "unknown store 'cloud'")]
    [InlineData("drag Marker 1 2", "expected: drag")]
    [InlineData("drag Nowhere to Marker 1", "no active object named 'Nowhere'")]
    [InlineData("drag Marker onto Marker 1", "'onto' is not a number")]
    [InlineData("jump", "unknown command 'jump'")]
    [InlineData("move Marker", "expected: move NAME T")]
    [InlineData("move Nowhere 1", "no active object named 'Nowhere'")]

    // Numbers past their bounds would run for hours, or for ever.
    [InlineData("seconds 1e30", "from 0 to 3600 seconds")]
    [InlineData("seconds 3601", "from 0 to 3600 seconds")]
    [InlineData("realseconds 1e9", "from 0 to 3600 seconds")]
    [InlineData("frames 99999999999", "from 0 to 108000")]
    [InlineData("frames 108001", "from 0 to 108000")]
    [InlineData("drag Marker to Marker 1e30", "from 0 to 3600 seconds")]
    [InlineData("drag Marker 1e30 0 1", "farther than a drag goes")]
    [InlineData("drag Marker 0 0 -1", "from 0 to 3600 seconds")]
    [InlineData("clock +1e30", "within a century")]
    [InlineData("clock -NaN", "within a century")]

    // Onto a folder: the dump cannot be written there.
    [InlineData("dump {dir}", "{dir}")]
    public void BadLineFailsWithItsNumberAndSaysWhy(string bad, string said)
    {
        // The bad line sits between two good ones, so the error must carry line number 2.
        var (code, err, _) = RunScript("frames 1", bad.Replace("{dir}", dir, StringComparison.Ordinal), "frames 1");
        Assert.Equal(1, code);
        Assert.Contains(":2: ", err);
        Assert.Contains(said.Replace("{dir}", dir, StringComparison.Ordinal), err);
    }

    [Fact]
    public void EveryLineThatDoesNotParseIsReportedBeforeAnythingRuns()
    {
        var (code, err, frames) = RunScript("frames 5", "seconds forever", "frames 1", "realseconds 1e9", "frames -1");
        Assert.Equal(1, code);
        Assert.Equal(0, frames);
        // Turns the numbers 1 to 5 into whether the error text mentions that line, so a missing
        // report and a false one both fail.
        Assert.Equal([false, true, false, true, true], Enumerable.Range(1, 5).Select(n => err.Contains($":{n}: ", StringComparison.Ordinal)));
    }

    [Fact]
    public void AScriptThatIsAFolderCannotBeRead()
    {
        // The folder exists but cannot be read as a file, which tests the read failure rather than
        // a bad line.
        var (code, err, _) = RunFile(dir);
        Assert.Equal(1, code);
        Assert.Contains("cannot read the script", err);
    }

    /// <summary>Runs the lines as a script on a fresh game.</summary>
    private (int Code, string Error, int Frames) RunScript(params string[] lines) => RunFile(Write(lines));

    /// <summary>Runs a script file on a fresh game: its exit code, what it wrote to standard error and the frames it ran.</summary>
    private (int Code, string Error, int Frames) RunFile(string script)
    {
        // The driver starts before the console is redirected and before the frame count is read,
        // so the result covers the script's own output and frames.
        var driver = NewDriver();
        driver.Start();
        var err = new StringWriter();
        var old = Console.Error;
        Console.SetError(err);
        try
        {
            var start = Time.frameCount;
            var code = ScenarioRunner.Run(driver, script);
            // The tuple is built before the finally block runs, so the frame count is read while
            // the game is still up.
            return (code, err.ToString(), Time.frameCount - start);
        }
        finally
        {
            // Runs even if the runner throws; otherwise later tests would write their errors into
            // this writer.
            Console.SetError(old);
            Runtime.Quit();
        }
    }

    public void Dispose()
    {
        // A file still in use makes the delete throw an IOException, which is swallowed so that
        // cleanup cannot fail a test that passed.
        try
        {
            Directory.Delete(dir, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    /// <summary>
    /// The system clock makes Clock.Now comparable with DateTime.Now, and the data folder lies
    /// inside dir so that it is deleted with it. FirstScene must match the registered name.
    /// </summary>
    private GameDriver NewDriver() => new(
        new HeadlessHost(),
        new GameOptions
        {
            DataPath = Path.Combine(dir, "data"),
            FirstScene = "Stage",
            RegisterScenes = () => SceneManager.Register("Stage", BuildStage),
        },
        new SystemClock());

    /// <summary>
    /// Marker and Target are the names the scripts use, and the dump test expects Marker's text, so
    /// renaming either means changing the scripts too.
    /// </summary>
    private static void BuildStage(Scene scene)
    {
        var cam = new GameObject("Main Camera") { tag = "MainCamera" };
        cam.transform.position = new Vector3(0, 0, -10);
        cam.AddComponent<Camera>().orthographicSize = 5f;
        new GameObject("Marker").AddComponent<WorldText>().text = "Hello";
        new GameObject("Target").transform.position = new Vector3(2f, 1f, 0f);
    }

    private string Write(params string[] lines)
    {
        var path = Path.Combine(dir, Guid.NewGuid().ToString("N") + ".txt");
        File.WriteAllLines(path, lines);
        return path;
    }
}
