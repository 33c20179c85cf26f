namespace PetHome.Engine;

/// <summary>
/// The headless game for tests: boots scene builders in a data folder of its own, with a wall clock that
/// stands still until moved, and drives it like a player through <see cref="Driver"/>.
/// </summary>
public sealed class GameHarness : IDisposable
{
    private readonly bool ownsFolder;

    public GameHarness(GameOptions options, DateTime? clockStart = null)
    {
        ArgumentNullException.ThrowIfNull(options);
        Clock = new ManualClock(clockStart ?? new DateTime(2026, 6, 1, 12, 0, 0, DateTimeKind.Local));
        Driver = new GameDriver(new HeadlessHost(), options, Clock);
        Driver.Start();
    }

    private GameHarness(GameOptions options, DateTime? clockStart, bool ownsFolder)
        : this(options, clockStart) => this.ownsFolder = ownsFolder;

    /// <summary>Boots the game in a fresh temporary data folder that is removed on dispose.</summary>
    public static GameHarness InTempFolder(Func<string, GameOptions> options, DateTime? clockStart = null)
    {
        ArgumentNullException.ThrowIfNull(options);
        var dir = Path.Combine(Path.GetTempPath(), "pethome-harness", Guid.NewGuid().ToString("N"));
        return new GameHarness(options(dir), clockStart, ownsFolder: true);
    }

    public ManualClock Clock { get; }

    public GameDriver Driver { get; }

    public void Frames(int n) => Driver.Frames(n);

    public void Seconds(float t) => Driver.Seconds(t);

    public void RealSeconds(float t) => Driver.RealSeconds(t);

    public void MoveClock(TimeSpan by) => Driver.MoveClock(by);

    public void Tap(string name) => Driver.Tap(name);

    public void Press(string name) => Driver.Press(name);

    public void Move(string name, float seconds) => Driver.Move(name, seconds);

    public void Release() => Driver.Release();

    public void Drag(string name, float dx, float dy, float seconds) => Driver.Drag(name, dx, dy, seconds);

    public void DragTo(string name, string target, float seconds) => Driver.DragTo(name, target, seconds);

    public void Key(KeyCode key) => Driver.Key(key);

    public void Restart() => Driver.Restart();

    public void RestartAfterCrash() => Driver.RestartAfterCrash();

    /// <summary>The first active object with this name, or null.</summary>
    public static GameObject? Find(string name) => GameObject.Find(name);

    public static T? Get<T>(string name)
        where T : class => GameObject.Find(name)?.GetComponent<T>();

    public void Dispose()
    {
        Runtime.Quit();
        if (ownsFolder)
        {
            try
            {
                Directory.Delete(Driver.DataPath, recursive: true);
            }
            catch (IOException)
            {
            }
        }
    }
}
