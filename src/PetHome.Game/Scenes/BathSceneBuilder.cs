/*
 * Builds the bath scene in two halves: the tub, foam, soaps and shower as world objects under one
 * root, and the buttons, slider and panels on a canvas. The parts meet in the Bathroom component,
 * whose fields and lists are filled here, and in DragShower, which gets its effects, sounds,
 * slider and overlays. Build makes the foam anchors before the soaps and the controls before the
 * shower, because the later steps are handed what the earlier ones made. The gallery methods run
 * the same Build, then still the scene and pose it by hand.
 */
using PetHome.Game.Care.Bath;
using PetHome.Game.Pet;
using PetHome.Game.Pet.Animation;

namespace PetHome.Game.Scenes;

/// <summary>
/// The bath side scene: a close-up of the tub with the pet sitting in it, the soap on its dish at the
/// right of the rim, the hand shower on its hook at the top left, and the controls: close (top right),
/// the soap panel's button (bottom left) and the temperature slider (bottom centre).
/// </summary>
public static class BathSceneBuilder
{
    public const string SoapsHeading = "Soaps";
    public const string BuyHeading = "Buy this soap?";
    public const string Buy = "Buy";
    public const string IceHint = "Tap the head to break the ice!";
    public const string CleanHint = "I'm already clean!";

    /// <summary>The soaps: foam colour and coin price (soap 0 is always owned).</summary>
    public static readonly IReadOnlyList<(Color Colour, int Price)> Soaps =
    [
        (Color.Hex("#8FD0F5"), 0),
        (Color.Hex("#F7A1C4"), 150),
        (Color.Hex("#8EDDB5"), 200),
        (Color.Hex("#FFD966"), 250),
        (Color.Hex("#C3A8F0"), 300),
    ];

    /// <summary>
    /// World height of the tub's rim; the water, foam, catcher, soap dish and splash are placed
    /// relative to it. A smaller z is nearer the viewer: the tub's back is at 2, its front at -1
    /// and the foam at -1.2.
    /// </summary>
    private const float RimY = -2.5f;
    private const float FoamZ = -1.2f;

    // The soap's dish scales local units up to world units, so the bar's slide back runs at 0.25 × 40 units a second.
    private const float DishScale = 40f;

    // The shower's hook does the same: its held band of height 0.058..0.077 is 5.8..7.7 units above the hook's base.
    private const float HookScale = 100f;

    private static readonly Color Enamel = Color.white;
    private static readonly Color Rim = Palette.Game["furniture.rim"];
    private static readonly Color Pink = Palette.Game["pet.ear"];
    private static readonly Color Water = Color.Hex("#BFE6FA");
    private static readonly Color Foam = Palette.Game["pet.wing"];
    private static readonly Color Chrome = Palette.Game["furniture.steel"];
    private static readonly Color ChromeLight = Palette.Game["furniture.steelLight"];
    private static readonly Color Drop = Color.Hex("#8FD3F5");
    private static readonly Color Hot = Color.Hex("#F58A7A");
    private static readonly Color Cold = Color.Hex("#7FC4F0");
    private static readonly Color Frost = Palette.Game["furniture.frost"];

    // Foam patches over the pet (design units of the rig): on the body, above the water, and on the head, around the face.
    private static readonly Vector2[] BodyPatches = [new(-78f, 175f), new(76f, 190f), new(40f, 140f), new(-30f, 140f)];
    private static readonly Vector2[] HeadPatches = [new(-150f, 70f), new(150f, 80f), new(0f, 150f), new(-80f, 130f), new(82f, 126f), new(-138f, -40f), new(140f, -30f)];

    /// <summary>
    /// Takes the pet from the RoomManager and the sounds from the SoundManager. Either may be
    /// absent: the foam then has no rig and the sources have no clips, but the scene is still
    /// built.
    /// </summary>
    public static void Build(Scene scene)
    {
        var root = new GameObject("BathScene");
        var bath = root.AddComponent<Bathroom>();
        RoomShell.Build(root.transform, ValueManager.Wc);
        BathroomArt.WallTiles(root.transform);
        TubArt(root.transform);

        var pet = RoomManager.instance?.Main;
        var anchors = root.AddComponent<FoamAnchors>();
        anchors.Rig = pet?.GetComponent<PetRig>();
        // The anchors belong to the scene's root, not to the pet, so the foam goes away with the
        // bath and leaves nothing on the pet.
        anchors.Body = new GameObject("FoamBody", root.transform).transform;
        anchors.Head = new GameObject("FoamHead", root.transform).transform;
        // Body before head fixes the order of ListOfBubbles: 0 to 3 are the body's patches, 4 to
        // 10 the head's.
        Patches(bath, anchors.Body, BodyPatches, "BodyFoam");
        Patches(bath, anchors.Head, HeadPatches, "HeadFoam");

        var catcher = new GameObject("CollDestroy", root.transform);
        // A wide strip centred 0.9 below the rim, from -3.7 to -3.1, hidden behind the tub's
        // front, where DestroyWaterDrops meets the falling drops. It starts switched off, and
        // Bathroom holds it.
        catcher.transform.position = new Vector3(0f, RimY - 0.9f, -0.8f);
        var box = catcher.AddComponent<BoxCollider2D>();
        box.size = new Vector2(18f, 0.6f);
        box.isTrigger = true;
        catcher.AddComponent<DestroyWaterDrops>();
        catcher.SetActive(false);
        bath.CollDestroy = catcher;

        SoapBars(root.transform, bath, anchors.Head);
        var canvas = GameObject.CreateUI("BathCanvas");
        canvas.AddComponent<Canvas>().sortingOrder = Ui.SideSceneOrder;
        // Must come before Shower, which needs the slider to read and the control layer to hang
        // its overlays on.
        var (controls, temperature) = Controls(canvas.transform, bath);
        Shower(root.transform, controls, temperature);
        SoapPanel(canvas.transform, bath);
        BuyPanel(canvas.transform, bath);
    }

