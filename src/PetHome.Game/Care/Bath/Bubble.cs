using PetHome.Engine;
using PetHome.Game.Art;
using PetHome.Game.Home;

namespace PetHome.Game.Care.Bath;

/// <summary>
/// One foam patch on the pet: the soap lathers it once a pass (it grows, in the soap's colour), a shower
/// drop rinses it (it shrinks and drifts off), a tap on it rinses all of the foam.
/// </summary>
public sealed class Bubble : Behaviour, ITriggerEnter2D, IPointerClickHandler
{
    /// <summary>The foam's drawing, shown while the patch carries foam.</summary>
    public GameObject? CurrectMesh;

    public Vector3 currectScale;
    public Vector3 StartPos;
    public bool ScaleIt;
    public bool ISSoap;
    public bool IsWater;

    /// <summary>Where the foam drifts to while it is rinsed, in the patch's parent's space.</summary>
    public Vector3 NewPosition;

    private Collider2D? sphere;

    /// <summary>The patch carries foam.</summary>
    public bool Visible => CurrectMesh is not null && CurrectMesh.activeSelf;

    /// <summary>The patch answers the soap, the water and taps.</summary>
    public bool Touchable
    {
        get => sphere is not null && sphere.enabled;
        set
        {
            if (sphere is not null)
            {
                sphere.enabled = value;
            }
        }
    }

    protected override void Awake()
    {
        currectScale = transform.localScale;
        StartPos = transform.localPosition;
        sphere = GetComponent<Collider2D>();
    }

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (ValueManager.IsFreezed)
        {
            return;
        }

        if (other.name == DragSoap.SoapName)
        {
            other.GetComponentInParent<DragSoap>()?.PlayBubble();
            if (!ISSoap)
            {
                CurrectMesh?.SetActive(true);
                ScaleIt = true;
                transform.localScale = Vector3.Zero;
                ISSoap = true;
            }

            Recolour(Bathroom.CurrectColor);
        }
        else if (other.gameObject.CompareTag(DestroyWaterDrops.Water))
        {
            IsWater = true;
            ScaleIt = false;
        }
    }

    public void OnPointerClick()
    {
        if (Visible)
        {
            Bathroom.instance?.ClickOnBubbles();
        }
    }

    protected override void Update()
    {
        if (ScaleIt)
        {
            transform.localPosition = StartPos;
            if (transform.localScale.X != currectScale.X)
            {
                transform.localScale = Mathf.MoveTowards(transform.localScale, currectScale, Time.deltaTime * 8f * RandomSource.Range(7, 11));
            }
        }

        if (IsWater)
        {
            if (transform.localScale.X > 0f)
            {
                transform.localScale = Mathf.MoveTowards(transform.localScale, Vector3.Zero, Time.deltaTime * 5f * RandomSource.Range(6, 8));
                transform.localPosition = Mathf.MoveTowards(transform.localPosition, NewPosition, Time.deltaTime * RandomSource.Range(3, 5));
            }
            else
            {
                BackToNormal();
            }
        }
    }

    /// <summary>Rinsing starts: the foam shrinks away.</summary>
    public void Rinse()
    {
        IsWater = true;
        ScaleIt = false;
    }

    /// <summary>The patch is bare again, ready for the next pass of the soap.</summary>
    public void BackToNormal()
    {
        CurrectMesh?.SetActive(false);
        transform.localPosition = StartPos;
        transform.localScale = currectScale;
        ISSoap = false;
        IsWater = false;
        Touchable = false;
    }

    /// <summary>Gives the foam the soap's colour: white froth tinted by it.</summary>
    public void Recolour(Color soap)
    {
        if (CurrectMesh is null)
        {
            return;
        }

        var shapes = CurrectMesh.GetComponentsInChildren<Shape>(includeInactive: true);
        for (var i = 0; i < shapes.Length; i++)
        {
            // The last shape of a patch is its shine, which stays white.
            if (i < shapes.Length - 1)
            {
                shapes[i].fillColor = Color.Lerp(Color.white, soap, 0.55f);
                shapes[i].outlineColor = Color.Lerp(soap, Palette.Ink, 0.35f);
            }
        }
    }
}
