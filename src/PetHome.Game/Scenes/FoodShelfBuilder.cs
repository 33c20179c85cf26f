using PetHome.Game.Art.Food;
using PetHome.Game.Care.Food;

namespace PetHome.Game.Scenes;

/// <summary>
/// The kitchen's food shelf on top of the low cupboard: the watch-video plate, the slot and empty-plate
/// templates, the arrows that turn the row, and the manager that fills it. Each food is named after its
/// save key ("Food3").
/// </summary>
internal static class FoodShelfBuilder
{
    /// <summary>The first slot's place: on the cupboard's top, left end.</summary>
    public static readonly Vector3 ShelfAt = new(1.05f, -0.5f, 1f);

    private static readonly Color PlateRim = Palette.Game["food.plate"];
    private static readonly Color Badge = Palette.Game["pet.blush"];
    private static readonly Color Screen = Palette.Game["food.blue"];
    private static readonly Color Arrow = Palette.Game["pet.star"];

    /// <summary>The rest position of a food above its plate, in the plate's space.</summary>
    private static readonly Vector3 FoodAt = new(0f, 0.42f, 0f);

    public static FoodManager Build(Transform kitchen, Transform? mouth)
    {
        var shelf = new GameObject("CaseForFood", kitchen);
        shelf.transform.localPosition = ShelfAt;
        var templates = new GameObject("FoodTemplates", kitchen);
        templates.SetActive(false);

        var food = shelf.AddComponent<FoodManager>();
        food.FoodCollection = FoodScriptable.Load();
        food.CaseForFood = shelf;
        food.FoodHold = Slot(templates.transform, mouth);
        food.Plate = EmptyPlate(templates.transform, "Plate");
        food.FoodWatchVideoButton = WatchVideo(shelf.transform, food);
        food.ArrowsBttns.Add(ArrowButton(kitchen, food, 0, ShelfAt + new Vector3(-1.05f, 0.45f, 0f)));
        food.ArrowsBttns.Add(ArrowButton(kitchen, food, 1, ShelfAt + new Vector3((2f * FoodManager.SlotSpacing) + 1.05f, 0.45f, 0f)));
        return food;
    }

    /// <summary>A plate with its rim; plates and foods draw over the pet so a dragged food is never hidden.</summary>
    private static GameObject EmptyPlate(Transform parent, string name)
    {
        var plate = new GameObject(name, parent);
        var dish = Sketch.Ellipse(plate.transform, "Dish", 0f, 0f, 0.62f, 0.16f, Color.white, Sketch.Detail);
        dish.sortingOrder = 1;
        var rim = Sketch.Ellipse(plate.transform, "Rim", 0f, 0.02f, 0.42f, 0.08f, PlateRim, 0f);
        rim.sortingOrder = 1;
        return plate;
    }

    private static GameObject Slot(Transform templates, Transform? mouth)
    {
        var slot = new GameObject("FoodHold", templates);
        slot.AddComponent<FoodHolder>();

        var count = new GameObject("Count", slot.transform);
        count.transform.localPosition = new Vector3(0.52f, 0.95f, -0.02f);
        var label = count.AddComponent<WorldText>();
        label.fontSize = 0.3f;
        label.fontStyle = FontStyle.Bold;
        label.color = Color.white;
        label.sortingOrder = 5;
        var badge = Sketch.Circle(count.transform, "CountBadge", 0f, 0f, 0.22f, Badge, Sketch.Detail);
        badge.sortingOrder = 4;

        // Child 0 the shadow, child 1 the food; the dish after them is drawn beneath both.
        var plate = new GameObject("Plate", slot.transform);
        var shadow = new GameObject("Shadow", plate.transform).AddComponent<FoodShadow>();
        shadow.sortingOrder = 2;
        shadow.transform.localPosition = new Vector3(0f, 0.03f, 0f);
        var item = new GameObject("Food", plate.transform);
        item.transform.localPosition = FoodAt;
        item.transform.localScale = new Vector3(DragFood.RestScale);
        item.AddComponent<FoodSprite>().sortingOrder = 3;
        EmptyPlate(plate.transform, "Dish");
        var body = item.AddComponent<Rigidbody2D>();
        body.bodyType = RigidbodyType2D.Kinematic;
        var box = item.AddComponent<CircleCollider2D>();
        box.isTrigger = true;
        box.radius = FoodSprite.Size * 0.5f;
        var drag = item.AddComponent<DragFood>();
        drag.Shadow = shadow;
        drag.Mouth = mouth;
        return slot;
    }

    /// <summary>The permanent first slot: a plate with a little screen that plays a video for a free food.</summary>
    private static GameObject WatchVideo(Transform shelf, FoodManager food)
    {
        var slot = EmptyPlate(shelf, FoodManager.WatchVideoSlot);
        var button = new GameObject("FoodWatchVideoButton", slot.transform);
        button.transform.localPosition = new Vector3(0f, 0.45f, -0.01f);
        var screen = Sketch.Rounded(button.transform, "Screen", 0f, 0f, 0.9f, 0.66f, 0.14f, Screen);
        screen.sortingOrder = 3;
        var play = Sketch.Polygon(button.transform, "Play", 0.04f, 0f, Color.white, 0f, [new(-0.14f, -0.18f), new(0.2f, 0f), new(-0.14f, 0.18f)]);
        play.sortingOrder = 4;
        var box = button.AddComponent<BoxCollider2D>();
        box.size = new Vector2(0.95f, 0.72f);
        box.isTrigger = true;
        button.AddComponent<ShelfTap>().onTap = food.WatchVideoPlate;
        return button;
    }

    private static GameObject ArrowButton(Transform kitchen, FoodManager food, int r, Vector3 at)
    {
        // In front of the fridge's hotspot beside it.
        var button = new GameObject(nameof(FoodManager.Arrows) + r, kitchen);
        button.transform.localPosition = at with { Z = -0.5f };
        var disc = Sketch.Circle(button.transform, "Disc", 0f, 0f, 0.32f, Arrow);
        disc.sortingOrder = 3;
        var d = r == 1 ? 1f : -1f;
        var chevron = Sketch.Strokes(button.transform, "Chevron", Palette.Ink, 9f);
        chevron.MoveTo(new Vector2(-0.07f * d, 0.14f)).LineTo(new Vector2(0.08f * d, 0f)).LineTo(new Vector2(-0.07f * d, -0.14f));
        chevron.sortingOrder = 4;
        var box = button.AddComponent<CircleCollider2D>();
        box.radius = 0.36f;
        box.isTrigger = true;
        button.AddComponent<ShelfTap>().onTap = () => food.Arrows(r);
        KeyShortcut.Add(button, r == 1 ? KeyCode.Right : KeyCode.Left);
        button.SetActive(false);
        return button;
    }
}
