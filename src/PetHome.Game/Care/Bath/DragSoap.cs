using PetHome.Engine;
using PetHome.Game.Home;
using PetHome.Game.Pet.Animation;
using PetHome.Game.UI;

namespace PetHome.Game.Care.Bath;

/// <summary>
/// The bar of soap on its dish: the player drags it over the pet, where its "Soap" part lathers the foam
/// patches it touches. Pressing it on a dirty pet washes the dirt off. Let go, it slides back to the dish
/// and cannot be picked up again until it is there.
/// </summary>
public sealed class DragSoap : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>The name of the bar's lathering part, which the foam patches answer.</summary>
    public const string SoapName = "Soap";

    public const float Cleaning = 40f;

    /// <summary>Local units per second the bar slides back to its dish.</summary>
    public const float ReturnSpeed = 0.25f;

    public bool IsDraged;
    public bool CanDrag = true;
    public Vector3 StartPos;
    public Vector3 screenPoint;
    public Vector3 offset;
    public Camera? Cam;

    /// <summary>The bar's shadow on the dish, hidden while the bar is lifted.</summary>
    public Shape? Shadow;

    /// <summary>The point the bar's top turns to while it is held (the pet).</summary>
    public Transform? LookAtObject;

    /// <summary>Turned toward <see cref="LookAtObject"/>; the bar's own turn follows it softly.</summary>
    public Transform? RotationSave;

    /// <summary>The foam sounds; more than one, so quick patches overlap.</summary>
    public List<AudioSource> AudioSrcs = [];

    private float shadowAlpha;
    private Transform? art;
    private Vector3 artScale;

    protected override void Start()
    {
        StartPos = transform.localPosition;
        Cam ??= Camera.main;
        shadowAlpha = Shadow?.fillColor.a ?? 0f;
        art = transform.childCount > 0 ? transform.GetChild(0) : null;
        artScale = art?.localScale ?? Vector3.One;
        Invite(true);
    }

    public void OnPointerDown()
    {
        if (ValueManager.IsFreezed || UIManager.InUI || !CanDrag || Cam is null)
        {
            return;
        }

        var pet = RoomManager.instance?.Main;
        pet?.DisableAllPart();
        IsDraged = true;
        screenPoint = Cam.WorldToScreenPoint(transform.position);
        offset = transform.position - Cam.ScreenToWorldPoint(new Vector3(Input.mousePosition.X, Input.mousePosition.Y, screenPoint.Z));
        Bathroom.instance?.EDCollBubblesAll(true);
        Invite(false);
        pet?.PlayAnim(PetAnimationSets.BathroomIddle, 0f, 0, 0);
        if (ValueManager.IsDirty)
        {
            ValueManager.instance?.AddToRoomx(Cleaning, ValueManager.Wc);
            pet?.DirtyTex(1);
        }
        else
        {
            Bathroom.instance?.SayClean();
        }
    }

    public void OnPointerUp()
    {
        // A bar let go is never still held, whatever else refuses the release.
        var held = IsDraged;
        IsDraged = false;
        if (held && !ValueManager.IsFreezed && CanDrag)
        {
            Bathroom.instance?.DisableAllNotVisibleColl();
        }

        Invite(true);
    }

    protected override void Update()
    {
        var dt = Time.deltaTime;
        var anim = RoomManager.instance?.Main?.Anim;
        if (IsDraged && CanDrag && !ValueManager.IsFreezed && !UIManager.InUI && Cam is not null)
        {
            var point = new Vector3(Input.mousePosition.X, Input.mousePosition.Y, screenPoint.Z);
            var world = Cam.ScreenToWorldPoint(point) + offset;
            transform.position = new Vector3(world.X, world.Y, transform.position.Z);
            FadeShadow(0f, 3f * dt);
            if (RotationSave is not null && LookAtObject is not null)
            {
                var to = LookAtObject.position - transform.position;

                // Only a lean toward the pet: a bar of soap is held upright.
                var lean = Mathf.Clamp(-MathF.Atan2(to.X, MathF.Abs(to.Y) + 2f) * Mathf.Rad2Deg, -35f, 35f);
                RotationSave.eulerAngles = new Vector3(0f, 0f, lean);
                transform.rotation = Quaternion.Slerp(transform.rotation, RotationSave.rotation, Mathf.Clamp01(6f * dt));
            }

            if (anim is not null)
            {
                // The pet's eyes follow the bar: across it by x, up and down by y.
                anim.SetFloat(PetAnimationSets.LookAtKitchenX, Mathf.Clamp(transform.position.X * 0.25f, -1f, 1f));
                anim.SetFloat(PetAnimationSets.LookAtKitchenY, Mathf.Clamp(transform.position.Y / 6f, -1f, 1f));
                LayerWeight(anim, 5f * dt);
            }

            return;
        }

        if (transform.localPosition != StartPos)
        {
            transform.localPosition = Mathf.MoveTowards(transform.localPosition, StartPos, ReturnSpeed * dt);
            CanDrag = false;
        }
        else
        {
            CanDrag = true;
        }

        FadeShadow(shadowAlpha, 3f * dt);
        transform.localRotation = Quaternion.Slerp(transform.localRotation, Quaternion.Identity, Mathf.Clamp01(6f * dt));
        if (anim is not null)
        {
            anim.SetFloat(PetAnimationSets.LookAtKitchenX, Mathf.MoveTowards(anim.GetFloat(PetAnimationSets.LookAtKitchenX), 0f, 3f * dt));
            anim.SetFloat(PetAnimationSets.LookAtKitchenY, Mathf.MoveTowards(anim.GetFloat(PetAnimationSets.LookAtKitchenY), 0f, 3f * dt));
            LayerWeight(anim, -5f * dt);
        }
    }

    /// <summary>A foam sound on a free source (the first one when all are busy), a little higher or lower each time.</summary>
    public void PlayBubble()
    {
        if (AudioSrcs.Count == 0)
        {
            return;
        }

        var source = AudioSrcs[0];
        foreach (var s in AudioSrcs)
        {
            if (!s.isPlaying)
            {
                source = s;
                break;
            }
        }

        source.pitch = RandomSource.Range(0.9f, 1.2f);
        source.PlayDelayed(RandomSource.Range(0.1f, 0.2f));
    }

    private static void LayerWeight(Animator anim, float by)
    {
        if (anim.layerCount > 1)
        {
            anim.SetLayerWeight(1, Mathf.Clamp01(anim.GetLayerWeight(1) + by));
        }
    }

    private void FadeShadow(float alpha, float k)
    {
        if (Shadow is not null)
        {
            var c = Shadow.fillColor;
            Shadow.fillColor = c.WithAlpha(c.a + ((alpha - c.a) * Mathf.Clamp01(k)));
        }
    }

    /// <summary>On its dish the bar bobs gently, asking to be picked up; held, it keeps still.</summary>
    private void Invite(bool on)
    {
        if (art is null)
        {
            return;
        }

        DOTween.Kill(art);
        art.localScale = artScale;
        if (on)
        {
            art.DOScale(artScale * 1.06f, 0.6f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
        }
    }
}
