/*
 * Checks that the pet gallery lists its items in the expected order, each with a registered scene,
 * and that a loaded item holds its pet in one state and draws it. The base class's constructor
 * registers the scenes, which the tests then reach by Gallery.Prefix plus the item's name.
 */
using PetHome.Engine;
using PetHome.Game.Art.Pet;
using PetHome.Game.Pet.Animation;
using PetHome.Game.Scenes;

namespace PetHome.Game.Tests.Art;

public sealed class PetGalleryTests : ArtTest
{
    [Fact]
    public void TheGalleryHasEveryStateOfBothSetsAndEveryLook()
    {
        var names = PetGallery.Items.Select(i => i.Name).ToList();
        var expected = PetAnimationSets.HomeStates.Select(s => "set0/" + s)
            .Concat(PetAnimationSets.IntroStates.Select(s => "set7/" + s))
            .Concat(["look/plain", "look/dirt", "look/ice", "look/birthday", "look/teeth", "look/hue0", "look/hue0.5", "look/painted"]);
        Assert.Equal(expected, names);
        Assert.All(names, n => Assert.True(SceneManager.HasBuilder(Gallery.Prefix + n), n));
    }

    [Theory]
    [InlineData("set0/SleepStart", "SleepStart")]
    [InlineData("set0/Head3", "Head3")]
    [InlineData("set7/IntroBow", "IntroBow")]
    [InlineData("look/teeth", "Eat_Start")]
    public void AnItemKeepsThePetInItsStateAndDrawsIt(string item, string state)
    {
        SceneManager.LoadScene(Gallery.Prefix + item);
        // Covers four seconds and checks each frame. Left to itself, SleepStart moves on to
        // SleepIddle within three, so the item has to hold it back.
        for (var i = 0; i < 120; i++)
        {
            Frames(1);
            var info = GameObject.Find(PetBuilder.Name)!.GetComponent<Animator>()!.GetCurrentAnimatorStateInfo(0);
            Assert.Equal(state, info.name);
        }

        Recorder.Render();
        Assert.Contains(item, Recorder.Texts);
        Assert.True(Recorder.TriangleCalls > 40);
        Assert.DoesNotContain(Log.Lines, l => l.Level != LogLevel.Info);
    }
}
