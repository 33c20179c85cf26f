using System.Collections;
using PetHome.Engine;
using PetHome.Game.Care.Bath;
using PetHome.Game.Care.Teeth;
using PetHome.Game.Core;
using PetHome.Game.Home;
using PetHome.Game.Host;
using PetHome.Game.UI;

namespace PetHome.Game.Progress;

/// <summary>
/// The guided first visit: one hint at a time leads a new player through the rooms (the room bar, a first
/// meal, the teeth and a bath, bed), each room's meter emptied and its button revealed as the tour reaches
/// it. The other parts of the game report what the player did through <see cref="Reached"/>; the tour ends
/// 8 s after the pet falls asleep, or at once on the skip button.
/// </summary>
/// <remarks>
/// The intro's end already marks "IsTutorial" done, so that a quit during the tour keeps the settings store.
/// The tour therefore keeps its own key, "TutorialStep" (present while it runs: the step to resume at), and
/// every rule that waits for the tutorial asks <see cref="Finished"/>, which holds only once both agree.
/// </remarks>
public sealed class TutorialManager : Behaviour
{
    /// <summary>The last step: the pet fell asleep and the tour ends by itself a moment later.</summary>
    public const int End = 11;

    /// <summary>Hides every hint while a side scene of the tour is open (the teeth).</summary>
    public const int Hidden = -1;

    /// <summary>Seconds between the pet falling asleep and the end of the tour.</summary>
    public const float EndDelay = 8f;

    /// <summary>The meter every room is left at when the tour ends.</summary>
    public const float EndMeter = 50f;

    /// <summary>The experience granted at the end: one full level.</summary>
    public const float EndExperience = 100f;

    public static TutorialManager? instance;

    /// <summary>The last step started, other than <see cref="Hidden"/> and <see cref="End"/>.</summary>
    public static int TuTCount;

    /// <summary>The hint of each step, 0 to 10.</summary>
    public List<GameObject> ListOfTuts = [];

    /// <summary>The room bar's pieces of rooms 0 to 3, each one group that is shown and made touchable as the tour reaches it.</summary>
    public List<CanvasGroup> HudRooms = [];

    /// <summary>The closing words, shown while the pet falls asleep.</summary>
    public GameObject? LastWord;

    /// <summary>The whole tour on screen (hints and the skip button), which makes way for a panel opened over the home.</summary>
    public CanvasGroup? Layer;

    /// <summary>A guided tour is under way (from the intro's end until it ends or is skipped), also across a restart.</summary>
    public static bool Running => SettingsStore.GetInt(SaveKeys.TutorialStep, Hidden) >= 0;

    /// <summary>The tutorial is behind the player: the intro is over and no guided tour is under way.</summary>
    public static bool Finished => SettingsStore.GetInt(SaveKeys.IsTutorial) == 1 && !Running;

    /// <summary>The intro has ended: the tour is due, from its first step. A quit before it starts resumes there.</summary>
    public static void Due()
    {
        SettingsStore.SetInt(SaveKeys.TutorialStep, 0);
        SettingsStore.Save();
    }

    /// <summary>
    /// Starts the tour where it stands (its first step after the intro, its saved step after a restart);
    /// nothing when none is due or one is on screen already.
    /// </summary>
    public static void Begin()
    {
        if (Running && (instance is null || !instance))
        {
            ValueManager.instance?.CreateTutorial();
        }
    }

    /// <summary>
    /// The player did what leads to <paramref name="step"/>: the tour moves there, but only from the step
    /// before it, so a room entered again or a scene closed a second time never sets it back or skips ahead.
    /// </summary>
    public static void Reached(int step)
    {
        if (Running && AtStep(Before(step)))
        {
            instance!.GoTo(step);
        }
    }

    /// <summary>The tour is on screen and stands at <paramref name="step"/>.</summary>
    public static bool AtStep(int step) => instance is { } tour && tour && TuTCount == step;

    /// <summary>Room <paramref name="room"/> came on screen: the kitchen, the bathroom and the bedroom are steps of the tour.</summary>
    public static void Entered(int room)
    {
        switch (room)
        {
            case ValueManager.Kitchen:
                Reached(2);
                break;
            case ValueManager.Wc:
                Reached(4);
                break;
            case ValueManager.Bedroom:
                Reached(9);
                break;
        }
    }

    /// <summary>
    /// The bath closed: soaped, the tour goes on to the bedroom; closed before the soap, the bathtub is
    /// offered again.
    /// </summary>
    public static void BathClosed()
    {
        Reached(8);
        Reached(5);
    }

    private static int Before(int step) => step switch
    {
        Hidden => 4,
        5 => 4,
        _ => step - 1,
    };

    protected override void Start()
    {
        if (instance is not null && instance && instance != this)
        {
            Destroy(gameObject);
            return;
        }

        instance = this;
        var step = SettingsStore.GetInt(SaveKeys.TutorialStep, 0);
        ShowRooms(Revealed(step));
        GoTo(step == 9 && ValueManager.IsSleeping ? End : step);
    }

    protected override void OnDestroy() => SceneInstance.Release(ref instance, this);

    /// <summary>A panel over the home (the settings, the to-do list) takes the screen: the finger never points through it.</summary>
    protected override void Update()
    {
        if (Layer is not null)
        {
            Layer.alpha = UIManager.InUI ? 0f : 1f;
            Layer.blocksRaycasts = !UIManager.InUI;
        }
    }

    /// <summary>Starts step <paramref name="i"/>: −1 hides every hint, 11 ends the tour after <see cref="EndDelay"/>.</summary>
    public void GoTo(int i)
    {
        StopAllCoroutines();
        StartCoroutine(WaitGoTo(i));
    }