    /// <summary>The bath as the player finds it, for the gallery: a stand-in for the pet in the tub, some foam on.</summary>
    public static void BuildForGallery(Scene scene)
    {
        Camera.CreateMain(RoomPalette.Wall(ValueManager.Wc));
        var pet = PanelGallery.PetAt(Bathroom.BathPlacement, PetAnimationSets.Bathroom());
        Build(scene);
        var bath = GameObject.Find("BathScene")!;
        // Stops the component's own updates, so the posed picture stays as set.
        bath.GetComponent<Bathroom>()!.enabled = false;
        bath.GetComponent<FoamAnchors>()!.Rig = pet.Rig;
        var foam = bath.GetComponentsInChildren<Bubble>(includeInactive: true);
        // Every second patch gets foam, six of the eleven, in the colour of soap 1, the same soap
        // that is laid on the dish below.
        for (var i = 0; i < foam.Length; i += 2)
        {
            foam[i].CurrectMesh!.SetActive(true);
            foam[i].Recolour(Soaps[1].Colour);
        }

        // Inactive objects are included so that the buttons in the closed panels lose their
        // listeners too.
        GameObject.Find("BathCanvas")!.GetComponentsInChildren<Button>(includeInactive: true).ToList().ForEach(b => b.onClick.RemoveAllListeners());
        var template = bath.GetComponent<Bathroom>()!.SoapPrefabs.Prefabss[1];
        var shown = EngineObject.Instantiate(template, bath.GetComponent<Bathroom>()!.CaseForSoap);
        // The copy comes from a switched-off template and starts off like it, so it has to be
        // switched on.
        shown.SetActive(true);
    }

    /// <summary>The soap panel open over the bath, for the gallery.</summary>
    public static void BuildSoapPanelForGallery(Scene scene)
    {
        BuildForGallery(scene);
        var bath = GameObject.Find("BathScene")!.GetComponent<Bathroom>()!;
        bath.PopUpSoaps!.SetActive(true);
        for (var i = 0; i < Bathroom.Window; i++)
        {
            // Puts the icons one pitch apart around the middle: icon 0 at minus one pitch, 1 at
            // zero and 2 at plus one.
            var icon = bath.IconSoaps[i];
            ((RectTransform)icon.transform).anchoredPosition = new Vector2((i - 1) * bath.IconPitch, 0f);
            icon.SetActive(true);
            // Child 0 is the price tag and child 1 the tick, in the order SoapPanel creates them.
            // Here soap 0 shows as chosen and the others as not owned.
            icon.transform.GetChild(0).gameObject.SetActive(i > 0);
            icon.transform.GetChild(1).gameObject.SetActive(i == 0);
        }
    }

