/*
 * Plays a 220 Hz tone through the talk player and checks that the rig's mouth opens while it
 * sounds and reads -1 once it has ended.
 */
using PetHome.Engine;
using PetHome.Game.Art.Pet;
using PetHome.Game.Pet;

namespace PetHome.Game.Tests.Pet;

public sealed class TalkMouthTests : HomeTest
{
    [Fact]
    public void TheMouthFollowsTheReplayAndLetsGoWhenItEnds()
    {
        var rig = Pet.GetComponent<PetRig>()!;
        var clip = AudioClip.Create("audio", 16000, 1, 16000, false);
        var samples = new float[16000];
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = 0.3f * MathF.Sin(i * 2f * MathF.PI * 220f / 16000f);
        }

        clip.SetData(samples, 0);
        Assert.True(SceneControl.instance!.player!.StartPlaying(clip));
        Game.Frames(10);
        Assert.True(rig.mouthOpen > 0.5f, $"mouth {rig.mouthOpen}");

        // 16000 samples at 16000 Hz last one second, so the clip ends within this wait.
        Game.Seconds(1.5f);
        Assert.Equal(-1f, rig.mouthOpen);
    }
}
