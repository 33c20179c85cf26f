using PetHome.Game.Care.Food;

namespace PetHome.Game.Scenes;

/// <summary>
/// Gallery items of feeding: the kitchen shelf stocked with sample foods ("kitchen/shelf") and the
/// supermarket's pages ("panel/supermarket", "panel/supermarket-specials"). The stock is made up in memory,
/// the foods cannot be dragged and every button is unhooked, so the player's stores stay as they are.
/// </summary>
public static class FoodGallery
{
    private static readonly (int Food, int Count)[] Sample = [(0, 3), (19, 1), (27, 2), (39, 1)];

    public static IEnumerable<(string Name, Action<Scene> Build)> Items =>
    [
        ("kitchen/shelf", _ => ShelfScene()),
        ("panel/supermarket", _ => SupermarketScene(0)),
        ("panel/supermarket-specials", _ => SupermarketScene(FoodScriptable.FirstSpecial / FoodScriptable.PerPage)),
    ];

    private static void ShelfScene()
    {
        var canvas = PanelGallery.Home(ValueManager.Kitchen);
        var kitchen = GameObject.Find("Roomm1")?.transform ?? canvas;
        var food = FoodShelfBuilder.Build(kitchen, null);
        food.enabled = false;
        foreach (var (i, count) in Sample)
        {
            food.FoodCollection.FoodCollection[i].HowMuch = count;
        }

        food.CheckFood();
        food.FoodWatchVideoButton?.SetActive(true);
        foreach (var drag in kitchen.GetComponentsInChildren<DragFood>(includeInactive: true))
        {
            drag.enabled = false;
        }

        foreach (var tap in kitchen.GetComponentsInChildren<ShelfTap>(includeInactive: true))
        {
            tap.onTap = null;
        }
    }

    private static void SupermarketScene(int page)
    {
        var canvas = PanelGallery.Home(ValueManager.Kitchen);
        var food = PanelGallery.Asleep<FoodManager>();
        food.FoodCollection = FoodScriptable.Load();
        var panel = SupermarketPanelBuilder.Build(canvas, food);
        PanelGallery.Unhook(panel);
        panel.SetActive(true);
        for (var p = 0; p < food.CasesSuper.Count; p++)
        {
            food.CasesSuper[p].SetActive(p == page);
        }
    }
}
