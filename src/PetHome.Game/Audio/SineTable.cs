using System.Runtime.CompilerServices;

namespace PetHome.Game.Audio;

/// <summary>
/// A sine read from a table: the synthesiser takes millions of sines at start-up, and a table with linear
/// interpolation is several times faster than the library call while staying far below audible error.
/// </summary>
public static class SineTable
{
    private const int Size = 4096;
    private static readonly float[] Table = Make();

    /// <summary>The sine of a phase given in turns (1 = a full cycle); any real phase is accepted.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Sin(double turns)
    {
        var x = (turns - Math.Floor(turns)) * Size;
        var i = (int)x;
        var frac = (float)(x - i);
        return Table[i] + ((Table[i + 1] - Table[i]) * frac);
    }

    /// <summary>The cosine of a phase given in turns.</summary>
    public static float Cos(double turns) => Sin(turns + 0.25);

    private static float[] Make()
    {
        var t = new float[Size + 1];
        for (var i = 0; i <= Size; i++)
        {
            t[i] = MathF.Sin(2f * MathF.PI * i / Size);
        }

        return t;
    }
}
