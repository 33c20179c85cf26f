using PetHome.Engine;
using static PetHome.Game.Art.Promo.PromoSketch;

namespace PetHome.Game.Art.Promo;

/// <summary>What shows for a key that names no app: a quiet tile with a picture sign, or a plain badge.</summary>
internal static class PlaceholderArt
{
    private static readonly Color Tile = Color.Hex("#EFEAF3");
    private static readonly Color Sign = Color.Hex("#D6CCE0");

    public static PromoArtwork Picture()
    {
        var s = PromoSketch.Picture(Tile);
        s.Shape(RoundedRect(-90f, -70f, 180f, 140f, 22f), White, Detail);
        s.Flat([new(-70f, -50f), new(-20f, 20f), new(10f, -14f), new(30f, 6f), new(70f, -50f)], Sign);
        s.Flat(Ellipse(40f, 36f, 14f, 14f), Sign);
        return s.Finish();
    }

    public static PromoArtwork Logo()
    {
        var s = Badge(Tile);
        s.Flat(Ellipse(0f, 3f, 26f, 26f), Sign);
        return s.Finish();
    }
}
