using PetHome.Engine;
using PetHome.Game.MiniGames.Framework;

namespace PetHome.Game.MiniGames.CrossRoad;

/// <summary>
/// The pet crossing the roads: each tap hops its holder one strip forward (up the screen) and pulls the
/// camera after it; the camera then creeps on by itself, and the round ends if it gets too far ahead. A
/// vehicle that meets the pet ends the round; a coin it lands on scores.
/// </summary>
public sealed class CrossCharacter : Behaviour, ITriggerEnter2D
{
    /// <summary>One hop: a strip forward.</summary>
    public const float HopLength = 5f;

    public const float HopTime = 0.25f;
    public const float FollowTime = 0.8f;
    public const float CreepTime = 15f;

    /// <summary>How far the camera may get ahead of the pet.</summary>
    public const float Lead = 14f;

    public const string CoinTag = "Respawn";

    /// <summary>Sounds: 0 run over or left behind, 1 a hop, 2 a coin.</summary>
    public const int CrashSound = 0;
    public const int HopSound = 1;
    public const int CoinSound = 2;

    /// <summary>The camera rig.</summary>
    public Transform? Camerax;

    /// <summary>The pet's picture, which hops and squashes while its holder slides.</summary>
    public Transform? Look;

    /// <summary>The hopping holder.</summary>
    private Transform? Character;

    /// <summary>The pet lies flat: a vehicle met it this round.</summary>
    private bool dead;

    /// <summary>The pet's shadow and picture, drawn with the strip it is over.</summary>
    private Drawable[] drawings = [];

    protected override void Awake()
    {
        Character = transform.parent;
        drawings = GetComponentsInChildren<Drawable>(true);
    }

    protected override void Update()
    {
        // The keyboard's hop, for a player at a desk.
        if (MiniGameControl.CurrectMini == MiniGameControl.MiniGmEnums.EnterPanel && (Input.GetKeyDown(KeyCode.Space) || Input.GetKeyDown(KeyCode.Up)))
        {
            Click();
        }
    }

    protected override void LateUpdate() => StripOrder.Pet(drawings, transform.position.Y);

    /// <summary>One hop forward, unless the last one is still in the air.</summary>
    public void Click()
    {
        if (Character is null || DOTween.IsTweening(Character) || dead)
        {
            return;
        }

        var from = Character.localPosition.Y;
        Character.DOLocalMoveY(from + HopLength, HopTime).SetEase(Ease.InOutCubic);
        if (Camerax is not null && Camerax.position.Y <= Character.position.Y)
        {
            DOTween.Kill(Camerax);
            Camerax.DOLocalMoveY(from, FollowTime).SetEase(Ease.OutQuad).OnComplete(MoveCam);
        }

        CrossManager.instance?.CreateLogicPrefabs();
        Play(Jump);
        MiniGameSound.instance?.PlaySound(HopSound, 0f);
    }

    /// <summary>The camera creeps on to a lead over the pet; if it gets there, the round is over.</summary>
    public void MoveCam()
    {
        if (Camerax is null || Character is null)
        {
            return;
        }

        Camerax.DOLocalMoveY(Character.localPosition.Y + Lead, CreepTime).SetEase(Ease.Linear).OnComplete(GameOver);
    }

    public void GameOver()
    {
        if (MiniGameControl.CurrectMini == MiniGameControl.MiniGmEnums.EnterPanel)
        {
            MiniGameSound.instance?.PlaySound(CrashSound, 0f);
        }

        MiniGameManager.PanelsControl?.GameOverED(true, 0.3f);
    }

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (other.gameObject.CompareTag(CrossMove.Tag))
        {
            Play(Dead);
            GameOver();
        }
        else if (other.gameObject.CompareTag(CoinTag))
        {
            CrossManager.instance?.CollectPoint();
            Destroy(other.gameObject);
        }
    }

    public const string Jump = "Jump";
    public const string Dead = "Dead";
    public const string Normal = "Normal";

    /// <summary>The pet's look: a hop with a squash, flat after a crash, or standing.</summary>
    public void Play(string state)
    {
        dead = state == Dead;
        if (Look is null)
        {
            return;
        }

        DOTween.Kill(Look);
        switch (state)
        {
            case Jump:
                Look.localPosition = Vector3.Zero;
                Look.localScale = new Vector3(1.1f, 0.9f, 1f);
                Look.DOLocalMoveY(1.2f, HopTime * 0.5f).SetEase(Ease.OutQuad).SetLoops(2, LoopType.Yoyo);
                Look.DOScale(Vector3.One, HopTime).SetEase(Ease.OutBack);
                break;
            case Dead:
                Look.localPosition = Vector3.Zero;
                Look.DOScale(new Vector3(1.5f, 0.35f, 1f), 0.15f).SetEase(Ease.OutQuad);
                break;
            default:
                Look.localPosition = Vector3.Zero;
                Look.localScale = Vector3.One;
                break;
        }
    }
}
