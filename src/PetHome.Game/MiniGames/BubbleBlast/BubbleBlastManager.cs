namespace PetHome.Game.MiniGames.BubbleBlast;

/// <summary>
/// Bubble Blast: a heap of coloured bubbles in a box. Press and drag across touching bubbles of one colour;
/// three or more pop on release, each replaced by a new one dropped in from above. Every chain, bomb or
/// colour selector costs a step, numbered bubbles give steps back, and the round ends with the last step.
/// </summary>
public sealed class BubbleBlastManager : MiniGameManager
{
    /// <summary>The live board's name.</summary>
    public const string Board = "Caseeee";

    public const int StartSteps = 10;

    /// <summary>
    /// Two bubbles closer than this (board x and y) touch, for the chain: a quarter of a bubble's width
    /// over its width, since the heap settles loosely after every drop and bubbles a few pixels apart look
    /// touching; a bubble one further off lies at least 1.7 widths away, so a chain never jumps one.
    /// </summary>
    public const float Near = 2f * BubbleControl.NormalScale * 1.25f;

    public const float SpawnHeight = 11f;
    public const float SpawnReach = 1.2f;

    /// <summary>Effect indices after the five colours' pops.</summary>
    public const int BombEffect = 5;
    public const int ColorEffect = 6;

    public static BubbleBlastManager? instance;

    public static int Steps = StartSteps;
    public static bool HaveDestoyer;
    public static bool HaveColor;
    public static bool HaveNumber;

    /// <summary>Spawns since the last points; it runs on across rounds.</summary>
    public static int Counter;

    /// <summary>The chain.</summary>
    public LineRenderer? Line;

    public Text? TextSteps;

    /// <summary>Each colour's face, normal and chosen.</summary>
    public List<Color> ListNormal = [];
    public List<Color> ListSelected = [];

    /// <summary>The veil over the heap while a chain is drawn.</summary>
    public GameObject? Mask;

    /// <summary>The board: box and first heap.</summary>
    public GameObject? FirstPrefab;

    /// <summary>A bubble of each colour.</summary>
    public List<GameObject> Prefabs = [];

    public GameObject? Destroyer;
    public GameObject? Color;

    /// <summary>A number badge; its child 1 shows the number.</summary>
    public GameObject? StepObj;

    /// <summary>0..4 each colour's pop, 5 the bomb's blast, 6 the colour selector's burst.</summary>
    public List<GameObject> Particles = [];

    public List<BubbleControl> ListOfBubbles = [];
    public BubbleControl? CurrectBall;
    public int First;
    public bool CollectedFirst;
    public bool Clicked;
    public bool CanMouse = true;
    public GameObject? CaseFor;

    /// <summary>The colour clear's running count, which spaces its pops in time.</summary>
    public int counter;

    public int randomnumb;
    public GameObject? PrefabNew;
    public GameObject? Itemm;

    /// <summary>The number the next new bubble's name carries.</summary>
    private int running;

    protected override void Awake()
    {
        SceneInstance.Claim(ref instance, this);
        HaveDestoyer = true;
        HaveColor = true;
        HaveNumber = true;
    }