    private static void TubArt(Transform root)
    {
        // A close-up of the tub: it runs out past the window's sides and bottom, whatever the window's shape.
        var reach = RoomShell.Reach;
        var back = Sketch.Piece(root, "TubBack", 0f, RimY + 0.35f, 2f);
        Sketch.Rounded(back, "BackRim", 0f, 0f, reach.Width, 0.5f, 0.25f, Rim);
        Sketch.Rect(back, "Water", 0f, -0.4f, reach.Width, 0.6f, Water, 0f);

        var front = Sketch.Piece(root, "TubFront", 0f, RimY, -1f);
        // Local to the front piece, whose zero is the rim. If the reach ended at -8, the height
        // would be 5.5 and the centre -2.75, which covers the world from -2.5 down to -8.
        Sketch.Rect(front, "Body", 0f, (reach.Y - RimY) * 0.5f, reach.Width, RimY - reach.Y, Enamel);
        var stripe = Sketch.Strokes(front, "Stripe", Pink, 14f);
        stripe.MoveTo(new Vector2(reach.X, -0.9f)).LineTo(new Vector2(reach.Max.X, -0.9f));

        // A heap of foam along the water line, in front of the pet's middle.
        var heap = Sketch.Piece(root, "FoamHeap", 0f, RimY + 0.15f, FoamZ);
        // One froth for each full 0.9 of width, with the fraction dropped: a width of 20 gives 22.
        // The first centre lies half a step in from the left edge.
        var froths = (int)(reach.Width / 0.9f);
        for (var i = 0; i < froths; i++)
        {
            var x = reach.X + 0.45f + (i * 0.9f);
            // Sines of the index make the heap uneven yet the same on each build. Froth 0 has
            // radius 0.42 and no lift; froth 1 has about 0.56 and a lift of 0.07.
            var r = 0.42f + (0.14f * MathF.Abs(MathF.Sin(i * 1.7f)));
            Sketch.Circle(heap, "Froth" + i, x, 0.1f * MathF.Sin(i * 2.3f), r, Foam, Sketch.Detail);
        }

        Sketch.Rounded(front, "Rim", 0f, 0f, reach.Width, 0.44f, 0.22f, Rim);
        // The ellipse call takes no depth, so the position is set again with a z of -1.3, just in
        // front of the foam.
        Sketch.Ellipse(root, "SoapDish", 5.6f, RimY + 0.32f, 1.1f, 0.22f, ChromeLight, Sketch.Detail).transform.localPosition = new Vector3(5.6f, RimY + 0.32f, FoamZ - 0.1f);
    }

    /// <summary>Foam patches on an anchor; each starts bare, its trigger off.</summary>
    private static void Patches(Bathroom bath, Transform anchor, Vector2[] spots, string name)
    {
        for (var i = 0; i < spots.Length; i++)
        {
            // The spots are in the rig's design units and the anchors in world units, hence the
            // division.
            var at = spots[i] / RigCanvas.UnitsPerWorld;
            var patch = new GameObject(name + i, anchor);
            patch.transform.localPosition = new Vector3(at, 0f);
            var sphere = patch.AddComponent<CircleCollider2D>();
            sphere.radius = 0.42f;
            sphere.isTrigger = true;
            sphere.enabled = false;
            var foam = Sketch.Piece(patch.transform, "Foam", 0f, 0f);
            Sketch.Circle(foam, "Puff0", -0.16f, -0.05f, 0.24f, Foam, 4f);
            Sketch.Circle(foam, "Puff1", 0.17f, -0.02f, 0.21f, Foam, 4f);
            Sketch.Circle(foam, "Puff2", 0f, 0.14f, 0.25f, Foam, 4f);
            Sketch.Circle(foam, "Shine", -0.06f, 0.22f, 0.07f, Color.white, 0f);
            foam.gameObject.SetActive(false);
            var bubble = patch.AddComponent<Bubble>();
            bubble.CurrectMesh = foam.gameObject;
            // A place further out and lower than the patch, for foam that leaves the pet: a patch
            // at (0.5, 1) gets (0.7, 0.2). A patch left of the middle moves further left.
            bubble.NewPosition = new Vector3(at.X * 1.4f, at.Y - 0.8f, 0f);
            bath.ListOfBubbles.Add(bubble);
        }
    }