    /// <summary>The room rule of step <paramref name="i"/>: the next room's meter emptied and its button revealed.</summary>
    public void SetRules(int i) => StartCoroutine(SetRuless(i));

    /// <summary>Ends the tour: every meter at 50, a level of experience, the whole room bar back.</summary>
    public void SkipTut()
    {
        SoundManager.instance?.PlayGlobal(0, 0f, 1f);

        // Done first: the scenes closed below give their rooms back to a home that is no longer guided.
        SettingsStore.SetInt(SaveKeys.IsTutorial, 1);
        SettingsStore.DeleteKey(SaveKeys.TutorialStep);
        SettingsStore.Save();

        var sceneOpen = ValueManager.IsInTeeths || ValueManager.IsInBath;
        if (ValueManager.IsInTeeths)
        {
            TeethManager.instance?.Unload();
        }
        else if (ValueManager.IsInBath)
        {
            Bathroom.instance?.Unload(0f);
        }

        if (ValueManager.IsSleeping)
        {
            BedroomControl.instance?.GoToRoomDirect(BedroomControl.RoomView);
            ValueManager.instance?.Toggle();
        }

        if (ValueManager.instance is { } meters && meters)
        {
            for (var room = 0; room < ValueManager.Wardrobe; room++)
            {
                meters.AddToRoomx(-100f, room);
            }

            for (var room = 0; room < ValueManager.Wardrobe; room++)
            {
                meters.AddToRoomx(EndMeter, room);
            }
        }

        if (LevelManager.LevelFloat < LevelManager.Full)
        {
            LevelManager.instance?.AdToLevelFloat(EndExperience);
        }

        ShowRooms(ValueManager.Bedroom);
        foreach (var group in HudRooms)
        {
            group.interactable = true;
        }

        Ads.instance?.CallTimerForBack();

        // The living room, for real: the room on screen and the one the game counts as shown stay one.
        // A side scene still closing gives its own room back.
        if (sceneOpen)
        {
            PrefsSave.LastRoom = ValueManager.Living;
        }
        else
        {
            RoomManager.instance?.GoToRoom(ValueManager.Living);
        }

        Destroy(gameObject);
    }

    private IEnumerator WaitGoTo(int i)
    {
        // A step that cancels the end gives the light switch back.
        if (i != End)
        {
            BedroomControl.instance?.ImgToogle?.SetActive(true);
        }

        if (i is not (Hidden or End))
        {
            TuTCount = i;
            SettingsStore.SetInt(SaveKeys.TutorialStep, ResumeAt(i));
            SettingsStore.Save();
        }

        foreach (var hint in ListOfTuts)
        {
            hint.SetActive(false);
        }

        LastWord?.SetActive(false);
        yield return new WaitForSeconds(0.2f);
        if (i == Hidden)
        {
            yield break;
        }

        if (i != End)
        {
            if (i >= 0 && i < ListOfTuts.Count)
            {
                ListOfTuts[i].SetActive(true);
            }

            SetRules(i);
            yield break;
        }

        var toggle = BedroomControl.instance?.ImgToogle;
        toggle?.SetActive(false);
        LastWord?.SetActive(true);
        yield return new WaitForSeconds(EndDelay);
        toggle?.SetActive(true);
        SkipTut();
    }

    private IEnumerator SetRuless(int i)
    {
        if (RoomOf(i) is not { } room)
        {
            yield break;
        }

        foreach (var group in HudRooms)
        {
            group.interactable = false;
        }

        ValueManager.instance?.AddToRoomx(-100f, room);
        if (room == ValueManager.Kitchen)
        {
            StockFirstMeal();
        }

        yield return new WaitForSeconds(0.5f);
        ShowRooms(room);
    }

    /// <summary>The kitchen step asks for a meal: the shelf's first food is there, whatever the player bought or not.</summary>
    private static void StockFirstMeal()
    {
        if (SpinnerControl.instance?.FoodCollection is { FoodCollection.Count: > 0 } stock && stock.FoodCollection[0].HowMuch < 1)
        {
            stock.BuyElement(0);
        }
    }

    /// <summary>Rooms 0 to <paramref name="last"/> show on the room bar; <paramref name="last"/> alone takes touches.</summary>
    private void ShowRooms(int last)
    {
        for (var room = 0; room < HudRooms.Count; room++)
        {
            HudRooms[room].alpha = room <= last ? 1f : 0f;
            HudRooms[room].interactable = room == last;
        }
    }

    /// <summary>The room whose meter step <paramref name="i"/> empties and whose button it reveals.</summary>
    private static int? RoomOf(int i) => i switch
    {
        0 => ValueManager.Living,
        1 => ValueManager.Kitchen,
        3 => ValueManager.Wc,
        8 => ValueManager.Bedroom,
        _ => null,
    };

    /// <summary>The room the tour has revealed by step <paramref name="i"/>.</summary>
    private static int Revealed(int i) => i >= 8 ? ValueManager.Bedroom : i >= 3 ? ValueManager.Wc : i >= 1 ? ValueManager.Kitchen : ValueManager.Living;

    /// <summary>
    /// Where a restart picks the tour up: a side scene or the bed view does not survive a restart, so a step
    /// taken inside one resumes at the step that opens it.
    /// </summary>
    private static int ResumeAt(int i) => i switch
    {
        6 or 7 => 5,
        10 => 9,
        _ => i,
    };

    [ResetStatics]
    private static void ResetStatics()
    {
        instance = null;
        TuTCount = 0;
    }
}
