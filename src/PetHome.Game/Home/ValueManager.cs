using System.Collections;
using System.Globalization;
using PetHome.Engine;
using PetHome.Game.Core;

namespace PetHome.Game.Home;

/// <summary>
/// The four need meters (living room, kitchen, bathroom, bedroom) and the pet's shared state flags.
/// Care activities change meters only through <see cref="AddToRoomx"/> and <see cref="AddPerSecRoom"/>;
/// the clock drains them through <see cref="RemovePerSecAll"/>.
/// </summary>
public sealed class ValueManager : Behaviour
{
    public const int Living = 0;
    public const int Kitchen = 1;
    public const int Wc = 2;
    public const int Bedroom = 3;
    public const int Wardrobe = 4;

    /// <summary>A meter with nothing stored (a first start) begins half full.</summary>
    public const float StartMeter = 50f;

    /// <summary>How close (in fill) a bar must be to its meter before it stops gliding.</summary>
    private const float BarSnap = 0.03f;

    public static ValueManager? instance;
    public static bool IsSleeping;
    public static bool IsDirty;
    public static bool IsInTeeths;
    public static bool IsInBath;
    public static bool IsFreezed;
    public static bool IsInGym;
    public static bool IsInHospital;

    /// <summary>Where level progress goes; the level system connects here when it starts.</summary>
    public static Action<float>? LevelProgress;

    public RoomManager? RoomMng;

    /// <summary>The night overlay shown while the pet sleeps.</summary>
    public GameObject? NightMode;

    /// <summary>The rooms' own nights: the whole home lies dark while the pet sleeps, whichever room the player visits.</summary>
    public List<GameObject> RoomNights = [];

    /// <summary>The home's music, which keeps quiet through the night.</summary>
    public AudioSource? Music;

    /// <summary>The four meters in room order.</summary>
    public List<RoomValue> RoomValues = [];

    /// <summary>The hint template spawned by <see cref="CreateTutorial"/>.</summary>
    public GameObject? Tutorial;

    protected override void Awake()
    {
        SceneInstance.Claim(ref instance, this);

        for (var room = 0; room < RoomValues.Count && room < SaveKeys.RoomValues.Length; room++)
        {
            var key = SaveKeys.RoomValues[room];
            RoomValues[room].Valuee = StoreRepair.InRange(key, SaveStore.GetFloat(key, StartMeter), 0f, 100f, StartMeter, SaveStore.SetFloat);
            RefreshLabel(RoomValues[room]);
            if (RoomValues[room].Img is { } bar)
            {
                bar.fillAmount = RoomValues[room].Valuee / 100f;
            }
        }

        IsDirty = SaveStore.GetInt(SaveKeys.IsDirty) == 1;
        var pet = RoomMng?.Main;
        if (pet is not null && pet)
        {
            pet.DirtyTex(IsDirty ? 0 : 1);
        }
    }

    /// <summary>A pet that was asleep when the game closed is found in bed, in the dark, at the next start.</summary>
    protected override void Start()
    {
        if (SettingsStore.GetInt(SaveKeys.IsSleeping) == 0)
        {
            IsSleeping = false;
            ShowNight(false);
            return;
        }

        IsSleeping = true;

        // The bed view first: the dream cloud asks for its advert only once it is on screen.
        RoomMng?.GoToRoom(Bedroom);
        RoomMng?.SleepCloudElementED(0);
        var pet = RoomMng?.Main;
        if (pet is not null && pet)
        {
            if (RoomValues[Kitchen].Valuee < 20f || RoomValues[Bedroom].Valuee > 50f)
            {
                pet.CheckIddleState(1);
            }
            else
            {
                pet.PlayAnim("SleepIddle", 0f, 0, 0);
            }
        }

        // The light stays off however the pet feels: it lies awake in the dark when it cannot sleep.
        ShowNight(true);
    }

    /// <summary>The light switch: off puts the pet to bed for the night, on wakes it.</summary>
    public void Toggle()
    {
        if (IsSleeping)
        {
            Sleeping(0);
            BedroomControl.instance?.SkipBttn?.SetActive(false);
            RoomMng?.SleepCloudElementED(1);
        }
        else
        {
            RoomMng?.SleepCloudElementED(0);
            Sleeping(1);
            BedroomControl.instance?.CheckBttnSkip();
        }

        SoundManager.instance?.PlayGlobal(9, 0f, 1f);
    }

    /// <summary>1 puts the pet to sleep (or leaves it awake in the dark when hungry or not tired), 0 ends the night.</summary>
    public void Sleeping(int on)
    {
        IsSleeping = on != 0;
        SettingsStore.SetInt(SaveKeys.IsSleeping, on != 0 ? 1 : 0);
        SettingsStore.Save();
        var pet = RoomMng?.Main;
        if (on != 0)
        {
            var fallsAsleep = RoomValues[Kitchen].Valuee >= 20f && RoomValues[Bedroom].Valuee < 50f;
            pet?.PlayAnim(fallsAsleep ? "SleepStart" : "Light_On", 0.01f, 0, 0);
            BedroomControl.instance?.SetImg(0);
            ShowNight(true);
            return;
        }

        if (pet?.Anim is { } anim && (anim.GetCurrentAnimatorStateInfo(0).IsName("SleepIddle") || anim.GetCurrentAnimatorStateInfo(0).IsName("SleepStart")))
        {
            pet.PlayAnim("Wake_Up", 0.03f, 0, 0);
        }

        BedroomControl.instance?.SetImg(1);
        BedroomControl.instance?.BackButton?.SetActive(true);
        ShowNight(false);
    }

