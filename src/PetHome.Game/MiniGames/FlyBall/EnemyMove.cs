namespace PetHome.Game.MiniGames.FlyBall;

/// <summary>A falling hazard: it drifts down while a round is played and is gone once it reaches a border.</summary>
public sealed class EnemyMove : Behaviour, ITriggerEnter2D
{
    public const string Tag = "enemy";
    public const string BorderTag = "border";

    /// <summary>How fast hazards and coins drift down, in their own axes.</summary>
    public const float Fall = 2.5f;

    protected override void Update() => Drift(transform);

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (other.gameObject.CompareTag(BorderTag))
        {
            Destroy(gameObject);
        }
    }

    /// <summary>One frame's drift of <paramref name="t"/>, only while a round is played.</summary>
    public static void Drift(Transform t)
    {
        if (MiniGameControl.CurrectMini == MiniGameControl.MiniGmEnums.EnterPanel)
        {
            t.localPosition -= new Vector3(0f, Fall * Time.deltaTime, 0f);
        }
    }
}
