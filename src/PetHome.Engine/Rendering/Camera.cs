namespace PetHome.Engine;

/// <summary>
/// A camera looking along its forward axis (+z unrotated). On the reference screen orthographic cameras
/// show <see cref="orthographicSize"/> world units above and below their centre, perspective ones a
/// vertical <see cref="fieldOfView"/>; a wider or taller window keeps that scale and shows more of the world
/// around the same centre. Screen points are in logical pixels with the origin bottom left and y up; their
/// z is the distance in front of the camera. Viewport points run 0..1 over the whole screen.
/// </summary>
public sealed class Camera : Behaviour
{
    private static readonly List<Camera> Enabled = [];

    public bool orthographic = true;
    public float orthographicSize = 5f;
    public float fieldOfView = 60f;
    public float nearClipPlane = 0.3f;
    public float farClipPlane = 1000f;
    public Color backgroundColor = new(0.19f, 0.3f, 0.47f);

    /// <summary>The first enabled camera tagged "MainCamera", else the first enabled camera.</summary>
    public static Camera? main
    {
        get
        {
            Camera? first = null;
            foreach (var c in Enabled)
            {
                if (c.CompareTag("MainCamera"))
                {
                    return c;
                }

                first ??= c;
            }

            return first;
        }
    }

    /// <summary>
    /// The usual camera of a 2D scene: "Main Camera", tagged "MainCamera", ten units back, showing
    /// <paramref name="size"/> world units above and below the centre over <paramref name="background"/>.
    /// </summary>
    public static Camera CreateMain(Color background, float size = 5f)
    {
        var go = new GameObject("Main Camera") { tag = "MainCamera" };
        go.transform.position = new Vector3(0f, 0f, -10f);
        var cam = go.AddComponent<Camera>();
        cam.orthographicSize = size;
        cam.backgroundColor = background;
        return cam;
    }

    protected override void OnEnable() => Enabled.Add(this);

    protected override void OnDisable() => Enabled.Remove(this);

    [ResetStatics]
    private static void ResetStatics() => Enabled.Clear();

    /// <summary>World to camera space: x right, y up, z the depth in front of the camera.</summary>
    public Matrix4x4 worldToCameraMatrix
    {
        get
        {
            var t = transform;
            var m = Matrix4x4.CreateFromQuaternion(t.rotation) * Matrix4x4.CreateTranslation(t.position);
            return Matrix4x4.Invert(m, out var inv) ? inv : Matrix4x4.Identity;
        }
    }

    /// <summary>World to screen pixels with y down (what the drawing uses), as a row-vector matrix.</summary>
    public Matrix4x4 worldToDrawMatrix
    {
        get
        {
            var view = worldToCameraMatrix;
            if (orthographic)
            {
                var ppu = pixelsPerUnit;
                var toScreen = new Matrix4x4(
                    ppu, 0, 0, 0,
                    0, -ppu, 0, 0,
                    0, 0, 1, 0,
                    Screen.width * 0.5f, Screen.height * 0.5f, 0, 1);
                return view * toScreen;
            }

            // x' = (x / z) * f * h/2 + w/2 ; y' = -(y / z) * f * h/2 + h/2 ; w = z
            var f = focalPixels;
            var persp = new Matrix4x4(
                f, 0, 0, 0,
                0, -f, 0, 0,
                Screen.width * 0.5f, Screen.height * 0.5f, 1, 1,
                0, 0, 0, 0);
            return view * persp;
        }
    }

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var c = Vector3.Transform(world, worldToCameraMatrix);
        var k = orthographic ? pixelsPerUnit : focalPixels / (MathF.Abs(c.Z) < 1e-6f ? 1e-6f : c.Z);
        return new Vector3((c.X * k) + (Screen.width * 0.5f), (c.Y * k) + (Screen.height * 0.5f), c.Z);
    }

    /// <summary>The world point at a screen position, <paramref name="screen"/>.Z units in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var k = orthographic ? 1f / pixelsPerUnit : screen.Z / focalPixels;
        var c = new Vector3((screen.X - (Screen.width * 0.5f)) * k, (screen.Y - (Screen.height * 0.5f)) * k, screen.Z);
        var t = transform;
        var m = Matrix4x4.CreateFromQuaternion(t.rotation) * Matrix4x4.CreateTranslation(t.position);
        return Vector3.Transform(c, m);
    }

    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var s = WorldToScreenPoint(world);
        return new Vector3(s.X / Screen.width, s.Y / Screen.height, s.Z);
    }

    public Vector3 ViewportToWorldPoint(Vector3 viewport) =>
        ScreenToWorldPoint(new Vector3(viewport.X * Screen.width, viewport.Y * Screen.height, viewport.Z));

    public Vector3 ScreenToViewportPoint(Vector3 screen) => new(screen.X / Screen.width, screen.Y / Screen.height, screen.Z);

    public Vector3 ViewportToScreenPoint(Vector3 viewport) => new(viewport.X * Screen.width, viewport.Y * Screen.height, viewport.Z);

    /// <summary>The ray from the camera through a screen point (origin on the near plane).</summary>
    public Ray ScreenPointToRay(Vector3 screen)
    {
        var near = ScreenToWorldPoint(screen with { Z = nearClipPlane });
        var far = ScreenToWorldPoint(screen with { Z = nearClipPlane + 1f });
        return new Ray(near, Vector3.Normalize(far - near));
    }

    // Both scales come from the reference height, so the world keeps its size in any window shape.
    private float pixelsPerUnit => Screen.referenceHeight / (2f * orthographicSize);

    private float focalPixels => Screen.referenceHeight * 0.5f / MathF.Tan(fieldOfView * 0.5f * Mathf.Deg2Rad);
}
