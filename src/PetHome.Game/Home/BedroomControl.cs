using System.Collections;
using PetHome.Engine;
using PetHome.Game.Core;
using PetHome.Game.Host;
using PetHome.Game.Pet;
using PetHome.Game.Pet.Animation;

namespace PetHome.Game.Home;

/// <summary>
/// The bedroom's two views: the room itself and the close view of the bed, where the light switch puts
/// the pet to sleep. While the pet sleeps the bedroom always opens on the bed, and a rewarded video can
/// end a short night early.
/// </summary>
public sealed class BedroomControl : Behaviour
{
    public const int RoomView = 0;
    public const int BedView = 1;

    /// <summary>Below this bedroom meter a sleeping pet may be woken rested by a video.</summary>
    public const float SkipMeter = 20f;

    public const float SkipSleepGain = 50f;

    public const string SkipSleepReason = "SkipSleep";

    /// <summary>How many entries into the bed view in five bring a nightmare: draws 3 and 4 of 0..4.</summary>
    public const int NightmareDraws = 5;

    private const float ToBed = 0.1f;
    private const float ToRoom = 0.3f;

    public static BedroomControl? instance;

    /// <summary>The two views: 0 the room, 1 the bed.</summary>
    public List<GameObject> Rooms = [];

    /// <summary>The bed view's own controls (the switch, the way back, the skip offer).</summary>
    public GameObject? BedCase;

    /// <summary>Returns from the bed view to the room.</summary>
    public GameObject? BackButton;

    /// <summary>The light switch.</summary>
    public GameObject? ImgToogle;

    /// <summary>The switch's two faces: 0 light on, 1 light off.</summary>
    public List<GameObject> LightSp = [];

    /// <summary>The offer to end the sleep with a video.</summary>
    public GameObject? SkipBttn;

    protected override void Awake()
    {
        SceneInstance.Claim(ref instance, this);
    }

    protected override void OnDestroy()
    {
        SceneInstance.Release(ref instance, this);
    }

    /// <summary>The bedroom comes on screen: a sleeping pet is found in bed, an awake one in the room.</summary>
    public void Enter()
    {
        GoToRoomDirect(ValueManager.IsSleeping ? BedView : RoomView);
        SetImg(ValueManager.IsSleeping ? 0 : 1);
    }

    /// <summary>Switches view after a click and a short pause (1: the bed, 0: back to the room).</summary>
    public void GoToRoom(int view)
    {
        SoundManager.instance?.PlayGlobal(0, 0f, 1f);
        StartCoroutine(WaitRoom(view));
    }

    /// <summary>Switches view at once.</summary>
    public void GoToRoomDirect(int view)
    {
        if (view == BedView)
        {
            ShowBed();
        }
        else
        {
            ShowRoom();
        }
    }

    /// <summary>Offers the skip while a video is ready, the pet is still tired and the tutorial is over.</summary>
    public void CheckBttnSkip()
    {
        var meters = ValueManager.instance;
        var tired = meters is not null && meters && meters.RoomValues[ValueManager.Bedroom].Valuee < SkipMeter;
        SkipBttn?.SetActive(Ads.IHaveWW && tired && SettingsStore.GetInt(SaveKeys.IsTutorial) == 1);
    }

    /// <summary>The skip button: the host plays the video and pays through <see cref="CollectSkipSleep"/>.</summary>
    public void SkipSleep()
    {
        SoundManager.instance?.PlayGlobal(0, 0f, 1f);
        Ads.ShowVideo(SkipSleepReason);
        SkipBttn?.SetActive(false);
    }

    /// <summary>The video was watched: the pet wakes rested.</summary>
    public void CollectSkipSleep()
    {
        ValueManager.instance?.AddToRoomx(SkipSleepGain, ValueManager.Bedroom);
        ValueManager.instance?.Toggle();
    }

    /// <summary>1 shows the switch with the light on, 0 with the light off.</summary>
    public void SetImg(int i)
    {
        for (var face = 0; face < LightSp.Count; face++)
        {
            LightSp[face].SetActive(face == (i == 1 ? 0 : 1));
        }
    }

    private IEnumerator WaitRoom(int view)
    {
        yield return new WaitForSeconds(view == BedView ? ToBed : ToRoom);
        GoToRoomDirect(view);
    }

    private void ShowBed()
    {
        ShowView(BedView);
        CharacterControll.IsInsideBedroom = true;
        var rooms = RoomManager.instance;
        var pet = rooms?.Main;
        pet?.GoToRoom(CharacterControll.InBed);
        PunchControl.AllColliders = 2;
        EnumControl.CurrectState = EnumControl.What.OtherRoom;
        if (pet is not null && pet)
        {
            if (ValueManager.IsSleeping)
            {
                var meters = ValueManager.instance;
                if (meters is not null && meters && (meters.RoomValues[ValueManager.Kitchen].Valuee <= 20f || meters.RoomValues[ValueManager.Bedroom].Valuee > 50f))
                {
                    pet.CheckIddleState(1);
                }

                CheckBttnSkip();
            }
            else
            {
                pet.CheckIddleState(0);
            }

            pet.Anim?.SetInteger(PetAnimationSets.NightMare, NightmareDraw());
        }

        rooms?.HUD?.SetActive(false);
        rooms?.ShowActionLayers(ValueManager.Bedroom, false);

        // A night is hours long: the way back stays, so the player can visit the rooms while the pet sleeps.
        // It is also the back key's way out, for as long as it shows.
        if (BackButton is not null)
        {
            BackButton.SetActive(SettingsStore.GetInt(SaveKeys.IsTutorial) == 1);
            BackStack.Push(BackButton, () => GoToRoom(RoomView));
        }
    }

    private void ShowRoom()
    {
        if (BackButton is not null)
        {
            BackStack.Pop(BackButton);
        }

        CharacterControll.IsInsideBedroom = false;
        ShowView(RoomView);
        EnumControl.CurrectState = EnumControl.What.None;
        var rooms = RoomManager.instance;
        rooms?.HUD?.SetActive(true);
        rooms?.ShowActionLayers(ValueManager.Bedroom, true);
        var pet = rooms?.Main;
        if (pet is not null && pet)
        {
            pet.GoToRoom(ValueManager.Bedroom);
        }

        PunchControl.AllColliders = 0;
    }

    private void ShowView(int view)
    {
        for (var i = 0; i < Rooms.Count; i++)
        {
            Rooms[i].SetActive(i == view);
        }

        BedCase?.SetActive(view == BedView);
    }

    /// <summary>0 most nights; 1 or 2 (two kinds of bad dream) on two draws in five.</summary>
    private static int NightmareDraw() => RandomSource.Range(0, NightmareDraws) switch
    {
        3 => 1,
        4 => 2,
        _ => 0,
    };

    [ResetStatics]
    private static void ResetStatics()
    {
        instance = null;
        AutomationState.Register("IsInsideBedroom", static () => CharacterControll.IsInsideBedroom);
    }
}