    /// <summary>The soap bars (one template per soap), the dish that holds the live one, the prices and colours.</summary>
    private static void SoapBars(Transform root, Bathroom bath, Transform lookAt)
    {
        var dish = new GameObject("CaseForSoap", root);
        // Above the dish drawn by TubArt, at the same x of 5.6; moving one means moving the other.
        dish.transform.position = new Vector3(5.6f, RimY + 0.72f, -2f);
        dish.transform.localScale = new Vector3(DishScale, DishScale, 1f);
        bath.CaseForSoap = dish.transform;

        var foamSound = SoundManager.instance?.BathroomSounds.Clip(2);
        for (var i = 0; i < Soaps.Count; i++)
        {
            var (colour, price) = Soaps[i];
            // A template for the dish, not a bar in use. Its sizes are divided by DishScale, so it
            // has its proper size only under CaseForSoap: the touch box of 1.9 / 40 = 0.0475
            // becomes 1.9 world units there.
            var bar = new GameObject(nameof(DragSoap), root);
            bar.transform.localScale = Vector3.One;
            var press = bar.AddComponent<BoxCollider2D>();
            press.size = new Vector2(1.9f, 1.3f) / DishScale;
            press.isTrigger = true;

            var art = Sketch.Piece(bar.transform, "Art", 0f, 0f);
            // Cancels the dish's scale, so the shapes below can be drawn in world units.
            art.localScale = new Vector3(1f / DishScale, 1f / DishScale, 1f);
            Sketch.Rounded(art, "Bar", 0f, 0f, 1.5f, 0.9f, 0.3f, colour);
            Sketch.Rounded(art, "Top", 0f, 0.16f, 1.2f, 0.36f, 0.18f, Color.Lerp(colour, Color.white, 0.45f), 0f);
            Sketch.Ellipse(art, "Shine", -0.42f, 0.2f, 0.14f, 0.07f, Color.white, 0f);
            Sketch.Circle(art, "Bubble0", 0.58f, 0.52f, 0.12f, Foam, 4f);
            Sketch.Circle(art, "Bubble1", 0.82f, 0.7f, 0.08f, Foam, 4f);

            // A piece of its own next to the art, so DragSoap can treat the shadow apart from the
            // bar. The depth of 0.05 is not divided, since the dish does not scale z.
            var shadowAt = Sketch.Piece(bar.transform, "Shadow", 0f, -0.5f / DishScale, 0.05f);
            shadowAt.localScale = art.localScale;
            var shadow = Sketch.Ellipse(shadowAt, "Shade", 0f, 0f, 0.8f, 0.12f, Palette.Ink.WithAlpha(0.25f), 0f);

            // Just behind the bar's own touch box, so a press always takes the bar.
            var lather = new GameObject(DragSoap.SoapName, bar.transform);
            lather.transform.localPosition = new Vector3(0f, 0f, 0.01f);
            var touch = lather.AddComponent<CircleCollider2D>();
            touch.radius = 0.6f / DishScale;
            touch.isTrigger = true;
            // The foam patches have colliders but no bodies, so the lather brings the one that a
            // trigger contact needs. Being kinematic, it is not pulled down by gravity.
            lather.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;

            var soap = bar.AddComponent<DragSoap>();
            soap.Shadow = shadow;
            soap.LookAtObject = lookAt;
            soap.RotationSave = new GameObject("RotationSave", bar.transform).transform;
            // Three sources with the same clip let the foam sound overlap itself instead of
            // starting over. Without a SoundManager the clip is null.
            for (var s = 0; s < 3; s++)
            {
                var source = bar.AddComponent<AudioSource>();
                source.playOnAwake = false;
                source.clip = foamSound;
                source.volume = 0.5f;
                source.outputAudioMixerGroup = SoundMixers.FxGroup;
                soap.AudioSrcs.Add(source);
            }

            bar.SetActive(false);
            // Prefabss, Prices, ListOfColors and, later, IconSoaps are filled in the order of
            // Soaps, so one index means the same soap in each of them.
            bath.SoapPrefabs.Prefabss.Add(bar);
            bath.Prices.Add(price);
            bath.ListOfColors.Add(colour);
        }
    }

