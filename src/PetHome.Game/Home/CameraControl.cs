using PetHome.Engine;
using PetHome.Game.Core;

namespace PetHome.Game.Home;

/// <summary>Moves the home camera between its normal (zoomed-in) spot and the zoomed-out one used while arranging.</summary>
public sealed class CameraControl : Behaviour
{
    public static CameraControl? instance;

    public Vector3 Zoom;
    public Vector3 Unzoom;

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

    public void MoveZoom() => MoveTo(Zoom);

    public void MoveUnzoom() => MoveTo(Unzoom);

    [ResetStatics]
    private static void ResetStatics() => instance = null;

    /// <summary>A move is refused while the camera is still moving.</summary>
    private void MoveTo(Vector3 target)
    {
        if (DOTween.IsTweening(transform))
        {
            return;
        }

        transform.DOMove(target, time).SetEase(Ease.OutCubic);
    }
}
