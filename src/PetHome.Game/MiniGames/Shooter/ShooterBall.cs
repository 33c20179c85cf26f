namespace PetHome.Game.MiniGames.Shooter;

/// <summary>
/// A ball of value 0..8 in the jar. Two balls of one value that touch become one of the next value where
/// this one was; a ball merges once, and shrinks away. A new ball grows in from nothing; a ball of 8 is the
/// goal: it scores, renews the drops and is gone.
/// </summary>
public sealed class ShooterBall : Behaviour, ICollisionStay2D
{
    public const string Tag = "Finish";

    /// <summary>The highest value, the goal.</summary>
    public const int Goal = 8;

    public const float ShrinkTime = 0.08f;
    public const float GoneAfter = 0.1f;
    public const float GoalAfter = 0.8f;

    /// <summary>How fast a new ball grows, in scale a second.</summary>
    public const float Grow = 6f;

    public int What;

    /// <summary>Already merged or scored: it takes no part in another merge.</summary>
    public bool IsCollected;

    /// <summary>Below this a ball has fallen out of the jar.</summary>
    private const float Lost = -9f;

    protected override void OnEnable()
    {
        if (What < Goal)
        {
            return;
        }

        IsCollected = true;
        Destroy(gameObject, GoalAfter);
        ShooterManager.instance?.LevelUp(true);
    }

    protected override void Update()
    {
        if (transform.position.Y < Lost)
        {
            Destroy(gameObject);
            return;
        }

        if (!IsCollected && transform.localScale.X < 1f)
        {
            transform.localScale = Mathf.MoveTowards(transform.localScale, Vector3.One, Grow * Time.deltaTime);
        }
    }

    public void OnCollisionStay2D(Collision2D collision)
    {
        if (IsCollected || !collision.gameObject.CompareTag(Tag) || collision.gameObject.GetComponent<ShooterBall>() is not { } other)
        {
            return;
        }

        if (other.IsCollected || other.What != What || What >= Goal)
        {
            return;
        }

        other.IsCollected = true;
        other.transform.DOScale(Vector3.Zero, ShrinkTime).SetUpdate(true);
        var at = transform.position;
        ShooterManager.instance?.CreateBallDirect(new Vector2(at.X, at.Y), What + 1);
        Destroy(other.gameObject, GoneAfter);
        ShooterManager.instance?.CreatePart(at, ShooterManager.MergePart);
        MiniGameSound.instance?.PlaySound(ShooterManager.MergeSound, 0f);
        transform.DOScale(Vector3.Zero, ShrinkTime).SetUpdate(true);
        IsCollected = true;
        Destroy(gameObject, GoneAfter);
    }
}
