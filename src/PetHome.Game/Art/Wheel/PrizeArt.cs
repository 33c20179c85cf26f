/*
 * Builds pictures by name as arrays of food parts. Has tells whether a name can be drawn; Of
 * passes catalogue foods on to FoodArt and builds the wheel's own pictures on first request,
 * keeping them in Cache. CoinAt and Moved make the pieces that the composite pictures are put
 * together from.
 */
using PetHome.Engine;
using PetHome.Game.Art.Food;
using static PetHome.Game.Art.Food.FoodArt;

namespace PetHome.Game.Art.Wheel;

/// <summary>
/// The prize wheel's pictures in the food pictures' unit box: a coin, a heap of coins, a bag of groceries,
/// a sparkle, a star (the rate panel's) and the wheel's pointer; any other name is a food of the catalogue.
/// </summary>
public static class PrizeArt
{
    public const string Coin = "coin";
    public const string CoinHeap = "coins";
    public const string Groceries = "groceries";
    public const string Sparkle = "sparkle";
    public const string Star = "star";
    public const string Pointer = "pointer";

    private static readonly Color Gold = Palette.Game["wheel.coin"];
    private static readonly Color GoldDeep = Palette.Game["wheel.coinDeep"];
    private static readonly Color Paper = Palette.Game["wheel.bag"];
    private static readonly Color PaperFold = Palette.Game["wheel.bagFold"];
    /// <summary>
    /// Holds only names that FoodArt does not have. Of hands out the stored array itself, so a
    /// caller that changed an element would change the picture for later callers too.
    /// </summary>
    private static readonly Dictionary<string, FoodPart[]> Cache = [];

    public static bool Has(string name) => name is Coin or CoinHeap or Groceries or Sparkle or Star or Pointer || FoodArt.Has(name);

    public static FoodPart[] Of(string name)
    {
        // FoodArt wins if a name is known to both. An unknown name stores and returns an empty
        // array instead of throwing.
        if (!FoodArt.Has(name) && !Cache.ContainsKey(name))
        {
            Cache[name] = name switch
            {
                Coin => CoinAt(Vector2.Zero, 0.9f),
                CoinHeap => [.. CoinAt(new Vector2(-0.42f, -0.38f), 0.5f), .. CoinAt(new Vector2(0.42f, -0.38f), 0.5f), .. CoinAt(new Vector2(0f, 0.3f), 0.55f)],
                Groceries => [
                    .. FoodArt.Of("bread").Select(p => Moved(p, new Vector2(-0.3f, 0.45f), 0.45f)),
                    .. FoodArt.Of("carrot").Select(p => Moved(p, new Vector2(0.35f, 0.5f), 0.45f)),
                    .. FoodArt.Of("apple").Select(p => Moved(p, new Vector2(0.05f, 0.3f), 0.38f)),
                    P(Poly((-0.75f, 0.2f), (0.75f, 0.2f), (0.62f, -0.9f), (-0.62f, -0.9f)), Paper),
                    P(Poly((-0.75f, 0.2f), (0.75f, 0.2f), (0.72f, 0.02f), (-0.72f, 0.02f)), PaperFold, false),
                ],
                Sparkle => [P(FoodArt.Star(Vector2.Zero, 1f, 0.42f), Palette.Game["pet.sparkle"])],
                Star => [P(FoodArt.Star(new Vector2(0f, -0.08f), 1f, 0.45f), Palette.Game["pet.star"])],
                Pointer => [P(Poly((-0.62f, 0.75f), (0.62f, 0.75f), (0f, -0.95f)), Palette.Game["wheel.pointer"]), P(Circle(new Vector2(0f, 0.5f), 0.18f, 16), Color.white, false)],
                _ => [],
            };
        }

        return FoodArt.Has(name) ? FoodArt.Of(name) : Cache[name];
    }

    /// <summary>
    /// Every size and offset scales with r, so the single coin and the heap share one recipe: at r
    /// = 0.5 the inner disc has radius 0.325 and the highlight sits 0.15 left and 0.15 up.
    /// </summary>
    private static FoodPart[] CoinAt(Vector2 c, float r) =>
    [
        P(Circle(c, r, 40), Gold),
        P(Circle(c, r * 0.65f, 32), GoldDeep, false),
        P(Blob(c + new Vector2(-r * 0.3f, r * 0.3f), r * 0.16f, r * 0.1f, 40f), Color.white.WithAlpha(0.7f), false),
    ];

    /// <summary>
    /// Scales about the origin, then shifts: (1, 0) at scale 0.45 moved by (-0.3, 0.45) lands on
    /// (0.15, 0.45). The copy gets its own points, so the food's part is left unchanged.
    /// </summary>
    private static FoodPart Moved(FoodPart part, Vector2 by, float scale) =>
        part with { Points = [.. part.Points.Select(p => by + (p * scale))] };
}
