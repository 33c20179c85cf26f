using PetHome.Game.Host;

namespace PetHome.Game.MiniGames.Framework;

/// <summary>
/// The panels every mini-game shares and the session they run: the splash, play, pause, game-over with its
/// continue count-down, the result with the offer to double it, the loading panel on the way home, the
/// round's points paid out as coins, and the game's how-to clip on its first visit. Every wait counts real time, so the panels work whatever the game has
/// done to its time scale.
/// </summary>
public sealed class MiniGameControl : Behaviour
{
    public enum MiniGmEnums
    {
        None = 0,
        EnterPanel = 1,
        PauseMeny = 2,
        GameOver = 3,
        InProcess = 4,
        Loading = 5,
    }

    /// <summary>The rewarded video that continues a lost round.</summary>
    public const string ContinueReason = "MiniGame";

    /// <summary>The rewarded video that doubles the round's coins.</summary>
    public const string DoubleReason = "MiniGameDoubleCoins";

    /// <summary>The titles the session knows, in the catalogue's order; a title outside it gets neither the continue's hook nor the splash's.</summary>
    private static readonly string[] Games = [.. MiniGameCatalogue.Games.Where(static g => g.UsesPanels).Select(static g => g.Title)];

    public static MiniGameControl? instance;

    public static MiniGmEnums CurrectMini;

    /// <summary>Points of the round being played; one point pays one coin.</summary>
    public static int Points;

    /// <summary>The splash's opener of the game's how-to clip; up only while there is a video panel to play it in.</summary>
    public GameObject? Tutorial;

    public GameObject? EnterGamePanel;
    public GameObject? PauseMeny;
    public Text? ScoreTxt2;
    public GameObject? GameOverPanel;
    public Text? ScoreTxt;
    public Text? CoinHowMuch;
    public Text? Count10;

    /// <summary>The continue choices: 0 for coins (no video ready), 1 for a video (one ready).</summary>
    public List<GameObject> Buttons = [];

    public string NameOfGame = string.Empty;
    public int HowMuchCoins;
    public GameObject? LoadingPanel;
    public GameObject? CircleLoading;
    public GameObject? YouWonPanel;
    public Text? CoinsText;
    public Text? ScoreText;
    public GameObject? DoubleCoinsPanel;

    /// <summary>The how-to clip of each game, by game index.</summary>
    public List<string> Videos = [];

    /// <summary>The native advert of the result panel.</summary>
    public Admob4? NativeAd;

    /// <summary>A continue is under way: the game-over card is leaving and the round about to go on.</summary>
    private bool continuing;

    /// <summary>The game's own time scale, given back when the pause ends.</summary>
    private float pausedScale = 1f;

    protected override void Awake()
    {
        if (instance is { } live && live && live != this)
        {
            Destroy(gameObject);
            return;
        }

        instance = this;
    }

    protected override void OnEnable()
    {
        Points = 0;
        StopAllCoroutines();
        StartCoroutine(Enter(false, false));
        CurrectMini = MiniGmEnums.None;
        if (Clip is not null && SaveStore.GetInt(SaveKeys.MiniGameTutorial(Ads.CurrectMiniGame)) == 0)
        {
            GoToTut();
        }
    }

    /// <summary>The back key takes the way out of what shows: home from the splash, pause in play, a panel's own back button on it.</summary>
    protected override void Update()
    {
        if (CurrectMini == MiniGmEnums.EnterPanel)
        {
            KeysAsTaps();
        }

        // What is drawn over the game (its how-to film, an advert) takes the key first.
        if (!Input.GetKeyDown(KeyCode.Escape) || BackStack.Back())
        {
            return;
        }

        switch (CurrectMini)
        {
            case MiniGmEnums.None:
                Close();
                break;
            case MiniGmEnums.EnterPanel:
                PauseMenyED(true);
                break;
            case MiniGmEnums.PauseMeny:
                PauseMenyED(false);
                break;
            case MiniGmEnums.GameOver when Shown(DoubleCoinsPanel):
                CloseDoubleCoins();
                break;
            case MiniGmEnums.GameOver when Shown(YouWonPanel):
                PanelsED(false);
                break;
            case MiniGmEnums.GameOver:
                PanelsED(true);
                break;
        }
    }

    /// <summary>
    /// For a player at a desk, in play: Space is a tap where the pointer is, and in a game that steers by the
    /// side of the screen tapped the arrow keys tap there, so every game takes the keys as its own taps.
    /// </summary>
    private void KeysAsTaps()
    {
        Vector2 at;
        if (Input.GetKeyDown(KeyCode.Space))
        {
            at = new Vector2(Input.mousePosition.X, Input.mousePosition.Y);
        }
        else if ((Input.GetKeyDown(KeyCode.Left) || Input.GetKeyDown(KeyCode.Right)) && MiniGameCatalogue.ByTitle(NameOfGame) is { SteersBySide: true })
        {
            var side = Input.GetKeyDown(KeyCode.Left) ? 0.25f : 0.75f;
            at = new Vector2(Screen.width * side, Screen.height * 0.5f);
        }
        else
        {
            return;
        }

        Input.QueuePointerMove(at);
        Input.QueuePointerDown(at);
        Input.QueuePointerUp(at);
    }

