using PetHome.Engine;
using PetHome.Game.Art.Food;
using PetHome.Game.Core;
using PetHome.Game.Home;
using PetHome.Game.Pet;
using PetHome.Game.Pet.Animation;
using PetHome.Game.Progress;
using PetHome.Game.UI;

namespace PetHome.Game.Care.Food;

/// <summary>
/// A food on its shelf plate that the player drags to the pet's mouth. It rests, is dragged (it grows, its
/// shadow fades, the pet's head follows it and the mouth opens as it nears), returns to its plate, or is
/// swallowed: it shrinks into the mouth and one unit leaves the stock.
/// </summary>
public sealed class DragFood : Behaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler, ITriggerEnter2D, ITriggerStay2D
{
    public const string EatCollName = "EatColl";
    public const string EatColl2Name = "EatColl2";
    public const float RestScale = 1.5f;
    public const float DragScale = 1.9f;

    /// <summary>How close to the mouth, in look-at units, the food counts as at the mouth.</summary>
    public const float MouthReach = 0.05f;

    /// <summary>The look-at units of one world unit across and up, from the mouth.</summary>
    public const float LookPerUnitX = 0.25f;
    public const float LookPerUnitY = 0.125f;

    public const int HeadLayer = 1;
    public const int MouthLayer = 2;
    public const int ArmsLayer = 3;

    public Vector3 StartPos;
    public Vector3 screenSpace;
    public Vector3 offset;
    public bool canBack;
    public bool EatColl;
    public bool EatMainChar;
    public bool Dragged;
    public FoodShadow? Shadow;
    public int HowMuchAd;
    public int WhichOne;
    public float Distancee;

    /// <summary>The mouth trigger the food last touched while dragged; it flies there when eaten.</summary>
    public Transform? item;

    /// <summary>
    /// The pet's mouth point ("EatColl"): the look-at is measured from it, and a food that touched no mouth
    /// trigger on its way flies there when it is swallowed.
    /// </summary>
    public Transform? Mouth;

    /// <summary>The press was taken: the drag and the release that follow belong to it.</summary>
    private bool held;

    private static CharacterControll? Pet => RoomManager.instance?.Main;

    /// <summary>A sleeping pet is not fed, and nothing is taken from under a panel.</summary>
    private static bool Refused => ValueManager.IsSleeping || UIManager.InUI;

    private static float Kitchen => ValueManager.instance is { } v && v ? v.RoomValues[ValueManager.Kitchen].Valuee : 0f;

    protected override void Awake()
    {
        StartPos = transform.localPosition;
        Shadow ??= transform.parent?.GetChild(0).GetComponent<FoodShadow>();
    }

    public void OnPointerDown()
    {
        var cam = Camera.main;
        if (cam is null || canBack || Refused)
        {
            return;
        }

        held = true;
        screenSpace = cam.WorldToScreenPoint(transform.position);
        offset = transform.position - PointerWorld(cam);
        var pet = Pet;
        if (pet is null || !pet)
        {
            return;
        }

        if (Kitchen < 100f)
        {
            pet.PlayAnim(PetAnimationSets.Empty, 0f, 0, 0);
            pet.PlayAnim("Eat_Start", 0f, MouthLayer, 0);
            pet.Anim?.SetInteger(PetAnimationSets.LikeDislike, LikeDislike(WhichOne));
        }
        else
        {
            pet.PlayAnim("NoEat", 0f, MouthLayer, 0);
            pet.PlayAnim(PetAnimationSets.Empty, 0f, 0, 0);
        }
    }

    public void OnDrag()
    {
        var cam = Camera.main;
        if (canBack || cam is null || !held)
        {
            return;
        }

        Dragged = true;
        var at = PointerWorld(cam) + offset;
        transform.position = new Vector3(at.X, at.Y, transform.position.Z);
        transform.localScale = Mathf.MoveTowards(transform.localScale, new Vector3(DragScale), 10f * Time.deltaTime);
        if (Shadow is not null)
        {
            Shadow.color = Blend(Shadow.color, new Color(0f, 0f, 0f, 0f), 3f * Time.deltaTime);
        }

        var mouth = MouthPosition();
        var x = Mathf.Clamp01(((transform.position.X - mouth.X) * LookPerUnitX) + 0.5f);
        var y = Mathf.Clamp01(((transform.position.Y - mouth.Y) * LookPerUnitY) + 0.5f);
        var anim = Pet?.Anim;
        anim?.SetFloat(PetAnimationSets.LookAtKitchenX, x);
        anim?.SetFloat(PetAnimationSets.LookAtKitchenY, y);
        Distancee = Vector2.Distance(new Vector2(x, y), new Vector2(0.5f, 0.5f));
    }

    public void OnPointerUp()
    {
        if (canBack || !held)
        {
            return;
        }

        held = false;
        Dragged = false;
        var pet = Pet;
        if (EatMainChar && pet is not null && pet)
        {
            // The refusal plays once; a slow drag outlasts it, and a full pet must still refuse.
            if (Kitchen >= 100f || (pet.Anim is { } anim && anim.layerCount > MouthLayer && anim.GetCurrentAnimatorStateInfo(MouthLayer).IsName("NoEat")))
            {
                pet.PlayAnim("NoEatReaction", 0.05f, 0, 0);
                EatColl = false;
            }
            else
            {
                EatIt();
                pet.PlayAnim("EatEnd", 0.05f, 0, 0);
            }
        }
        else
        {
            EatColl = false;
            pet?.PlayAnim("CheckIddle", 0.05f, 0, 0);
        }

        EatMainChar = false;
        canBack = true;
        SetWeight(HeadLayer, 0f);
        SetWeight(MouthLayer, 0f);
        SetWeight(ArmsLayer, 0f);
    }

