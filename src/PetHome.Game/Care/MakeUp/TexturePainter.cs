using PetHome.Engine;
using PetHome.Game.Art.Pet;
using PetHome.Game.Home;
using PetHome.Game.Pet;
using Pixels = PetHome.Engine.TexturePainter;

namespace PetHome.Game.Care.MakeUp;

/// <summary>
/// Paints on the pet's face: a press over an open face region, with a tool in the hand, becomes a point
/// of the face's canvas, where the tool's stamp goes (a stroke from the last point, so a quick drag leaves
/// no gaps); the pet wears the canvas, so the paint shows as it goes on. Every 1000 painted frames, when
/// the studio closes and when the game quits, the canvas is baked into "CanvasTexture.png" on a worker,
/// and painting pauses (<see cref="saving"/>) until the picture is on disk.
/// </summary>
public sealed class TexturePainter : Behaviour
{
    /// <summary>Seconds between reaching the bake threshold and the bake, and between the bake and painting again.</summary>
    public const float BakeDelay = 0.1f;

    /// <summary>The most stamps one frame lays along a stroke.</summary>
    private const int MaxStampsPerFrame = 3;

    /// <summary>Stamps along a stroke lie this much of their width apart.</summary>
    private const float Spacing = 0.35f;

    /// <summary>Marks the brush on the face: its ring for paint and the cleaner, a heart for decals.</summary>
    public GameObject? brushCursor;

    public Camera? sceneCamera;
    public GameObject? cursorPaint;
    public GameObject? cursorDecal;

    /// <summary>The live canvas: the picture the pet wears, painted in place.</summary>
    public Texture? canvasTexture;

    public Painter_BrushMode mode;
    public float brushSize = 1f;
    public Vector3 BrushSizer = Vector3.One;
    public Color brushColor = Color.white;
    public int brushCounter;
    public int MAX_BRUSH_COUNT = 1000;
    public bool saving;

    /// <summary>The stamps: 0 the brush (tinted), 1 the decal.</summary>
    public List<Texture> Brushes = [];

    private readonly CanvasBake bake = new();
    private CharacterControll? pet;
    private PetRig? rig;
    private Vector2 lastPoint;
    private bool stroking;
    private bool painted;
    private bool waitingForDisk;
    private Texture? sized;
    private Texture? sizedFrom;
    private float sizedAt;

    /// <summary>A bake has begun and its picture is not on disk yet.</summary>
    public bool Baking => waitingForDisk || bake.Running;

    protected override void OnEnable()
    {
        pet = RoomManager.instance?.Main;
        rig = pet is not null && pet ? pet.GetComponent<PetRig>() : null;
        if (pet is not null && pet)
        {
            pet.SetMakeUp();
            canvasTexture = pet.MakeUpTexture;
        }

        BackgroundWork.Add(bake);
        HideCursor();
    }

    protected override void OnDisable() => BackgroundWork.Remove(bake);

    protected override void Update()
    {
        brushColor = ColorSelector.GetColor();
        if (Input.GetMouseButton(0))
        {
            DoAction();
        }
        else
        {
            stroking = false;
        }

        UpdateBrushCursor();
        if (waitingForDisk && !bake.Running)
        {
            waitingForDisk = false;
            Invoke(nameof(ShowCursor), BakeDelay);
        }
    }

    protected override void OnApplicationQuit()
    {
        if (painted && !bake.Running)
        {
            SaveTexture();
        }

        bake.Finish();
    }

    /// <summary>Sets the brush size (its x) and the stamp's and the cursor's scale.</summary>
    public void SetSizeBrush(Vector3 size)
    {
        brushSize = size.X;
        BrushSizer = size;
        if (brushCursor is not null)
        {
            brushCursor.transform.localScale = size;
        }
    }

    /// <summary>Sets the mode and the cursor's picture.</summary>
    public void SetBrushMode(Painter_BrushMode brushMode)
    {
        mode = brushMode;
        cursorPaint?.SetActive(mode != Painter_BrushMode.DECAL);
        cursorDecal?.SetActive(mode == Painter_BrushMode.DECAL);
    }

    /// <summary>Bakes the canvas into its file, on a worker; painting waits until the picture is on disk.</summary>
    public void SaveTexture()
    {
        brushCounter = 0;
        if (canvasTexture is null)
        {
            return;
        }

        saving = true;
        waitingForDisk = true;
        painted = false;
        stroking = false;
        HideCursor();
        bake.Start(canvasTexture, CharacterControll.MakeUpFile);
    }

