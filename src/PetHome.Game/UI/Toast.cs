using PetHome.Engine;
using PetHome.Game.Core;
using PetHome.Game.Scenes;

namespace PetHome.Game.UI;

/// <summary>
/// A small note at the bottom of the window for a few seconds, over every scene (a screenshot saved, say):
/// a line in the player's language and, under it, a detail such as a path, as it is.
/// </summary>
public sealed class Toast : Behaviour
{
    public const float ShowSeconds = 3f;

    private static Toast? instance;

    public Text? Caption;
    public Text? Detail;
    private float left;

    /// <summary>Shows <paramref name="caption"/> (a text key of the language files) with <paramref name="detail"/> under it.</summary>
    public static void Show(string caption, string detail)
    {
        if (!instance)
        {
            instance = ToastBuilder.Build();
            DontDestroyOnLoad(instance.gameObject);
        }

        instance!.Say(caption, detail);
    }

    /// <summary>This toast shows the words for its few seconds.</summary>
    public void Say(string caption, string detail)
    {
        Caption!.text = TextManager.GetText(caption) ?? caption;
        Detail!.text = detail;
        left = ShowSeconds;
        gameObject.SetActive(true);
    }

    protected override void Update()
    {
        left -= Time.unscaledDeltaTime;
        if (left <= 0f)
        {
            gameObject.SetActive(false);
        }
    }

    [ResetStatics]
    private static void ResetStatics() => instance = null;
}
