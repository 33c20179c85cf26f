namespace PetHome.Game.MiniGames.HappyHop;

/// <summary>Watches for the pet over air once it has come down, and shows it tumbling away when it falls.</summary>
public sealed class FallObj : Behaviour
{
    public const string FallState = "Fall";

    /// <summary>How far the tumbling pet drops, and its turns on the way.</summary>
    public const float Drop = 5f;
    public const float Spin = 540f;

    public static FallObj? Instance;

    /// <summary>The pet's picture tumbling down.</summary>
    public GameObject? fallObjDead;

    protected override void Awake()
    {
        if (Instance is null || !Instance)
        {
            Instance = this;
        }
    }

    protected override void Update()
    {
        if (PlayerHappyHop.Dead && !PlayerHappyHop.IsGround && MiniGameControl.CurrectMini == MiniGameControl.MiniGmEnums.EnterPanel && !PlayerHappyHop.IsDead)
        {
            PlayerHappyHop.Instance?.Fall();
            PlayerHappyHop.IsDead = true;
        }
    }

    /// <summary>Plays the fall from <paramref name="at"/>; its animation shows the tumbling pet.</summary>
    public void Tumble(Vector3 at)
    {
        transform.position = at;
        GetComponent<Animator>()?.Play(FallState, 0, 0f);
    }

    /// <summary>Called by the fall animation: the tumbling pet shows and drops out of sight.</summary>
    public void DeadFallEvent()
    {
        if (fallObjDead is null)
        {
            return;
        }

        var t = fallObjDead.transform;
        DOTween.Kill(t);
        t.localPosition = Vector3.Zero;
        t.localEulerAngles = Vector3.Zero;
        fallObjDead.SetActive(true);
        t.DOLocalMoveY(-Drop, 1f).SetUpdate(true);
        t.DOLocalRotate(new Vector3(0f, 0f, Spin), 1f).SetUpdate(true);
    }

    /// <summary>The tumbling pet put away, for a new try.</summary>
    public void Hide() => fallObjDead?.SetActive(false);

    [ResetStatics]
    private static void ResetStatics() => Instance = null;
}