    /// <summary>The hand shower on its hook, its jet, the splash and steam, the drop template and the screen overlays.</summary>
    private static void Shower(Transform root, Transform canvas, Slider temperature)
    {
        var hook = new GameObject("ShowerCase", root);
        hook.transform.position = new Vector3(0f, -3.6f, -2.2f);
        hook.transform.localScale = new Vector3(HookScale, HookScale, 1f);
        var plate = Sketch.Piece(root, "ShowerHook", -5.3f, 3.9f, 8f);
        Sketch.Rounded(plate, "Plate", 0f, 0f, 0.9f, 0.4f, 0.15f, Chrome, Sketch.Detail);

        var head = new GameObject(nameof(DragShower), hook.transform);
        // Times the hook's scale of 100 this is (-5.5, 6.4) from the base, so the head rests at
        // about (-5.5, 2.8) in the world, just under the plate.
        head.transform.localPosition = new Vector3(-0.055f, 0.064f, 0f);
        var press = head.AddComponent<BoxCollider2D>();
        // World sizes divided by the hook's scale, as for the soap bars; the art below undoes the
        // scale in the same way.
        press.size = new Vector2(2f, 2.2f) / HookScale;
        press.offset = new Vector2(0f, 0.2f) / HookScale;
        press.isTrigger = true;

        var art = Sketch.Piece(head.transform, "Art", 0f, 0f);
        art.localScale = new Vector3(1f / HookScale, 1f / HookScale, 1f);
        Sketch.Rounded(art, "Handle", 0.35f, 0.75f, 0.34f, 1.5f, 0.17f, ChromeLight, Sketch.Detail).transform.localEulerAngles = new Vector3(0f, 0f, -28f);
        Sketch.Ellipse(art, "Head", 0f, 0f, 0.75f, 0.42f, ChromeLight, Sketch.Detail);
        Sketch.Ellipse(art, "Face", 0f, -0.12f, 0.6f, 0.2f, Chrome, 0f);
        for (var i = -2; i <= 2; i++)
        {
            Sketch.Circle(art, "Hole" + (i + 2), i * 0.2f, -0.12f, 0.045f, Drop, 0f);
        }

        var shower = head.AddComponent<DragShower>();
        var jet = Spray(art, "Jet", 0f, -0.2f, 12f, new MinMax(6f, 8f), new MinMax(0.07f, 0.12f), 60f);
        // The jet's two children spray the same way it does.
        Spray(jet.transform, "JetWide", 0f, 0f, 22f, new MinMax(4f, 6f), new MinMax(0.05f, 0.09f), 30f).transform.localEulerAngles = Vector3.Zero;
        var mist = Spray(jet.transform, "JetMist", 0f, 0f, 30f, new MinMax(2f, 3f), new MinMax(0.12f, 0.2f), 12f);
        // Spray gives each emitter a half turn to point it down. A child of the jet already has
        // the jet's half turn, and a second would point it back up, so its own is cleared.
        mist.transform.localEulerAngles = Vector3.Zero;
        mist.startColor = Color.white.WithAlpha(0.6f);
        jet.gameObject.SetActive(false);
        shower.EffWater = jet;

        // Starts from Spray's settings and changes what differs: no half turn, so the drops leap
        // up, and a base 4 wide in place of 0.25. Its depth of -1.1 puts it just behind the foam.
        var splash = Spray(root, "Splash", 0f, RimY + 0.2f, 50f, new MinMax(2f, 4f), new MinMax(0.08f, 0.14f), 40f);
        splash.transform.localPosition = new Vector3(0f, RimY + 0.2f, FoamZ + 0.1f);
        splash.transform.localEulerAngles = Vector3.Zero;
        splash.shape = EmitterShape.Cone(50f, 4f);
        var steam = Spray(root, "Steam", 0f, RimY, 25f, new MinMax(0.6f, 1.2f), new MinMax(0.5f, 0.9f), 10f);
        steam.transform.localPosition = new Vector3(0f, RimY + 0.4f, -1.5f);
        steam.transform.localEulerAngles = Vector3.Zero;
        steam.shape = EmitterShape.Cone(25f, 3.5f);
        // Without gravity the steam keeps rising, where Spray's 1.5 would pull it down. The longer
        // life and the growing size make it swell and fade slowly.
        steam.gravityModifier = 0f;
        steam.startLifetime = new MinMax(1.6f, 2.4f);
        steam.startColor = Color.white.WithAlpha(0.7f);
        steam.colorOverLifetime = new ColorOverLifetime(Color.white.WithAlpha(0.7f), Color.white.WithAlpha(0f));
        steam.sizeOverLifetime = new SizeOverLifetime(0.6f, 1.6f);
        // The splash comes first and the steam second. Neither plays on its own, because Spray
        // turns playOnAwake off.
        shower.OtherEff = [splash, steam];

        var drops = new GameObject("CaseForWater", root);
        drops.transform.position = new Vector3(0f, 0f, -0.8f);
        shower.CaseForWater = drops.transform;
        // The template for the falling drops, switched off; CaseForWater is the parent for live
        // ones. The tag is the constant of DestroyWaterDrops, which keeps the drops and their
        // catcher in agreement.
        var drop = new GameObject("WaterDrop", root) { tag = DestroyWaterDrops.Water };
        var wet = drop.AddComponent<CircleCollider2D>();
        wet.radius = 0.3f;
        wet.isTrigger = true;
        var fall = drop.AddComponent<Rigidbody2D>();
        fall.gravityScale = 3f;
        Sketch.Polygon(drop.transform, "Drip", 0f, 0f, Drop, 4f, [new(0f, 0.22f), new(0.1f, 0f), new(0.08f, -0.08f), new(0f, -0.12f), new(-0.08f, -0.08f), new(-0.1f, 0f)]);
        drop.SetActive(false);
        shower.PrefabWater = drop;

        var sound = head.AddComponent<AudioSource>();
        sound.playOnAwake = false;
        sound.outputAudioMixerGroup = SoundMixers.FxGroup;
        shower.AudioSrc = sound;
        if (SoundManager.instance?.BathroomSounds is { } clips)
        {
            // Missing clips are left out, so the list holds no nulls. With all of them present it
            // is clip 1 twice, then clip 5.
            shower.ListOfClips = [.. new[] { clips.Clip(1), clips.Clip(1), clips.Clip(5) }.OfType<AudioClip>()];
        }

        shower.Slid = temperature;
        // The overlays hang on the control layer, so hiding the controls hides them as well.
        shower.WaterEffUI = WaterOverlay(canvas);
        shower.FrozenUI = FrostOverlay(canvas);
    }

    /// <summary>
    /// Sets up a looping, downward spray that waits to be played; callers override what they need
    /// on the returned system. Positions are local to the parent, so the parent's scale has to be
    /// undone beforehand.
    /// </summary>
    private static ParticleSystem Spray(Transform parent, string name, float x, float y, float spread, MinMax speed, MinMax size, float rate)
    {
        var go = new GameObject(name, parent);
        go.transform.localPosition = new Vector3(x, y, -0.05f);
        go.transform.localEulerAngles = new Vector3(0f, 0f, 180f);
        var p = go.AddComponent<ParticleSystem>();
        p.playOnAwake = false;
        p.loop = true;
        p.emissionRate = rate;
        p.shape = EmitterShape.Cone(spread, 0.25f);
        p.startSpeed = speed;
        p.startSize = size;
        p.startLifetime = new MinMax(0.5f, 0.7f);
        p.gravityModifier = 1.5f;
        p.startColor = Drop;
        p.colorOverLifetime = new ColorOverLifetime(Drop, Drop.WithAlpha(0.2f));
        // Drops already in the air stay on their path when the shower is dragged, instead of
        // moving along with it.
        p.simulationSpace = SimulationSpace.World;
        // Well above what is in use: the jet, at 60 a second and a life of at most 0.7 seconds,
        // has about 42 alive.
        p.maxParticles = 200;
        p.sortingOrder = 5;
        return p;
    }

