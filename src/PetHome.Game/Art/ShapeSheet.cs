using PetHome.Engine;

namespace PetHome.Game.Art;

/// <summary>
/// Drawings made of many shapes painted once onto one texture, each in a square cell round its origin, so
/// a scene draws each of them as one quad and a run of them without a texture change. Painted the first
/// time a scene asks for the sheet under its key; the cell rectangles come out the same every time.
/// </summary>
internal static class ShapeSheet
{
    /// <summary>
    /// A drawing: its shapes built under the scratch object it is handed, as many screen pixels per local
    /// unit as it will show at, and the half-side of its square in local units.
    /// </summary>
    public readonly record struct Cell(Func<Transform, List<Shape>> Art, float PixelsPerUnit, float Reach);

    /// <summary>The sheet under <paramref name="key"/> and each cell's part of it (0..1, origin top left).</summary>
    public static (Texture Sheet, RectF[] Uvs) Get(string key, IReadOnlyList<Cell> cells, int columns, float oversample)
    {
        var side = (int)MathF.Ceiling(cells.Max(c => 2f * c.Reach * c.PixelsPerUnit * oversample));
        var rows = (cells.Count + columns - 1) / columns;
        var sheet = ProceduralTextures.GetOrCreate(key, side * columns, side * rows, texture =>
        {
            var baker = new ShapeBaker(texture);
            for (var i = 0; i < cells.Count; i++)
            {
                var cell = cells[i];
                var scratch = new GameObject("SheetArt");
                var centre = new Vector2(((i % columns) + 0.5f) * side, ((i / columns) + 0.5f) * side);
                baker.Paint(centre, scratch.transform, cell.Art(scratch.transform), cell.PixelsPerUnit, side / (2f * cell.Reach));
                EngineObject.DestroyImmediate(scratch);
            }
        });
        var (w, h) = (1f / columns, 1f / rows);
        var uvs = new RectF[cells.Count];
        for (var i = 0; i < uvs.Length; i++)
        {
            uvs[i] = new RectF((i % columns) * w, (i / columns) * h, w, h);
        }

        return (sheet, uvs);
    }

    /// <summary>A quad showing one cell, 2 x reach across, centred on a new child of <paramref name="parent"/>.</summary>
    public static SpriteRenderer Show(Transform parent, string name, Texture sheet, RectF uv, float reach)
    {
        var sprite = new GameObject(name, parent).AddComponent<SpriteRenderer>();
        sprite.texture = sheet;
        sprite.uvRect = uv;
        sprite.size = new Vector2(2f * reach, 2f * reach);
        return sprite;
    }
}
