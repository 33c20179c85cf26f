using System.Collections;
using PetHome.Engine;
using PetHome.Game.Audio;
using PetHome.Game.Host;
using PetHome.Game.Scenes;

namespace PetHome.Game.Core;

/// <summary>
/// The loading scene: prepares the home behind a spinner and shows the start button after a second (never
/// earlier, however fast the home is ready) once the game's sounds are made, which the home needs; the home
/// appears when the button is pressed.
/// </summary>
public sealed class LoadingManager : Behaviour
{
    /// <summary>Seconds before the start button appears.</summary>
    public const float ButtonDelay = 1f;

    /// <summary>How long the delete-save control waits for its confirming second tap.</summary>
    public const float ConfirmSeconds = 3f;

    public GameObject? CircleLoading;
    public GameObject? ButtonClick;

    /// <summary>The scene's sound manager, which gets its sounds once they are made.</summary>
    public SoundManager? Sounds;

    /// <summary>The label of the delete-save control, which asks for a second tap.</summary>
    public Text? DeleteLabel;

    public AsyncOperation? asyncOperation;

    private string deleteText = "";
    private float confirmUntil = -1f;

    protected override void Start()
    {
        if (CircleLoading is not null)
        {
            // One turn a second, as long as it shows.
            CircleLoading.transform.DOLocalRotateZBy(-360f, 1f).SetEase(Ease.Linear).SetLoops(-1);
        }

        ButtonClick?.SetActive(false);
        Application.targetFrameRate = 30;
        deleteText = DeleteLabel?.text ?? "";
        StartCoroutine(WaitSec());
    }

    protected override void Update()
    {
        if (confirmUntil >= 0f && Time.unscaledTime > confirmUntil)
        {
            confirmUntil = -1f;
            SetDeleteLabel(deleteText);
        }
    }

    /// <summary>The start button: the home appears.</summary>
    public void ClickButton()
    {
        SoundManager.instance?.PlayGlobal(0, 0f, 1f);
        if (asyncOperation is not null)
        {
            asyncOperation.allowSceneActivation = true;
        }

        ButtonClick?.SetActive(false);
        Ads.ShowStartInterstital();
    }

    /// <summary>
    /// The delete-save control: the whole save file goes. A player's progress is too dear for one stray
    /// tap, so the first tap asks and a second one within a few seconds deletes.
    /// </summary>
    public void DeleteSave()
    {
        if (confirmUntil < 0f)
        {
            confirmUntil = Time.unscaledTime + ConfirmSeconds;
            SetDeleteLabel(TextManager.GetText("Tap again to delete")!);
            return;
        }

        confirmUntil = -1f;
        SaveStore.DeleteFile();
        SetDeleteLabel(TextManager.GetText("Save deleted")!);
        Log.Info("The save file was deleted from the loading screen");
    }

    private IEnumerator WaitSec()
    {
        asyncOperation = SceneManager.LoadSceneAsync(SceneNames.Main);
        asyncOperation.allowSceneActivation = false;
        yield return new WaitForSeconds(ButtonDelay);

        // The window makes the sounds on a worker while the spinner turns; a headless run makes them here.
        yield return new WaitUntil(static () => SoundBank.IsReady || !SoundBank.IsStarted);
        if (Sounds is not null)
        {
            SoundSetup.GiveLists(Sounds, SoundBank.Shared);
        }

        CircleLoading?.SetActive(false);
        ButtonClick?.SetActive(true);
    }

    private void SetDeleteLabel(string text)
    {
        if (DeleteLabel is not null)
        {
            DeleteLabel.text = text;
        }
    }
}
