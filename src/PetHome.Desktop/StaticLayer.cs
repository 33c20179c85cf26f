using System.Runtime.InteropServices;
using PetHome.Engine;
using Raylib_cs;
using Color = PetHome.Engine.Color;

namespace PetHome.Desktop;

/// <summary>
/// The part of the window's frame that stands still (a room's walls, floor and furniture), drawn once in the
/// window, kept in a render texture of the window's size and copied back from there pixel for pixel while
/// it stays the same, so that a frame sends only what moves. A call joins the layer once it has drawn the very same vertices (or text) for
/// <see cref="SettledFrames"/> frames, and only when nothing drawn live before it touches its rectangle:
/// then drawing it first, into the layer, leaves the very pixels that drawing it in its turn did. Of a
/// large call that something live before it touches, the triangles nothing live before them touches join
/// the layer and the others stay live (a window frame round a drifting cloud): pixel by pixel the
/// triangles still come in their order. The rectangles of what is live are filed by tiles of the window
/// (<see cref="TileGrid"/>), so a triangle's question looks only at those near it. The layer
/// is drawn anew when one of its calls changes (an item bought, the light switched), when the frame's calls
/// are others, when something live moves under a call of the layer, and when the window changes size.
/// </summary>
public sealed partial class StaticLayer : IDisposable
{
    /// <summary>Frames a call draws the same before it joins the layer: half a second at the window's 60 fps.</summary>
    public const int SettledFrames = 30;

    // A layer of fewer vertices than this, covering less than this many windows, costs more to show than its calls cost to draw.
    private const int MinVertices = 3000;
    private const float MinCover = 1.5f;

    // How often a standing layer looks for calls that settled since it was drawn, and what they must add to be worth drawing it anew.
    private const int RegrowFrames = 30;
    private const float RegrowShare = 0.1f;

    // A call of fewer vertices than this is held whole or not at all: a few triangles are not worth the test.
    private const int MinPartVertices = 24;

    private readonly List<DrawCommand> previous = new(1024);
    private readonly List<TextCall> previousTexts = new(64);
    private readonly TileGrid live = new();
    private int[] settled = [];
    private int[] settledBefore = [];
    private Hold[] holds = [];
    private Hold[] heldBefore = [];
    private Hold[] candidate = [];

    // Where a call held in part finds its triangles' flags in parts (true: in the layer).
    private int[] partAt = [];
    private int[] partAtBefore = [];
    private bool[] parts = new bool[1024];
    private int partsUsed;
    private bool partial = true;
    private RenderTexture2D target;
    private (int Width, int Height, Color Background) key;
    private int heldCalls;
    private int heldVertices;
    private int framesSinceDrawn;

    /// <summary>Whether the frame shows the layer (under the calls it does not hold).</summary>
    public bool Active { get; private set; }

    /// <summary>How much of a call the layer holds.</summary>
    public enum Hold : byte
    {
        None,
        Whole,
        Part,
    }

    /// <summary>How much of call <paramref name="index"/> of this frame is drawn in the layer rather than live.</summary>
    public Hold HoldOf(int index) => Active ? holds[index] : Hold.None;

    /// <summary>For a call held in part, of <paramref name="triangles"/> triangles: which are in the layer.</summary>
    public ReadOnlySpan<bool> HeldTriangles(int index, int triangles) => parts.AsSpan(partAt[index], triangles);

    /// <summary>
    /// Looks at this frame's calls for a window of <paramref name="width"/> x <paramref name="height"/> on
    /// <paramref name="background"/>: true when the layer must be drawn anew, on the background, from the
    /// calls that <see cref="Holds"/> names, and then kept with <see cref="Keep"/>.
    /// </summary>
    public bool Update(List<DrawCommand> commands, List<TextCall> texts, VertexBatch batch, int width, int height, Color background)
    {
        ArgumentNullException.ThrowIfNull(commands);
        ArgumentNullException.ThrowIfNull(texts);
        ArgumentNullException.ThrowIfNull(batch);
        var stillHeld = Track(commands, texts, batch);
        var wanted = (width, height, background);
        var redraw = false;
        if (!Active || wanted != key || stillHeld != heldCalls || !StillHolds(commands, batch, width, height))
        {
            redraw = true;
        }
        else if (++framesSinceDrawn % RegrowFrames == 0)
        {
            redraw = Choose(commands, batch, width, height, candidate, null, out _) > heldVertices * (1f + RegrowShare);
        }

        previous.Clear();
        previous.AddRange(commands);
        previousTexts.Clear();
        previousTexts.AddRange(texts);
        if (!redraw)
        {
            return false;
        }

        // A layer that stood for less than a regrow's while is drawn anew without calls in part: what moves there moves too much.
        partial = wanted != key || framesSinceDrawn >= RegrowFrames;
        partsUsed = 0;
        heldVertices = Choose(commands, batch, width, height, holds, partAt, out heldCalls);
        Active = heldVertices >= MinVertices || Cover(commands, width, height) >= MinCover;
        if (!Active)
        {
            return false;
        }

        if (target.Id == 0 || target.Texture.Width != width || target.Texture.Height != height)
        {
            Release();
            target = Raylib.LoadRenderTexture(width, height);
        }

        key = wanted;
        framesSinceDrawn = 0;
        return true;
    }

