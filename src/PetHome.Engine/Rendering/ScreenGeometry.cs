namespace PetHome.Engine;

/// <summary>
/// A shape's triangles and soft edge as they last landed on the screen, kept with its local geometry: a
/// shape that stands still under the same transform, feather and colour is handed to the backend again as
/// it was, without mapping a vertex or building its edge anew. The owner forgets it when its local
/// geometry changes.
/// </summary>
public sealed class ScreenGeometry
{
    private bool valid;
    private DrawTransform transform;
    private float feather;
    private Color color;

    internal Vector2[] Triangles { get; private set; } = [];

    internal int TriangleCount { get; private set; }

    internal Vector2[] Edge { get; private set; } = [];

    internal Color[] EdgeColors { get; private set; } = [];

    internal int EdgeCount { get; private set; }

    /// <summary>Drops what was kept, for local geometry that changed.</summary>
    public void Forget() => valid = false;

    internal bool Holds(in DrawTransform t, float edgeFeather, Color c) =>
        valid && transform.Equals(t) && feather.Equals(edgeFeather) && color == c;

    /// <summary>Room for the mapped triangles and the edge's vertices, for what is drawn under this key.</summary>
    internal void Reset(in DrawTransform t, float edgeFeather, Color c, int triangles, int edge)
    {
        transform = t;
        feather = edgeFeather;
        color = c;
        if (Triangles.Length < triangles)
        {
            Triangles = new Vector2[triangles];
        }

        if (Edge.Length < edge)
        {
            Edge = new Vector2[edge];
            EdgeColors = new Color[edge];
        }

        TriangleCount = triangles;
        EdgeCount = 0;
        valid = true;
    }

    /// <summary>How many edge vertices were built (none where the backend wants no soft edges).</summary>
    internal void SetEdgeCount(int n) => EdgeCount = n;
}
