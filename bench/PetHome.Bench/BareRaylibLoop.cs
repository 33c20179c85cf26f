/*
 * Replays a recorded frame through raylib's own calls, so its cost can be set against the batched
 * drawing path. Draw walks the commands in order and uses each one's First as an index into the
 * frame's vertices, images, texts or clips. Vertices are scaled by the matrix, while clips are
 * held in window pixels. Draw neither begins nor presents the raylib frame, so the caller does
 * both around it.
 */
using PetHome.Desktop;
using PetHome.Engine;
using Raylib_cs;
using Color = PetHome.Engine.Color;

namespace PetHome.Bench;

/// <summary>
/// A recorded frame drawn the way a plain raylib program draws it, as the yardstick for our drawing path:
/// the same triangles, images, texts and clips, through raylib's own calls. Two styles: one
/// <c>DrawTriangle</c> per triangle, or rlgl's immediate mode with a native call for every vertex (what our
/// window did before it batched).
/// </summary>
public sealed class BareRaylibLoop(RaylibFonts fonts) : IDisposable
{
    /// <summary>
    /// Owned here and released by Dispose; the fonts passed in are left to the caller.
    /// </summary>
    private readonly TextureCache textures = new();
    private readonly List<Rectangle> clips = [];
    /// <summary>
    /// Shares its indices with the frame's vertices, so one First and Count slice both.
    /// </summary>
    private Raylib_cs.Color[] colors = [];

    public void Draw(RecordedFrame frame, WindowFit fit, Color background, bool perVertex)
    {
        ArgumentNullException.ThrowIfNull(frame);
        // Converted colours are reused while the vertex count stays the same, which keeps the
        // conversion out of repeated draws of one frame.
        if (colors.Length != frame.VertexColors.Length)
        {
            colors = [.. frame.VertexColors.Select(ToRaylib)];
        }

        // Comes before the first scissor, which would otherwise limit the clear and leave old
        // pixels around the picture.
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        Rlgl.DisableBackfaceCulling();
        Rlgl.PushMatrix();
        Rlgl.Scalef(fit.Scale, fit.Scale, 1f);
        clips.Clear();
        // This base entry stays at the bottom of the list, so a push has a parent to intersect and
        // a balanced pop one to restore.
        Clip(new Rectangle(Vector2.Zero, fit.Size * fit.Scale));
        Raylib.DrawRectangleV(Vector2.Zero, new Vector2(Screen.width, Screen.height), ToRaylib(background));
        foreach (var c in frame.Commands)
        {
            switch (c.Kind)
            {
                case RecordedFrame.Kind.Fill or RecordedFrame.Kind.Shaded when perVertex:
                    Immediate(frame.Vertices.AsSpan(c.First, c.Count), colors.AsSpan(c.First, c.Count));
                    break;
                case RecordedFrame.Kind.Fill or RecordedFrame.Kind.Shaded:
                    Triangles(frame.Vertices.AsSpan(c.First, c.Count), colors.AsSpan(c.First, c.Count), c.Kind == RecordedFrame.Kind.Shaded);
                    break;
                case RecordedFrame.Kind.Image:
                    Image(frame.Images[c.First]);
                    break;
                case RecordedFrame.Kind.Text:
                    var t = frame.Texts[c.First];
                    fonts.Draw(t.Text, t.Style, t.Size, t.TopLeft, t.Rotation, ToRaylib(t.Color));
                    break;
                case RecordedFrame.Kind.PushClip:
                    var r = fit.ToWindow(frame.Clips[c.First]);
                    // Intersecting keeps a nested clip inside its parent: a parent spanning 0 to
                    // 100 and a child from 80 to 130 leave 80 to 100.
                    Clip(Raylib.GetCollisionRec(clips[^1], new Rectangle(r.X, r.Y, r.Width, r.Height)));
                    break;
                case RecordedFrame.Kind.PopClip:
                    clips.RemoveAt(clips.Count - 1);
                    // Raylib keeps one scissor, not a stack, so the parent's must be set again.
                    Scissor(clips[^1]);
                    break;
            }
        }

        Raylib.EndScissorMode();
        Rlgl.PopMatrix();
        textures.EndFrame();
    }

    public void Dispose() => textures.Dispose();

    private static void Triangles(ReadOnlySpan<Vector2> v, ReadOnlySpan<Raylib_cs.Color> c, bool shaded)
    {
        // DrawTriangle takes a single colour, so shaded triangles go vertex by vertex in either
        // style.
        if (shaded)
        {
            Immediate(v, c);
            return;
        }

        // Leftover vertices are skipped: 7 give two triangles. The first vertex's colour serves
        // all three, as a plain fill repeats one colour.
        for (var i = 0; i + 2 < v.Length; i += 3)
        {
            Raylib.DrawTriangle(v[i], v[i + 1], v[i + 2], c[i]);
        }
    }

    private static void Immediate(ReadOnlySpan<Vector2> v, ReadOnlySpan<Raylib_cs.Color> c)
    {
        Rlgl.Begin(DrawMode.Triangles);
        for (var i = 0; i < v.Length - (v.Length % 3); i++)
        {
            Rlgl.Color4ub(c[i].R, c[i].G, c[i].B, c[i].A);
            Rlgl.Vertex2f(v[i].X, v[i].Y);
        }

        Rlgl.End();
    }

    private void Image(RecordedFrame.ImageCall image)
    {
        var (q, uv, tint) = (image.Quad, image.Uv, ToRaylib(image.Tint));
        Rlgl.SetTexture(textures.Get(image.Texture).Id);
        Rlgl.Begin(DrawMode.Quads);
        // Set once, since rlgl applies the current colour to each following vertex.
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex2f(q.TopLeft.X, q.TopLeft.Y);
        Rlgl.TexCoord2f(uv.X, uv.Y + uv.Height);
        Rlgl.Vertex2f(q.BottomLeft.X, q.BottomLeft.Y);
        Rlgl.TexCoord2f(uv.X + uv.Width, uv.Y + uv.Height);
        Rlgl.Vertex2f(q.BottomRight.X, q.BottomRight.Y);
        Rlgl.TexCoord2f(uv.X + uv.Width, uv.Y);
        Rlgl.Vertex2f(q.TopRight.X, q.TopRight.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private void Clip(Rectangle window)
    {
        clips.Add(window);
        Scissor(window);
    }

    /// <summary>
    /// Scissors take whole pixels; MathF.Round sends halves to the even neighbour, so 2.5 becomes
    /// 2.
    /// </summary>
    private static void Scissor(Rectangle r) =>
        Raylib.BeginScissorMode((int)MathF.Round(r.X), (int)MathF.Round(r.Y), (int)MathF.Round(r.Width), (int)MathF.Round(r.Height));

    private static Raylib_cs.Color ToRaylib(Color c)
    {
        var (r, g, b, a) = c.ToBytes();
        return new Raylib_cs.Color(r, g, b, a);
    }
}
