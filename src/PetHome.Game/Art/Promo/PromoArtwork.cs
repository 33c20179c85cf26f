namespace PetHome.Game.Art.Promo;

/// <summary>A finished promo artwork: its box (whose aspect ratio it keeps) and its layers, back to front.</summary>
internal sealed class PromoArtwork(Vector2 size, PromoLayer[] layers)
{
    public Vector2 Size { get; } = size;

    public PromoLayer[] Layers { get; } = layers;
}