    /// <summary>The close button, the soap panel's button and the temperature slider on the control layer.</summary>
    private static (Transform Layer, Slider Temperature) Controls(Transform canvas, Bathroom bath)
    {
        // The layer goes to Bathroom as Canvas, so the controls can be hidden together while the
        // two panels, hung on the canvas itself, stay apart from it.
        var controls = GameObject.CreateUI("BathControls", canvas);
        ((RectTransform)controls.transform).StretchFull();
        bath.Canvas = controls;
        var layer = (RectTransform)controls.transform;

        // A clean pet says so when the soap comes: the bath has nothing to wash off.
        var clean = Ui.Rect(nameof(Bathroom.CleanHint), layer, new Vector2(0.5f, 1f), new Vector2(0f, -40f), new Vector2(900f, 120f));
        Ui.Panel(clean, Color.white, 60f).raycastTarget = false;
        var cleanText = Ui.Centred("CleanHintText", clean, Vector2.Zero, new Vector2(840f, 100f));
        Ui.Localised(Ui.Fit(Ui.Label(cleanText, CleanHint, 52f, FontStyle.Bold, TextAnchor.MiddleCenter))).raycastTarget = false;
        clean.gameObject.SetActive(false);
        bath.CleanHint = clean.gameObject;

        Ui.Close(layer, "Unload0", () => bath.Unload(0f), new Vector2(-36f, -36f));

        var open = Ui.Pill(layer, "PopUpPanel1", Vector2.Zero, new Vector2(36f, 36f), new Vector2(170f, 170f), Color.white);
        open.onClick.AddListener(() => bath.PopUpPanel(1));
        // Kept by Bathroom so the button can take on the colour of the soap in use; it starts as
        // soap 0.
        bath.SoapButtonPicture = SoapPicture((RectTransform)open.transform, "SoapButtonPicture", Vector2.Zero, new Vector2(116f, 76f), Soaps[0].Colour);

        var track = Ui.Rect("Temperature", layer, new Vector2(0.5f, 0f), new Vector2(0f, 40f), new Vector2(820f, 120f));
        Ui.Panel(track, Color.white, 60f);
        var bar = Ui.Centred("TemperatureSlider", track, Vector2.Zero, new Vector2(600f, 34f));
        // The green of the bar itself is the comfortable range. The two bands cover the rest: hot
        // from 0 to 0.3, or 180 of the 600 units, and cold from 0.7 to 1. Lower values are
        // therefore hotter.
        Ui.Panel(bar, Ui.Green, 17f, outline: 5f, shadow: false);
        Band(bar, "HotBand", 0f, 0.3f, Hot);
        Band(bar, "ColdBand", 0.7f, 1f, Cold);
        var flame = Ui.Rect("HotIcon", track, new Vector2(0f, 0.5f), new Vector2(30f, 0f), new Vector2(70f, 70f));
        Ui.Panel(flame, Hot, 35f, outline: 5f, shadow: false).raycastTarget = false;
        var snow = Ui.Rect("ColdIcon", track, new Vector2(1f, 0.5f), new Vector2(-30f, 0f), new Vector2(70f, 70f));
        Ui.Panel(snow, Cold, 35f, outline: 5f, shadow: false).raycastTarget = false;
        var handleArea = Ui.Centred("TemperatureHandleArea", bar, Vector2.Zero, new Vector2(600f, 34f));
        var handle = Ui.Centred("TemperatureHandle", handleArea, Vector2.Zero, new Vector2(84f, 84f));
        Ui.Panel(handle, Color.white, 42f);
        var slider = bar.gameObject.AddComponent<Slider>();
        slider.handleRect = handle;
        // The middle of the green range, so the water starts neither hot nor cold.
        slider.value = 0.5f;
        return (controls.transform, slider);
    }

    /// <summary>
    /// The anchors are shares of the bar and sizeDelta is zero, so the band covers exactly from..to
    /// at whatever width the bar has. It lets presses through to the slider.
    /// </summary>
    private static void Band(RectTransform bar, string name, float from, float to, Color colour)
    {
        var band = (RectTransform)GameObject.CreateUI(name, bar).transform;
        band.anchorMin = new Vector2(from, 0f);
        band.anchorMax = new Vector2(to, 1f);
        band.sizeDelta = Vector2.Zero;
        var img = band.gameObject.AddComponent<Image>();
        img.color = colour;
        img.cornerRadius = 17f;
        img.raycastTarget = false;
    }