    /// <summary>Painting may go on: the bake is done.</summary>
    public void ShowCursor() => saving = false;

    private void DoAction()
    {
        if (saving)
        {
            return;
        }

        if (HitTestUVPosition(out var point, out _) && canvasTexture is not null)
        {
            Stroke(canvasTexture, point);
        }
        else
        {
            stroking = false;
        }

        brushCounter++;
        if (brushCounter >= MAX_BRUSH_COUNT)
        {
            HideCursor();
            saving = true;
            Invoke(nameof(SaveTexture), BakeDelay);
        }
    }

    /// <summary>Stamps from the last point of the stroke to <paramref name="point"/> (canvas pixels).</summary>
    private void Stroke(Texture canvas, Vector2 point)
    {
        var brush = Brushes.Count > 1 && mode == Painter_BrushMode.DECAL ? Brushes[1] : Brushes.Count > 0 ? Brushes[0] : null;
        if (brush is null)
        {
            return;
        }

        var stamp = AtSize(brush);
        var from = stroking ? lastPoint : point;
        var step = MathF.Max(1f, stamp.width * Spacing);
        var count = Math.Clamp((int)MathF.Ceiling(Vector2.Distance(from, point) / step), 1, MaxStampsPerFrame);
        var touched = default(RectInt);
        for (var i = 1; i <= count; i++)
        {
            var at = stroking ? Vector2.Lerp(from, point, i / (float)count) : point;
            var part = mode switch
            {
                Painter_BrushMode.CLEANER => Pixels.Wipe(canvas, stamp, at.X, at.Y, 1f),
                Painter_BrushMode.DECAL => Pixels.Stamp(canvas, stamp, at.X, at.Y, 1f, Color.white),
                _ => Pixels.Stamp(canvas, stamp, at.X, at.Y, 1f, brushColor),
            };
            touched = touched.Union(part);
        }

        if (mode == Painter_BrushMode.CLEANER)
        {
            brushColor = Color.white;
        }

        canvas.ApplyRegion(touched);
        lastPoint = point;
        stroking = true;
        painted = true;
    }

    /// <summary>
    /// The pointer over an open face region while a tool is held: its point on the canvas (pixels) and in the
    /// world. Any other touch paints nothing.
    /// </summary>
    private bool HitTestUVPosition(out Vector2 canvasPoint, out Vector3 world)
    {
        canvasPoint = default;
        world = default;
        var cam = sceneCamera ?? Camera.main;
        if (!MakeUpDrag.IsSelected || cam is null || pet is null || !pet || rig is null || canvasTexture is null)
        {
            return false;
        }

        world = cam.ScreenToWorldPoint(Input.mousePosition);
        var at = new Vector2(world.X, world.Y);
        if (!pet.MakeUpColls.Exists(c => c.enabled && c.gameObject.activeInHierarchy && c.OverlapPoint(at)))
        {
            return false;
        }

        var uv = rig.FaceCanvasPoint(at);
        canvasPoint = new Vector2(uv.X * canvasTexture.width, uv.Y * canvasTexture.height);
        return true;
    }

    private void UpdateBrushCursor()
    {
        if (brushCursor is null)
        {
            return;
        }

        if (saving || !HitTestUVPosition(out _, out var world))
        {
            brushCursor.SetActive(false);
            return;
        }

        brushCursor.SetActive(true);
        brushCursor.transform.position = new Vector3(world.X, world.Y, brushCursor.transform.position.Z);
        MakeUpManager.IsPaintedForTask = true;
    }

    private void HideCursor() => brushCursor?.SetActive(false);

    /// <summary>
    /// The stamp scaled to the brush size once, when a tool is taken up: laid on whole pixels it costs a
    /// blend a pixel, where scaling on every stamp would sample four.
    /// </summary>
    private Texture AtSize(Texture brush)
    {
        if (sized is not null && sizedFrom == brush && sizedAt == brushSize)
        {
            return sized;
        }

        var side = Math.Max(1, (int)MathF.Ceiling(brush.width * brushSize));
        var tall = Math.Max(1, (int)MathF.Ceiling(brush.height * brushSize));
        sized = new Texture(side, tall, brush.name + "-sized");
        Pixels.Stamp(sized, brush, side * 0.5f, tall * 0.5f, brushSize, Color.white);
        sizedFrom = brush;
        sizedAt = brushSize;
        return sized;
    }
}
