namespace PetHome.Engine;

/// <summary>
/// Finds the UI graphic a touch lands on: the canvases from the top (highest sorting order, and the one
/// drawn last among equals), and inside each the last-drawn active graphic that takes touches and whose
/// rectangle holds the point. Subtrees under a canvas group that lets touches through or is fully faded,
/// and points a <see cref="RectMask"/> clips away, are skipped. A group that is merely not interactable
/// still takes the touch: the controls under it just do not react.
/// </summary>
public sealed class UiRaycaster : EngineSystem, IPointerHitTester
{
    private readonly List<Canvas> canvases = new(8);
    private GameObject? hovered;

    public int HitPriority => 0;

    public bool Bubbles => true;

    /// <summary>The UI object under the pointer this frame (what a control highlights for), or null.</summary>
    public static GameObject? HoveredObject => World.GetSystem<UiRaycaster>()?.hovered;

    public override void Reset()
    {
        canvases.Clear();
        hovered = null;
    }

    public override void Input()
    {
        var p = Engine.Input.mousePosition;
        hovered = HitTest(new Vector2(p.X, p.Y));
    }

    public GameObject? HitTest(Vector2 screenPoint)
    {
        canvases.Clear();
        var all = Canvas.All;
        for (var i = 0; i < all.Count; i++)
        {
            if (all[i].isActiveAndEnabled)
            {
                canvases.Add(all[i]);
            }
        }

        // The drawing sorts canvases by order and keeps equals in enabling order; so does this (stably, in place).
        for (var i = 1; i < canvases.Count; i++)
        {
            var c = canvases[i];
            var j = i - 1;
            while (j >= 0 && canvases[j].sortingOrder > c.sortingOrder)
            {
                canvases[j + 1] = canvases[j];
                j--;
            }

            canvases[j + 1] = c;
        }

        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            var hit = Walk(canvases[i].transform, screenPoint, 1f);
            if (hit is not null)
            {
                return hit;
            }
        }

        return null;
    }

    private static GameObject? Walk(Transform t, Vector2 point, float alpha)
    {
        var go = t.gameObject;
        if (!go.activeSelfFlag)
        {
            return null;
        }

        var comps = go.components;
        for (var i = 0; i < comps.Count; i++)
        {
            switch (comps[i])
            {
                case CanvasGroup { enabled: true } g:
                    if (!g.blocksRaycasts)
                    {
                        return null;
                    }

                    alpha *= g.alpha;
                    break;
                case RectMask { enabled: true } m when !m.canvasBounds.Contains(point):
                    return null;
            }
        }

        // The same cut-off as the drawing: what is not drawn is not touched.
        if (alpha <= 0.001f)
        {
            return null;
        }

        var kids = t.childList;
        for (var i = kids.Count - 1; i >= 0; i--)
        {
            var hit = Walk(kids[i], point, alpha);
            if (hit is not null)
            {
                return hit;
            }
        }

        for (var i = 0; i < comps.Count; i++)
        {
            if (comps[i] is Graphic { enabled: true, raycastTarget: true } g && t is RectTransform rt && rt.ContainsCanvasPoint(point))
            {
                return go;
            }
        }

        return null;
    }
}
