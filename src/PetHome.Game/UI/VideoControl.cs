using System.Collections;
using PetHome.Engine;
using PetHome.Game.Core;
using PetHome.Game.Home;
using PetHome.Game.MiniGames.Framework;

namespace PetHome.Game.UI;

/// <summary>
/// The full-screen film over the game: the how-to-play film after the intro and from the settings (played
/// once, then it closes by itself; its first close in the life of the save starts the pet's first
/// birthday), and a mini-game's how-to film on its first visit (looping until the player closes it). The
/// music and the effects are silent while it shows; the back key closes it. An optional finger follows
/// the pointer while it is held.
/// </summary>
public sealed class VideoControl : Behaviour, ITutorialVideo
{
    /// <summary>Real seconds from the call to the film on screen, and from the close to the film gone.</summary>
    public const float EnterDelay = 0.3f;
    public const float ExitDelay = 0.7f;
    public const float SettleDelay = 0.1f;

    public static VideoControl? instance;

    /// <summary>The panel, with its "Enter" fade in and "Exit" fade out.</summary>
    public GameObject? VideoPanel;

    public VideoPlayer? Video;

    /// <summary>The name of the film to play, set by the caller before opening.</summary>
    public string Default { get; set; } = Films.HowToPlay;

    public AudioMixer? SoundMixer;
    public AudioMixer? FxMixer;

    /// <summary>The finger cursor, placed where the pointer is held.</summary>
    public RectTransform? Finger;

    public bool ShowFinger;

    /// <summary>Game time at which the film started.</summary>
    public float beginning;

    /// <summary>The pointer is held.</summary>
    public bool IsClicked;

    private Coroutine? watcher;
    private bool closing;

    /// <summary>The film is up or on its way (between the call and the end of the close).</summary>
    public bool isOpen { get; private set; }

    public bool Loop
    {
        get => Video?.isLooping ?? false;
        set
        {
            if (Video is not null)
            {
                Video.isLooping = value;
            }
        }
    }

    /// <summary>
    /// A scene loaded alone builds its panel before the scene it replaces has gone, so a live panel of another
    /// scene gives way to the new one.
    /// </summary>
    protected override void Awake()
    {
        if (instance is null || !instance || instance.gameObject.scene != gameObject.scene)
        {
            instance = this;
        }

        if (ITutorialVideo.Live is null || ITutorialVideo.instance is VideoControl other && other.gameObject.scene != gameObject.scene)
        {
            ITutorialVideo.instance = this;
        }
    }

    protected override void Update()
    {
        if (!ShowFinger || Finger is null)
        {
            return;
        }

        if (Input.GetMouseButtonDown(0))
        {
            IsClicked = true;
        }

        var step = Time.deltaTime;
        if (IsClicked)
        {
            Finger.localScale = Mathf.MoveTowards(Finger.localScale, Vector3.One, 15f * step);
            Finger.anchoredPosition = new Vector2(Input.mousePosition.X, Input.mousePosition.Y);
        }
        else
        {
            Finger.localScale = Mathf.MoveTowards(Finger.localScale, Vector3.Zero, 20f * step);
        }

        if (Input.GetMouseButtonUp(0))
        {
            IsClicked = false;
        }
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(ITutorialVideo.instance, this))
        {
            ITutorialVideo.instance = null;
        }

        SceneInstance.Release(ref instance, this);
    }

    /// <summary>Non-zero opens the panel on <see cref="Default"/>; zero closes it.</summary>
    public void EDPanel(int i)
    {
        if (i != 0)
        {
            if (!isOpen)
            {
                isOpen = true;
                StartCoroutine(EDPanell());
            }

            return;
        }

        // A second press (or key) while it is on its way out changes nothing.
        if (isOpen && !closing && VideoPanel is not null && VideoPanel.activeSelf)
        {
            closing = true;
            StartCoroutine(Closing());
        }
    }

    void ITutorialVideo.EDPanel(bool i) => EDPanel(i ? 1 : 0);

    private IEnumerator EDPanell()
    {
        Mute(SoundMixer, true);
        Mute(FxMixer, true);
        EnumControl.CurrectState = EnumControl.What.UI;
        yield return new WaitForSecondsRealtime(EnterDelay);
        if (VideoPanel is not null)
        {
            BackStack.PushOver(VideoPanel, () => EDPanel(0));
            VideoPanel.SetActive(true);
            Fade(1f);
        }

        UIManager.InUI = true;
        PlayGlobal();
        beginning = Time.time;
        if (Video is not null)
        {
            Video.clip = Films.ByName(Default);
            if (Video.clip is null)
            {
                Log.Warning($"The build has no film named {Default}");
            }

            Video.Play();
            if (!Video.isLooping && Video.clip is not null)
            {
                watcher = StartCoroutine(waitmethod());
            }
        }
    }

    /// <summary>Closes the film once its length has passed since it began, in game time.</summary>
    private IEnumerator waitmethod()
    {
        var length = Video?.clip?.length ?? 0d;
        while (Time.time - beginning < length)
        {
            yield return null;
        }

        watcher = null;
        EDPanel(0);
    }

    private IEnumerator Closing()
    {
        if (watcher is not null)
        {
            StopCoroutine(watcher);
            watcher = null;
        }

        PlayGlobal();
        EnumControl.CurrectState = EnumControl.What.UI;
        Fade(0f);
        yield return new WaitForSecondsRealtime(ExitDelay);
        Video?.Stop();
        if (VideoPanel is not null)
        {
            BackStack.Hide(VideoPanel);
        }

        yield return new WaitForSecondsRealtime(SettleDelay);
        EnumControl.CurrectState = EnumControl.What.None;
        UIManager.InUI = false;
        Mute(SoundMixer, SaveStore.GetInt(SaveKeys.IsSound, 1) != 1);
        Mute(FxMixer, SaveStore.GetInt(SaveKeys.IsFx, 1) != 1);
        isOpen = false;
        closing = false;
        if (!Loop && SaveStore.GetInt(SaveKeys.FirstTimeBirthday) == 0)
        {
            RoomManager.instance?.EnterBirthday();
            SaveStore.SetInt(SaveKeys.FirstTimeBirthday, 1);
        }
    }

    private void Fade(float to)
    {
        if (VideoPanel?.GetComponent<CanvasGroup>() is not { } group)
        {
            return;
        }

        DOTween.Kill(group);
        if (to > 0f)
        {
            // Not quite clear: a fully faded panel lets touches through to what it covers.
            group.alpha = 0.01f;
        }

        group.DOFade(to, to > 0f ? 0.3f : ExitDelay * 0.8f).SetUpdate(true);
    }

    private static void Mute(AudioMixer? mixer, bool silent)
    {
        if (mixer is not null)
        {
            SoundMixers.Set(mixer, !silent);
        }
    }

    private static void PlayGlobal() => SoundManager.instance?.PlayGlobal(0, 0f, 1f);

    [ResetStatics]
    private static void ResetStatics()
    {
        instance = null;
        AutomationState.Register("Film", static () => instance is { isOpen: true } film ? film.Video?.clip?.name ?? string.Empty : string.Empty);
    }
}
