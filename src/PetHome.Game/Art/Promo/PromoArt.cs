namespace PetHome.Game.Art.Promo;

/// <summary>
/// The artworks of the apps the home promotes, by key: each app's landscape picture and round badge, made
/// once when first asked for.
/// </summary>
public static class PromoArt
{
    public const string BubbleGarden = "BubbleGarden";
    public const string StarBakery = "StarBakery";
    public const string TinyAquarium = "TinyAquarium";

    private static readonly Dictionary<string, (PromoArtwork Picture, PromoArtwork Logo)> Art = new(StringComparer.Ordinal)
    {
        [BubbleGarden] = (BubbleGardenArt.Picture(), BubbleGardenArt.Logo()),
        [StarBakery] = (StarBakeryArt.Picture(), StarBakeryArt.Logo()),
        [TinyAquarium] = (TinyAquariumArt.Picture(), TinyAquariumArt.Logo()),
    };

    private static readonly (PromoArtwork Picture, PromoArtwork Logo) Placeholder = (PlaceholderArt.Picture(), PlaceholderArt.Logo());

    /// <summary>Every app that has artwork, in the order the panel shows them.</summary>
    public static IReadOnlyList<string> Keys { get; } = [BubbleGarden, StarBakery, TinyAquarium];

    /// <summary>Whether <paramref name="key"/> names an app with artwork (the promo data is checked against this).</summary>
    public static bool Has(string? key) => key is not null && Art.ContainsKey(key);

    /// <summary>The app's picture or badge; the neutral tile for an unknown or empty key.</summary>
    internal static PromoArtwork Artwork(string? key, bool logo)
    {
        var art = key is not null && Art.TryGetValue(key, out var found) ? found : Placeholder;
        return logo ? art.Logo : art.Picture;
    }
}
