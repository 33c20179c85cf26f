/*
 * Paints the overlay pictures in code and hands them out by index. TexSet checks the index, then
 * asks ProceduralTextures for the picture under that look's key, giving it the matching painter
 * for when it has to be made. The birthday, dirt and ice painters each start their own random
 * generator from a fixed seed, so a picture comes out the same whenever it is painted. IsIce works
 * the other way round and knows the ice picture by its name.
 */
using PetHome.Engine;

namespace PetHome.Game.Art.Pet;

/// <summary>
/// The overlay pictures laid over the pet's fur ("TexSet"): 0 plain, 1 birthday paint, 2 dirt, 3 ice.
/// Painted once, on first use, and shared by every pet.
/// </summary>
public static class PetLooks
{
    public const int Plain = 0;
    public const int Birthday = 1;
    public const int Dirt = 2;
    public const int Ice = 3;
    public const int Count = 4;

    private const int Size = 512;

    /// <summary>
    /// Keys and Painters are matched by position with the look constants, and Count limits both, so
    /// a new look needs an entry in each. The ice key is also compared with a texture's name in
    /// IsIce, which relies on the texture being named after its key.
    /// </summary>
    private static readonly string[] Keys = ["pet-look-plain", "pet-look-birthday", "pet-look-dirt", "pet-look-ice"];
    private static readonly Action<Texture>[] Painters = [TexturePainter.Clear, PaintBirthday, PaintDirt, PaintIce];

    private static readonly Color[] PartyColors =
    [
        Palette.Game["pet.heart"], Palette.Game["pet.star"], Palette.Game["pet.iceEdge"], Palette.Game["furniture.leaf"], Palette.Game["pet.potion"],
    ];

    public static Texture TexSet(int index)
    {
        // A bad index throws here, before either array is read.
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, Count);
        return ProceduralTextures.GetOrCreate(Keys[index], Size, Size, Painters[index]);
    }

    /// <summary>All four sets, by index.</summary>
    public static Texture[] TexSets()
    {
        var sets = new Texture[Count];
        for (var i = 0; i < Count; i++)
        {
            sets[i] = TexSet(i);
        }

        return sets;
    }

    /// <summary>Whether a picture is the ice set, which also turns the pet pale and puts it in a block of ice.</summary>
    public static bool IsIce(Texture? texture) => texture is not null && texture.name == Keys[Ice];

    private static void PaintBirthday(Texture t)
    {
        var rng = new Random(11);
        for (var i = 0; i < 26; i++)
        {
            var color = PartyColors[i % PartyColors.Length];
            // The 40 pixel margin keeps a blob, whose radius stays under 40, on the sheet.
            // Splashes and drips can pass the edge: with r = 39 and y = 471 the drip ends near
            // 541.
            var x = rng.Next(40, Size - 40);
            var y = rng.Next(40, Size - 40);
            var r = 14f + (rng.NextSingle() * 26f);
            TexturePainter.FillCircle(t, x, y, r, color.WithAlpha(0.92f), softness: 0.15f);

            // Splashes around each blob, and a drip running down from some.
            for (var k = 0; k < 5; k++)
            {
                var a = rng.NextSingle() * MathF.PI * 2f;
                var d = r * (1.2f + (rng.NextSingle() * 0.9f));
                TexturePainter.FillCircle(t, x + (MathF.Cos(a) * d), y + (MathF.Sin(a) * d), 2.5f + (rng.NextSingle() * 5f), color.WithAlpha(0.9f));
            }

            // Every third blob drips, 9 of the 26. Adding or moving a random draw in this loop
            // changes all the blobs after it.
            if (i % 3 == 0)
            {
                TexturePainter.DrawLine(t, new Vector2(x, y), new Vector2(x, y + (r * 1.8f)), r * 0.28f, color.WithAlpha(0.9f));
                TexturePainter.FillCircle(t, x, y + (r * 1.8f), r * 0.38f, color.WithAlpha(0.9f));
            }
        }
    }

    private static void PaintDirt(Texture t)
    {
        var rng = new Random(5);
        var mud = Color.Hex("#8A6A3A");
        var dark = Color.Hex("#5E4526");
        for (var i = 0; i < 14; i++)
        {
            var x = rng.Next(30, Size - 30);
            var y = rng.Next(30, Size - 30);
            var r = 26f + (rng.NextSingle() * 34f);
            TexturePainter.FillCircle(t, x, y, r, mud.WithAlpha(0.55f), softness: 0.7f);
            // The denser core sits up and to the right but stays inside its patch: it is 0.25 r
            // off centre and 0.45 r wide in radius, so it reaches 0.7 r at most.
            TexturePainter.FillCircle(t, x + (r * 0.2f), y - (r * 0.15f), r * 0.45f, mud.WithAlpha(0.7f), softness: 0.5f);
        }

        for (var i = 0; i < 60; i++)
        {
            var r = 3f + (rng.NextSingle() * 8f);
            TexturePainter.FillCircle(t, rng.Next(10, Size - 10), rng.Next(10, Size - 10), r, (i % 4 == 0 ? dark : mud).WithAlpha(0.85f), softness: 0.25f);
        }
    }

    private static void PaintIce(Texture t)
    {
        var rng = new Random(3);
        var frost = Palette.Game["map.sky"];
        var rim = Color.Hex("#A8DDF7");

        // Frost thickens toward the rim of each part.
        for (var y = 0; y < Size; y++)
        {
            // Pixel centres are mapped to -1..1, so r is 0 in the middle, 1 at the middle of an
            // edge and about 1.41 in the corners.
            var v = (((y + 0.5f) / Size) * 2f) - 1f;
            for (var x = 0; x < Size; x++)
            {
                var u = (((x + 0.5f) / Size) * 2f) - 1f;
                var r = MathF.Sqrt((u * u) + (v * v));
                // The tint is pure frost up to r = 0.5, half rim colour at 0.75 and all rim from
                // 1.
                var c = Color.Lerp(frost, rim, Mathf.SmoothStep(0f, 1f, (r - 0.5f) * 2f));
                // Opacity holds at 0.28 until r = 0.35, then climbs to 0.68 at r = 0.975. This
                // pass sets each pixel outright, so the flakes and specks must be drawn after it.
                t.SetPixel(x, y, c.WithAlpha(0.28f + (0.4f * Mathf.Clamp01((r - 0.35f) * 1.6f))));
            }
        }

        for (var i = 0; i < 22; i++)
        {
            var c = new Vector2(rng.Next(30, Size - 30), rng.Next(30, Size - 30));
            var arm = 9f + (rng.NextSingle() * 16f);
            var turn = rng.NextSingle() * MathF.PI;
            // Three lines through the centre, 60 degrees apart, make a six-armed flake. Arms stay
            // under 25 pixels, within the 30 pixel margin.
            for (var k = 0; k < 3; k++)
            {
                var a = turn + (k * MathF.PI / 3f);
                var d = new Vector2(MathF.Cos(a), MathF.Sin(a)) * arm;
                TexturePainter.DrawLine(t, c - d, c + d, 1.8f, Color.white.WithAlpha(0.95f));
            }

            TexturePainter.FillCircle(t, c.X, c.Y, 3f, Color.white);
        }

        for (var i = 0; i < 40; i++)
        {
            TexturePainter.FillCircle(t, rng.Next(0, Size), rng.Next(0, Size), 1.5f + (rng.NextSingle() * 2f), Color.white.WithAlpha(0.9f));
        }
    }
}
