using PetHome.Desktop;
using PetHome.Engine;
using Color = PetHome.Engine.Color;

namespace PetHome.Desktop.Tests;

/// <summary>
/// The window's static layer, read back from the real window: what stands still is shown from it with the
/// very pixels of the frame drawn whole, and it follows what changes in it.
/// </summary>
[Trait(Display.Trait, Display.Value)]
public sealed class StaticLayerTests(WindowFixture window) : IClassFixture<WindowFixture>
{
    private static readonly Color Paper = Color.Hex("#FFE9D6");

    [Fact]
    public void TheLayerLeavesThePixelsOfTheWholeFrameAndFollowsWhatChanges()
    {
        var wall = Color.Hex("#8FB3D9");
        var frame = 0;
        var layered = Scene(() => wall, () => frame);
        for (; frame <= StaticLayer.SettledFrames + 2; frame++)
        {
            window.Draw(Paper, layered, layered: true);
        }

        var fromLayer = window.Draw(Paper, layered, layered: true);
        var fromLayerCost = window.Host.Context.LastFrame.Triangles;
        var whole = window.Draw(Paper, layered);
        Assert.True(fromLayerCost < window.Host.Context.LastFrame.Triangles / 4, $"the layer stands in for what stands still: {fromLayerCost} of {window.Host.Context.LastFrame.Triangles} triangles sent");
        Assert.Equal(0, Differing(fromLayer, whole));

        // A wall painted anew (a light switched, an item bought) shows at once, drawn whole until it settles again.
        wall = Color.Hex("#C9E4A8");
        var repainted = window.Draw(Paper, layered, layered: true);
        Assert.Equal(0, Differing(repainted, window.Draw(Paper, layered)));
        Assert.NotEqual(0, Differing(repainted, whole));
    }

    /// <summary>
    /// After the layer stands, one thing changes for good (under a held call, a call gone, a line of text
    /// that reads anew in the same width, as coins do); every frame after it, drawn over the layer, has the
    /// pixels of the frame drawn whole.
    /// </summary>
    [Theory]
    [InlineData("tile under the label")]
    [InlineData("tile gone")]
    [InlineData("coins")]
    public void WhatChangesInTheLayerShowsWithThePixelsOfTheWholeFrame(string change)
    {
        var frame = 0;
        var changed = false;
        var wall = Color.Hex("#8FB3D9");
        var room = Scene(() => wall, () => frame);
        Action<RaylibDrawContext> scene = c =>
        {
            room(c);

            // A tile drawn under the label, and the coins over everything.
            if (!(changed && change == "tile gone"))
            {
                Fill(c, new RectF(90, 1140, 200, 60), changed && change == "tile under the label" ? Color.red : Color.green);
            }

            c.DrawText(changed && change == "coins" ? "0200" : "2000", FontStyle.Bold, 48f, new Vector2(1000, 20), 0f, Color.black);
            c.DrawText("Living room", FontStyle.Bold, 64f, new Vector2(100, 1150), 0f, Color.white);
        };
        for (; frame <= StaticLayer.SettledFrames + 2; frame++)
        {
            window.Draw(Paper, scene, layered: true);
        }

        var before = window.Draw(Paper, scene);
        changed = true;
        for (var k = 0; k < 3; k++, frame++)
        {
            var layered = window.Draw(Paper, scene, layered: true);
            var whole = window.Draw(Paper, scene);
            Assert.Equal(0, Differing(layered, whole));
            Assert.NotEqual(0, Differing(whole, before));
        }
    }

    /// <summary>
    /// One wide call of see-through panes over a ball that moves under its first pane: the panes the ball
    /// never reaches go into the layer, the first stays live, and so does the second, which nothing moving
    /// touches but which lies over the first, so the two still blend in their order.
    /// </summary>
    [Fact]
    public void TheLayerHoldsThePartOfACallNothingMovingTouches()
    {
        var frame = 0;
        Action<RaylibDrawContext> scene = c =>
        {
            Fill(c, new RectF(-200, -200, 2400, 1800), Color.Hex("#8FB3D9"));
            var x = 100 + (frame % 20 * 3);
            c.FillTriangles([new(x, 300), new(x + 80, 300), new(x + 40, 380)], Color.white);
            var panes = new List<RectF> { new(80, 280, 170, 120), new(200, 390, 100, 60) };
            for (var i = 0; i < 600; i++)
            {
                panes.Add(new RectF(400 + (i % 30 * 45), 560 + (i / 30 * 40), 35, 30));
            }

            var points = new List<Vector2>();
            var colors = new List<Color>();
            foreach (var (r, i) in panes.Select((r, i) => (r, i)))
            {
                points.AddRange([r.Min, new(r.Max.X, r.Y), r.Max, r.Min, r.Max, new(r.X, r.Max.Y)]);
                colors.AddRange(Enumerable.Repeat((i % 2 == 0 ? Color.red : Color.blue).WithAlpha(0.5f), 6));
            }

            c.FillTriangles(points.ToArray(), colors.ToArray());
        };
        for (; frame <= StaticLayer.SettledFrames + 4; frame++)
        {
            window.Draw(Paper, scene, layered: true);
        }

        var layered = window.Draw(Paper, scene, layered: true);
        var sent = window.Host.Context.LastFrame.Triangles;
        var whole = window.Draw(Paper, scene);
        Assert.Equal(0, Differing(layered, whole));
        Assert.True(sent < window.Host.Context.LastFrame.Triangles / 4, $"the panes away from the ball are in the layer: {sent} of {window.Host.Context.LastFrame.Triangles} triangles sent");
    }

    /// <summary>
    /// A room of sorts: a wall, a thousand tiles and a label that stand still, a ball that moves every
    /// frame over some of them, a lamp in front of the ball, and a clipped sign.
    /// </summary>
    private static Action<RaylibDrawContext> Scene(Func<Color> wall, Func<int> frame) => c =>
    {
        Fill(c, new RectF(-200, -200, 2400, 1800), wall());
        for (var i = 0; i < 1000; i++)
        {
            Fill(c, new RectF(40 + (i % 40 * 45), 60 + (i / 40 * 40), 30, 26), Color.Lerp(Color.red, Color.blue, i / 1000f));
        }

        c.DrawText("Living room", FontStyle.Bold, 64f, new Vector2(100, 1150), 0f, Color.black);
        var x = 300 + (frame() % 50 * 12);
        c.FillTriangles([new(x, 500), new(x + 120, 500), new(x + 60, 640)], Color.white);
        Fill(c, new RectF(350, 560, 200, 300), Color.green.WithAlpha(0.6f));
        c.PushClip(new RectF(1300, 1100, 300, 100));
        Fill(c, new RectF(1250, 1050, 400, 400), Color.black.WithAlpha(0.5f));
        c.PopClip();
    };

    private static void Fill(RaylibDrawContext c, RectF r, Color color) =>
        c.FillTriangles([r.Min, new(r.Max.X, r.Y), r.Max, r.Min, r.Max, new(r.X, r.Max.Y)], color);

    private static int Differing(Picture a, Picture b)
    {
        var n = 0;
        for (var y = 0; y < a.Height; y++)
        {
            for (var x = 0; x < a.Width; x++)
            {
                n += a[x, y] == b[x, y] ? 0 : 1;
            }
        }

        return n;
    }
}
