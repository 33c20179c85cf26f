namespace PetHome.Game.MiniGames.Shooter;

/// <summary>
/// The launcher's handle: a press anywhere on the field (not on a button) takes hold of the launcher, a
/// drag slides it along the top of the jar (never past its ends) and letting go drops its ball. Only in play.
/// </summary>
public sealed class ShooterDrag : Behaviour
{
    /// <summary>How far the launcher goes either side of the middle.</summary>
    public const float Reach = 1.29f;

    /// <summary>The launcher, moved by the drag.</summary>
    public Transform? DragObj;

    private Camera? Cam;
    private Vector3 screenPoint;
    private Vector3 offset;
    private bool IsDraged;

    protected override void Start() => Cam = Camera.main;

    protected override void Update()
    {
        if (MiniGameControl.CurrectMini != MiniGameControl.MiniGmEnums.EnterPanel || DragObj is null || Cam is null)
        {
            return;
        }

        if (Input.GetMouseButtonDown(0) && !EventSystem.IsPointerOverUI())
        {
            IsDraged = true;
            screenPoint = Cam.WorldToScreenPoint(DragObj.position);
            offset = DragObj.position - PointerWorld();
        }

        if (IsDraged)
        {
            var at = DragObj.position;
            DragObj.position = new Vector3(Mathf.Clamp(PointerWorld().X + offset.X, -Reach, Reach), at.Y, at.Z);
        }

        if (IsDraged && Input.GetMouseButtonUp(0))
        {
            IsDraged = false;
            ShooterManager.instance?.MouseUp();
        }
    }

    private Vector3 PointerWorld()
    {
        var p = Input.mousePosition;
        return Cam!.ScreenToWorldPoint(new Vector3(p.X, p.Y, screenPoint.Z));
    }
}
