using PetHome.Engine;
using PetHome.Game.Art.Pet;
using PetHome.Game.Home;
using PetHome.Game.Pet;

namespace PetHome.Game.Art.Outfits;

/// <summary>
/// The wardrobe's catalogue and the places on the pet where its objects hang. Classes by index: clothes, a
/// special outfit, glasses, hats, eyes and fur; item 0 of each is the pet's own plain look.
/// </summary>
public static class OutfitCatalogue
{
    public const int Clothes = 0;
    public const int Special = 1;
    public const int Glasses = 2;
    public const int Hats = 3;
    public const int Eyes = 4;
    public const int Fur = 5;

    public static readonly string[] ClassNames = ["Clothes", "Special", "Glasses", "Hats", "Eyes", "Fur"];

    private readonly record struct Offer(string Name, int Price, bool Diamonds = false);

    // Item 0 of each class first; every class has one item more than its drawn pieces. The names are keys of
    // the language files, which carry them in every language.
    private static readonly Offer[][] Offers =
    [
        [new("No Clothes", 0), new("Sailor Shirt", 60), new("Heart Sweater", 90), new("Overalls", 120), new("Mint Hoodie", 150), new("Tutu Dress", 6, true)],
        [new("No Outfit", 0), new("Royal Robe", 10, true), new("Pirate", 250), new("Astronaut", 12, true), new("Chef", 200), new("Wizard", 300)],
        [new("No Glasses", 0), new("Round Specs", 40), new("Heart Shades", 80), new("Star Glasses", 100), new("Cool Shades", 4, true), new("Thick Frames", 120)],
        [new("No Hat", 0), new("Red Cap", 50), new("Party Hat", 70), new("Top Hat", 140), new("Flower Crown", 5, true), new("Bobble Beanie", 110)],
        [new("Blue Eyes", 0), new("Emerald Eyes", 60), new("Honey Eyes", 80), new("Galaxy Eyes", 5, true), new("Rainbow Eyes", 8, true), new("Frost Eyes", 100)],
        [new("Plain Fur", 0), new("Spots", 80), new("Tiger Stripes", 120), new("Starry Fur", 6, true), new("Hearts", 100), new("Patches", 150)],
    ];

    private static readonly HudIconKind[] Icons = [HudIconKind.Shirt, HudIconKind.Potion, HudIconKind.Glasses, HudIconKind.Hat, HudIconKind.Drop, HudIconKind.Paw];

    /// <summary>Eyes that take a tint from the hue slider, each starting untinted.</summary>
    private static readonly int[] TintableEyes = [0, 1, 3, 5];

    /// <summary>How many items class <paramref name="c"/> offers.</summary>
    public static int Count(int c) => Offers[c].Length;

    /// <summary>The catalogue; the templates its items spawn are made under <paramref name="templates"/>, kept hidden.</summary>
    public static ChangeItemsScriptable Build(Transform templates)
    {
        var catalogue = new ChangeItemsScriptable();
        for (var c = 0; c < ClassNames.Length; c++)
        {
            var cls = new ClassOfRoom { NameOfClass = ClassNames[c] };
            for (var n = 0; n < Offers[c].Length; n++)
            {
                var offer = Offers[c][n];
                var item = new Item { NameOfAsset = offer.Name, Price = offer.Price, IsDiamond = offer.Diamonds, SpriteOfItem = Icons[c] };
                Dress(item, templates, c, n);
                cls.Items.Add(item);
            }

            catalogue.Classes.Add(cls);
        }

        return catalogue;
    }

    private static void Dress(Item item, Transform templates, int c, int n)
    {
        switch (c)
        {
            case Clothes:
                item.Clothes.Add(new Ward { What = "Clothes", Textures = OutfitTextures.Wear(n) });
                break;
            case Special:
                item.Clothes.Add(new Ward { What = "Suit", Textures = OutfitTextures.Suit(n) });
                item.AssetPrefab.Add(n == 0 ? OutfitProps.Nothing(templates) : OutfitProps.Special(templates, n));
                break;
            case Glasses:
                item.AssetPrefab.Add(n == 0 ? OutfitProps.Nothing(templates) : OutfitProps.Glass(templates, n));
                break;
            case Hats:
                item.AssetPrefab.Add(n == 0 ? OutfitProps.Nothing(templates) : OutfitProps.Hat(templates, n));
                break;
            case Eyes:
                item.Clothes.Add(new Ward { What = "Eyes", Textures = OutfitTextures.Iris(n) });
                if (Array.IndexOf(TintableEyes, n) >= 0)
                {
                    item.Hue.Add(0f);
                }

                break;
            default:
                var (body, head) = OutfitTextures.Fur(n);
                item.Clothes.Add(new Ward { What = "Body", Textures = body });
                item.Clothes.Add(new Ward { What = "Head", Textures = head });
                break;
        }
    }

    /// <summary>
    /// One entry per class: the points on the pet under which that class's objects hang. Hats, glasses and
    /// the special outfits' things ride on the head (the last two sliding with the face as it turns); the
    /// picture-only classes use the pet itself. Asked again for the same pet, the same points come back.
    /// </summary>
    public static List<TransformToCreate> Points(CharacterControll pet)
    {
        var rig = pet.GetComponent<PetRig>();
        return [.. ClassNames.Select((_, c) => new TransformToCreate { CreatePoint = [Point(pet.transform, rig, c)] })];
    }

    internal static Transform Point(Transform pet, PetRig? rig, int c)
    {
        PetAnchorPart? part = c switch
        {
            Hats => PetAnchorPart.Head,

            // The special outfits' things ride with the face, so the pirate's patch stays on the eye.
            Special or Glasses => PetAnchorPart.Face,
            _ => null,
        };
        if (part is null || rig is null)
        {
            return pet;
        }

        var name = "Wear" + ClassNames[c];
        var point = pet.Find(name) ?? new GameObject(name, pet).transform;
        var anchor = point.GetComponent<PetAnchor>() ?? point.gameObject.AddComponent<PetAnchor>();
        anchor.rig = rig;
        anchor.part = part.Value;

        // Hats in front of glasses, so a brim covers the frames' arms; the special outfit's things in front of both.
        anchor.depth = c switch
        {
            Glasses => 0.01f,
            Hats => 0.012f,
            _ => 0.014f,
        };
        anchor.Place();
        return point;
    }
}
