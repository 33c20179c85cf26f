using PetHome.Engine;
using PetHome.Game.Home;

namespace PetHome.Game.Art;

/// <summary>
/// An item's own drawing as one picture for the cards that give it away: its template's shapes painted once
/// into a square that just holds them. Clothes have no drawing of their own away from the pet; they show
/// their class's picture instead.
/// </summary>
internal static class ItemPicture
{
    private const float Oversample = 2f;

    /// <summary>The picture of <paramref name="item"/> about <paramref name="pixels"/> canvas pixels across, cached under <paramref name="key"/>; null for an item without shapes.</summary>
    public static (Texture Sheet, RectF Uv)? Of(Item item, string key, float pixels)
    {
        if (item.AssetPrefab is not [var template, ..] || template.GetComponentsInChildren<Shape>(includeInactive: true).Length == 0)
        {
            return null;
        }

        var reach = Measure(template);
        if (reach <= 0f)
        {
            return null;
        }

        var cell = new ShapeSheet.Cell(t => Copy(template, t), pixels / (2f * reach), reach);
        var (sheet, uvs) = ShapeSheet.Get(key, [cell], 1, Oversample);
        return (sheet, uvs[0]);
    }

    private static float Measure(GameObject template)
    {
        var scratch = new GameObject("ItemMeasure");
        var reach = ShapeBaker.Reach(scratch.transform, Copy(template, scratch.transform), 100f);
        EngineObject.DestroyImmediate(scratch);
        return reach;
    }

    /// <summary>A shown copy of the template at the origin of <paramref name="under"/>, and its shapes in the order the screen draws them.</summary>
    private static List<Shape> Copy(GameObject template, Transform under)
    {
        var copy = EngineObject.Instantiate(template, under);
        copy.transform.localPosition = Vector3.Zero;
        copy.SetActive(true);
        return [.. copy.GetComponentsInChildren<Shape>().OrderBy(static s => s.sortingOrder).ThenByDescending(static s => s.transform.position.Z)];
    }
}
