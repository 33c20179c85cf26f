using PetHome.Engine;
using PetHome.Game.Core;
using PetHome.Game.Home;
using PetHome.Game.Pet;
using PetHome.Game.Progress;
using PetHome.Game.Scenes;

namespace PetHome.Game.Care.Teeth;

/// <summary>
/// The teeth scene over the home: a close view of the pet's open mouth, entered from the bathroom's sink.
/// It makes room for the close view on entry, gives the bathroom back when it closes, and shows the coins
/// each finished half of the cleaning pays.
/// </summary>
public sealed class TeethManager : Behaviour
{
    /// <summary>The teeth scene's placement of the pet and its animation set.</summary>
    public const int Placement = 4;
    public const int AnimationSet = 1;

    /// <summary>Coins for each finished half of the cleaning.</summary>
    public const int Coins = 5;

    /// <summary>How long a reward effect lives.</summary>
    public const float EffectLife = 7f;

    public static TeethManager? instance;

    /// <summary>The scene's controls, and the parent of the reward effects.</summary>
    public GameObject? Canvas;

    /// <summary>The reward effect's template.</summary>
    public GameObject? Prefab;

    /// <summary>The reward effect spawned last.</summary>
    public GameObject? item;

    private readonly SideScene side = new(SceneNames.Teeths, ValueManager.Wc, static on => ValueManager.IsInTeeths = on);

    protected override void Awake()
    {
        if (instance is not null && instance && instance != this)
        {
            Destroy(gameObject);
            return;
        }

        instance = this;
    }

    protected override void Start()
    {
        if (side.Enter(this, Unload) is not { } rooms)
        {
            return;
        }

        if (rooms.Main is { } pet && pet)
        {
            pet.SetAnimator(AnimationSet);
            pet.GoToRoom(Placement);
            ReachFoodBits(pet, true);
        }

        rooms.Undress();
        rooms.EDLights(0);
        Canvas?.SetActive(true);
        TutorialManager.Reached(TutorialManager.Hidden);
    }

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    /// <summary>Closes the teeth scene and goes back to the bathroom.</summary>
    public void Unload()
    {
        if (side.Leaving)
        {
            return;
        }

        if (RoomManager.instance?.Main is { } pet && pet)
        {
            ReachFoodBits(pet, false);
        }

        side.Leave();

        // After the bathroom is back, so its own step of the tour does not follow this one.
        TutorialManager.Reached(5);
    }

    /// <summary>A finished half of the cleaning: the coin effect rises over the controls and the coins are paid.</summary>
    public void CreatePrefabPart()
    {
        if (Prefab is not null && Canvas is not null)
        {
            var at = Prefab.transform;
            item = Instantiate(Prefab, at.position, at.eulerAngles, Canvas.transform);
            item.transform.localPosition = at.localPosition;
            item.SetActive(true);
            Destroy(item, EffectLife);
        }

        PrefsSave.instance?.AdCoins(Coins);
    }

    [ResetStatics]
    private static void ResetStatics() => instance = null;

    /// <summary>The food bits answer the suction tool only here; at home a tap on the mouth belongs to the head.</summary>
    private static void ReachFoodBits(CharacterControll pet, bool on)
    {
        foreach (var leaf in pet.Leafs)
        {
            if (leaf.GetComponent<Collider2D>() is { } reach)
            {
                reach.enabled = on;
            }
        }
    }
}
