using System.Text.Json;
using PetHome.Engine;

namespace PetHome.Engine.Tests.Automation;

public sealed class ScenarioRunnerTests : IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), "pethome-scenario", Guid.NewGuid().ToString("N"));

    public ScenarioRunnerTests()
    {
        Directory.CreateDirectory(dir);
        Log.ToConsole = false;
    }

    [Fact]
    public void HeadlessScenarioSetsMovesClockRestartsAndDumps()
    {
        var start = DateTime.Now;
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
            $"dump {Path.Combine(dir, "dump.json")}",
            "quit",
            "frames 100000");

        var driver = NewDriver();
        driver.Start();
        Assert.Equal(0, ScenarioRunner.Run(driver, script));

        using var dump = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(dir, "dump.json")));
        var root = dump.RootElement;
        Assert.Equal(1500, root.GetProperty("settings").GetProperty("Coins").GetInt32());
        Assert.Equal(1, root.GetProperty("settings").GetProperty("IsTutorial").GetInt32());
        Assert.Equal(42.5f, root.GetProperty("save").GetProperty("ValueLiving").GetSingle());
        Assert.Equal("Biscuit the Bunny", root.GetProperty("save").GetProperty("Name").GetString());
        Assert.Equal("Stage", root.GetProperty("scenes")[0].GetString());
        Assert.Contains("Marker", root.GetProperty("objects").EnumerateArray().Select(e => e.GetString()));
        Assert.Equal("Hello", root.GetProperty("texts").GetProperty("Marker").GetString());
        Assert.True(Clock.Now - start > TimeSpan.FromHours(1.9));
        Assert.True(Time.frameCount < 1000, "quit must end the script");
        Runtime.Quit();
    }

    [Theory]
    [InlineData("frames x", 2)]
    [InlineData("tap Nowhere", 2)]
    [InlineData("clock 60", 2)]
    [InlineData("set cloud Coins int 1", 2)]
    [InlineData("drag Marker 1 2", 2)]
    [InlineData("jump", 2)]
    public void BadLineFailsWithItsNumber(string bad, int lineNumber)
    {
        var script = Write("frames 1", bad, "frames 1");
        var driver = NewDriver();
        driver.Start();
        var err = new StringWriter();
        var old = Console.Error;
        Console.SetError(err);
        try
        {
            Assert.Equal(1, ScenarioRunner.Run(driver, script));
        }
        finally
        {
            Console.SetError(old);
            Runtime.Quit();
        }

        Assert.Contains($":{lineNumber}:", err.ToString());
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(dir, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    private GameDriver NewDriver() => new(
        new HeadlessHost(),
        new GameOptions
        {
            DataPath = Path.Combine(dir, "data"),
            FirstScene = "Stage",
            RegisterScenes = () => SceneManager.Register("Stage", _ => new GameObject("Marker").AddComponent<WorldText>().text = "Hello"),
        },
        new SystemClock());

    private string Write(params string[] lines)
    {
        var path = Path.Combine(dir, Guid.NewGuid().ToString("N") + ".txt");
        File.WriteAllLines(path, lines);
        return path;
    }
}