    /// <summary>Keeps the window's pixels as they stand (the layer just drawn) in the layer.</summary>
    public void Keep() => Copy(0, target.Id);

    /// <summary>Puts the layer's pixels in the window, as a clear would put the background.</summary>
    public void Show() => Copy(target.Id, 0);

    public void Dispose() => Release();

    /// <summary>Copies the whole window from one framebuffer to another (0 is the window's own), pixel for pixel.</summary>
    private void Copy(uint from, uint to)
    {
        const int ReadFramebuffer = 0x8CA8;
        const int DrawFramebuffer = 0x8CA9;
        const int Framebuffer = 0x8D40;
        const int ColorBufferBit = 0x4000;
        Rlgl.DrawRenderBatchActive();

        // A copy between framebuffers obeys the scissor.
        Raylib.EndScissorMode();
        var (w, h) = (target.Texture.Width, target.Texture.Height);
        Rlgl.BindFramebuffer(ReadFramebuffer, from);
        Rlgl.BindFramebuffer(DrawFramebuffer, to);
        BlitFramebuffer(0, 0, w, h, 0, 0, w, h, ColorBufferBit);
        Rlgl.BindFramebuffer(Framebuffer, 0);
    }

    // The binding's own BlitFramebuffer takes none of the arguments rlgl's takes.
    [LibraryImport(Raylib.NativeLibName, EntryPoint = "rlBlitFramebuffer")]
    private static partial void BlitFramebuffer(int srcX0, int srcY0, int srcX1, int srcY1, int dstX0, int dstY0, int dstX1, int dstY1, int mask);

    private void Release()
    {
        if (target.Id != 0)
        {
            Raylib.UnloadRenderTexture(target);
            target = default;
        }
    }

    /// <summary>
    /// Counts for every call the frames it has drawn the same and carries over whether the layer holds it;
    /// returns how many calls of the layer are found again. A call is met again at its place from the start
    /// of the frame, or else from its end, so a frame that draws a call more or less (a blink, a tear)
    /// still finds the calls after it.
    /// </summary>
    private int Track(List<DrawCommand> commands, List<TextCall> texts, VertexBatch batch)
    {
        var n = commands.Count;
        if (settled.Length < n)
        {
            var size = Math.Max(n, settled.Length * 2);
            Array.Resize(ref settled, size);
            Array.Resize(ref settledBefore, size);
            Array.Resize(ref holds, size);
            Array.Resize(ref heldBefore, size);
            Array.Resize(ref candidate, size);
            Array.Resize(ref partAt, size);
            Array.Resize(ref partAtBefore, size);
        }

        (settled, settledBefore) = (settledBefore, settled);
        (holds, heldBefore) = (heldBefore, holds);
        (partAt, partAtBefore) = (partAtBefore, partAt);
        var shift = previous.Count - n;
        var found = 0;
        for (var i = 0; i < n; i++)
        {
            var c = commands[i];
            var at = Same(c, i, texts, batch) ? i : shift != 0 && Same(c, i + shift, texts, batch) ? i + shift : -1;
            settled[i] = at >= 0 ? settledBefore[at] + 1 : 0;
            holds[i] = at >= 0 && Active ? heldBefore[at] : Hold.None;
            partAt[i] = at >= 0 ? partAtBefore[at] : 0;
            found += holds[i] != Hold.None ? 1 : 0;
        }

        return found;
    }

    /// <summary>Whether a call of this frame draws what call <paramref name="before"/> of the last frame drew.</summary>
    private bool Same(in DrawCommand c, int before, List<TextCall> texts, VertexBatch batch)
    {
        if (before < 0 || before >= previous.Count)
        {
            return false;
        }

        var p = previous[before];
        if (p.What != c.What || p.Texture != c.Texture || p.Version != c.Version || p.Count != c.Count || p.Clipped != c.Clipped || p.Bounds != c.Bounds)
        {
            return false;
        }

        return c.What switch
        {
            DrawCommand.Kind.Geometry => batch.SameAsKept(c.First, p.First, c.Count),
            DrawCommand.Kind.Text => texts[c.First] == previousTexts[p.First],
            _ => false,
        };
    }

