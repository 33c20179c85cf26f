using PetHome.Engine;

namespace PetHome.Game.Art.Pet;

/// <summary>
/// Copies of the pictures laid on the pet's round parts, cut to a disc: drawn over a part's box, a copy
/// covers exactly the ellipse inside it, so dirt, frost or a fur pattern stays on the fur. A copy is made
/// when a picture is first laid on the pet and again only when that picture is repainted.
/// </summary>
public static class PetTextures
{
    private sealed class Cut(Texture copy)
    {
        public readonly Texture copy = copy;
        public int version = int.MinValue;
    }

    // A little inside the rim, so the part's outline stays crisp over the picture.
    private const float Radius = 0.965f;
    private const float Feather = 0.03f;

    private static readonly Dictionary<Texture, Cut> Cuts = new(ReferenceEqualityComparer.Instance);

    /// <summary>The picture with everything outside the disc inscribed in it made transparent.</summary>
    public static Texture Disc(Texture source)
    {
        ArgumentNullException.ThrowIfNull(source);
        if (!Cuts.TryGetValue(source, out var cut))
        {
            cut = new Cut(new Texture(source.width, source.height, source.name + " (disc)"));
            Cuts[source] = cut;
        }

        if (cut.version != source.version)
        {
            cut.version = source.version;
            CutDisc(source, cut.copy);
        }

        return cut.copy;
    }

    [ResetStatics]
    private static void ResetStatics() => Cuts.Clear();

    private static void CutDisc(Texture source, Texture into)
    {
        var src = source.pixels;
        var dst = into.pixels;
        var w = source.width;
        var h = source.height;
        for (var y = 0; y < h; y++)
        {
            var v = (((y + 0.5f) / h) * 2f) - 1f;
            for (var x = 0; x < w; x++)
            {
                var u = (((x + 0.5f) / w) * 2f) - 1f;
                var r = MathF.Sqrt((u * u) + (v * v));
                var keep = Mathf.Clamp01((Radius - r) / Feather);
                var i = ((y * w) + x) * 4;
                dst[i] = src[i];
                dst[i + 1] = src[i + 1];
                dst[i + 2] = src[i + 2];
                dst[i + 3] = (byte)(src[i + 3] * keep);
            }
        }

        into.Apply();
    }
}
