/*
 * Builds a list of named gallery scenes that show the pet in wardrobe pieces, plus one panel of
 * the class pictures. The list is made once, and each pet entry holds only a delegate, so its pet
 * is staged when the entry is run. Running one goes through PetGallery.Stage, whose callback
 * builds a fresh catalogue under a hidden object and puts each chosen piece on with
 * RoomManager.Wear. Class and item numbers index straight into OutfitCatalogue, so reordering the
 * offers there changes what these entries show.
 */
using PetHome.Engine;
using PetHome.Game.Art.Pet;
using PetHome.Game.Home;
using PetHome.Game.Pet;
using PetHome.Game.Pet.Animation;
using PetHome.Game.Scenes;

namespace PetHome.Game.Art.Outfits;

/// <summary>
/// The pet in every piece of the wardrobe, to check by eye: "outfit/hats/2" is the idling pet in hat 2,
/// "outfit/look/..." a few whole looks, some on the move so the hung things can be seen following.
/// </summary>
public static class OutfitGallery
{
    /// <summary>
    /// Class and Item are catalogue indices, with item 0 the plain look. Hue is read only when
    /// Class is Eyes.
    /// </summary>
    private readonly record struct Wear(int Class, int Item, float Hue = 0f);

    public static IReadOnlyList<(string Name, Action<Scene> Build)> Items { get; } = CreateItems();

    private static List<(string Name, Action<Scene> Build)> CreateItems()
    {
        var items = new List<(string Name, Action<Scene> Build)>();
        Add(items, "outfit/plain", "Normal_Iddle");
        for (var c = 0; c < OutfitCatalogue.ClassNames.Length; c++)
        {
            // Starts at 1 because item 0 of each class is the plain look, which "outfit/plain"
            // already shows.
            for (var n = 1; n < OutfitCatalogue.Count(c); n++)
            {
                Add(items, $"outfit/{OutfitCatalogue.ClassNames[c].ToLowerInvariant()}/{n}", "Normal_Iddle", new Wear(c, n));
            }
        }

        // Eye items 1 and 3, tinted here and below, are on the catalogue's tintable list. Dress
        // does not check that list, so a hue given to other eyes would be passed on too.
        Add(items, "outfit/look/hat-and-tinted-eyes", "Normal_Iddle", new Wear(OutfitCatalogue.Hats, 3), new Wear(OutfitCatalogue.Eyes, 1, 0.55f));
        Add(items, "outfit/look/dressed-up", "CheckIddle", new Wear(OutfitCatalogue.Clothes, 4), new Wear(OutfitCatalogue.Glasses, 1), new Wear(OutfitCatalogue.Fur, 1));
        Add(items, "outfit/look/special-dancing", "Patting_Iddle", new Wear(OutfitCatalogue.Special, 5), new Wear(OutfitCatalogue.Eyes, 3, 0.2f));
        Add(items, "outfit/look/hat-falling", "Fall", new Wear(OutfitCatalogue.Hats, 2), new Wear(OutfitCatalogue.Glasses, 2));
        Add(items, "outfit/look/asleep", "SleepIddle", new Wear(OutfitCatalogue.Hats, 5), new Wear(OutfitCatalogue.Clothes, 2), new Wear(OutfitCatalogue.Fur, 3));
        Add(items, "outfit/look/head-tapped", "Head1", new Wear(OutfitCatalogue.Hats, 1), new Wear(OutfitCatalogue.Glasses, 4), new Wear(OutfitCatalogue.Clothes, 3));
        Add(items, "outfit/look/eating", "Eat_Start", new Wear(OutfitCatalogue.Special, 4), new Wear(OutfitCatalogue.Fur, 2));
        // Added directly rather than through Add, because the ice has to be laid over the pet
        // after Dress, in the same callback.
        items.Add(("outfit/look/frozen", _ => PetGallery.Stage("outfit/look/frozen", PetAnimationSets.Home(), "Sad_Iddle", parts =>
        {
            Dress(parts, [new Wear(OutfitCatalogue.Hats, 1), new Wear(OutfitCatalogue.Glasses, 1), new Wear(OutfitCatalogue.Clothes, 1)]);
            PetGallery.Overlay(parts, PetLooks.Ice, 0.8f);
        })));
        items.Add(("outfit/icons", PanelGallery.OverHome(Icons)));
        return items;
    }

    /// <summary>The pictures reward cards show for each class's items, on the badges they sit on.</summary>
    private static GameObject Icons(Transform canvas)
    {
        var templates = new GameObject("OutfitTemplates");
        templates.SetActive(false);
        var catalogue = OutfitCatalogue.Build(templates.transform);
        var card = Ui.Card("OutfitIconsPanel", canvas, new Vector2(1340f, 380f), out var panel);
        for (var c = 0; c < catalogue.Classes.Count; c++)
        {
            // Six badges 210 apart run from -525 to -525 + 5 × 210 = 525, so the row is centred. A
            // seventh class would need a new start and a wider card.
            var badge = Ui.Centred("OutfitIcon" + c, card, new Vector2(-525f + (c * 210f), 40f), new Vector2(160f, 160f));
            Ui.Panel(badge, Ui.Rose, 80f, outline: 6f, shadow: false);
            // The catalogue gives all items of a class the same picture, so item 1 stands for its
            // class.
            Ui.Centred("Picture", badge, Vector2.Zero, new Vector2(104f, 104f)).gameObject.AddComponent<HudIcon>().kind = catalogue.Classes[c].Items[1].SpriteOfItem;
            var label = Ui.Centred("Name", card, new Vector2(-525f + (c * 210f), -110f), new Vector2(200f, 60f));
            Ui.Fit(Ui.Label(label, catalogue.Classes[c].NameOfClass, 36f, FontStyle.Bold, TextAnchor.MiddleCenter));
        }

        return panel;
    }

    private static void Add(List<(string Name, Action<Scene> Build)> items, string name, string state, params Wear[] look) =>
        items.Add((name, _ => PetGallery.Stage(name, PetAnimationSets.Home(), state, parts => Dress(parts, look))));

    /// <summary>Puts the pieces on the gallery's pet the wardrobe's way, through the pet's own controller kept asleep; nothing is stored.</summary>
    private static void Dress(PetParts parts, Wear[] look)
    {
        var templates = new GameObject("OutfitTemplates");
        templates.SetActive(false);
        var catalogue = OutfitCatalogue.Build(templates.transform);

        // The root stays inactive while the controller is added, disabled and given its meshes, so
        // it is fully set up before the root is active again.
        parts.Root.SetActive(false);
        var pet = parts.Root.AddComponent<CharacterControll>();
        pet.enabled = false;
        pet.Meshes = parts.Meshes;
        parts.Root.SetActive(true);
        var points = OutfitCatalogue.Points(pet);
        foreach (var wear in look)
        {
            RoomManager.Wear(pet, points, wear.Class, catalogue.Classes[wear.Class].Items[wear.Item], out _);
            if (wear.Class == OutfitCatalogue.Eyes)
            {
                // Comes after Wear has put the eyes on. An entry without a hue passes 0, the
                // untinted start.
                PetGallery.Hue(parts, wear.Hue);
            }
        }
    }
}
