/*
 * Turns the loaded scenes into draw calls in two passes. The world pass walks the scene trees into
 * one flat list, sorts it and draws each entry through the main camera's matrix. The canvas pass
 * walks each enabled canvas's tree recursively and draws as it goes, passing the matrix and
 * opacity down from parent to child. The static lists and the counter are refilled by each render,
 * so renders must not overlap or nest.
 */
namespace PetHome.Engine;

/// <summary>
/// Draws a frame through a backend: the world's drawables through the main camera, sorted, then every
/// canvas in hierarchy order on top. Reuses its lists, so a steady frame allocates nothing.
/// </summary>
public static class FrameRenderer
{
    /// <summary>
    /// Depth and sequence are captured while collecting, so sorting compares stored numbers instead
    /// of reading transforms again.
    /// </summary>
    private readonly record struct Item(Drawable Drawable, float Depth, int Sequence);

    private static readonly List<Item> WorldItems = new(1024);
    private static readonly List<Canvas> Canvases = new(8);
    private static readonly Comparison<Item> ByOrder = CompareItems;
    private static readonly Comparison<Canvas> ByCanvasOrder = (a, b) => a.sortingOrder.CompareTo(b.sortingOrder);
    private static int sequence;

    /// <summary>The background colour of the frame: the main camera's, or a neutral one without a camera.</summary>
    public static Color Background => Camera.main?.backgroundColor ?? new Color(0.1f, 0.1f, 0.12f);

    public static void Render(IDrawContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        WorldItems.Clear();
        // Restarting at zero makes the numbers follow this frame's walk, persistent scene last.
        sequence = 0;
        // Index loops: walking the read-only views with foreach would box an enumerator every frame.
        var scenes = World.LoadedScenes;
        for (var i = 0; i < scenes.Count; i++)
        {
            foreach (var r in scenes[i].roots)
            {
                Collect(r.gameObject);
            }
        }

        foreach (var r in World.PersistentScene.roots)
        {
            Collect(r.gameObject);
        }

        var camera = Camera.main;
        // Without a camera only the world pass is skipped; canvases need none and are still drawn.
        if (camera is not null)
        {
            WorldItems.Sort(ByOrder);
            var view = camera.worldToDrawMatrix;
            var perspective = !camera.orthographic;
            foreach (var item in WorldItems)
            {
                var d = item.Drawable;
                d.Draw(new DrawFrame(context, new DrawTransform(d.transform.localToWorldMatrix * view, perspective), 1f));
            }
        }

        // Filtering into a separate list lets the sort below leave the order of Canvas.All alone.
        Canvases.Clear();
        var canvases = Canvas.All;
        for (var i = 0; i < canvases.Count; i++)
        {
            if (canvases[i].isActiveAndEnabled)
            {
                Canvases.Add(canvases[i]);
            }
        }

        if (Canvases.Count > 1)
        {
            Canvases.Sort(ByCanvasOrder);
        }

        foreach (var c in Canvases)
        {
            DrawUi(context, c.transform, Canvas.CanvasToDraw, 1f);
        }
    }

    private static void Collect(GameObject go)
    {
        // Returning here hides the children too, since they are reached only through this object.
        if (!go.activeSelfFlag)
        {
            return;
        }

        var comps = go.components;
        for (var i = 0; i < comps.Count; i++)
        {
            switch (comps[i])
            {
                // Even a disabled canvas ends the walk, which keeps the UI below it out of the
                // world pass.
                case Canvas:
                    return;
                case Drawable d when d.enabled:
                    WorldItems.Add(new Item(d, d.transform.position.Z, sequence++));
                    break;
            }
        }

        var kids = go.transform.childList;
        for (var i = 0; i < kids.Count; i++)
        {
            Collect(kids[i].gameObject);
        }
    }

    private static void DrawUi(IDrawContext context, Transform t, Matrix4x4 parentToDraw, float alpha)
    {
        var go = t.gameObject;
        if (!go.activeSelfFlag)
        {
            return;
        }

        // Row vectors: the local matrix applies first, then the parent's.
        var toDraw = t.localMatrix * parentToDraw;
        var clipped = false;
        var comps = go.components;
        for (var i = 0; i < comps.Count; i++)
        {
            // Groups are multiplied in before anything draws, so one also fades drawables listed
            // ahead of it on the same object. An inherited 0.5 and a group of 0.5 give 0.25.
            if (comps[i] is CanvasGroup g && g.enabled)
            {
                alpha *= g.alpha;
            }
        }

        if (alpha <= 0.001f)
        {
            return;
        }

        for (var i = 0; i < comps.Count; i++)
        {
            switch (comps[i])
            {
                case Drawable d when d.enabled:
                    d.Draw(new DrawFrame(context, new DrawTransform(toDraw, false), alpha));
                    break;
                // The clip covers components listed after this one and the children, not drawables
                // already drawn above.
                case IClipper clip when clip is Behaviour { enabled: true } && clip.TryGetClip(out var rect):
                    context.PushClip(rect);
                    clipped = true;
                    break;
            }
        }

        var kids = t.childList;
        for (var i = 0; i < kids.Count; i++)
        {
            DrawUi(context, kids[i], toDraw, alpha);
        }

        // Popping waits until the children are drawn, so the clip still holds for them.
        if (clipped)
        {
            context.PopClip();
        }
    }

    private static int CompareItems(Item a, Item b)
    {
        var c = a.Drawable.sortingOrder.CompareTo(b.Drawable.sortingOrder);
        if (c != 0)
        {
            return c;
        }

        // Farther (larger z) first, so nearer things cover them.
        c = b.Depth.CompareTo(a.Depth);
        // List.Sort is unstable, so the sequence settles ties and keeps equal items from swapping
        // between frames.
        return c != 0 ? c : a.Sequence.CompareTo(b.Sequence);
    }
}