    public void OnTriggerEnter2D(Collider2D other) => Touch(other);

    public void OnTriggerStay2D(Collider2D other) => Touch(other);

    /// <summary>The meal: the meters it refills, then dirty teeth and the shelf shown from its start.</summary>
    public void EatIt()
    {
        var meters = ValueManager.instance;
        if (meters is not null && meters)
        {
            if (!TutorialManager.Finished)
            {
                meters.AddToRoomx(50f, ValueManager.Kitchen);
                TutorialManager.Reached(3);
            }
            else
            {
                switch (WhichOne)
                {
                    case < FoodScriptable.FirstSpecial:
                        meters.AddToRoomx(HowMuchAd, ValueManager.Kitchen);
                        break;
                    case 36:
                        meters.AddToRoomx(50f, ValueManager.Living);
                        break;
                    case 37:
                        meters.AddToRoomx(50f, ValueManager.Kitchen);
                        break;
                    case 38:
                        meters.AddToRoomx(50f, ValueManager.Bedroom);
                        break;
                    default:
                        for (var room = ValueManager.Living; room <= ValueManager.Bedroom; room++)
                        {
                            meters.AddToRoomx(50f, room);
                        }

                        break;
                }
            }
        }

        Pet?.EdLeafs(1);
        FoodManager.instance?.TryRefresh();
    }

    /// <summary>How the pet feels about a food, from its index: 0 neutral, 1 and 2 two kinds of favourites, 3 and 4 the specials.</summary>
    public static int LikeDislike(int index) => index switch
    {
        5 or 10 or 13 => 1,
        1 or 18 or 29 => 2,
        36 or 37 or 38 => 3,
        39 => 4,
        _ => 0,
    };

    protected override void Update()
    {
        var dt = Time.deltaTime;
        if (Dragged)
        {
            AddWeight(HeadLayer, 10f * dt);
            AddWeight(ArmsLayer, 5f * dt);
            AddWeight(MouthLayer, Distancee < MouthReach ? 5f * dt : -5f * dt);
            EatColl = Distancee < MouthReach;
            EatMainChar = EatColl;
            return;
        }

        if (!canBack)
        {
            return;
        }

        if (!EatColl)
        {
            Return(dt);
        }
        else
        {
            Swallow(dt);
        }
    }

    private void Return(float dt)
    {
        var gap = Vector3.Distance(transform.localPosition, StartPos);
        if (gap > 0.1f)
        {
            transform.localPosition = Mathf.MoveTowards(transform.localPosition, StartPos, 40f * dt);
            transform.localScale = Mathf.MoveTowards(transform.localScale, new Vector3(RestScale), 30f * dt);
            if (gap <= 3f && Shadow is not null)
            {
                Shadow.color = Blend(Shadow.color, Color.black, 3f * dt);
            }

            return;
        }

        transform.localPosition = StartPos;
        transform.localScale = new Vector3(RestScale);
        if (Shadow is not null)
        {
            Shadow.color = Color.black;
        }

        canBack = false;
    }

    private void Swallow(float dt)
    {
        if (transform.localScale.Length() > 0.1f)
        {
            transform.localScale = Mathf.MoveTowards(transform.localScale, Vector3.Zero, 15f * dt);
            var target = (item ?? Mouth)?.position ?? transform.position;
            var at = Mathf.MoveTowards(transform.position, target, 10f * dt);
            transform.position = new Vector3(at.X, at.Y, transform.position.Z);
            return;
        }

        transform.localScale = Vector3.Zero;
        EatColl = false;
        var slot = transform.GetComponentInParent<FoodHolder>();
        FoodManager.instance?.RemoveFood(slot?.WhichOne ?? WhichOne);
    }

    private void Touch(Collider2D other)
    {
        if (Dragged && other.gameObject.name is EatCollName or EatColl2Name)
        {
            item = other.transform;
        }
    }

    private Vector2 MouthPosition()
    {
        var p = Mouth?.position ?? Vector3.Zero;
        return new Vector2(p.X, p.Y);
    }

    private Vector3 PointerWorld(Camera cam)
    {
        var pointer = Input.mousePosition;
        return cam.ScreenToWorldPoint(new Vector3(pointer.X, pointer.Y, screenSpace.Z));
    }

    private static Color Blend(Color from, Color to, float k) => Color.Lerp(from, to, Mathf.Clamp01(k));

    private static void AddWeight(int layer, float by)
    {
        var anim = Pet?.Anim;
        if (anim is not null && anim.layerCount > layer)
        {
            anim.SetLayerWeight(layer, Mathf.Clamp01(anim.GetLayerWeight(layer) + by));
        }
    }

    private static void SetWeight(int layer, float weight)
    {
        var anim = Pet?.Anim;
        if (anim is not null && anim.layerCount > layer)
        {
            anim.SetLayerWeight(layer, weight);
        }
    }
}
