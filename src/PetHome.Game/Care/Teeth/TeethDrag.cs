using System.Collections;
using PetHome.Engine;
using PetHome.Game.Home;
using PetHome.Game.Pet;
using PetHome.Game.Pet.Animation;

namespace PetHome.Game.Care.Teeth;

/// <summary>
/// A cleaning tool of the teeth scene, held to the pet's mouth: the suction tool picks up the food bits
/// (its pick-up zone does the picking), the brush wipes the film once it has been held for three seconds.
/// The tool is not moved here: its own animation follows "VelXx" and "VelYy". The pet watches the tool
/// on its look layer, which fades back out after the tool is let go.
/// </summary>
public sealed class TeethDrag : Behaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    public const string EnterAnim = "EnterAnim";
    public const string BackAnim = "BackAnim";
    public const string VelXx = "VelXx";
    public const string VelYy = "VelYy";

    /// <summary>How tall the tool's reach is against the viewport's height.</summary>
    public const float Reach = 1.7f;

    /// <summary>Seconds of brushing before the film comes off.</summary>
    public const float BrushTime = 3f;

    private const float LookRate = 15f;
    private const float ZoneDelay = 0.5f;
    private const float SoundDelay = 0.2f;

    public bool IsVacum;
    public Camera? Cam;
    public GameObject? Part;
    public GameObject? Trigger;
    public bool Dragged;
    public bool IsClick;
    public float currentWeight;
    public bool Collection;
    public float Timmer;

    private Animator? tool;
    private AudioSource? sound;

    private static CharacterControll? Pet => RoomManager.instance is { } rooms && rooms ? rooms.Main : null;

    protected override void Awake()
    {
        tool = GetComponent<Animator>();
        sound = GetComponent<AudioSource>();
        Trigger?.SetActive(false);
        Part?.SetActive(false);
    }

    public void OnPointerDown()
    {
        StartCoroutine(WaitPart());
        tool?.Play(EnterAnim, 0, 0f);
        Dragged = false;
        IsClick = false;
        Timmer = 0f;
        Collection = false;
        sound?.PlayDelayed(SoundDelay);
    }

    public void OnDrag()
    {
        Dragged = true;
        IsClick = true;
    }

    public void OnPointerUp()
    {
        StopAllCoroutines();
        Trigger?.SetActive(false);
        Part?.SetActive(false);
        tool?.Play(BackAnim, 0, 0f);
        Dragged = false;
        if (Pet is { } pet && pet)
        {
            if (IsVacum && CharacterControll.IsDirtyTeeths && !pet.CheckIsThereLeafs())
            {
                pet.CollectCoinTeeths(1);
            }

            if (!CharacterControll.IsDirtyTeeth2 && !CharacterControll.IsDirtyTeeths)
            {
                pet.EdLeafs(0);
            }
        }

        sound?.Stop();
    }

    protected override void Update()
    {
        var pet = Pet;
        var look = pet is not null && pet ? pet.Anim : null;
        if (Dragged)
        {
            Hold(pet, look);
        }
        else if (IsClick)
        {
            currentWeight += (0f - currentWeight) * Mathf.Clamp01(LookRate * Time.deltaTime);
            look?.SetLayerWeight(1, currentWeight);
            if (look is null || look.GetLayerWeight(1) <= 0.1f)
            {
                currentWeight = 0f;
                look?.SetLayerWeight(1, 0f);
                IsClick = false;
            }
        }
    }

    private void Hold(CharacterControll? pet, Animator? look)
    {
        var cam = Cam ?? Camera.main;
        if (cam is not null)
        {
            var at = cam.ScreenToViewportPoint(Input.mousePosition);
            var x = at.X;
            var y = at.Y * Reach;
            tool?.SetFloat(VelXx, x);
            tool?.SetFloat(VelYy, y);
            look?.SetFloat(PetAnimationSets.LookAtKitchenX, x);
            look?.SetFloat(PetAnimationSets.LookAtKitchenY, y);
        }

        currentWeight += (1f - currentWeight) * Mathf.Clamp01(LookRate * Time.deltaTime);
        look?.SetLayerWeight(1, currentWeight);

        // Holding still counts: the brushing time runs whether or not the brush moves.
        if (IsVacum || Collection)
        {
            return;
        }

        if (Timmer < BrushTime)
        {
            Timmer += Time.deltaTime;
        }

        if (Timmer >= BrushTime)
        {
            if (pet is not null && pet && pet.TeethFilm > 0f)
            {
                pet.SetDirtyTeeths(false);
            }

            Collection = true;
        }
    }

    /// <summary>The zone and the effect wait until the tool has reached the mouth.</summary>
    private IEnumerator WaitPart()
    {
        Trigger?.SetActive(false);
        Part?.SetActive(false);
        yield return new WaitForSeconds(ZoneDelay);
        Trigger?.SetActive(true);
        Part?.SetActive(true);
    }
}
