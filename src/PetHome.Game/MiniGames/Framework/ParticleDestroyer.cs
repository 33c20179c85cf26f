namespace PetHome.Game.MiniGames.Framework;

/// <summary>An effect that clears itself away: after a set time, or once its particles are all gone.</summary>
public sealed class ParticleDestroyer : Behaviour
{
    /// <summary>Hide the effect rather than remove it.</summary>
    public bool OnlyDisable;

    /// <summary>With <see cref="OnlyDisable"/>: hidden at once, shown again after the delay.</summary>
    public bool EnableDelay;

    /// <summary>Seconds; 0 waits for the particles instead.</summary>
    public float Delay;

    private ParticleSystem? particles;

    protected override void Start()
    {
        particles = GetComponent<ParticleSystem>();
        if (Delay <= 0f)
        {
            return;
        }

        if (OnlyDisable)
        {
            StartCoroutine(Wait());
        }
        else
        {
            Destroy(gameObject, Delay);
        }
    }

    protected override void Update()
    {
        if (Delay != 0f || particles is null || particles.isPlaying || particles.particleCount > 0)
        {
            return;
        }

        if (OnlyDisable)
        {
            gameObject.SetActive(false);
        }
        else
        {
            Destroy(gameObject);
        }
    }

    /// <summary>
    /// Hidden for the delay and then shown, or shown for the delay and then hidden. The wait hides the
    /// particles rather than the object, whose own timed sequences would stop with it.
    /// </summary>
    private IEnumerator Wait()
    {
        if (EnableDelay && particles is not null)
        {
            particles.enabled = false;
        }

        yield return new WaitForSecondsRealtime(Delay);
        if (EnableDelay)
        {
            if (particles is not null)
            {
                particles.enabled = true;
            }
        }
        else
        {
            gameObject.SetActive(false);
        }
    }
}
