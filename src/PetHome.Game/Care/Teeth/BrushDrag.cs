using System.Collections;
using PetHome.Engine;
using PetHome.Game.Home;
using PetHome.Game.Pet.Animation;

namespace PetHome.Game.Care.Teeth;

/// <summary>
/// A tool the pet only looks at, for the fun of it: held up to its face, the pet follows it with its eyes
/// and blinks at its shine; let go, it goes back. Only objects named "toothbrush" or "teethcleaner" act so,
/// and the mirror ("teethcleaner") leaves the pet with a contented look. It pays nothing and cleans nothing.
/// </summary>
public sealed class BrushDrag : Behaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    public const string Toothbrush = "toothbrush";
    public const string Teethcleaner = "teethcleaner";

    /// <summary>How tall the tool's reach is against the viewport's height.</summary>
    public const float Reach = 2.1f;

    private const float EffectDelay = 0.5f;

    public Camera? cam;
    public Animator? animChar;
    public List<GameObject> Particlex = [];
    public Animator? Brush;
    public bool click;
    public Vector3 screenSpace;
    public Vector3 offset;

    private bool Acts => name is Toothbrush or Teethcleaner;

    private Camera? View => cam ?? Camera.main;

    protected override void Start()
    {
        animChar ??= RoomManager.instance is { Main: { } pet } && pet ? pet.Anim : null;
    }

    public void OnPointerDown()
    {
        if (!Acts)
        {
            return;
        }

        click = true;
        animChar?.SetFloat(PetAnimationSets.BlinkEffect, 1f);
        Brush?.CrossFade(TeethDrag.EnterAnim, 0.03f, 0);
        StartCoroutine(ShowEffect());
        animChar?.SetLayerWeight(1, 1f);
        if (View is { } c)
        {
            screenSpace = c.WorldToScreenPoint(transform.position);
            offset = transform.position - c.ScreenToWorldPoint(Input.mousePosition with { Z = screenSpace.Z });
        }
    }

    public void OnDrag()
    {
        if (!Acts || View is not { } c)
        {
            return;
        }

        var at = c.ScreenToWorldPoint(Input.mousePosition with { Z = screenSpace.Z });
        animChar?.SetFloat(PetAnimationSets.LookAtKitchenX, Mathf.Clamp01(((at.X + offset.X) / 6f) + 0.5f));
        animChar?.SetFloat(PetAnimationSets.LookAtKitchenY, Mathf.Clamp01(((at.Y + offset.Y) / 6f) + 0.5f));
    }

    protected override void Update()
    {
        if (!click || View is not { } c)
        {
            return;
        }

        var at = c.ScreenToViewportPoint(Input.mousePosition);
        Brush?.SetFloat(TeethDrag.VelXx, at.X);
        Brush?.SetFloat(TeethDrag.VelYy, at.Y * Reach);
    }

    public void OnPointerUp()
    {
        if (!Acts)
        {
            return;
        }

        animChar?.SetLayerWeight(1, 0f);
        click = false;
        StopAllCoroutines();
        if (Particlex.Count > 0)
        {
            Particlex[0].SetActive(false);
        }

        animChar?.SetLayerWeight(5, 0f);
        animChar?.SetFloat(PetAnimationSets.BlinkEffect, 0f);
        Brush?.CrossFade(TeethDrag.BackAnim, 0.3f, 0);
        if (name == Teethcleaner)
        {
            animChar?.CrossFade("NormalIddle", 0.1f, 3);
        }
    }

    private IEnumerator ShowEffect()
    {
        yield return new WaitForSeconds(EffectDelay);
        if (Particlex.Count > 0)
        {
            Particlex[0].SetActive(true);
        }
    }
}