    /// <summary>
    /// Returns the coloured body, so a caller can recolour the soap without touching the white
    /// shine. The measures follow the size: a height of 190 gives corners of 66.5 and a shine 30.4
    /// high.
    /// </summary>
    private static Image SoapPicture(RectTransform parent, string name, Vector2 at, Vector2 size, Color colour)
    {
        var rt = Ui.Centred(name, parent, at, size);
        var img = Ui.Panel(rt, colour, size.Y * 0.35f, outline: 6f, shadow: false);
        img.raycastTarget = false;
        var shine = Ui.Centred(name + "Shine", rt, new Vector2(-size.X * 0.22f, size.Y * 0.2f), new Vector2(size.X * 0.25f, size.Y * 0.16f));
        Ui.Panel(shine, Color.white, size.Y * 0.08f, outline: 0f, shadow: false).raycastTarget = false;
        return img;
    }

    /// <summary>Three soaps at a time between two arrows; a soap not owned shows its price, the chosen one a tick.</summary>
    private static void SoapPanel(Transform canvas, Bathroom bath)
    {
        var card = Ui.Card("SoapPanel", canvas, new Vector2(1300f, 640f), out var panel);
        Ui.Title(card, "SoapTitle", SoapsHeading);
        Ui.Close(card, "PopUpPanel0", () => bath.PopUpPanel(0));
        Arrow(card, "MoveUpDown0", -1f, () => bath.MoveUpDown(0));
        Arrow(card, "MoveUpDown1", 1f, () => bath.MoveUpDown(1));
        var row = Ui.Centred("SoapIcons", card, new Vector2(0f, -50f), new Vector2(1000f, 360f));
        for (var i = 0; i < Soaps.Count; i++)
        {
            // A copy for the listener, which would otherwise see the loop's final value and ask
            // for a soap past the end.
            var index = i;
            var icon = Ui.Pill(row, "ClickSoap" + i, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(280f, 330f), Ui.Mist);
            icon.onClick.AddListener(() => bath.ClickSoap(index));
            ((Image)icon.targetGraphic!).cornerRadius = 48f;
            var rt = (RectTransform)icon.transform;

            // Has to stay the first child, with the tick second, because the icons' marks are
            // reached by child index.
            var locked = Ui.Rect("NotOwned", rt, new Vector2(0.5f, 0f), new Vector2(0f, 26f), new Vector2(200f, 80f));
            Ui.Panel(locked, Ui.Glow, 40f, outline: 5f, shadow: false).raycastTarget = false;
            Ui.Rect("Coin", locked, new Vector2(0f, 0.5f), new Vector2(12f, 0f), new Vector2(56f, 56f)).gameObject.AddComponent<HudIcon>().kind = HudIconKind.Coin;
            var price = Ui.Rect("Price", locked, new Vector2(1f, 0.5f), new Vector2(-14f, 0f), new Vector2(120f, 70f));
            Ui.Label(price, Soaps[i].Price.ToString(System.Globalization.CultureInfo.InvariantCulture), 44f, FontStyle.Bold, TextAnchor.MiddleCenter).raycastTarget = false;

            var chosen = Ui.Rect("Chosen", rt, new Vector2(1f, 1f), new Vector2(-14f, -14f), new Vector2(84f, 84f));
            Ui.Panel(chosen, Ui.Green, 42f, outline: 5f, shadow: false).raycastTarget = false;
            Ui.Centred("Tick", chosen, Vector2.Zero, new Vector2(56f, 56f)).gameObject.AddComponent<HudIcon>().kind = HudIconKind.Check;

            SoapPicture(rt, "SoapPicture", new Vector2(0f, 10f), new Vector2(170f, 110f), Soaps[i].Colour);
            // The icons are made on one spot and switched off; whoever shows a window of them must
            // place them one IconPitch apart.
            icon.gameObject.SetActive(false);
            bath.IconSoaps.Add(icon.gameObject);
        }

        bath.PopUpSoaps = panel;
        panel.SetActive(false);
    }

    /// <summary>
    /// Draws its arrowhead from two squares; side is -1 for left and 1 for right and mirrors the
    /// offsets. At 570 from the middle and 110 wide, the button ends 25 inside the card's edge.
    /// </summary>
    private static void Arrow(RectTransform card, string name, float side, Action onClick)
    {
        var arrow = Ui.Pill(card, name, new Vector2(0.5f, 0.5f), new Vector2(side * 570f, -50f), new Vector2(110f, 110f), Ui.Glow);
        arrow.onClick.AddListener(onClick);
        var tip = Ui.Centred(name + "Tip", (RectTransform)arrow.transform, new Vector2(side * 6f, 0f), new Vector2(44f, 44f));
        tip.localEulerAngles = new Vector3(0f, 0f, 45f);
        var img = tip.gameObject.AddComponent<Image>();
        img.color = Color.white;
        img.outlineWidth = 0f;
        img.raycastTarget = false;
        // A second square in the button's own colour covers part of the white one and leaves a
        // chevron. The offset is in the turned axes: 12 along each adds up to about 17 straight
        // back towards the card's middle. Its colour must match the button's.
        var notch = Ui.Centred(name + "Notch", tip, new Vector2(-side * 12f, side * 12f), new Vector2(44f, 44f));
        notch.gameObject.AddComponent<Image>().color = Ui.Glow;
        notch.GetComponent<Image>()!.raycastTarget = false;
    }

