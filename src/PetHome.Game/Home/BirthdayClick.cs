using PetHome.Engine;
using PetHome.Game.Core;

namespace PetHome.Game.Home;

/// <summary>
/// A piñata of the birthday: two hits break it ("R1" then "R2" on the right one, "L1", "L2" on the left).
/// The right one keeps the time: 9 s after it appeared, whatever is still whole bursts by itself.
/// </summary>
public sealed class BirthdayClick : Behaviour, IPointerUpHandler
{
    public const float BurstAfter = 9f;

    /// <summary>The other piñata's state machine; its first child carries its sound.</summary>
    public Animator? Other;

    /// <summary>"R" for the right piñata, anything else for the left; the prefix of its state names.</summary>
    public string IsRight = "R";

    /// <summary>The next hit, from 1; above 2 the piñata is broken.</summary>
    public int HowMuch = 1;

    public Animator? Anim;

    /// <summary>The pointing hint, shown until a piñata was first hit.</summary>
    public GameObject? Finger;

    public float Timmer;

    private AudioSource? sound;

    protected override void OnEnable()
    {
        Timmer = 0f;
        HowMuch = 1;
        Anim = transform.parent?.GetComponent<Animator>();
        sound = GetComponent<AudioSource>();
        Finger?.SetActive(SaveStore.GetInt(SaveKeys.FingerPinatas) != 1);
    }

    protected override void Update()
    {
        if (IsRight != "R")
        {
            return;
        }

        if (Timmer < BurstAfter)
        {
            Timmer += Time.deltaTime;
        }
        else if (HowMuch <= 2)
        {
            PunchAll();
        }
    }

    public void OnPointerUp() => Click();

    public void Click()
    {
        if (HowMuch > 2)
        {
            return;
        }

        Finger?.SetActive(false);
        Anim?.Play(IsRight + HowMuch.ToString(System.Globalization.CultureInfo.InvariantCulture), 0);
        HowMuch++;
        SaveStore.SetInt(SaveKeys.FingerPinatas, 1);
        Play(sound);
    }

    /// <summary>Both piñatas burst at once.</summary>
    public void PunchAll()
    {
        Anim?.Play("R2", 0);
        Other?.Play("L2", 0);
        Play(sound);
        var other = Other is not null && Other.transform.childCount > 0 ? Other.transform.GetChild(0) : null;
        Play(other?.GetComponent<AudioSource>());
        HowMuch = 3;
        if (other?.GetComponent<BirthdayClick>() is { } left)
        {
            left.HowMuch = 3;
        }
    }

    private static void Play(AudioSource? source)
    {
        if (source is null)
        {
            return;
        }

        source.pitch = RandomSource.Range(0.95f, 1.1f);
        source.Play();
    }
}
