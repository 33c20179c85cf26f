namespace PetHome.Game.Scenes;

/// <summary>
/// The first-launch intro, over the home: three balloons float above the pet and pop one by one; the second
/// pop starts the pet's show, which ends the intro.
/// </summary>
public static class IntroSceneBuilder
{
    private static readonly Color[] BalloonColours = [Palette.Game["hud.heart.badge"], Color.Hex("#6FC3F0"), Palette.Game["bright.yellow"]];
    private static readonly Vector3[] BalloonSpots = [new(-3.2f, 1.5f, -1f), new(3.0f, 1.9f, -1f), new(0.4f, 2.2f, -1f)];

    public static void Build(Scene scene)
    {
        new GameObject(nameof(IntroManager)).AddComponent<IntroManager>();
        var birds = new GameObject(nameof(BirdControll)).AddComponent<BirdControll>();
        for (var i = 0; i < BalloonSpots.Length; i++)
        {
            birds.Ballons.Add(Balloon(i));
        }

        birds.Part = Confetti();

        // The intro's timeline: it pops the balloons; the pet's own show, started by the second pop, ends it.
        var timeline = new AnimatorController("IntroTimeline");
        timeline.AddLayer("Base").AddState("Play", 3f)
            .AddEvent(0.2f, nameof(BirdControll.BallonED), 0)
            .AddEvent(0.4f, nameof(BirdControll.BallonED), 1)
            .AddEvent(0.6f, nameof(BirdControll.BallonED), 2);
        birds.gameObject.AddComponent<Animator>().runtimeAnimatorController = timeline;

        // The rooms are hidden during the intro: a floor and a greeting stand in for them.
        // Its top edge is at y -3.1; it runs out to the edges of a window of any shape, as the rooms' floors do.
        var floor = new GameObject("IntroFloor").AddComponent<RectangleShape>();
        var ground = RoomShell.GroundBelow(-3.1f);
        floor.transform.position = new Vector3(ground.Center, 6f);
        floor.size = ground.Size;
        floor.fillColor = Palette.Game["stage.floor"];
        floor.outlineWidth = 0f;

        var canvas = GameObject.CreateUI("IntroCanvas");
        canvas.AddComponent<Canvas>().sortingOrder = 5;
        var title = Ui.Label(Ui.Rect("IntroTitle", canvas.transform, new Vector2(0.5f, 1f), new Vector2(0f, -60f), new Vector2(1200f, 140f)), "Welcome home!", 96f, FontStyle.Bold, TextAnchor.MiddleCenter);
        title.color = Color.white;
        title.outlineColor = Ui.Ink;
        title.outlineWidth = 5f;
        title.gameObject.AddComponent<tx_LOC>();
    }

    private static GameObject Balloon(int i)
    {
        var root = new GameObject("Ballon" + i);
        root.transform.position = BalloonSpots[i];
        var body = new GameObject("Body", root.transform).AddComponent<EllipseShape>();
        body.radii = new Vector2(0.62f, 0.78f);
        body.fillColor = BalloonColours[i];
        var shine = new GameObject("Shine", root.transform).AddComponent<EllipseShape>();
        shine.transform.localPosition = new Vector3(-0.22f, 0.3f, 0f);
        shine.transform.localEulerAngles = new Vector3(0f, 0f, 30f);
        shine.radii = new Vector2(0.12f, 0.22f);
        shine.fillColor = Color.white.WithAlpha(0.7f);
        shine.outlineWidth = 0f;
        shine.sortingOrder = 1;
        var knot = new GameObject("Knot", root.transform).AddComponent<PolygonShape>();
        knot.points = [new(-0.1f, -0.9f), new(0.1f, -0.9f), new(0f, -0.76f)];
        knot.fillColor = BalloonColours[i];
        var tail = new GameObject("String", root.transform).AddComponent<LineShape>();
        tail.points = [new(0f, -0.9f), new(0.12f, -1.3f), new(-0.1f, -1.7f), new(0.06f, -2.1f)];
        tail.width = 0.035f;
        tail.fillColor = Ui.Ink;
        tail.outlineWidth = 0f;
        root.transform.DOLocalMoveY(BalloonSpots[i].Y + 0.25f, 1.4f + (0.3f * i)).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        return root;
    }

    /// <summary>The burst where a balloon pops: a template kept hidden, copied at each pop.</summary>
    private static GameObject Confetti()
    {
        var template = new GameObject("Part");
        template.SetActive(false);
        var p = template.AddComponent<ParticleSystem>();
        p.loop = false;
        p.duration = 1f;
        p.emissionRate = 0f;
        p.bursts.Add(new ParticleBurst(0f, 36));
        p.shape = EmitterShape.Circle(0.3f);
        p.startSpeed = new MinMax(2f, 5f);
        p.startLifetime = new MinMax(0.6f, 1.1f);
        p.startSize = new MinMax(0.12f, 0.26f);
        p.gravityModifier = 6f;
        p.startColor = Palette.Game["bright.yellow"];
        p.colorOverLifetime = new ColorOverLifetime(Palette.Game["hud.glow"], Palette.Game["hud.heart.badge"].WithAlpha(0f));
        p.particleShape = ParticleShape.Star;
        p.sortingOrder = 20;
        return template;
    }
}
