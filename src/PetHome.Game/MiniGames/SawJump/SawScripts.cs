namespace PetHome.Game.MiniGames.SawJump;

/// <summary>A bee flying along a floor: from the right half it flies left, from the left half right.</summary>
public sealed class SawScripts : Behaviour, ITriggerEnter2D
{
    public const float Speed = 5f;

    /// <summary>World x beyond which a bee starts on the right.</summary>
    public const float RightOf = 1f;

    public static SawScripts? Instance;

    /// <summary>The bee's picture, turned to face the way it flies.</summary>
    public Transform? Picture;

    private float speedSaw;

    protected override void Start()
    {
        Instance = this;
        speedSaw = transform.position.X > RightOf ? -Speed : Speed;
        if (Picture is not null)
        {
            var s = Picture.localScale;
            Picture.localScale = new Vector3(MathF.Sign(speedSaw) * MathF.Abs(s.X), s.Y, s.Z);
        }
    }

    protected override void Update()
    {
        if (MiniGameControl.CurrectMini == MiniGameControl.MiniGmEnums.EnterPanel)
        {
            transform.position += transform.right * (speedSaw * Time.deltaTime);
        }
    }

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (MiniGameControl.CurrectMini != MiniGameControl.MiniGmEnums.EnterPanel)
        {
            return;
        }

        if (other.CompareTag(PlayerSawJump.RemovalTag))
        {
            Destroy(gameObject);
        }
        else if (other.CompareTag(PlayerSawJump.PlayerTag))
        {
            PlayerSawJump.Instance?.Stung();
        }
    }

    [ResetStatics]
    private static void ResetStatics() => Instance = null;
}
