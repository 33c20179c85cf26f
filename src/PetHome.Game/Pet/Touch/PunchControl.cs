using System.Collections;
using System.Globalization;
using PetHome.Engine;
using PetHome.Game.Core;
using PetHome.Game.Home;
using PetHome.Game.Progress;
using PetHome.Game.UI;

namespace PetHome.Game.Pet;

/// <summary>
/// One touch zone of the pet ("Head", "LegL", "LegR" or "Stomach"): taps play little reactions, too many
/// head taps knock the pet over, and stroking the stomach makes it blissful and refills the living room.
/// </summary>
public sealed class PunchControl : Behaviour, IPointerClickHandler, IDragHandler
{
    /// <summary>Longest stomach touch that still counts as a tap, in seconds.</summary>
    public const float TapSeconds = 0.5f;

    /// <summary>Stroke length after which the pet settles into being patted.</summary>
    public const float CuddleSeconds = 0.7f;

    public static bool IsFalled;

    /// <summary>Which zones answer: 0 all; 1 head (uncounted) and legs (variant 1); 2 and 4 the head only; 3 and up none.</summary>
    public static int AllColliders;

    /// <summary>Stops the talk loop when the pet is touched; the talking feature connects here when it starts.</summary>
    public static Action? StopTalking;

    /// <summary>A head tap on a frozen pet cracks the ice; the shower connects here.</summary>
    public static Action? BreakIce;

    public string What = "";
    public float Timee;
    public int CounterHead;
    public int CounterLegL;
    public int CounterLegR;
    public int CounterFall;

    /// <summary>The pet these zones belong to.</summary>
    public CharacterControll? Pet;

    /// <summary>A tap ends over the zone.</summary>
    public void OnPointerClick()
    {
        if (!UIManager.InUI
            && (EnumControl.CurrectState == EnumControl.What.None || CharacterControll.IsInsideBedroom || ValueManager.IsInBath))
        {
            StopTalking?.Invoke();
            if (!IsFalled)
            {
                React();
            }
        }

        Timee = 0f;
    }

    /// <summary>Every frame the finger strokes the zone.</summary>
    public void OnDrag()
    {
        if (UIManager.InUI || EnumControl.CurrectState != EnumControl.What.None)
        {
            return;
        }

        StopTalking?.Invoke();
        if (What != "Stomach" || IsFalled || AllColliders != 0)
        {
            return;
        }

        Timee += Time.deltaTime;
        StartCoroutine(AddHappines());
        if (Timee > CuddleSeconds && !IsPlaying("Patting_Start") && !IsPlaying("Patting_Iddle"))
        {
            StartCoroutine(CallCudle());
        }
    }

    [ResetStatics]
    private static void ResetStatics()
    {
        IsFalled = false;
        AllColliders = 0;
        StopTalking = null;
        BreakIce = null;
        AutomationState.Register("AllColliders", static () => AllColliders);
        AutomationState.Register("IsFalled", static () => IsFalled);
    }

    private void React()
    {
        switch (What)
        {
            case "Head":
                Head();
                break;
            case "LegL":
                CounterLegL = Leg("LegL", CounterLegL);
                break;
            case "LegR":
                CounterLegR = Leg("LegR", CounterLegR);
                break;
            case "Stomach" when AllColliders == 0:
                Play(Timee + Time.deltaTime <= TapSeconds ? "Stomach" : "Patting_End");
                break;
        }
    }

    private void Head()
    {
        if (AllColliders is 3 or >= 5)
        {
            return;
        }

        if (CounterHead > 2)
        {
            IsFalled = true;
            if (CounterFall != 0)
            {
                Play("Fall2");
                CounterFall = 0;
            }
            else
            {
                Play("Fall");
                CounterFall = 1;
            }

            CounterHead = 0;
            return;
        }

        if (ValueManager.IsSleeping)
        {
            Play(IsPlaying("SleepIddle") ? "Sleep_HeadPunch" : "Head1");
            return;
        }

        if (ValueManager.IsFreezed)
        {
            BreakIce?.Invoke();
            return;
        }

        if (ValueManager.IsInBath)
        {
            CounterHead = 0;
        }

        Play("Head" + (CounterHead + 1).ToString(CultureInfo.InvariantCulture));
        CounterHead = AllColliders >= 1 ? 0 : CounterHead + 1;
    }

    /// <summary>Plays the leg's variant and returns the counter's new value.</summary>
    private int Leg(string state, int counter)
    {
        if (AllColliders > 1)
        {
            return counter;
        }

        int variant;
        if (AllColliders == 1)
        {
            counter = 0;
            variant = 1;
        }
        else if (counter == 0)
        {
            counter = 1;
            variant = 2;
        }
        else
        {
            counter = 0;
            variant = 1;
        }

        Play(state + variant.ToString(CultureInfo.InvariantCulture));
        return counter;
    }

    private IEnumerator AddHappines()
    {
        var meters = ValueManager.instance;
        if (meters is not null && meters)
        {
            var share = TutorialManager.Finished ? 0.05f : 0.12f;
            meters.AddPerSecRoom(share, ValueManager.Living);
        }

        yield return new WaitForSeconds(1f);
    }

    private IEnumerator CallCudle()
    {
        Play("Patting_Start");
        yield return new WaitForSeconds(1f);
    }

    private void Play(string state) => Pet?.PlayAnim(state, 0.01f, 0, 0);

    private bool IsPlaying(string state) => Pet?.Anim?.GetCurrentAnimatorStateInfo(0).IsName(state) ?? false;
}
