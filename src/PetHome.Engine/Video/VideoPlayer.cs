namespace PetHome.Engine;

/// <summary>
/// Plays a <see cref="VideoClip"/> on its own rectangle, in real time, so a film over a paused or sped-up
/// scene keeps its pace. A looping player starts the film over at its end; another stops on its last picture.
/// </summary>
public sealed class VideoPlayer : Behaviour
{
    private Action<double>? pose;
    private GameObject? picture;

    public VideoClip? clip;

    public bool isLooping;

    /// <summary>Seconds into the film.</summary>
    public double time { get; private set; }

    public bool isPlaying { get; private set; }

    /// <summary>Starts <see cref="clip"/> from its beginning, on a fresh picture.</summary>
    public void Play()
    {
        Stop();
        if (clip is null)
        {
            return;
        }

        picture = GameObject.CreateUI(clip.name, transform);
        var screen = (RectTransform)picture.transform;
        screen.StretchFull();
        pose = clip.stage(screen);
        time = 0d;
        isPlaying = true;
        pose(0d);
    }

    /// <summary>The film goes, picture and all.</summary>
    public void Stop()
    {
        isPlaying = false;
        pose = null;
        if (picture is not null)
        {
            Destroy(picture);
            picture = null;
        }
    }

    protected override void Update()
    {
        if (!isPlaying || clip is null || pose is null)
        {
            return;
        }

        time += Time.unscaledDeltaTime;
        if (time >= clip.length)
        {
            time = isLooping ? time % clip.length : clip.length;
        }

        pose(time);
    }

    protected override void OnDestroy()
    {
        isPlaying = false;
        pose = null;
        picture = null;
    }
}
