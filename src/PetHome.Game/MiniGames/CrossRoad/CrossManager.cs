using System.Globalization;
using PetHome.Engine;
using PetHome.Game.Core;
using PetHome.Game.MiniGames.Framework;

namespace PetHome.Game.MiniGames.CrossRoad;

/// <summary>
/// CrossRoad: a row of strips, 5 apart, running up the screen away from the player: grass, and roads with
/// traffic shuttling across. Each hop adds a strip ahead and clears the oldest one behind; roads come in runs
/// of one to three between single grass strips, and every fourth road keeps the coin lying on it.
/// </summary>
public sealed class CrossManager : MiniGameManager
{
    /// <summary>The distance between two strips.</summary>
    public const float Gap = 5f;

    /// <summary>Where the strip before a fresh field's first lies.</summary>
    public const float FirstPos = -25f;

    /// <summary>How long a strip left behind stays in sight before it goes.</summary>
    public const float ClearDelay = 0.5f;

    public static CrossManager? instance;

    /// <summary>How far up the last strip made lies.</summary>
    public static float Pos = FirstPos;

    /// <summary>Grass strips.</summary>
    public List<GameObject> EmptyPrefabs = [];

    /// <summary>Roads of each direction of traffic; a road's child 0 is its coin.</summary>
    public List<GameObject> ObstaclesL = [];
    public List<GameObject> ObstaclesR = [];

    /// <summary>The strips, oldest first.</summary>
    public Transform? CaseFor;

    /// <summary>The hopping holder of the pet.</summary>
    public Transform? Player;

    /// <summary>The camera rig.</summary>
    public Transform? Camerax;

    /// <summary>The camera inside the rig, which swoops in as a round begins.</summary>
    public Camera? Lens;

    private GameObject? item;
    private bool isLeft;
    private int CounterCoin;
    private int Counter;
    private int VirtualRandomLimit;

    /// <summary>The camera's angle of view in play; it swoops in from a little wider.</summary>
    private float lensAngle;

    protected override void Awake() => SceneInstance.Claim(ref instance, this);

    // The first field stands behind the splash card.
    protected override void Start() => PlayAgain();

    protected override void OnDestroy()
    {
        base.OnDestroy();
        SceneInstance.Release(ref instance, this);
    }

    /// <summary>A fresh field: eight grass strips behind and around the pet, then road, road, grass, road, road, grass.</summary>
    public override void PlayAgain()
    {
        CameraEnter();
        CounterCoin = 0;
        foreach (var moving in (ReadOnlySpan<Transform?>)[Player, Camerax, Player?.GetComponentInChildren<CrossCharacter>()?.Look])
        {
            if (moving is not null)
            {
                DOTween.Kill(moving);
            }
        }

        if (Player is not null)
        {
            Player.position = Vector3.Zero;
            Player.GetComponentInChildren<CrossCharacter>()?.Play(CrossCharacter.Normal);
        }

        Camerax?.position = Vector3.Zero;
        if (CaseFor is not null)
        {
            // Destroyed at the frame's end, so out of the row at once: the new field is all there is.
            while (CaseFor.childCount > 0)
            {
                var strip = CaseFor.GetChild(0);
                strip.SetParent(null, true);
                Destroy(strip.gameObject);
            }
        }

        Pos = FirstPos;
        for (var k = 0; k < 8; k++)
        {
            CreateEmpty();
        }

        CreateObstacle();
        CreateObstacle();
        CreateEmpty();
        CreateObstacle();
        CreateObstacle();
        CreateEmpty();
    }

    public override void CollectPoint()
    {
        base.CollectPoint();
        MiniGameSound.instance?.PlaySound(CrossCharacter.CoinSound, 0f);
    }

    /// <summary>At each hop: the oldest strip goes, and a road or, after a run of them, a grass strip comes ahead.</summary>
    public void CreateLogicPrefabs()
    {
        Counter++;
        if (CaseFor is not null && CaseFor.childCount > 0)
        {
            // Taken out of the row now, so the next hop clears the next oldest even within the delay.
            var oldest = CaseFor.GetChild(0);
            oldest.SetParent(null, true);
            Destroy(oldest.gameObject, ClearDelay);
        }

        if (VirtualRandomLimit >= Counter)
        {
            CreateObstacle();
        }
        else
        {
            VirtualRandomLimit = RandomSource.Range(1, 4);
            CreateEmpty();
            Counter = 0;
        }
    }

    /// <summary>A grass strip, the plain one a little less often than the one with trees.</summary>
    private void CreateEmpty()
    {
        var index = (int)MathF.Round(RandomSource.Range(0f, 1.3f), MidpointRounding.ToEven);
        Pos += Gap;
        Spawn(EmptyPrefabs[index], "Grass");
    }

    /// <summary>A road of the next direction of traffic; only every fourth keeps its coin.</summary>
    private void CreateObstacle()
    {
        Pos += Gap;
        var list = isLeft ? ObstaclesL : ObstaclesR;
        Spawn(list[RandomSource.Range(0, list.Count - 1)], "Road");
        isLeft = !isLeft;
        if (item is null || item.transform.childCount == 0)
        {
            return;
        }

        if (CounterCoin < 3)
        {
            DestroyImmediate(item.transform.GetChild(0).gameObject);
            CounterCoin++;
        }
        else
        {
            item.transform.GetChild(0).name = "Coin" + Number();
            CounterCoin = 0;
        }
    }

    private void Spawn(GameObject template, string kind)
    {
        item = Instantiate(template, new Vector3(0f, Pos, 0f), template.transform.eulerAngles, CaseFor);
        item.transform.localScale = template.transform.localScale;
        StripOrder.Place(item, Pos);
        item.name = kind + Number();
        item.SetActive(true);
    }

    /// <summary>The strip's height up the field, as it is named.</summary>
    private static string Number() => Pos.ToString(CultureInfo.InvariantCulture);

    /// <summary>The camera swoops in from a little wider, as a round begins.</summary>
    private void CameraEnter()
    {
        if (Lens is null)
        {
            return;
        }

        DOTween.Kill(Lens);
        if (lensAngle <= 0f)
        {
            lensAngle = Lens.fieldOfView;
        }

        Lens.fieldOfView = lensAngle * 1.15f;
        DOTween.To(() => Lens.fieldOfView, v => Lens.fieldOfView = v, lensAngle, 0.6f).SetTarget(Lens).SetEase(Ease.OutQuad);
    }

    [ResetStatics]
    private static void ResetStatics()
    {
        instance = null;
        Pos = FirstPos;
    }
}
