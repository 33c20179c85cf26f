using PetHome.Engine;
using PetHome.Game.Scenes;

namespace PetHome.Game.Art.Promo;

/// <summary>
/// A gallery item per promoted app, "promo/&lt;key&gt;": its picture large, and beside it its badge large and
/// both at the size the panel shows them, to check them by eye.
/// </summary>
public static class PromoGallery
{
    private const string Promo = "promo/";

    public const string Prefix = Gallery.Prefix + Promo;

    private static readonly Color Background = Color.Hex("#F3EEF6");

    public static IReadOnlyList<(string Name, Action<Scene> Build)> Items { get; } =
        [.. PromoArt.Keys.Select(key => (Promo + key, (Action<Scene>)(_ => Build(key))))];

    private static void Build(string key)
    {
        Camera.CreateMain(Background);
        var canvas = GameObject.CreateUI("PromoCanvas").transform;
        canvas.gameObject.AddComponent<Canvas>();
        Ui.Label(Ui.Centred("PromoTitle", canvas, new Vector2(0f, 470f), new Vector2(1200f, 80f)), key, 48f, FontStyle.Bold, TextAnchor.MiddleCenter);
        Show(canvas, "PromoPicture", key, logo: false, new Vector2(-300f, -10f), new Vector2(1120f, 700f));
        Show(canvas, "PromoLogo", key, logo: true, new Vector2(620f, 220f), new Vector2(300f, 300f));
        Show(canvas, "PromoLogoSmall", key, logo: true, new Vector2(620f, -20f), new Vector2(150f, 150f));
        Show(canvas, "PromoPictureSmall", key, logo: false, new Vector2(620f, -250f), new Vector2(320f, 200f));
    }

    private static void Show(Transform canvas, string name, string key, bool logo, Vector2 at, Vector2 size)
    {
        var art = Ui.Centred(name, canvas, at, size).gameObject.AddComponent<PromoPicture>();
        art.picture = key;
        art.logo = logo;
    }
}
