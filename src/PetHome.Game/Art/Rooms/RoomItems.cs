using PetHome.Engine;
using PetHome.Game.Home;

namespace PetHome.Game.Art.Rooms;

/// <summary>
/// Turns a room's catalogue into its items: each class's creation point is the room piece it replaces, item
/// 0 is that piece as drawn, and the others are the piece (or a drawing of their own) turned round the colour
/// wheel. The templates wait, hidden, under the holder given.
/// </summary>
internal static class RoomItems
{
    /// <summary>Below this saturation a colour is a white, cream or grey and keeps its colour when an item is recoloured.</summary>
    private const float Greyish = 0.14f;

    /// <summary>Orange-browns darker than this are wood.</summary>
    private const float WoodBright = 0.8f;

    public static void Build(Room room, int index, IReadOnlyList<RoomCatalogue.ClassSpec> classes, Transform templates)
    {
        var catalogue = Catalogue(room, index, classes, templates);
        Place(room, index, classes, catalogue);
    }

    /// <summary>The room's catalogue, its templates drawn from the room's pieces as they stand, under <paramref name="templates"/>.</summary>
    public static ChangeItemsScriptable Catalogue(Room room, int index, IReadOnlyList<RoomCatalogue.ClassSpec> classes, Transform templates)
    {
        var catalogue = new ChangeItemsScriptable();
        foreach (var spec in classes)
        {
            var piece = Piece(room, index, spec);
            var cls = new ClassOfRoom { NameOfClass = spec.Name };
            for (var n = 0; n < spec.Items.Count; n++)
            {
                var item = spec.Items[n];
                var template = new GameObject(spec.Piece + n, templates);
                Draw(piece, item, template.transform, index);
                cls.Items.Add(new Item
                {
                    NameOfAsset = item.Name,
                    Price = item.Price,
                    IsDiamond = item.IsDiamond,
                    SpriteOfItem = Picture(index),
                    AssetPrefab = [template],
                });
            }

            catalogue.Classes.Add(cls);
        }

        return catalogue;
    }

    /// <summary>
    /// The room takes <paramref name="catalogue"/> (made from a room drawn the same way): each class's piece
    /// is emptied, to show the class's selected item made from the templates, and becomes its creation point.
    /// </summary>
    public static void Place(Room room, int index, IReadOnlyList<RoomCatalogue.ClassSpec> classes, ChangeItemsScriptable catalogue)
    {
        foreach (var spec in classes)
        {
            var piece = Piece(room, index, spec);
            for (var k = piece.childCount - 1; k >= 0; k--)
            {
                EngineObject.DestroyImmediate(piece.GetChild(k).gameObject);
            }

            room.CreatePoint.Add(new TransformToCreate { CreatePoint = [piece] });
        }

        room.Assets = catalogue;
    }

    private static Transform Piece(Room room, int index, RoomCatalogue.ClassSpec spec)
    {
        var scenery = room.Roomm?.transform ?? throw new InvalidOperationException($"Room {index} has no scenery");
        return Deep(scenery, spec.Piece) ?? throw new InvalidDataException($"{RoomCatalogue.FileName}: room {index} has no piece '{spec.Piece}'.");
    }

    /// <summary>The item's drawing at the template's origin: a look of its own, or a copy of the piece; then its colour turn.</summary>
    private static void Draw(Transform piece, RoomCatalogue.ItemSpec item, Transform template, int room)
    {
        if (item.Look is { } look)
        {
            if (!RoomItemArt.Draw(piece.name, look, template))
            {
                throw new InvalidDataException($"{RoomCatalogue.FileName}: '{piece.name}' has no look '{look}'.");
            }
        }
        else
        {
            for (var i = 0; i < piece.childCount; i++)
            {
                EngineObject.Instantiate(piece.GetChild(i).gameObject, template);
            }
        }

        if (item.Hue != 0f)
        {
            Recolour(template, item.Hue);
        }
    }

    private static void Recolour(Transform template, float hue)
    {
        foreach (var shape in template.GetComponentsInChildren<Shape>(includeInactive: true))
        {
            shape.fillColor = Turn(shape.fillColor, hue);
        }

        foreach (var sprite in template.GetComponentsInChildren<SpriteRenderer>(includeInactive: true))
        {
            sprite.color = Turn(sprite.color, hue);
        }
    }

    /// <summary>Paint turns; whites, greys, the ink and wood (orange-brown, not bright) stay as they are.</summary>
    private static Color Turn(Color c, float hue)
    {
        Color.RgbToHsv(c, out var h, out var s, out var v);
        var wood = h is > 0.03f and < 0.11f && v < WoodBright;
        return s < Greyish || wood || c == Sketch.Ink ? c : c.ShiftHue(hue);
    }

    /// <summary>The room's picture on a reward card.</summary>
    private static HudIconKind Picture(int room) => room switch
    {
        ValueManager.Kitchen => HudIconKind.Apple,
        ValueManager.Wc => HudIconKind.Drop,
        ValueManager.Bedroom => HudIconKind.Moon,
        _ => HudIconKind.Heart,
    };

    /// <summary>The piece of that name anywhere in the room (hotspots wrap some pieces in objects of their own).</summary>
    private static Transform? Deep(Transform parent, string name)
    {
        for (var i = 0; i < parent.childCount; i++)
        {
            var child = parent.GetChild(i);
            if (child.name == name)
            {
                return child;
            }

            if (Deep(child, name) is { } found)
            {
                return found;
            }
        }

        return null;
    }
}
