using PetHome.Game.Host;

namespace PetHome.Game.MiniGames.Framework;

/// <summary>
/// What every mini-game's manager shares: it spawns the panel set when it wakes and makes every session
/// call through it (start of play, a point, a loss, the way home), and it answers the panel set's splash
/// and continue hooks. The rules of the game itself live in the game's own manager.
/// </summary>
public abstract class MiniGameManager : Behaviour
{
    /// <summary>The tags of a game's pieces that end the round at a touch, and of those that score.</summary>
    public const string HazardTag = "Finish";
    public const string CollectTag = "Respawn";

    /// <summary>The panel set of the scene being played.</summary>
    public static MiniGameControl? PanelsControl;

    /// <summary>The managers by title, for the panel set's hooks; a title with no live game gets none.</summary>
    private static readonly Dictionary<string, MiniGameManager> Live = new(StringComparer.Ordinal);

    /// <summary>The panel-set template, copied once when the manager wakes.</summary>
    public GameObject? MiniGamePanels;

    public GameObject? Splash;

    /// <summary>The in-game score.</summary>
    public Text? CollectText;

    /// <summary>Coins one continue costs.</summary>
    public int HowMuchCoins;

    /// <summary>Points of one scoring event.</summary>
    public int CollectPoints;

    /// <summary>The game's title: its scene's name.</summary>
    protected string Title { get; private set; } = string.Empty;

    /// <summary>The live manager of <paramref name="title"/>, or null.</summary>
    public static MiniGameManager? For(string title) =>
        Live.TryGetValue(title, out var game) && game ? game : null;

    /// <summary>Whether the panel set is made when the manager is enabled; a game that makes it later, before its first frame, says no.</summary>
    protected virtual bool PanelsWhenEnabled => true;

    protected override void OnEnable()
    {
        Title = gameObject.scene.name;
        Live[Title] = this;
        if (PanelsWhenEnabled)
        {
            CreateMiniPanels();
        }
    }

    protected override void OnDestroy()
    {
        if (For(Title) == this)
        {
            Live.Remove(Title);
        }
    }

    /// <summary>Spawns the scene's copy of the panel set and hands it the game's title and continue price.</summary>
    public void CreateMiniPanels()
    {
        if (MiniGamePanels is null || PanelsControl is { } live && live)
        {
            return;
        }

        var copy = Instantiate(MiniGamePanels);
        var panels = copy.GetComponent<MiniGameControl>()!;
        panels.NameOfGame = Title;
        panels.HowMuchCoins = HowMuchCoins;
        PanelsControl = panels;
        copy.SetActive(true);
    }

    /// <summary>
    /// true: the splash shows, over what <see cref="BehindSplash"/> leaves of the field; false (its play
    /// button): a fresh field, the score shown, the splash gone and the round entered.
    /// </summary>
    public void EDSplash(bool i)
    {
        if (i)
        {
            MiniGameControl.CurrectMini = MiniGameControl.MiniGmEnums.None;
            BehindSplash();
            Splash?.SetActive(true);
            return;
        }

        RestartAll(true, false);
        ShowPoints();
        Splash?.SetActive(false);
        PanelsControl?.EnterGameED(true);
        RoundEntered();
    }

    /// <summary>The field as the splash covers it: stopped, with no new field and no loss.</summary>
    protected virtual void BehindSplash() => RestartAll(false, false);

    /// <summary>What a game does once its round is entered, over its fresh field.</summary>
    protected virtual void RoundEntered()
    {
    }

    /// <summary>The round goes on after a paid or watched continue: the field reset, and a loss reported (which the session, still on its game-over panel, lets pass).</summary>
    public virtual void ContinueGame() => RestartAll(true, true);

    /// <summary>
    /// Resets the field (<paramref name="z"/>) and, with <paramref name="check"/>, reports a loss, or takes
    /// the game-over panel away into play in a game that says <see cref="CheckLeavesGameOver"/>.
    /// </summary>
    public virtual void RestartAll(bool z, bool check)
    {
        if (z)
        {
            PlayAgain();
        }

        if (check)
        {
            PanelsControl?.GameOverED(!CheckLeavesGameOver, 0.1f);
        }
    }

    /// <summary>Whether <see cref="RestartAll"/>'s check takes the game-over panel away rather than reporting a loss.</summary>
    protected virtual bool CheckLeavesGameOver => false;

    /// <summary>The field set up for play again; the score goes on.</summary>
    public abstract void PlayAgain();

    /// <summary>One scoring event: its points to the round, and the score shows them.</summary>
    public virtual void CollectPoint()
    {
        PanelsControl?.SetPrefs(CollectPoints);
        ShowPoints();
    }

    /// <summary>The game's own way home: the loading panel and the home scene, without paying the round.</summary>
    public void Close()
    {
        PanelsControl?.EDLoading(true);
        Time.timeScale = 1f;
        SceneManager.LoadSceneAsync(SceneNames.Main);
        Ads.ShowBanner("UP");
    }

    /// <summary>What each speed-up adds to the game's time scale, and the most it goes to.</summary>
    public const float SpeedStep = 0.1f;
    public const float TopSpeed = 1.8f;

    /// <summary>The game a little faster, up to its limit.</summary>
    protected static void SpeedUp() => Time.timeScale = Time.timeScale < TopSpeed ? MathF.Min(Time.timeScale + SpeedStep, TopSpeed) : TopSpeed;

    /// <summary>An effect template played once at <paramref name="at"/>, turned as the template is.</summary>
    protected static void Effect(GameObject? template, Vector3 at)
    {
        if (template is not null)
        {
            Instantiate(template, at, template.transform.eulerAngles).SetActive(true);
        }
    }

    /// <summary>The in-game score shows the round's points.</summary>
    protected void ShowPoints() => CollectText?.text = MiniGameControl.Points.ToString(System.Globalization.CultureInfo.InvariantCulture);

    [ResetStatics]
    private static void ResetStatics()
    {
        PanelsControl = null;
        Live.Clear();
    }
}
