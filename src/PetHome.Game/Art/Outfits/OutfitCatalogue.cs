using PetHome.Engine;
using PetHome.Game.Home;
using PetHome.Game.Pet;

namespace PetHome.Game.Art.Outfits;

/// <summary>
/// The wardrobe's catalogue and the places on the pet where its objects hang. Classes by index: clothes, a
/// special outfit, glasses, hats, eyes and fur; item 0 of each is the pet's own plain look.
/// </summary>
public static class OutfitCatalogue
{
    public static readonly string[] ClassNames = ["Clothes", "Special", "Glasses", "Hats", "Eyes", "Fur"];

    /// <summary>The catalogue; the templates its items spawn are made under <paramref name="templates"/>, kept hidden.</summary>
    public static ChangeItemsScriptable Build(Transform templates)
    {
        var catalogue = new ChangeItemsScriptable();
        foreach (var name in ClassNames)
        {
            catalogue.Classes.Add(new ClassOfRoom { NameOfClass = name, Items = [new Item { NameOfAsset = name, AssetPrefab = [Empty(templates)] }] });
        }

        return catalogue;
    }

    private static GameObject Empty(Transform templates)
    {
        var template = new GameObject("Nothing");
        template.transform.SetParent(templates, false);
        return template;
    }

    /// <summary>One entry per class: the points on the pet under which that class's objects hang.</summary>
    public static List<TransformToCreate> Points(CharacterControll pet) =>
        [.. ClassNames.Select(_ => new TransformToCreate { CreatePoint = [pet.transform] })];
}