    protected override void OnDestroy()
    {
        SceneInstance.Release(ref instance, this);
    }

    private void ShowNight(bool on)
    {
        NightMode?.SetActive(on);
        foreach (var night in RoomNights)
        {
            night.SetActive(on);
        }

        if (Music is not null && Music)
        {
            Music.mute = on;
        }
    }

    /// <summary>Bars glide toward their meters, a full bar in about a second, after every other update.</summary>
    protected override void LateUpdate()
    {
        var step = Time.deltaTime;
        for (var i = 0; i < RoomValues.Count; i++)
        {
            var rv = RoomValues[i];
            if (rv.Img is not { } bar)
            {
                continue;
            }

            var target = rv.Valuee / 100f;
            var fill = bar.fillAmount;
            if (MathF.Abs(fill - target) > BarSnap)
            {
                bar.fillAmount = Mathf.MoveTowards(fill, target, step);
            }
        }
    }

    /// <summary>Changes one meter by <paramref name="amount"/>, clamped to 0..100; a gain also earns level progress.</summary>
    public void AddToRoomx(float amount, int room)
    {
        var rv = RoomValues[room];
        rv.Valuee = Math.Clamp(rv.Valuee + amount, 0f, 100f);
        if (amount > 0f)
        {
            AdToLevelFloat(rv.LevelPer * amount);
        }

        RefreshLabel(rv);
        Store(room);
    }

    public void AddToRoom(int room) => AddToRoomx(50f, room);

    /// <summary>A timed refill: adds the meter's refill rate times <paramref name="seconds"/>, capped at 100.</summary>
    public void AddPerSecRoom(float seconds, int room)
    {
        var rv = RoomValues[room];
        var v = rv.Valuee + (rv.AddPer * seconds);
        if (v >= 100f)
        {
            // The step that fills the meter earns nothing.
            rv.Valuee = 100f;
        }
        else
        {
            rv.Valuee = v;
            if (seconds > 0f && SettingsStore.GetInt(SaveKeys.IsTutorial) == 1)
            {
                AdToLevelFloat(rv.LevelPer * seconds);
            }
        }

        RefreshLabel(rv);
        Store(room);
    }

    public void AddPerSec(int room) => AddPerSecRoom(0.3f, room);

    /// <summary>Drains one meter by its drain rate times <paramref name="seconds"/>; never below 0.</summary>
    public void RemovePerSecRoom(float seconds, int room)
    {
        var rv = RoomValues[room];
        var v = rv.Valuee - (rv.RemovePer * seconds);
        rv.Valuee = v > 0f ? v : 0f;
        RefreshLabel(rv);
    }

    /// <summary>The periodic drain; while the pet sleeps the bedroom meter refills instead.</summary>
    public void RemovePerSecAll(float seconds)
    {
        RemovePerSecRoom(seconds, Living);
        RemovePerSecRoom(seconds, Kitchen);
        RemovePerSecRoom(seconds, Wc);
        if (IsSleeping)
        {
            AddPerSecRoom(seconds, Bedroom);
        }
        else
        {
            RemovePerSecRoom(seconds, Bedroom);
        }
    }

    public void SavePrefs()
    {
        for (var room = 0; room < RoomValues.Count && room < SaveKeys.RoomValues.Length; room++)
        {
            Store(room);
        }
    }

    public void SetDirty(int dirty)
    {
        IsDirty = dirty != 0;
        SaveStore.SetInt(SaveKeys.IsDirty, IsDirty ? 1 : 0);
    }

    /// <summary>Shows the highlight and percentage of <paramref name="room"/> only (none for the wardrobe).</summary>
    public void EDLight(int room)
    {
        for (var i = 0; i < RoomValues.Count; i++)
        {
            var rv = RoomValues[i];
            var on = i == room && room < Wardrobe;
            rv.Light?.SetActive(on);
            rv.Value?.gameObject.SetActive(on);
        }
    }

    public void CreateTutorial() => StartCoroutine(WaitTut());

    private IEnumerator WaitTut()
    {
        yield return new WaitForSeconds(0.2f);
        if (Tutorial is not null && Tutorial)
        {
            Instantiate(Tutorial, transform);
        }
    }

    /// <summary>The one place level progress leaves the meters.</summary>
    private static void AdToLevelFloat(float amount) => LevelProgress?.Invoke(amount);

    private static void RefreshLabel(RoomValue rv)
    {
        if (rv.Value is not null)
        {
            rv.Value.text = Percent(rv.Valuee);
        }
    }

    /// <summary>The value with no decimals (halves round away from zero) followed by "%".</summary>
    public static string Percent(float value) => value.ToString("0", CultureInfo.InvariantCulture) + "%";

    [ResetStatics]
    private static void ResetStatics()
    {
        instance = null;
        IsSleeping = false;
        IsDirty = false;
        IsInTeeths = false;
        IsInBath = false;
        IsFreezed = false;
        IsInGym = false;
        IsInHospital = false;
        LevelProgress = null;
        AutomationState.Register("IsSleeping", static () => IsSleeping);
        AutomationState.Register("IsDirty", static () => IsDirty);
        AutomationState.Register("Meters", static () => instance is null || !instance
            ? ""
            : string.Join(" ", instance.RoomValues.Select(r => r.Valuee.ToString("0.###", CultureInfo.InvariantCulture))));
    }

    // What care or a potion gave is stored in the frame it was given, not at the clock's next update.
    private void Store(int room)
    {
        if (room < SaveKeys.RoomValues.Length)
        {
            SaveStore.SetFloat(SaveKeys.RoomValues[room], RoomValues[room].Valuee);
        }
    }
}
