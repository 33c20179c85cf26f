using PetHome.Engine;
using PetHome.Game.Home;

namespace PetHome.Game.Art.Rooms;

/// <summary>
/// The bed of the close view is the bed chosen in the bedroom: each time the view comes on screen its parts
/// take the colours of the same parts of the selected bed's drawing, and a canopy bed brings its posts and
/// drapes. Where the small drawing has no such part (a canopy bed's blanket has stripes, not dots) the part
/// is a lighter shade of the one it lies on.
/// </summary>
public sealed class BedViewLook : Behaviour
{
    /// <summary>The bedroom's class of beds, and its piece.</summary>
    public const string BedClass = "Bed";

    /// <summary>The canopy's posts and drapes in the view, and the part of a bed drawing that makes it a canopy bed.</summary>
    public const string Canopy = "Canopy";

    /// <summary>Parts with no match in the small drawing: the part whose colour they lighten, and by how much.</summary>
    private static readonly Dictionary<string, (string Under, float White)> Lighter = new(StringComparer.Ordinal)
    {
        ["HeadboardPanel"] = ("Headboard", 0.3f),
        ["BlanketDots"] = ("Blanket", 0.5f),
        ["StarLeft"] = ("Star", 0f),
        ["StarRight"] = ("Star", 0f),
        ["Drape"] = ("Canopy", 0f),
    };

    /// <summary>The pieces of the view that make its bed.</summary>
    private static readonly string[] Pieces = [Canopy, BedClass, BedViewArt.Covers];

    private readonly List<(Shape Shape, Color Colour)> parts = [];

    protected override void OnEnable() => Show();

    /// <summary>Paints the view's bed as the bedroom's selected bed; the drawn bed when there is no catalogue.</summary>
    private void Show()
    {
        if (parts.Count == 0)
        {
            foreach (var piece in Pieces)
            {
                if (transform.Find(piece) is { } part)
                {
                    parts.AddRange(part.GetComponentsInChildren<Shape>(includeInactive: true).Where(s => s.name != "Shadow").Select(s => (s, s.fillColor)));
                }
            }
        }

        var chosen = SelectedBed();
        transform.Find(Canopy)?.gameObject.SetActive(chosen?.Find(Canopy) is not null);
        var colours = new Dictionary<string, Color>(StringComparer.Ordinal);
        if (chosen is not null)
        {
            foreach (var shape in chosen.GetComponentsInChildren<Shape>(includeInactive: true))
            {
                colours.TryAdd(shape.name, shape.fillColor);
            }
        }

        foreach (var (shape, drawn) in parts)
        {
            shape.fillColor = Colour(shape.name, colours) ?? drawn;
        }
    }

    private static Color? Colour(string part, Dictionary<string, Color> colours)
    {
        if (colours.TryGetValue(part, out var same))
        {
            return same;
        }

        return Lighter.TryGetValue(part, out var light) && colours.TryGetValue(light.Under, out var under)
            ? Color.Lerp(under, Color.white, light.White)
            : null;
    }

    /// <summary>The drawing of the bed the bedroom shows, or null without a bedroom catalogue.</summary>
    private static Transform? SelectedBed()
    {
        if (RoomManager.instance?.Rooms is not { Count: > ValueManager.Bedroom } rooms || rooms[ValueManager.Bedroom].Assets is not { } catalogue)
        {
            return null;
        }

        var c = catalogue.Classes.FindIndex(k => k.NameOfClass == BedClass);
        return c >= 0 && catalogue.Classes[c].Items[RoomManager.Selected(ValueManager.Bedroom, c)].AssetPrefab is [var template, ..]
            ? template.transform
            : null;
    }
}
