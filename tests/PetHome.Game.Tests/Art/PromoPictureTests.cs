/*
 * Checks the promo artwork drawn alone and inside its gallery scenes. The theory puts one
 * PromoPicture on a bare canvas, renders a frame and compares the bounding box of the recorded
 * vertices with the size the artwork should have. The gallery test relies on the scenes registered
 * through the constructor argument, loads them in turn and looks for both forms of the picture.
 */
using PetHome.Engine;
using PetHome.Game.Art.Promo;
using PetHome.Game.Core;

namespace PetHome.Game.Tests.Art;

public sealed class PromoPictureTests() : ArtTest(GameSetup.RegisterScenes)
{
    // A rect of neither artwork's shape, so a stretched drawing would show.
    private static readonly Vector2 RectSize = new(500f, 240f);

    /// <summary>
    /// Pairs each key with both values of logo and adds an empty and an unknown key, so three
    /// artworks would give (3 + 2) * 2 = 10 rows.
    /// </summary>
    public static TheoryData<string, bool> Artworks
    {
        get
        {
            var data = new TheoryData<string, bool>();
            foreach (var key in PromoArt.Keys.Append("").Append("Unknown"))
            {
                data.Add(key, false);
                data.Add(key, true);
            }

            return data;
        }
    }

    [Theory]
    [MemberData(nameof(Artworks))]
    public void EachArtworkDrawsOutlinedInsideItsRectAtItsOwnAspectCentred(string key, bool logo)
    {
        var canvas = GameObject.CreateUI("Canvas");
        canvas.AddComponent<Canvas>();
        var rt = (RectTransform)GameObject.CreateUI("Promo", canvas.transform).transform;
        rt.sizeDelta = RectSize;
        var art = rt.gameObject.AddComponent<PromoPicture>();
        art.picture = key;
        art.logo = logo;
        Frames(1);

        Recorder.Render();

        // Has must be false for just the two added keys. They still go through the drawing checks
        // below, so a missing artwork has to draw an outlined substitute of the same size.
        Assert.Equal(key.Length > 0 && key != "Unknown", PromoArt.Has(key));
        Assert.True(art.raycastTarget);
        Assert.True(Recorder.TriangleCalls >= (PromoArt.Has(key) ? 20 : 4), $"{key} drew {Recorder.TriangleCalls} layers");
        Assert.True(Recorder.Drew(Graphic.OutlineColor));

        // The box starts inside out, so the first vertex sets both corners. If nothing was drawn,
        // the size stays hugely negative and the range checks fail.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var v in Recorder.Vertices)
        {
            min = Vector2.Min(min, v);
            max = Vector2.Max(max, v);
        }

        // The artwork fills the rect's height (both are wider than tall, but less so than the rect) and no more.
        var aspect = logo ? 1f : 1.6f;
        // The rect is 500 by 240, so height is the limit: a logo fits as 240 by 240 and a picture
        // as 384 by 240.
        var fitted = new Vector2(RectSize.Y * aspect, RectSize.Y);
        var centre = new Vector2(Screen.width, Screen.height) * 0.5f;
        // At least nine tenths of the fitted size must be covered, and none of it exceeded: 345.6
        // to 384 wide for a picture. Stretching to the rect's 500 would fail.
        Assert.InRange(max.X - min.X, fitted.X * 0.9f, fitted.X);
        Assert.InRange(max.Y - min.Y, fitted.Y * 0.9f, fitted.Y);
        // The middle may be 2 pixels off sideways, and 3% of the height, or 7.2 pixels, up or
        // down.
        Assert.InRange(((min + max) * 0.5f).X, centre.X - 2f, centre.X + 2f);
        Assert.InRange(((min + max) * 0.5f).Y, centre.Y - (fitted.Y * 0.03f), centre.Y + (fitted.Y * 0.03f));
    }

    [Fact]
    public void TheGalleryHasAScenePerAppAndEachDrawsItsPictureAndBadge()
    {
        var scenes = SceneManager.BuilderNames.Where(n => n.StartsWith(PromoGallery.Prefix, StringComparison.Ordinal)).Order(StringComparer.Ordinal);
        // The scene names are sorted ordinally but the keys are taken as they come, so
        // PromoArt.Keys must itself be in ordinal order.
        Assert.Equal(PromoArt.Keys.Select(k => PromoGallery.Prefix + k), scenes);

        foreach (var key in PromoArt.Keys)
        {
            SceneManager.LoadScene(PromoGallery.Prefix + key);
            Frames(1);
            var shown = GameObject.Find("PromoCanvas")!.GetComponentsInChildren<PromoPicture>();
            Assert.Contains(shown, p => p.picture == key && p.logo);
            Assert.Contains(shown, p => p.picture == key && !p.logo);
        }

        // Warnings fail as well as errors, and the log is read after the loop, so it covers the
        // loading of all the scenes.
        Assert.DoesNotContain(Log.Lines, l => l.Level != LogLevel.Info);
    }
}
