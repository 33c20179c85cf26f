using PetHome.Engine;

namespace PetHome.Game.Art.Rooms;

/// <summary>
/// The two white textures the rooms tint: a round glow for lamps and warning lights, and a ramp for the
/// soft fades of walls and floors. Painted once a game and shared.
/// </summary>
internal static class RoomTextures
{
    /// <summary>Rows of the ramp; enough that its steps never show across a wall.</summary>
    public const int RampLength = 64;

    private const int GlowSize = 128;

    public static Texture Glow => ProceduralTextures.GetOrCreate("room-glow", GlowSize, GlowSize, PaintGlow);

    /// <summary>Opaque along its top row, clear along its bottom one.</summary>
    public static Texture Ramp => ProceduralTextures.GetOrCreate("room-ramp", 2, RampLength, PaintRamp);

    private static void PaintGlow(Texture t)
    {
        TexturePainter.Clear(t);
        var half = GlowSize * 0.5f;

        // Stays inside the texture with a clear rim, so the quad's edge never shows.
        TexturePainter.FillCircle(t, half, half, half - 2f, Color.white, softness: 1f);
    }

    private static void PaintRamp(Texture t)
    {
        for (var y = 0; y < RampLength; y++)
        {
            var k = 1f - (y / (float)(RampLength - 1));
            for (var x = 0; x < t.width; x++)
            {
                t.SetPixel(x, y, Color.white.WithAlpha(k * k * (3f - (2f * k))));
            }
        }
    }
}
