using System.Collections;
using PetHome.Engine;
using PetHome.Game.Core;
using PetHome.Game.Home;
using PetHome.Game.Pet;
using PetHome.Game.Pet.Animation;
using PetHome.Game.Progress;

namespace PetHome.Game.Care.Bath;

/// <summary>
/// The hand shower over the tub. Held, it rains drops that rinse the foam they touch, and the pet reacts
/// to the temperature set on the slider: warm bliss, a hot sweat with steam, or a cold shiver that ends
/// with the pet frozen in ice for 5 s (a tap on its head thaws it at once).
/// </summary>
public sealed class DragShower : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public const int Warm = 0;
    public const int Hot = 1;
    public const int Cold = 2;

    /// <summary>Local units per second the head glides back to its hook.</summary>
    public const float ReturnSpeed = 0.25f;

    /// <summary>The band of local height the head keeps to while it is held.</summary>
    public const float LowY = 0.058f;
    public const float HighY = 0.077f;

    public const float FreezeSeconds = 5f;
    public const float ThawSeconds = 0.1f;
    public const float DropEvery = 0.1f;
    public const float DropLife = 0.5f;

    public static DragShower? instance;

    public bool IsDraged;
    public bool CanDrag = true;
    public Vector3 StartPos;
    public Vector3 screenPoint;
    public Vector3 offset;
    public Camera? Cam;

    /// <summary>The water jet; its first two children are more of the jet.</summary>
    public ParticleSystem? EffWater;

    /// <summary>0: the splash played in every mode; 1: the steam of the hot shower.</summary>
    public List<ParticleSystem> OtherEff = [];

    /// <summary>The temperature: hot toward 0, cold toward 1, warm between.</summary>
    public Slider? Slid;

    public AudioSource? AudioSrc;

    /// <summary>0 warm (looped), 1 hot (looped), 2 cold (once).</summary>
    public List<AudioClip> ListOfClips = [];

    public Transform? CaseForWater;

    /// <summary>One drop (tagged "Water", inactive), copied under <see cref="CaseForWater"/>.</summary>
    public GameObject? PrefabWater;

    /// <summary>Water running down the screen after a warm shower.</summary>
    public GameObject? WaterEffUI;

    /// <summary>Frost over the screen while the pet is frozen.</summary>
    public GameObject? FrozenUI;

    /// <summary>The mode a slider value picks: above 0.7 cold, below 0.3 hot, warm from 0.3 to 0.7.</summary>
    public static int ModeOf(float slider) => slider > 0.7f ? Cold : slider < 0.3f ? Hot : Warm;

    private static CharacterControll? Pet => RoomManager.instance?.Main;

    private int Mode => ModeOf(Slid?.value ?? 0.5f);

    protected override void Awake()
    {
        if (instance is not null && instance && instance != this)
        {
            Destroy(gameObject);
            return;
        }

        instance = this;
        PunchControl.BreakIce = () => DeleteFrozen(false);
    }

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
            PunchControl.BreakIce = null;
        }
    }

    protected override void Start()
    {
        StartPos = transform.localPosition;
        Cam ??= Camera.main;
        StopWater();
    }

    public void OnPointerDown()
    {
        if (ValueManager.IsFreezed || !CanDrag || Cam is null)
        {
            return;
        }

        Pet?.DisableAllPart();
        CancelInvoke(nameof(DisableParticle));
        Bathroom.instance?.ShowCollDestroy();
        IsDraged = true;
        if (EffWater is not null)
        {
            EffWater.gameObject.SetActive(true);
            foreach (var jet in Jet())
            {
                jet.Play();
            }
        }

        Splash()?.Play();
        StartCoroutine(CreateWater());
        screenPoint = Cam.WorldToScreenPoint(transform.position);
        offset = transform.position - Cam.ScreenToWorldPoint(new Vector3(Input.mousePosition.X, Input.mousePosition.Y, screenPoint.Z));

        var mode = Mode;
        SetAnims(mode, true);
        if (AudioSrc is not null)
        {
            AudioSrc.clip = mode < ListOfClips.Count ? ListOfClips[mode] : null;
            AudioSrc.loop = mode != Cold;
            AudioSrc.Play();
        }

        if (mode == Hot)
        {
            Steam()?.Play();
        }
    }

    public void OnPointerUp()
    {
        if (ValueManager.IsFreezed)
        {
            return;
        }

        StopWater();
        StopAllCoroutines();
        Invoke(nameof(DisableParticle), 0.6f);
        DestroyDrops();
        if (CanDrag && IsDraged)
        {
            IsDraged = false;
            var mode = Mode;
            if (mode == Warm)
            {
                StartCoroutine(WaterOverlay());
            }
            else if (mode == Hot)
            {
                Steam()?.Stop();
            }

            SetAnims(mode, false);
            Bathroom.instance?.DisableCollDestroyer();
        }

        if (!TutorialManager.Finished)
        {
            Bathroom.instance?.Unload(0.5f);
        }
    }

    protected override void Update()
    {
        if (IsDraged && CanDrag && Cam is not null)
        {
            var world = Cam.ScreenToWorldPoint(new Vector3(Input.mousePosition.X, Input.mousePosition.Y, screenPoint.Z)) + offset;
            transform.position = new Vector3(world.X, world.Y, transform.position.Z);
            var local = transform.localPosition;
            transform.localPosition = new Vector3(local.X, Mathf.Clamp(local.Y, LowY, HighY), 0f);
        }
        else if (!ValueManager.IsFreezed)
        {
            if (transform.localPosition != StartPos)
            {
                transform.localPosition = Mathf.MoveTowards(transform.localPosition, StartPos, ReturnSpeed * Time.deltaTime);
                CanDrag = false;
            }
            else
            {
                CanDrag = true;
            }
        }
    }

    /// <summary>The pet's reaction to the mode: its start, or at the end its end state if it got to the idle (else back to sitting).</summary>
    public void SetAnims(int mode, bool start)
    {
        var pet = Pet;
        if (pet?.Anim is null)
        {
            return;
        }

        var (first, idle, end) = PetAnimationSets.ShowerStates[mode];
        var state = start ? first : pet.Anim.GetCurrentAnimatorStateInfo(0).IsName(idle) ? end : PetAnimationSets.BathroomIddle;
        pet.PlayAnim(state, 0.01f, 0, 0);
    }

    /// <summary>The shower ends at once; the ice thaws after 5 s (<paramref name="freeze"/>) or 0.1 s (a head tap).</summary>
    public void DeleteFrozen(bool freeze)
    {
        StopAllCoroutines();
        if (freeze && FrozenUI is not null)
        {
            CancelInvoke(nameof(HideFrozen));
            FrozenUI.SetActive(false);
            FrozenUI.SetActive(true);
        }

        StartCoroutine(WaitToDeleteFrozen(freeze ? FreezeSeconds : ThawSeconds));
    }

    public void DisableParticle() => EffWater?.gameObject.SetActive(false);

    private IEnumerator WaitToDeleteFrozen(float delay)
    {
        IsDraged = false;
        AudioSrc?.Stop();
        StopWater();
        DisableParticle();
        DestroyDrops();
        yield return new WaitForSeconds(delay);
        SetAnims(Cold, false);
        Pet?.IceTex(1);
        ValueManager.IsFreezed = false;
        StopAllCoroutines();
        FrozenUI?.GetComponent<ScreenOverlay>()?.Exit();
        Invoke(nameof(HideFrozen), 0.4f);
    }

    private void HideFrozen() => FrozenUI?.SetActive(false);

    /// <summary>A drop every 0.1 s from the head; each one lives half a second unless something catches it first.</summary>
    private IEnumerator CreateWater()
    {
        if (PrefabWater is not null && CaseForWater is not null)
        {
            var at = transform.position;
            var drop = Instantiate(PrefabWater, new Vector3(at.X, at.Y, CaseForWater.position.Z), PrefabWater.transform.eulerAngles, CaseForWater);
            drop.SetActive(true);
            if (drop.GetComponent<Rigidbody2D>() is { } fall)
            {
                fall.velocity = new Vector2(RandomSource.Range(-0.8f, 0.8f), -4f);
            }
        }

        yield return new WaitForSeconds(DropEvery);
        StartCoroutine(CreateWater());
        if (CaseForWater is not null && CaseForWater.childCount > 0)
        {
            Destroy(CaseForWater.GetChild(0).gameObject, DropLife);
        }
    }

    private IEnumerator WaterOverlay()
    {
        yield return new WaitForSeconds(0.6f);
        if (WaterEffUI is not null && !WaterEffUI.activeSelf)
        {
            WaterEffUI.SetActive(true);
        }

        yield return new WaitForSeconds(3f);
        WaterEffUI?.SetActive(false);
    }

    private void StopWater()
    {
        AudioSrc?.Stop();
        foreach (var jet in Jet())
        {
            jet.Stop();
        }

        Splash()?.Stop();
    }

    private void DestroyDrops()
    {
        if (CaseForWater is null)
        {
            return;
        }

        for (var i = 0; i < CaseForWater.childCount; i++)
        {
            Destroy(CaseForWater.GetChild(i).gameObject);
        }
    }

    private IEnumerable<ParticleSystem> Jet()
    {
        if (EffWater is null)
        {
            yield break;
        }

        yield return EffWater;
        for (var i = 0; i < 2 && i < EffWater.transform.childCount; i++)
        {
            if (EffWater.transform.GetChild(i).GetComponent<ParticleSystem>() is { } more)
            {
                yield return more;
            }
        }
    }

    private ParticleSystem? Splash() => OtherEff.Count > 0 ? OtherEff[0] : null;

    private ParticleSystem? Steam() => OtherEff.Count > 1 ? OtherEff[1] : null;

    [ResetStatics]
    private static void ResetStatics() => instance = null;
}
