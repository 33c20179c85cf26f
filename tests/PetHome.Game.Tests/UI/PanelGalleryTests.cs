/*
 * Loads gallery scenes by name and checks what stands in them after two frames. The constructor
 * hands Gallery.RegisterAll to the base class, and each test builds its scene name from
 * Gallery.Prefix, a kind and the case's own name. Panels are checked by a known object being
 * visible, hotspots by their collider and its outline.
 */
using PetHome.Engine;
using PetHome.Game.Home;
using PetHome.Game.Scenes;
using PetHome.Game.Tests.Art;

namespace PetHome.Game.Tests.UI;

/// <summary>The gallery shows each of the home's panels as it looks open.</summary>
public sealed class PanelGalleryTests : ArtTest
{
    public PanelGalleryTests()
        : base(Gallery.RegisterAll)
    {
    }

    [Theory]
    [InlineData("settings", "Case0")]
    [InlineData("settings-language", "Case1")]
    [InlineData("settings-community", "Case2")]
    [InlineData("settings-info", "Case3")]
    [InlineData("minigames", "MiniGamePanelCard")]
    [InlineData("todo", "TaskToDoCard")]
    [InlineData("exit", "ExitPanelCard")]
    [InlineData("potion", "AdSleepPotion0")]
    public void EachPanelHasAGalleryScene(string name, string shown)
    {
        SceneManager.LoadScene(Gallery.Prefix + "panel/" + name);
        Frames(2);
        // A hidden parent fails this too, and the message names the missing object.
        Assert.True(GameObject.Find(shown) is { activeInHierarchy: true }, shown);
        // A warning or error logged while the scene loads fails the case even when the panel
        // shows.
        Assert.DoesNotContain(Log.Lines, l => l.Level != LogLevel.Info);
    }

    [Theory]
    [InlineData(GoToCollider.MiniGames)]
    [InlineData(GoToCollider.Gift)]
    [InlineData(GoToCollider.Supermarket)]
    [InlineData(GoToCollider.Bathroom)]
    [InlineData(GoToCollider.Teeths)]
    [InlineData(GoToCollider.Bedroom2)]
    [InlineData(GoToCollider.Wardrobe)]
    public void EachHotspotHasAGallerySceneWithItsTouchBoxOutlined(string target)
    {
        SceneManager.LoadScene(Gallery.Prefix + "hotspot/" + target);
        Frames(2);
        var hotspot = GameObject.Find(target)!;
        Assert.NotNull(hotspot.GetComponent<GoToCollider>());
        // The outline is measured against the collider itself, so no size is repeated here.
        Assert.Equal(hotspot.GetComponent<BoxCollider2D>()!.size, GameObject.Find("HotspotBox")!.GetComponent<RectangleShape>()!.size);
    }
}