    /// <summary>With the game's scene gone there is no session.</summary>
    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
            CurrectMini = MiniGmEnums.None;
        }
    }

    /// <summary>true: the round starts; false: back to the splash, paying the round out.</summary>
    public void EnterGameED(bool i)
    {
        StopAllCoroutines();
        StartCoroutine(Enter(i, true));
    }

    /// <summary>true: the game pauses (only while a round is played); false: it goes on.</summary>
    public void PauseMenyED(bool i) => StartCoroutine(Pause(i));

    /// <summary>true: the round is lost (only while it is played), the panel after <paramref name="timer"/> s; false: back into play.</summary>
    public void GameOverED(bool i, float timer) => StartCoroutine(GameOver(i, timer));

    /// <summary>true: a continue bought with coins; false: a continue for watching a video.</summary>
    public void PayToContinue(bool i)
    {
        // A second press while the card is still leaving would pay again for the same continue.
        if (continuing)
        {
            return;
        }

        if (i)
        {
            if (PrefsSave.Coins - HowMuchCoins < 0)
            {
                return;
            }

            PrefsSave.instance?.AdCoins(-HowMuchCoins);
            CollectContinue();
        }
        else
        {
            Ads.ShowVideo(ContinueReason);
        }

        PlayGlobal(5);
    }

    /// <summary>The lost round goes on with the points it had.</summary>
    public void CollectContinue()
    {
        continuing = true;
        StopAllCoroutines();
        StartCoroutine(GameOver(false, 0.1f));
        Hooked()?.ContinueGame();
    }

    public void RepeatGame()
    {
        CollectContinue();
        YouWonPanel?.SetActive(false);
    }

    /// <summary>true: the result panel; false: leave it, through the offer to double when a video is ready.</summary>
    public void PanelsED(bool i)
    {
        if (i)
        {
            GameOverPanel?.SetActive(false);
            YouWonPanel?.SetActive(true);
            NativeAd?.DisplayAd();
            CoinsText?.text = Points.ToString(CultureInfo.InvariantCulture);
            ScoreText?.text = Points.ToString(CultureInfo.InvariantCulture);
            return;
        }

        if (Ads.IHaveWW && Points > 0)
        {
            YouWonPanel?.SetActive(false);
            DoubleCoinsPanel?.SetActive(true);
            return;
        }

        RepeatGame();
        EnterGameED(false);
    }

    public void MinigameDoubleCoins() => Ads.ShowVideo(DoubleReason);

    /// <summary>The video was watched: twice the round on top, and the splash pays the round itself once more.</summary>
    public void RewardDoubleCoins()
    {
        PrefsSave.instance?.AdCoins(Points * 2);
        DoubleCoinsPanel?.SetActive(false);
        EnterGameED(false);
    }

    public void CloseDoubleCoins()
    {
        DoubleCoinsPanel?.SetActive(false);
        Close();
    }

    /// <summary>Home, paying the round out.</summary>
    public void Close() => StartCoroutine(CloseSequence());

    /// <summary>The game's how-to clip, looping, in the video panel.</summary>
    public void GoToTut() => StartCoroutine(TutorialVideo());

    /// <summary>true: the loading panel with its spinning circle; false: it goes.</summary>
    public void EDLoading(bool i)
    {
        if (i)
        {
            CurrectMini = MiniGmEnums.Loading;
            LoadingPanel?.SetActive(true);
            if (CircleLoading is not null)
            {
                DOTween.Kill(CircleLoading.transform);
                CircleLoading.transform.DOLocalRotateZBy(-360f, 1f).SetEase(Ease.Linear).SetLoops(-1).SetUpdate(true);
            }
        }
        else
        {
            CurrectMini = MiniGmEnums.None;
            LoadingPanel?.SetActive(false);
        }
    }

    public void SetPrefs(int i) => Points += i;

    /// <summary>Pays the round out: the visit's best round is kept for the tasks, and the points become coins.</summary>
    public void SavePrefs()
    {
        if (Ads.HowMuchPoints < Points)
        {
            Ads.HowMuchPoints = Points;
            Log.Info("PointsMiniGame: " + Points.ToString(CultureInfo.InvariantCulture));
        }

        PrefsSave.instance?.AdCoins(Points);
        Points = 0;
    }

    private IEnumerator Enter(bool i, bool isSound)
    {
        if (i)
        {
            yield return new WaitForSecondsRealtime(0.1f);
            Tutorial?.SetActive(false);
            EnterGamePanel?.SetActive(true);
            CurrectMini = MiniGmEnums.EnterPanel;
            PlayGlobal(0);
            yield break;
        }

        if (isSound)
        {
            PlayGlobal(0);
        }

        yield return new WaitForSecondsRealtime(0.3f);
        CurrectMini = MiniGmEnums.None;
        Hooked()?.EDSplash(true);
        foreach (var panel in (ReadOnlySpan<GameObject?>)[LoadingPanel, EnterGamePanel, PauseMeny, GameOverPanel, YouWonPanel, DoubleCoinsPanel])
        {
            panel?.SetActive(false);
        }

        Tutorial?.SetActive(ITutorialVideo.Live is not null);
        SavePrefs();
    }

    /// <summary>
    /// The clip is remembered as seen only once a panel has shown it, so a first visit without a video panel
    /// still gets its clip once there is one.
    /// </summary>
    private IEnumerator TutorialVideo()
    {
        var video = ITutorialVideo.Live;
        if (video is null || Clip is not { } clip)
        {
            yield break;
        }

        video.Default = clip;
        video.Loop = true;
        yield return new WaitForSecondsRealtime(0.5f);
        if (ITutorialVideo.Live != video)
        {
            yield break;
        }

        video.EDPanel(true);
        SaveStore.SetInt(SaveKeys.MiniGameTutorial(Ads.CurrectMiniGame), 1);
    }

    private IEnumerator Pause(bool i)
    {
        if (i)
        {
            if (CurrectMini != MiniGmEnums.EnterPanel)
            {
                yield break;
            }

            PlayGlobal(0);
            yield return new WaitForSecondsRealtime(0.1f);
            PauseMeny?.SetActive(true);
            CurrectMini = MiniGmEnums.PauseMeny;

            // The game stands still behind the pause card: its falls, pops and timers wait with it.
            pausedScale = Time.timeScale;
            Time.timeScale = 0f;
            ScoreTxt2?.text = TextManager.GetText("SCORE") + ": " + Points.ToString(CultureInfo.InvariantCulture);
            yield break;
        }

        yield return BackToPlay(PauseMeny);
    }

    private IEnumerator GameOver(bool i, float timer)
    {
        if (i)
        {
            if (CurrectMini != MiniGmEnums.EnterPanel)
            {
                yield break;
            }

            PlayGlobal(0);
            yield return new WaitForSecondsRealtime(timer);

            // A second loss reported meanwhile found the state unchanged too; only one opens the panel.
            if (CurrectMini != MiniGmEnums.EnterPanel)
            {
                yield break;
            }

            GameOverPanel?.SetActive(true);
            CurrectMini = MiniGmEnums.GameOver;
            if (Buttons.Count >= 2)
            {
                Buttons[0].SetActive(!Ads.IHaveWW);
                Buttons[1].SetActive(Ads.IHaveWW);
            }

            CoinHowMuch?.text = HowMuchCoins.ToString(CultureInfo.InvariantCulture);
            ScoreTxt?.text = ": " + Points.ToString(CultureInfo.InvariantCulture);
            StopAllCoroutines();
            StartCoroutine(CountDown());
            yield break;
        }

        yield return BackToPlay(GameOverPanel);
    }

    /// <summary>A panel leaves and the round goes on (a paused one at its own pace again); the host may show an interstitial meanwhile.</summary>
    private IEnumerator BackToPlay(GameObject? panel)
    {
        PlayGlobal(0);
        yield return new WaitForSecondsRealtime(0.3f);
        if (CurrectMini == MiniGmEnums.PauseMeny)
        {
            Time.timeScale = pausedScale;
        }

        panel?.SetActive(false);
        CurrectMini = MiniGmEnums.EnterPanel;
        continuing = false;
        Ads.ShowInterstitial();
    }

    private IEnumerator CountDown()
    {
        var second = new WaitForSecondsRealtime(1f);
        for (var n = 10; n >= 0; n--)
        {
            Count10?.text = n.ToString(CultureInfo.InvariantCulture);
            yield return second;
        }

        if (CurrectMini != MiniGmEnums.GameOver)
        {
            yield break;
        }

        SavePrefs();
        StartCoroutine(Enter(false, false));
        SceneManager.LoadSceneAsync(NameOfGame);
    }

    private IEnumerator CloseSequence()
    {
        EDLoading(true);
        SavePrefs();
        Time.timeScale = 1f;
        yield return new WaitForSecondsRealtime(0.4f);
        SceneManager.LoadSceneAsync(SceneNames.Main);
        PlayGlobal(0);
        Ads.ShowBanner("UP");
    }

    /// <summary>The clip of the game being played; none outside a game index that has one.</summary>
    private string? Clip => Ads.CurrectMiniGame >= 0 && Ads.CurrectMiniGame < Videos.Count && Videos[Ads.CurrectMiniGame] is { Length: > 0 } clip ? clip : null;

    /// <summary>The live game of this panel set, when its title is one the session dispatches on.</summary>
    private MiniGameManager? Hooked() => Array.IndexOf(Games, NameOfGame) >= 0 ? MiniGameManager.For(NameOfGame) : null;

    private static bool Shown(GameObject? panel) => panel is not null && panel.activeSelf;

    private static void PlayGlobal(int n) => SoundManager.instance?.PlayGlobal(n, 0f, 1f);

    [ResetStatics]
    private static void ResetStatics()
    {
        instance = null;
        CurrectMini = MiniGmEnums.None;
        Points = 0;
        AutomationState.Register(nameof(CurrectMini), static () => CurrectMini.ToString());
        AutomationState.Register(nameof(Points), static () => Points);
    }
}
