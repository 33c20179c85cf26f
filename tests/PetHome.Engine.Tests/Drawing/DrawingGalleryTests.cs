/*
 * Loads the drawing gallery scene, renders it once into a recording context and counts the draw
 * calls, so a drawable that is missing or draws nothing changes a number. A frame must run between
 * loading and rendering, since the scene is built there.
 */
using PetHome.Engine;
using PetHome.Engine.Tests.Rendering;

namespace PetHome.Engine.Tests.Drawing;

public sealed class DrawingGalleryTests : EngineTest
{
    protected override void RegisterScenes() => SceneManager.Register(DrawingGallery.SceneName, DrawingGallery.Build);

    [Fact]
    public void ShowsOneOfEachDrawableAndEveryOneDraws()
    {
        SceneManager.LoadScene(DrawingGallery.SceneName);
        Runtime.Frame(0.01f);
        var recorder = new RecordingContext().Render();

        Type[] kinds =
        [
            typeof(RectangleShape), typeof(RoundedRectangleShape), typeof(CircleShape), typeof(EllipseShape),
            typeof(PolygonShape), typeof(PathShape), typeof(LineShape), typeof(SoftShadow), typeof(SpriteRenderer),
            typeof(WorldText), typeof(LineRenderer),
        ];
        // The lookup relies on the gallery naming its objects after their types.
        foreach (var kind in kinds)
        {
            Assert.NotNull(GameObject.Find(kind.Name));
        }

        // Seven outlined shapes and the ball: a fill and an outline each; the shadow and the line: one shaded call each.
        Assert.Equal(16, recorder.Triangles.FindAll(c => !c.Shaded).Count);
        Assert.Equal(2, recorder.Triangles.FindAll(c => c.Shaded).Count);
        Assert.Equal(2, recorder.Images.Count);
        Assert.Equal(12 + 2, recorder.Texts.Count);
        // A warning or error logged while building or drawing fails the test, even if the counts
        // are right.
        Assert.DoesNotContain(Log.Lines, l => l.Level != LogLevel.Info);
    }
}