    /// <summary>Whether every call of the layer drew the same again and nothing live before one of them (or one of its held triangles) touches it.</summary>
    private bool StillHolds(List<DrawCommand> commands, VertexBatch batch, int width, int height)
    {
        live.Clear(width, height);
        for (var i = 0; i < commands.Count; i++)
        {
            var c = commands[i];
            if (c.What == DrawCommand.Kind.Clip)
            {
                continue;
            }

            if (holds[i] == Hold.Whole)
            {
                if (live.Overlaps(c.Bounds))
                {
                    return false;
                }
            }
            else if (holds[i] == Hold.Part)
            {
                var held = parts.AsSpan(partAt[i], c.Count / 3);
                for (var k = 0; k < held.Length; k++)
                {
                    var b = batch.Bounds(c.First + (3 * k), 3);
                    if (!held[k])
                    {
                        live.Add(b);
                    }
                    else if (live.Overlaps(b))
                    {
                        return false;
                    }
                }
            }
            else
            {
                live.Add(c.Bounds);
            }
        }

        return true;
    }

    /// <summary>
    /// Picks the calls of the layer into <paramref name="into"/>, in frame order, and of a call held in part
    /// its triangles into the flags (where <paramref name="at"/> says, when given); returns the held vertices.
    /// </summary>
    private int Choose(List<DrawCommand> commands, VertexBatch batch, int width, int height, Hold[] into, int[]? at, out int calls)
    {
        live.Clear(width, height);
        var vertices = 0;
        calls = 0;
        for (var i = 0; i < commands.Count; i++)
        {
            var c = commands[i];
            into[i] = Hold.None;
            if (c.What == DrawCommand.Kind.Clip)
            {
                continue;
            }

            var settledHere = !c.Clipped && settled[i] >= SettledFrames;
            if (settledHere && !live.Overlaps(c.Bounds))
            {
                into[i] = Hold.Whole;
                vertices += c.Count;
                calls++;
            }
            else if (settledHere && partial && c.What == DrawCommand.Kind.Geometry && c.Count >= MinPartVertices)
            {
                var held = ChooseTriangles(c, batch, at);
                if (held > 0)
                {
                    into[i] = Hold.Part;
                    if (at is not null)
                    {
                        at[i] = partsUsed;
                        partsUsed += c.Count / 3;
                    }

                    vertices += 3 * held;
                    calls++;
                }
                else
                {
                    // Live whole, as the frames that follow will count it.
                    live.Add(c.Bounds);
                }
            }
            else
            {
                live.Add(c.Bounds);
            }
        }

        return vertices;
    }

    /// <summary>
    /// Sorts a call's triangles, in their order, into those nothing live before them touches and the others,
    /// which count as live for the triangles after them; the flags go after the ones in use when
    /// <paramref name="at"/> is given. Returns how many are held.
    /// </summary>
    private int ChooseTriangles(in DrawCommand c, VertexBatch batch, int[]? at)
    {
        var n = c.Count / 3;
        if (at is not null && partsUsed + n > parts.Length)
        {
            Array.Resize(ref parts, Math.Max(partsUsed + n, parts.Length * 2));
        }

        var held = 0;
        for (var k = 0; k < n; k++)
        {
            var b = batch.Bounds(c.First + (3 * k), 3);
            var keep = !live.Overlaps(b);
            if (keep)
            {
                held++;
            }
            else
            {
                live.Add(b);
            }

            if (at is not null)
            {
                parts[partsUsed + k] = keep;
            }
        }

        return held;
    }

    /// <summary>How many windows' worth of pixels the held calls cover, as their rectangles within the window add up.</summary>
    private float Cover(List<DrawCommand> commands, int width, int height)
    {
        var area = 0f;
        for (var i = 0; i < commands.Count; i++)
        {
            if (holds[i] == Hold.Whole)
            {
                var r = commands[i].Bounds;
                var w = MathF.Min(r.X + r.Width, width) - MathF.Max(r.X, 0f);
                var h = MathF.Min(r.Y + r.Height, height) - MathF.Max(r.Y, 0f);
                area += w > 0f && h > 0f ? w * h : 0f;
            }
        }

        return area / (width * (float)height);
    }
}
