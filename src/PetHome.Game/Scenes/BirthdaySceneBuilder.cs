using PetHome.Game.Art.Birthday;

namespace PetHome.Game.Scenes;

/// <summary>
/// The level-up birthday, opened over the home: a party wall with bunting and balloons, a banner, and two
/// piñatas hanging left and right of the dancing pet, each with a pointing hint until one is first hit.
/// </summary>
public static class BirthdaySceneBuilder
{
    public const string Banner = "Happy birthday!";

    private const float HangY = 5.2f;
    private const float StringLength = 3.2f;
    private const int PopSound = 13;

    private static readonly Color Wall = Color.Hex("#FFF0F6");
    private static readonly Color[] Party = [Palette.Game["hud.heart.badge"], Palette.Game["furniture.butter"], Palette.Game["bright.cyan"], Palette.Game["map.passed"], Palette.Game["furniture.lilacPale"]];

    public static void Build(Scene scene)
    {
        var root = new GameObject(SceneNames.Birthday);
        root.AddComponent<BirthdayManager>();
        Backdrop(root.transform);
        var (right, rightAnim) = Pinata(root.transform, "R", 5.2f, Party[0], Party[1]);
        var (left, leftAnim) = Pinata(root.transform, "L", -5.2f, Party[2], Party[4]);
        right.Other = leftAnim;
        left.Other = rightAnim;

        // Along the bottom, under the pet's feet: the top belongs to the bunting and the piñatas' strings.
        var canvas = GameObject.CreateUI("BirthdayCanvas");
        canvas.AddComponent<Canvas>();
        var banner = Ui.Rect("BirthdayBanner", canvas.transform, new Vector2(0.5f, 0f), new Vector2(0f, 24f), new Vector2(1000f, 140f));
        Ui.Panel(banner, Color.white, 75f);
        Ui.Localised(Ui.Fit(Ui.Label(Ui.Centred("BirthdayTitle", banner, Vector2.Zero, new Vector2(920f, 130f)), Banner, 76f, FontStyle.Bold, TextAnchor.MiddleCenter)));
    }

    /// <summary>The birthday alone with a camera and a stand-in for the pet where it dances, for the gallery.</summary>
    public static void BuildForGallery(Scene scene)
    {
        Camera.CreateMain(Wall);
        Build(scene);
        PetStandIn.Build(0f, -3.3f, 1f);
    }

    private static void Backdrop(Transform root)
    {
        var wall = Sketch.Piece(root, "PartyWall", 0f, 0f, Depth.Wall);
        Sketch.Rect(wall, "Paper", 0f, 0f, 40f, 12f, Wall, 0f);
        Sketch.Rect(wall, "PartyFloor", 0f, -4.4f, 40f, 3.2f, Palette.Game["furniture.blossom"], 0f);

        // Bunting across the top: little flags in turn of the party colours.
        var bunting = Sketch.Piece(root, "PartyBunting", 0f, 4.3f, Depth.OnWall);
        Sketch.Line(bunting, "Cord", 0f, 0f, 0.05f, Sketch.Ink, [new(-11f, 0.2f), new(0f, -0.3f), new(11f, 0.2f)]);
        for (var i = 0; i < 21; i++)
        {
            var x = -10f + i;
            var y = 0.2f - (0.5f * (1f - MathF.Pow(x / 11f, 2)));
            Sketch.Polygon(bunting, "Flag" + i, x, y, Party[i % Party.Length], Sketch.Detail, [new(-0.38f, 0f), new(0.38f, 0f), new(0f, -0.7f)]);
        }

        (float X, float Y, int Colour)[] balloons = [(-7.6f, 1.6f, 3), (-6.9f, 2.3f, 0), (7.2f, 2.2f, 1), (7.9f, 1.4f, 4), (-2.6f, 3.0f, 2), (2.4f, 2.9f, 3)];
        foreach (var (x, y, colour) in balloons)
        {
            var balloon = Sketch.Piece(root, "Balloon" + colour, x, y, Depth.OnWall - 0.1f);
            Sketch.Line(balloon, "Tie", 0f, 0f, 0.04f, Sketch.Ink, [new(0f, -0.7f), new(0.15f, -1.4f), new(-0.05f, -2.2f)]);
            Sketch.Ellipse(balloon, "Skin", 0f, 0f, 0.55f, 0.7f, Party[colour]);
            Sketch.Ellipse(balloon, "Shine", -0.2f, 0.25f, 0.1f, 0.18f, new Color(1f, 1f, 1f, 0.7f), 0f);
        }
    }

