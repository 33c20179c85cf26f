using PetHome.Engine;

namespace PetHome.Game.Art.Promo;

/// <summary>
/// One of our other apps, drawn in its rectangle for the "try our other games" panel: its landscape
/// picture or, with <see cref="logo"/>, its round badge. The artwork keeps its aspect ratio, centred, and
/// scales as a whole, outlines included. A key that names no app draws a neutral tile.
/// </summary>
public sealed class PromoPicture : Graphic
{
    /// <summary>The app's key, one of <see cref="PromoArt.Keys"/>.</summary>
    public string picture = "";

    /// <summary>Draws the app's round badge instead of its picture.</summary>
    public bool logo;

    public override void Draw(in DrawFrame frame)
    {
        var r = rectTransform.rect;
        if (r.Width <= 0f || r.Height <= 0f)
        {
            return;
        }

        var art = PromoArt.Artwork(picture, logo);
        var scale = MathF.Min(r.Width / art.Size.X, r.Height / art.Size.Y);
        var box = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateTranslation(new Vector3(r.Center, 0f));
        var fitted = new DrawFrame(frame.Context, frame.Transform.Then(box), frame.Alpha);
        var shapes = ShapeBuffer.Shared;
        var layers = art.Layers;
        for (var i = 0; i < layers.Length; i++)
        {
            shapes.Draw(fitted, layers[i].Triangles, Tinted(layers[i].Color * color));
        }
    }
}
