namespace PetHome.Game.MiniGames.Shooter;

/// <summary>
/// Shooter ("Ball Merge"): a ball of value 0, 1 or 2 waits in the launcher over a jar; the player slides it
/// and lets go, and it falls in under the physics. Two balls of one value that touch become one of the next;
/// a ball of 8 scores and renews the drops, 10 fewer at each level down to 100. The round ends when a new
/// ball is needed and no drop is left. The level is never reset while the scene stands, so every new round
/// or continue starts with fewer drops than the last.
/// </summary>
public sealed class ShooterManager : MiniGameManager
{
    /// <summary>Effects: 0 a merge, 1 a level up.</summary>
    public const int MergePart = 0;
    public const int LevelPart = 1;

    /// <summary>Sounds: 0 a merge, 1 a drop, 2 a score.</summary>
    public const int MergeSound = 0;
    public const int DropSound = 1;
    public const int ScoreSound = 2;

    /// <summary>The drops of the first level, and how many fewer each level after has, down to its tenth.</summary>
    public const int FirstBudget = 200;
    public const int BudgetStep = 10;
    public const int LastStep = 9;

    /// <summary>The sideways speed a drop may start with, either way.</summary>
    public const float Wobble = 0.25f;

    public static ShooterManager? instance;

    /// <summary>The launcher at the top.</summary>
    public Transform? CaseDrag;

    /// <summary>The jar's balls.</summary>
    public Transform? CaseFall;

    /// <summary>The ball templates, by value.</summary>
    public List<GameObject> Prefabs = [];

    public List<GameObject> Particles = [];

    /// <summary>Shows the drops left.</summary>
    public Text? StepText;

    private GameObject? item2;
    private GameObject? item;
    private int counter;
    private int Step;

    /// <summary>Balls made in this scene, for their names.</summary>
    private int made;

    /// <summary>Drops left.</summary>
    public int Drops => counter;

    /// <summary>The ball waiting in the launcher, if any.</summary>
    public ShooterBall? Waiting => item2 is not null && item2 ? item2.GetComponent<ShooterBall>() : null;

    protected override void Awake() => SceneInstance.Claim(ref instance, this);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        SceneInstance.Release(ref instance, this);
    }

    public override void PlayAgain() => Restart();

    public override void CollectPoint()
    {
        base.CollectPoint();
        MiniGameSound.instance?.PlaySound(ScoreSound, 0f);
    }

    /// <summary>The drops renewed for the next level (<paramref name="x"/>: a ball of 8 made it, which scores).</summary>
    public void LevelUp(bool x)
    {
        counter = FirstBudget - (BudgetStep * Step);
        if (Step <= LastStep)
        {
            Step++;
        }

        ShowDrops();
        if (x)
        {
            CollectPoint();
            CreatePart(Vector3.Zero, LevelPart);
        }
    }

    /// <summary>The launcher's ball let go: it falls into the jar, and the next one is paid for.</summary>
    public void MouseUp()
    {
        MiniGameSound.instance?.PlaySound(DropSound, 0f);
        if (item2 is not null && item2 && CaseFall is not null)
        {
            item2.transform.SetParent(CaseFall, true);
            item2.GetComponent<Collider2D>()!.enabled = true;
            var body = item2.GetComponent<Rigidbody2D>()!;
            body.isKinematic = false;

            // A hand is never quite still: a ball let go straight over another does not balance on it for ever.
            body.velocity = new Vector2(RandomSource.Range(-Wobble, Wobble), 0f);
        }

        CreateBall();
    }

    /// <summary>A new ball of value 0, 1 or 2 in the launcher, held still; it costs a drop.</summary>
    public void CreateBall()
    {
        var what = RandomSource.Range(0, 3);
        if (what < Prefabs.Count && CaseDrag is not null)
        {
            item2 = Spawn(what, CaseDrag);
            item2.transform.localPosition = Vector3.Zero;
            item2.GetComponent<Collider2D>()!.enabled = false;
            item2.GetComponent<Rigidbody2D>()!.isKinematic = true;
            item2.SetActive(true);
        }

        AdCount(-1);
    }

    /// <summary>Adds <paramref name="i"/> to the drops; one more than there are ends the round.</summary>
    public void AdCount(int i)
    {
        if (counter + i < 0)
        {
            counter = 0;
            PanelsControl?.GameOverED(true, 0.1f);
        }
        else
        {
            counter += i;
        }

        ShowDrops();
    }

    /// <summary>A merged ball of value <paramref name="what"/> where the pair met, growing in from nothing.</summary>
    public void CreateBallDirect(Vector2 position, int what)
    {
        if (what >= Prefabs.Count || CaseFall is null)
        {
            return;
        }

        item = Spawn(what, CaseFall);
        item.transform.position = new Vector3(position.X, position.Y, 0f);
        item.transform.localScale = Vector3.Zero;
        item.SetActive(true);
    }

    /// <summary>Effect <paramref name="i"/> at <paramref name="position"/>.</summary>
    public void CreatePart(Vector3 position, int i)
    {
        if (i < Particles.Count)
        {
            Effect(Particles[i], position);
        }
    }

    /// <summary>An empty jar, the drops of the next level, and a ball in the launcher.</summary>
    private void Restart()
    {
        foreach (var holder in (ReadOnlySpan<Transform?>)[CaseFall, CaseDrag])
        {
            if (holder is null)
            {
                continue;
            }

            // Out of the jar at once, so nothing of the last round merges with the new one.
            while (holder.childCount > 0)
            {
                var ball = holder.GetChild(0);
                ball.SetParent(null, true);
                ball.gameObject.SetActive(false);
                Destroy(ball.gameObject);
            }
        }

        LevelUp(false);
        CreateBall();
    }

    private GameObject Spawn(int what, Transform parent)
    {
        var template = Prefabs[what];
        var ball = Instantiate(template, parent.position, transform.eulerAngles, parent);
        ball.name = "Ball" + what.ToString(CultureInfo.InvariantCulture) + "_" + (++made).ToString(CultureInfo.InvariantCulture);
        return ball;
    }

    private void ShowDrops() => StepText?.text = counter.ToString(CultureInfo.InvariantCulture);

    [ResetStatics]
    private static void ResetStatics() => instance = null;
}