    /// <summary>
    /// A star piñata hung from its string: the swinging root carries its state machine; child 0 is the
    /// part that takes the hits and plays the piñata's sound.
    /// </summary>
    private static (BirthdayClick Click, Animator Anim) Pinata(Transform root, string side, float x, Color body, Color stripe)
    {
        var hang = new GameObject("Pinata" + side + "Hanger", root);
        hang.transform.localPosition = new Vector3(x, HangY, 4f);
        var anim = hang.AddComponent<Animator>();
        anim.runtimeAnimatorController = PinataStates(side);

        var centre = new Vector2(0f, -StringLength - 1.1f);
        var hit = new GameObject("Pinata" + side, hang.transform);
        hit.transform.localPosition = new Vector3(centre, 0f);
        var box = hit.AddComponent<BoxCollider2D>();
        box.size = new Vector2(2.6f, 2.6f);
        box.isTrigger = true;
        var sound = hit.AddComponent<AudioSource>();
        sound.playOnAwake = false;
        sound.clip = SoundManager.instance?.GlobalSounds.Clip(PopSound);
        var click = hit.AddComponent<BirthdayClick>();
        click.IsRight = side;

        var whole = Sketch.Piece(hang.transform, "Whole" + side, 0f, 0f);
        Sketch.Line(whole, "String", 0f, 0f, 0.05f, Sketch.Ink, [Vector2.Zero, new(0f, -StringLength)]);
        Sketch.Polygon(whole, "Body", centre.X, centre.Y, body, Sketch.Prop, Patterns.Star(1.25f, 0.7f));
        Sketch.Circle(whole, "Middle", centre.X, centre.Y, 0.48f, stripe, Sketch.Detail);
        for (var t = 0; t < 5; t++)
        {
            var a = (MathF.PI / 2f) + (t * MathF.Tau / 5f);
            Sketch.Circle(whole, "Tassel" + t, centre.X + (MathF.Cos(a) * 1.2f), centre.Y + (MathF.Sin(a) * 1.2f), 0.14f, stripe, Sketch.Detail);
        }

        var broken = Sketch.Piece(hang.transform, "Broken" + side, 0f, 0f);
        Sketch.Line(broken, "String", 0f, 0f, 0.05f, Sketch.Ink, [Vector2.Zero, new(0f, -StringLength)]);
        Sketch.Polygon(broken, "Half", centre.X, centre.Y + 0.5f, body, Sketch.Prop, [new(-1.1f, 0f), new(-0.4f, 0.7f), new(0f, 0.25f), new(0.4f, 0.7f), new(1.1f, 0f), new(0.5f, -0.3f), new(0f, 0.05f), new(-0.5f, -0.3f)]);
        broken.gameObject.SetActive(false);

        var confetti = new GameObject("Confetti" + side, hang.transform);
        confetti.transform.localPosition = new Vector3(centre, -0.5f);
        var p = confetti.AddComponent<ParticleSystem>();
        p.playOnAwake = false;
        p.loop = false;
        p.duration = 1.5f;
        p.emissionRate = 0f;
        p.bursts.Add(new ParticleBurst(0f, 60));
        p.shape = EmitterShape.Circle(0.8f);
        p.startSpeed = new MinMax(2f, 6f);
        p.startLifetime = new MinMax(1f, 1.8f);
        p.startSize = new MinMax(0.14f, 0.3f);
        p.gravityModifier = 4f;
        p.startColor = stripe;
        p.colorOverLifetime = new ColorOverLifetime(body, stripe.WithAlpha(0f));
        p.particleShape = ParticleShape.Star;
        p.sortingOrder = 20;

        var art = hang.AddComponent<PinataArt>();
        art.Anim = anim;
        art.Whole = whole.gameObject;
        art.Broken = broken.gameObject;
        art.Confetti = p;

        // The hint points up at the piñata from below; it does not swing with it.
        var finger = Sketch.Piece(root, "Finger" + side, x, HangY - StringLength - 3.3f, 3f);
        Sketch.Polygon(finger, "Arrow", 0f, 0f, Color.white, Sketch.Prop, [new(0f, 0.55f), new(0.5f, 0f), new(0.2f, 0f), new(0.2f, -0.5f), new(-0.2f, -0.5f), new(-0.2f, 0f), new(-0.5f, 0f)]);
        finger.DOLocalMoveY(finger.localPosition.Y + 0.3f, 0.5f).SetLoops(-1, LoopType.Yoyo);
        click.Finger = finger.gameObject;
        return (click, anim);
    }

    /// <summary>"Idle", then the two hits: the first swings back to hanging, the second stays broken.</summary>
    private static AnimatorController PinataStates(string side)
    {
        var c = new AnimatorController("Pinata" + side);
        var layer = c.AddLayer("Base");
        layer.AddState("Idle", 2f, loop: true);
        layer.AddState(side + "1", 1.2f).nextState = "Idle";
        layer.AddState(side + "2", 2f, loop: true);
        layer.defaultState = "Idle";
        return c;
    }
}