    /// <summary>The offer of a soap not owned yet: its picture, its price and a button to buy it.</summary>
    private static void BuyPanel(Transform canvas, Bathroom bath)
    {
        var card = Ui.Card("BuySoapPanel", canvas, new Vector2(900f, 680f), out var panel);
        Ui.Title(card, "BuyTitle", BuyHeading, 700f);
        Ui.Close(card, "EDPanelBuy0", () => bath.EDPanelBuy(0));
        // Picture and price are kept by Bathroom, so one panel can offer whichever soap was
        // tapped.
        bath.ImgToSet = SoapPicture(card, "ImgToSet", new Vector2(0f, 80f), new Vector2(300f, 190f), Soaps[0].Colour);
        var price = Ui.Centred("PricePill", card, new Vector2(0f, -100f), new Vector2(280f, 90f));
        Ui.Panel(price, Ui.Glow, 45f, outline: 5f, shadow: false).raycastTarget = false;
        Ui.Rect("Coin", price, new Vector2(0f, 0.5f), new Vector2(16f, 0f), new Vector2(62f, 62f)).gameObject.AddComponent<HudIcon>().kind = HudIconKind.Coin;
        var text = Ui.Rect("PriceText", price, new Vector2(1f, 0.5f), new Vector2(-20f, 0f), new Vector2(170f, 80f));
        bath.PriceText = Ui.Label(text, "0", 50f, FontStyle.Bold, TextAnchor.MiddleCenter);
        Ui.TextPill(card, nameof(Bathroom.BuySoap), new Vector2(0f, -230f), new Vector2(360f, 110f), Ui.Green, Buy, bath.BuySoap);
        bath.PanelBuy = panel;
        panel.SetActive(false);
    }

    /// <summary>Water running down the glass after a warm shower: drops along the screen's edges.</summary>
    private static GameObject WaterOverlay(Transform canvas)
    {
        var overlay = Overlay(canvas, "WaterOverlay");
        (float X, float Y, float R)[] drops = [(0.04f, 0.8f, 40f), (0.09f, 0.55f, 26f), (0.03f, 0.3f, 34f), (0.95f, 0.75f, 36f), (0.91f, 0.45f, 24f), (0.97f, 0.2f, 30f), (0.2f, 0.92f, 22f), (0.8f, 0.9f, 28f)];
        foreach (var (x, y, r) in drops)
        {
            // The anchor is a share of the screen, so the drops keep to the edges in a window of
            // another shape. With r = 40 a drop is 56 by 80 with corners of 28, half its width,
            // which rounds its ends fully.
            var d = Ui.Rect("Drop", overlay.transform, new Vector2(x, y), Vector2.Zero, new Vector2(r * 1.4f, r * 2f));
            Ui.Panel(d, Drop.WithAlpha(0.45f), r * 0.7f, outline: 4f, shadow: false).raycastTarget = false;
        }

        return overlay;
    }

    /// <summary>Frost creeping in from the screen's edges while the pet is frozen, and how to break the ice.</summary>
    private static GameObject FrostOverlay(Transform canvas)
    {
        var overlay = Overlay(canvas, "FrostOverlay");
        foreach (var (x, y) in new[] { (0f, 0f), (1f, 0f), (0f, 1f), (1f, 1f) })
        {
            // Each patch is anchored in its corner. The radius of 170 is half the height of 340,
            // so the sides are fully round.
            var corner = Ui.Rect("Frost", overlay.transform, new Vector2(x, y), Vector2.Zero, new Vector2(420f, 340f));
            Ui.Panel(corner, Frost.WithAlpha(0.6f), 170f, outline: 0f, shadow: false).raycastTarget = false;
        }

        var hint = Ui.Rect("IceHint", overlay.transform, new Vector2(0.5f, 1f), new Vector2(0f, -40f), new Vector2(1100f, 120f));
        Ui.Panel(hint, Color.white, 60f).raycastTarget = false;
        var label = Ui.Centred("IceHintText", hint, Vector2.Zero, new Vector2(1040f, 100f));
        Ui.Localised(Ui.Fit(Ui.Label(label, IceHint, 52f, FontStyle.Bold, TextAnchor.MiddleCenter))).raycastTarget = false;
        return overlay;
    }

    /// <summary>
    /// The shared base of both overlays: full size, with a CanvasGroup for fading as a whole, and
    /// switched off until needed.
    /// </summary>
    private static GameObject Overlay(Transform canvas, string name)
    {
        var overlay = GameObject.CreateUI(name, canvas);
        ((RectTransform)overlay.transform).StretchFull();
        overlay.AddComponent<CanvasGroup>();
        overlay.AddComponent<ScreenOverlay>();
        overlay.SetActive(false);
        return overlay;
    }
}