    protected override void Update()
    {
        if (!CanMouse || Steps <= 0 || MiniGameControl.CurrectMini != MiniGameControl.MiniGmEnums.EnterPanel)
        {
            return;
        }

        if (Input.GetMouseButtonDown(0))
        {
            CurrectBall = null;
            ListOfBubbles.Clear();
            CollectedFirst = false;
            Clicked = true;
        }

        if (Clicked)
        {
            Drag();
        }

        if (Input.GetMouseButtonUp(0))
        {
            CollectedFirst = false;
            Clicked = false;
            CurrectBall = null;
            Mask?.SetActive(false);
            StartCoroutine(Pop());
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        SceneInstance.Release(ref instance, this);
    }

    protected override void BehindSplash() => DestroyBoard();

    /// <summary>A fresh board in place of the last one.</summary>
    protected override void RoundEntered()
    {
        DestroyBoard();
        if (FirstPrefab is not null)
        {
            CaseFor = Instantiate(FirstPrefab, FirstPrefab.transform.position, FirstPrefab.transform.eulerAngles);
            CaseFor.name = Board;
            CaseFor.SetActive(true);
            running = CaseFor.GetComponentsInChildren<BubbleControl>().Length;
        }
    }

    public override void PlayAgain()
    {
        CanMouse = true;
        Steps = StartSteps;
        ShowSteps();
    }

    /// <summary>Every ninth new bubble scores.</summary>
    public override void CollectPoint()
    {
        Counter++;
        if (Counter < 9)
        {
            return;
        }

        Counter = 0;
        base.CollectPoint();
    }

    /// <summary>Steps up or down; the last one spent ends the round a moment later.</summary>
    public void StepAd(int i)
    {
        var left = Steps + i;
        if (left <= 0)
        {
            Steps = 0;
            PanelsControl?.GameOverED(true, 1.5f);
        }
        else
        {
            Steps = left;
        }

        ShowSteps();
    }

    /// <summary>The colour selector <paramref name="selector"/> goes off: every bubble of a colour drawn at random pops, one after another.</summary>
    public void ColorDestoyer(BubbleControl selector)
    {
        if (!selector.TakeOut())
        {
            return;
        }

        counter = 1;
        CreateParticle(ColorEffect, selector.transform.position, 0f);
        Destroy(selector.gameObject);
        CreatePrefab();
        StepAd(-1);
        HaveColor = false;
        var colour = RoundHalfEven(RandomSource.Range(0f, 4.47f));
        Log.Info("Colour clear: " + colour.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (CaseFor is null)
        {
            return;
        }

        foreach (Transform child in CaseFor.transform)
        {
            if (child.GetComponent<BubbleControl>() is { IsDestoyer: false, IsColorSelector: false } bubble && bubble.What == colour && bubble != selector)
            {
                counter++;
                StartCoroutine(ClearOne(bubble, counter * 0.1f));
            }
        }
    }

    /// <summary>A new bubble dropped in from above: now and then a bomb or a colour selector, else a colour by weight, numbered when none is.</summary>
    public void CreatePrefab()
    {
        if (CaseFor is null)
        {
            return;
        }

        GameObject? template = null;
        if (!HaveDestoyer)
        {
            if (RandomSource.Range(0, 100) < 2)
            {
                template = Destroyer;
                HaveDestoyer = true;
            }
        }
        else if (!HaveColor && RandomSource.Range(0, 100) < 2)
        {
            template = Color;
            HaveColor = true;
        }

        var ordinary = template is null;
        if (ordinary)
        {
            randomnumb = RoundHalfEven(RandomSource.Range(0f, 4.4f));
            template = Prefabs[randomnumb];
        }

        PrefabNew = template;
        var at = new Vector3(RandomSource.Range(-SpawnReach, SpawnReach), SpawnHeight, 0f);
        Itemm = Instantiate(template!, at, template!.transform.eulerAngles, CaseFor.transform);
        Itemm.name = "Bubble" + (++running).ToString(System.Globalization.CultureInfo.InvariantCulture);
        Itemm.SetActive(true);
        if (ordinary && !HaveNumber)
        {
            Number(Itemm.GetComponent<BubbleControl>()!, RandomSource.Range(1, 10));
            HaveNumber = true;
        }

        CollectPoint();
    }

    /// <summary>Effect <paramref name="i"/> at <paramref name="position"/> after <paramref name="time"/> s (0: the next frame).</summary>
    public void CreateParticle(int i, Vector3 position, float time) => StartCoroutine(Particle(i, position, time));

    /// <summary>A bubble blown away by a bomb.</summary>
    public void Blow(BubbleControl bubble)
    {
        if (!bubble.TakeOut())
        {
            return;
        }

        Burst(bubble);
    }

    /// <summary>Gives <paramref name="bubble"/> the number <paramref name="steps"/> on a badge.</summary>
    public void Number(BubbleControl bubble, int steps)
    {
        bubble.HaveNumb = steps;
        if (StepObj is null)
        {
            return;
        }

        var badge = Instantiate(StepObj, bubble.transform);
        badge.transform.localPosition = Vector3.Zero;
        badge.SetActive(true);
        if (badge.transform.childCount > 1 && badge.transform.GetChild(1).GetComponent<WorldText>() is { } text)
        {
            text.text = steps.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        // The first heap's numbered bubble gets its badge while the heap is still an inactive template.
        bubble.Drawings.AddRange(badge.GetComponentsInChildren<Drawable>(true));
    }

    /// <summary>A real number to its nearest integer, halves to the even one.</summary>
    public static int RoundHalfEven(float x) => (int)MathF.Round(x, MidpointRounding.ToEven);

    /// <summary>Under the pointer: a bomb or selector goes off at once; a bubble of the chain's colour near the chain joins it.</summary>
    private void Drag()
    {
        var cam = Camera.main;
        if (cam is null)
        {
            return;
        }

        var world = cam.ScreenToWorldPoint(Input.mousePosition);
        var hit = Physics2D.OverlapPoint(new Vector2(world.X, world.Y));
        if (hit is null || !hit.gameObject.CompareTag(BubbleControl.Tag) || hit.GetComponent<BubbleControl>() is not { } ball)
        {
            return;
        }

        Mask?.SetActive(true);
        CurrectBall = ball;
        if (!CollectedFirst)
        {
            if (ball.IsDestoyer || ball.IsColorSelector)
            {
                ball.Look(true, ball.FaceColor, 2);
                Clicked = false;
                Mask?.SetActive(false);
                if (ball.IsDestoyer)
                {
                    ball.DestoyerCollection();
                }
                else
                {
                    ColorDestoyer(ball);
                }

                return;
            }

            CollectedFirst = true;
            First = ball.What;
        }

        if (ball.IsDestoyer || ball.IsColorSelector || ball.What != First || ball.Collected || !NearChain(ball))
        {
            return;
        }

        ball.Look(true, ListSelected[ball.What], 2);
        ListOfBubbles.Add(ball);
        MiniGameSound.instance?.PlaySound(0, 0f);
        ball.Collected = true;
        if (Line is not null)
        {
            Line.positionCount++;
            Line.SetPosition(Line.positionCount - 1, ball.transform.position);
        }
    }

    /// <summary>Within reach of any bubble of the chain (or the chain is empty), in the board's own x and y.</summary>
    private bool NearChain(BubbleControl ball)
    {
        if (ListOfBubbles.Count == 0)
        {
            return true;
        }

        var at = ball.transform.localPosition;
        foreach (var member in ListOfBubbles)
        {
            var d = member.transform.localPosition - at;
            if ((d.X * d.X) + (d.Y * d.Y) < Near * Near)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The drawn chain pops when it has three or more, one bubble every 0.05 s; shorter ones go back as they were.</summary>
    private IEnumerator Pop()
    {
        CanMouse = false;
        if (Line is not null)
        {
            Line.positionCount = 0;
        }

        if (ListOfBubbles.Count < 3)
        {
            foreach (var ball in ListOfBubbles)
            {
                ball.Collected = false;
                ball.Look(false, ListNormal[ball.What], 0);
            }
        }
        else
        {
            var wait = new WaitForSeconds(0.05f);
            foreach (var ball in ListOfBubbles.ToArray())
            {
                if (!ball || !ball.TakeOut())
                {
                    continue;
                }

                Burst(ball);
                yield return wait;
            }

            StepAd(-1);
        }

        ListOfBubbles.Clear();
        CanMouse = true;
    }

    private IEnumerator ClearOne(BubbleControl bubble, float delay)
    {
        yield return new WaitForSeconds(delay);
        if (!bubble || !bubble.TakeOut())
        {
            yield break;
        }

        bubble.Look(true, ListSelected[bubble.What], 2);
        Burst(bubble, 0.01f);
    }

    private IEnumerator Particle(int i, Vector3 position, float time)
    {
        yield return time > 0f ? new WaitForSeconds(time) : null;
        if (i >= 0 && i < Particles.Count)
        {
            Effect(Particles[i], position);
        }
    }

    /// <summary>A bubble taken out of play pops in its colour, gives back its steps and is replaced from above.</summary>
    private void Burst(BubbleControl bubble, float destroyAfter = 0f)
    {
        CreateParticle(bubble.What, bubble.transform.position, 0f);
        GiveBack(bubble);
        Destroy(bubble.gameObject, destroyAfter);
        CreatePrefab();
    }

    /// <summary>A numbered bubble's steps come back as it pops.</summary>
    private void GiveBack(BubbleControl bubble)
    {
        if (bubble.HaveNumb > 0)
        {
            HaveNumber = false;
            StepAd(bubble.HaveNumb);
        }
    }

    private void ShowSteps() => TextSteps?.text = Steps.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private void DestroyBoard()
    {
        if (GameObject.Find(Board) is { } named)
        {
            Destroy(named);
        }

        if (CaseFor is not null)
        {
            Destroy(CaseFor);
            CaseFor = null;
        }

        ListOfBubbles.Clear();
        Line?.SetPositions([]);
        Mask?.SetActive(false);
    }

    [ResetStatics]
    private static void ResetStatics()
    {
        instance = null;
        Steps = StartSteps;
        HaveDestoyer = false;
        HaveColor = false;
        HaveNumber = false;
        Counter = 0;
    }
}
