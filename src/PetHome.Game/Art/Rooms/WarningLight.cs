using PetHome.Engine;

namespace PetHome.Game.Art.Rooms;

/// <summary>
/// A room's warning light: a bulb that burns red-orange in front of everything in the room, in a
/// throbbing halo on the wall behind its lamp. Built hidden; later code shows it when the pet needs the
/// room.
/// </summary>
internal static class WarningLight
{
    private static readonly Color Halo = Color.Hex("#FF5A2E");
    private static readonly Color Bulb = Color.Hex("#FF7A3D");
    private static readonly Color Hot = Color.Hex("#FFD6A0");

    /// <summary>A direct child of the room named <paramref name="name"/>, centred on a bulb of this radius at (x, y).</summary>
    public static void Build(Transform room, string name, float x, float y, float radius)
    {
        // Just behind the wall's lamps, so the halo rings the lamp; the bulb comes forward to the front.
        var light = Sketch.Piece(room, name, x, y, Depth.OnWall + 0.05f);
        var glow = Sketch.Glow(light, "Glow", 0f, 0f, radius * 17f, Halo);
        var beat = glow.gameObject.AddComponent<Pulse>();
        beat.low = 0.45f;
        beat.high = 0.9f;
        beat.period = 1.4f;

        var bulb = Sketch.Circle(light, "Bulb", 0f, 0f, radius, Bulb, Sketch.Detail);
        bulb.transform.localPosition = new Vector3(0f, 0f, Depth.Light - light.localPosition.Z);
        var spark = Sketch.Circle(bulb.transform, "Spark", -radius * 0.3f, radius * 0.3f, radius * 0.35f, Hot, 0f);
        spark.gameObject.AddComponent<Pulse>().period = 1.4f;
        light.gameObject.SetActive(false);
    }
}
