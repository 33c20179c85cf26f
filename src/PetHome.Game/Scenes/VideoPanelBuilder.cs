using PetHome.Game.Art.Films;

namespace PetHome.Game.Scenes;

/// <summary>
/// The video panel on a canvas of its own, over the scene's panels and under the host's adverts: the film's
/// screen over the whole window, the close button (<c>EDPanel0</c>) at the top right and the finger that
/// follows a held pointer. It starts hidden.
/// </summary>
public static class VideoPanelBuilder
{
    public const int SortingOrder = 900;
    public const string Close = "EDPanel0";

    public static VideoControl Build()
    {
        var root = GameObject.CreateUI(nameof(VideoControl));
        root.AddComponent<Canvas>().sortingOrder = SortingOrder;
        var panel = GameObject.CreateUI(nameof(VideoControl.VideoPanel), root.transform);
        var screen = (RectTransform)panel.transform;
        screen.StretchFull();
        panel.AddComponent<CanvasGroup>();

        // The film's picture takes every touch meant for what is underneath.
        var player = GameObject.CreateUI(nameof(VideoControl.Video), screen);
        ((RectTransform)player.transform).StretchFull();
        player.AddComponent<Image>().color = Palette.Ink;

        var control = root.AddComponent<VideoControl>();
        control.VideoPanel = panel;
        control.Video = player.AddComponent<VideoPlayer>();
        control.SoundMixer = SoundMixers.SoundMixer;
        control.FxMixer = SoundMixers.FxMixer;
        var close = Ui.Close(screen, Close, () => control.EDPanel(0));
        ((RectTransform)close.transform).anchoredPosition = new Vector2(-40f, -40f);

        var finger = Ui.Rect(nameof(VideoControl.Finger), screen, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        finger.pivot = new Vector2(0.5f, 0.5f);
        FilmFinger.Build(finger, "FingerCursor").Pose(Vector2.Zero, pressed: false);
        finger.localScale = Vector3.Zero;
        control.Finger = finger;
        control.ShowFinger = true;
        panel.SetActive(false);
        return control;
    }

    /// <summary>For the gallery: the panel up at once on the named film, looping.</summary>
    public static GameObject Showing(string film)
    {
        var control = Build();
        control.Video!.isLooping = true;
        control.Video.clip = Films.ByName(film);
        control.VideoPanel!.SetActive(true);
        control.Video.Play();
        return control.VideoPanel;
    }
}
