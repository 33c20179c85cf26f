namespace PetHome.Game.MiniGames.Hop;

/// <summary>
/// The bouncing pet. It bounces in place, coming down once every tile spacing at the slide speed, so each
/// landing meets the next tile as it slides under; where it comes down it finds a tile (it lands, a new
/// tile is laid ahead and a coin on it scores) or the miss zone under the lane (the round is over). The
/// bounce and its landings run on game time, so they keep step with the tiles however fast the run goes.
/// </summary>
public sealed class HopCharacter : Behaviour
{
    public const string Jump = "Jump";
    public const string Normal = "Normal";
    public const string Enter = "Enter";
    public const string Dead = "Dead";

    public const string FinishTag = "Finish";
    public const string RespawnTag = "Respawn";

    /// <summary>How high a bounce goes, in lane units.</summary>
    public const float BounceHeight = 2f;

    /// <summary>The feet's height when standing on a tile.</summary>
    public const float Standing = 0.27f;

    /// <summary>The coin effect, made at the pet.</summary>
    public GameObject? Particle;

    /// <summary>The pet's picture (child 0), which bounces and squashes.</summary>
    public LanePicture? Look;

    /// <summary>Its shadow on the lane, smaller the higher it is.</summary>
    public LanePicture? Shadow;

    /// <summary>The bounce and the idle run on game time (in play) or on real time (the splash, the wait for the first press).</summary>
    public bool OnGameTime;

    private readonly List<Collider2D> under = [];
    private string state = Normal;

    /// <summary>Game time into the bounce since the first press.</summary>
    private float bounce;

    /// <summary>Real time into the entry or the fall.</summary>
    private float since;

    /// <summary>One bounce: from a landing to the next.</summary>
    public static float Period => HopManager.Spacing / HopManager.Slide;

    public string State => state;

    protected override void Update()
    {
        var dt = OnGameTime ? Time.deltaTime : Time.unscaledDeltaTime;
        since += Time.unscaledDeltaTime;
        if (state == Jump)
        {
            var before = (int)(bounce / Period);
            bounce += dt;
            if ((int)(bounce / Period) > before)
            {
                Land();
            }
        }

        Pose();
    }

    /// <summary>The pet's motion: bouncing (a press in play; a bounce already going goes on in step), standing, popping in, or falling.</summary>
    public void Play(string next)
    {
        if (next == Jump && state == Jump)
        {
            return;
        }

        if (next == Jump)
        {
            bounce = 0f;
        }

        state = next;
        since = 0f;
    }

    /// <summary>What the pet comes down on: a tile, else the miss zone; each is met once.</summary>
    public void Land(Collider2D other)
    {
        if (!HopManager.IsClicked)
        {
            return;
        }

        if (other.gameObject.CompareTag(FinishTag))
        {
            other.GetComponentInChildren<LanePicture>()?.Punch();
            HopManager.instance?.CollectCube();
            var part = other.transform;
            if (part.childCount > 1)
            {
                Destroy(part.GetChild(1).gameObject);
                HopManager.instance?.CollectPoint();
                if (Particle is not null && Look is not null)
                {
                    Instantiate(Particle, Look.transform.position, Particle.transform.eulerAngles).SetActive(true);
                }
            }
        }
        else if (other.gameObject.CompareTag(RespawnTag))
        {
            Play(Dead);
            MiniGameManager.PanelsControl?.GameOverED(true, 0.2f);
        }

        if (other.transform.parent is { } parent)
        {
            foreach (Transform child in parent)
            {
                if (child.GetComponent<Collider2D>() is { } collider)
                {
                    collider.enabled = false;
                }
            }
        }
    }

    /// <summary>The picture's height and stretch for the motion playing, and the shadow under it.</summary>
    private void Pose()
    {
        if (Look is null)
        {
            return;
        }

        var time = OnGameTime ? Time.time : Time.unscaledTime;
        var stretch = 1f;
        switch (state)
        {
            case Jump:
                var p = (bounce / Period) - MathF.Floor(bounce / Period);
                Look.Height = Standing + (BounceHeight * 4f * p * (1f - p));

                // Squashed as it touches down and springs off, stretched a little at speed.
                var near = MathF.Min(p, 1f - p);
                stretch = near < 0.08f ? 1f - (0.15f * (1f - (near / 0.08f))) : 1f + (0.06f * (1f - (2f * near)));
                break;
            case Enter:
                var grow = MathF.Min(1f, since / 0.35f);
                Look.Height = Standing;
                Look.Stretch = Vector2.One * (grow * (1f + (0.2f * MathF.Sin(grow * MathF.PI))));
                break;
            case Dead:
                // Down into the gap, on real time, so the fall shows while the game stands still.
                Look.Height = Standing - (9f * since * since);
                break;
            default:
                Look.Height = Standing + (0.06f * (1f + MathF.Sin(time * 4f)));
                break;
        }

        if (state != Enter)
        {
            Look.Stretch = new Vector2(1f / MathF.Sqrt(stretch), stretch);
        }

        if (Shadow is not null)
        {
            var lift = MathF.Max(0f, Look.Height - Standing) / BounceHeight;
            Shadow.Stretch = Vector2.One * (state == Dead ? 0f : 1f - (0.5f * MathF.Min(1f, lift)));
        }
    }

    /// <summary>A landing: the tile under the pet if there is one, else the miss zone.</summary>
    private void Land()
    {
        under.Clear();
        Physics2D.OverlapPointAll(new Vector2(transform.position.X, transform.position.Y), under);
        Collider2D? miss = null;
        foreach (var c in under)
        {
            if (c.gameObject.CompareTag(FinishTag))
            {
                Land(c);
                return;
            }

            if (c.gameObject.CompareTag(RespawnTag))
            {
                miss = c;
            }
        }

        if (miss is not null)
        {
            Land(miss);
        }
    }
}
