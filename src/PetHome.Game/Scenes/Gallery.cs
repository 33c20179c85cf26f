using PetHome.Game.Art.Outfits;
using PetHome.Game.Art.Promo;

namespace PetHome.Game.Scenes;

/// <summary>
/// Every item of the gallery, in the order the browser steps through them. Each is a scene of its own,
/// "gallery:" and the item's name, that shows one drawing, room, panel, look or pet state alone. A panel
/// joins with one line here, usually <c>("panel/name", PanelGallery.OverHome(canvas => ...Builder.Build(canvas, ...)))</c>.
/// </summary>
public static class Gallery
{
    public const string Prefix = "gallery:";

    public static IReadOnlyList<(string Name, Action<Scene> Build)> Items { get; } =
    [
        ("drawing", DrawingGallery.Build),
        .. RoomGallery.Items,
        .. PromoGallery.Items,
        ("hud", PanelGallery.Hud),
        ("hud/room-bar", PanelGallery.RoomBar),
        ("panel/mic-consent", PanelGallery.OverHome(_ => PanelGallery.MicConsent())),
        ("panel/promo", PanelGallery.OverHome(PanelGallery.Promo)),
        ("panel/save-warning", PanelGallery.OverHome(SaveWarningBuilder.ForGallery)),
        .. HostGallery.Items,
        .. FilmGallery.Items,
        .. HomePanelGallery.Items,
        ("panel/level-up", PanelGallery.OverHome(LevelBuilder.Gallery)),
        ("panel/wheel-spin", PanelGallery.OverHome(SpinnerPanelBuilder.MidSpin)),
        .. HotspotBuilder.GalleryItems,
        .. ArrangGallery.Items,
        .. FoodGallery.Items,
        ("scene/birthday", BirthdaySceneBuilder.BuildForGallery),
        ("scene/map-level", MapLevelSceneBuilder.BuildForGallery),
        ("scene/bath", BathSceneBuilder.BuildForGallery),
        ("panel/soaps", BathSceneBuilder.BuildSoapPanelForGallery),
        .. BedViewGallery.Items,
        .. TutorialBuilder.GalleryItems,
        ("scene/teeths", TeethsSceneBuilder.BuildForGallery),
        .. MakeUpSceneBuilder.GalleryItems(),
        ("scene/cooking", CookingSceneBuilder.ListForGallery),
        ("panel/cake-shop", CookingSceneBuilder.ShopForGallery),
        .. CookingSceneBuilder.RecipeItems,
        .. MiniGameCatalogue.Games.SelectMany(static g => g.Gallery),
        .. PetGallery.Items,
        .. OutfitGallery.Items,
    ];

    public static void RegisterAll()
    {
        foreach (var (name, build) in Items)
        {
            SceneManager.Register(Prefix + name, build);
        }
    }
}
