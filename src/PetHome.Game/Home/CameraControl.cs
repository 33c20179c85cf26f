using PetHome.Engine;
using PetHome.Game.Core;

namespace PetHome.Game.Home;

/// <summary>
/// Moves the home camera between its normal (zoomed-in) spot and the zoomed-out one used while arranging. The
/// home's camera shows the rooms flat, so zooming out also widens its view to the given size.
/// </summary>
public sealed class CameraControl : Behaviour
{
    public static CameraControl? instance;

    public Vector3 Zoom;
    public Vector3 Unzoom;

    /// <summary>Half the view's height in world units zoomed in and out; 0 keeps the camera's own.</summary>
    public float ZoomSize;
    public float UnzoomSize;

    /// <summary>Seconds a move takes.</summary>
    public float time = 0.6f;

    protected override void Awake()
    {
        SceneInstance.Claim(ref instance, this);
    }

    protected override void Start() => MoveZoom();

    protected override void OnDestroy()
    {
        SceneInstance.Release(ref instance, this);
    }

    public void MoveZoom() => MoveTo(Zoom, ZoomSize);

    public void MoveUnzoom() => MoveTo(Unzoom, UnzoomSize);

    [ResetStatics]
    private static void ResetStatics() => instance = null;

    /// <summary>A move is refused while the camera is still moving.</summary>
    private void MoveTo(Vector3 target, float size)
    {
        if (DOTween.IsTweening(transform))
        {
            return;
        }

        transform.DOMove(target, time).SetEase(Ease.OutCubic);
        if (size > 0f && GetComponent<Camera>() is { } view)
        {
            DOTween.To(() => view.orthographicSize, v => view.orthographicSize = v, size, time).SetTarget(transform).SetEase(Ease.OutCubic);
        }
    }
}
