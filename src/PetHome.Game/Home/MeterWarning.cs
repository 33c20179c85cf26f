using PetHome.Engine;
using PetHome.Game.Art;
using PetHome.Game.Art.Rooms;

namespace PetHome.Game.Home;

/// <summary>
/// A room's pill in the room bar that warns while its meter is below 20: it takes the warning colour and
/// swells gently, in every room, so a hungry or tired pet is seen from anywhere in the home.
/// </summary>
public sealed class MeterWarning : Behaviour
{
    public const float Low = 20f;

    /// <summary>How much the pill swells at the top of a beat.</summary>
    public const float Swell = 0.04f;

    private static readonly Color Warning = Palette.Game["hud.warning"];

    public int room;

    public Image? face;

    public Color calm = Color.white;

    public bool Warns { get; private set; }

    protected override void Update()
    {
        var meters = ValueManager.instance;
        Warns = meters is not null && meters && room < meters.RoomValues.Count && meters.RoomValues[room].Valuee < Low;
        if (face is not null)
        {
            face.color = Warns ? Warning : calm;
        }

        var beat = Warns ? Swell * (Wave.Sine(1.4f, 0f) + 1f) * 0.5f : 0f;
        transform.localScale = new Vector3(1f + beat, 1f + beat, 1f);
    }
}
