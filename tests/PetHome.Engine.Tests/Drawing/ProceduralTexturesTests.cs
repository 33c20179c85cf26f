/*
 * Checks that ProceduralTextures paints a named texture once, hands back the same instance,
 * refuses another size under that name and starts afresh after the runtime restarts.
 */
using PetHome.Engine;

namespace PetHome.Engine.Tests.Drawing;

public sealed class ProceduralTexturesTests : EngineTest
{
    [Fact]
    public void PaintsOnceAndSharesTheTextureUntilTheNextGame()
    {
        var painted = 0;
        void Paint(Texture t)
        {
            painted++;
            t.Fill(Color.red);
        }

        var first = ProceduralTextures.GetOrCreate("dots", 16, 8, Paint);
        var again = ProceduralTextures.GetOrCreate("dots", 16, 8, Paint);
        Assert.Same(first, again);
        Assert.Equal(1, painted);
        Assert.Equal(Color.red, first.GetPixel(15, 7));
        Assert.Equal(1, first.version);
        Assert.Throws<ArgumentException>(() => ProceduralTextures.GetOrCreate("dots", 8, 8, Paint));

        Runtime.Quit();
        Runtime.Start(new GameOptions { DataPath = DataDir, Seed = 1 });
        Assert.NotSame(first, ProceduralTextures.GetOrCreate("dots", 16, 8, Paint));
        // Two paints in all also show that the refused 8 x 8 request never ran Paint.
        Assert.Equal(2, painted);
    }
}
