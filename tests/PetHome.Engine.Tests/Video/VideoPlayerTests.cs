using PetHome.Engine;

namespace PetHome.Engine.Tests.Video;

/// <summary>A film plays in real time on a picture of its own: looping it starts over, else it rests on its last moment; stopped, its picture goes.</summary>
public sealed class VideoPlayerTests : EngineTest
{
    [Theory]
    [InlineData(true, 0.5)]
    [InlineData(false, 2.0)]
    public void AFilmPlaysInRealTimeAndLoopsOrRestsOnItsEnd(bool looping, double after)
    {
        var posed = new List<double>();
        var clip = new VideoClip("Film", 2d, _ => posed.Add);
        var player = GameObject.CreateUI("Screen").AddComponent<VideoPlayer>();
        player.clip = clip;
        player.isLooping = looping;
        player.Play();
        Assert.NotNull(player.transform.Find("Film"));

        // A stopped game clock does not hold the film.
        Time.timeScale = 0f;
        Frames(25, 0.1f);
        Assert.Equal(after, posed[^1], 3);
        Assert.True(player.isPlaying);

        player.Stop();
        Frames(1);
        Assert.Null(player.transform.Find("Film"));
        Assert.False(player.isPlaying);
    }
}
