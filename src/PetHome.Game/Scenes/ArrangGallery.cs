using PetHome.Game.Art.Outfits;
using PetHome.Game.Pet;

namespace PetHome.Game.Scenes;

/// <summary>
/// Gallery items of the arranging mode: "arrange/0" … "arrange/4", each room zoomed out with its class
/// buttons and the item panel open on its first class's second item (the wardrobe on the pet); and
/// "item/r/class/n", room r showing item n of that class in its place. The manager the controls are wired
/// to sleeps and every button is unhooked, so nothing reads or writes a store.
/// </summary>
public static class ArrangGallery
{
    public static IReadOnlyList<(string Name, Action<Scene> Build)> Items { get; } = Build();

    private static List<(string, Action<Scene>)> Build()
    {
        var items = new List<(string, Action<Scene>)>();
        for (var r = 0; r <= ValueManager.Wardrobe; r++)
        {
            var room = r;
            items.Add(("arrange/" + room, _ => Arranging(room)));
        }

        var catalogues = RoomCatalogue.Load();
        for (var r = 0; r < catalogues.Count; r++)
        {
            foreach (var (cls, c) in catalogues[r].Select((cls, c) => (cls, c)))
            {
                for (var n = 0; n < cls.Items.Count; n++)
                {
                    var (room, ofClass, item) = (r, c, n);
                    items.Add(($"item/{r}/{cls.Name}/{n}", _ => ItemInPlace(room, ofClass, item)));
                }
            }
        }

        return items;
    }

    private static void Arranging(int r)
    {
        var rooms = PanelGallery.Asleep<RoomManager>();
        var room = Room(rooms, r, arranging: true);
        var canvas = GameObject.CreateUI("Canvas");
        canvas.AddComponent<Canvas>();
        ArrangBuilder.Build(canvas.transform, rooms);
        PanelGallery.Unhook(canvas);
        room.ArrangCanvas[0].SetActive(true);
        room.RoomCaseCanvas!.SetActive(true);
        room.CanvasRoom.ForEach(layer => layer.SetActive(false));
        room.Buttons[0].interactable = false;

        // The panel as it stands on an item not yet bought (on item 0, which everyone owns, when the class
        // has no other); a tintable one brings the slider.
        var cls = room.Assets!.Classes[0];
        var n = Math.Min(1, cls.Items.Count - 1);
        var shown = cls.Items[n];
        rooms.ChangeItemUI!.SetActive(true);
        rooms.NameText!.text = shown.NameOfAsset;
        rooms.ShowButtons(shown, selected: n == 0, owned: n == 0);
        rooms.Slid!.gameObject.SetActive(shown.Hue.Count > 0);
        if (r != ValueManager.Wardrobe)
        {
            RoomManager.Show(room.CreatePoint[0].CreatePoint[0], shown, 0);
        }
    }

    private static void ItemInPlace(int r, int c, int n)
    {
        var room = Room(PanelGallery.Asleep<RoomManager>(), r, arranging: false);
        RoomManager.Show(room.CreatePoint[c].CreatePoint[0], room.Assets!.Classes[c].Items[n], 0);
    }

    /// <summary>
    /// Room <paramref name="r"/> with its catalogue built and the pet in its place; while
    /// <paramref name="arranging"/>, zoomed out with the pet aside (in the wardrobe, at the mirror).
    /// </summary>
    private static Room Room(RoomManager rooms, int r, bool arranging)
    {
        var camera = Camera.CreateMain(RoomPalette.Wall(r), arranging ? MainSceneBuilder.ArrangSize : 5f);
        if (arranging)
        {
            camera.transform.position += MainSceneBuilder.ArrangView;
        }

        for (var i = 0; i <= ValueManager.Wardrobe; i++)
        {
            rooms.Rooms.Add(new Room());
        }

        var room = rooms.Rooms[r];
        room.Roomm = RoomArt.Build(r, null);
        var templates = new GameObject("ItemTemplates");
        templates.SetActive(false);
        if (r == ValueManager.Wardrobe)
        {
            room.Assets = OutfitCatalogue.Build(templates.transform);
        }
        else
        {
            RoomItems.Build(room, r, RoomCatalogue.Load()[r], templates.transform);
            for (var c = 0; c < room.Assets!.Classes.Count; c++)
            {
                RoomManager.Show(room.CreatePoint[c].CreatePoint[0], room.Assets.Classes[c].Items[0], 0);
            }
        }

        var place = CharacterRoomScriptable.Load().Rooms[r == ValueManager.Wardrobe ? RoomManager.WardrobePlacement : arranging ? CharacterControll.Aside : r];
        var pet = PetBuilder.Build(null).Root.transform;
        pet.position = place.Position;
        pet.localScale = place.Scale;
        return room;
    }
}
