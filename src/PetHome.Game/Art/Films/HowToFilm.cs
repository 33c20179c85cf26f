/*
 * Builds a small picture of the home once and hands back a function that poses all of it for a
 * given second t. Build creates the nodes, and the closure it returns reads the finger's place
 * from Script, then sets positions, colours and visibility from t alone, with no counters carried
 * between calls. The times in the closure are written to match the presses and lifts in Script, so
 * a change to one needs the same change in the other. Positions shared by props and finger, such
 * as Food, Soap, Switch, Pad, Pill and GameX, are defined once and used by both.
 */
using PetHome.Engine;
using PetHome.Game.Art.Food;
using PetHome.Game.Art.Rooms;
using PetHome.Game.Home;
using PetHome.Game.MiniGames.Framework;
using PetHome.Game.Scenes;

namespace PetHome.Game.Art.Films;

/// <summary>
/// The how-to-play film: the home's loop in five shots of four seconds, each with its caption — the room
/// bar, feeding by hand, the soap in the bathroom, the light switch at bedtime and the mini-games on the
/// game pad — played by a pointing finger from one recorded script.
/// </summary>
public static class HowToFilm
{
    public const string Name = "HowToPlay";

    /// <summary>
    /// Seconds per shot. It sets the clip's length and which caption shows, but the times in
    /// Script, Foam and the closure are absolute seconds laid out on four-second shots, so changing
    /// it alone would put them out of step.
    /// </summary>
    public const double Shot = 4d;

    /// <summary>The caption of each shot, a text key of the language files.</summary>
    public static readonly string[] Captions =
    [
        "Tap a room below to go there",
        "Drag food to your pet's mouth",
        "Rub soap on your pet to wash it",
        "Switch off the light at bedtime",
        "Play mini-games to win coins",
    ];

    /// <summary>
    /// Static initialisers run from top to bottom, so Captions has to stay above this line: its
    /// length is read here, giving 5 shots of 4 seconds, or 20 seconds.
    /// </summary>
    public static VideoClip Clip { get; } = new(Name, Shot * Captions.Length, Build);

    /// <summary>
    /// Runs in step with Badges: the index is the pill's place in the bar from left to right, and
    /// the same index picks the meter in bars.
    /// </summary>
    private static readonly HudIconKind[] RoomIcons = [HudIconKind.Heart, HudIconKind.Apple, HudIconKind.Drop, HudIconKind.Moon];
    /// <summary>
    /// Key prefixes into the palette; RoomPill appends ".badge" for the disc's colour and ".bar"
    /// for the meter's.
    /// </summary>
    private static readonly string[] Badges = ["hud.heart", "hud.apple", "hud.drop", "hud.moon"];
    private static readonly Vector2 PetFeet = new(0f, -280f);
    /// <summary>
    /// Where the food rests before it is picked up. Script copies the coordinates of this field,
    /// Soap, Switch and Pad while it is initialised, so the four must be declared above it or it
    /// would record zeros.
    /// </summary>
    private static readonly Vector2 Food = new(620f, -90f);
    private static readonly Vector2 Soap = new(-620f, -160f);
    private static readonly Vector2 Switch = new(560f, 80f);
    private static readonly Vector2 Pad = new(-600f, -170f);

    /// <summary>
    /// Centres of the room pills: -450, -150, 150 and 450 for rooms 0 to 3. With pills 260 wide
    /// that leaves gaps of 40.
    /// </summary>
    private static float Pill(int room) => -450f + (300f * room);

    /// <summary>The chooser of the film shows the catalogue's first games, up to three.</summary>
    private static int Games => Math.Min(MiniGameCatalogue.Games.Count, 3);

    /// <summary>
    /// Spreads the slots evenly about zero: three games stand at -300, 0 and 300, two at -150 and
    /// 150, and one at 0. The chooser is centred at x 0, so the same value serves as a slot's place
    /// inside it and as the finger's target on the screen.
    /// </summary>
    private static float GameX(int i) => 300f * (i - ((Games - 1) * 0.5f));

    private const float BarY = -420f;

    /// <summary>The finger's one take over the whole film, in canvas pixels from the centre.</summary>
    private static readonly FilmStep[] Script =
    [
        new(0f, 700f, -300f, false),
        new(0.9f, Pill(1), BarY, false), new(1f, Pill(1), BarY, true), new(1.3f, Pill(1), BarY, false),
        new(1.9f, Pill(2), BarY, false), new(2f, Pill(2), BarY, true), new(2.3f, Pill(2), BarY, false),
        new(2.9f, Pill(3), BarY, false), new(3f, Pill(3), BarY, true), new(3.3f, Pill(3), BarY, false),
        new(4.6f, Food.X, Food.Y, false), new(4.8f, Food.X, Food.Y, true), new(6.2f, 0f, -40f, true), new(6.3f, 0f, -40f, false),
        new(7.6f, 300f, -200f, false),
        new(8.6f, Soap.X, Soap.Y, false), new(8.8f, Soap.X, Soap.Y, true), new(9.3f, -120f, 0f, true), new(9.7f, 130f, -40f, true),
        new(10.1f, -110f, -130f, true), new(10.5f, 120f, -170f, true), new(10.8f, 0f, 100f, true), new(10.9f, 0f, 100f, false),
        new(11.8f, 300f, -100f, false),
        new(12.8f, Switch.X, Switch.Y - 30f, false), new(13f, Switch.X, Switch.Y - 30f, true), new(13.3f, Switch.X, Switch.Y - 30f, false),
        new(14.5f, 700f, -200f, false),
        new(16.6f, Pad.X, Pad.Y, false), new(16.8f, Pad.X, Pad.Y, true), new(17.1f, Pad.X, Pad.Y, false),
        new(18.4f, GameX(0), 40f, false), new(18.6f, GameX(0), 40f, true), new(18.9f, GameX(0), 40f, false),
        new(20f, 500f, -300f, false),
    ];

    /// <summary>Where the soap leaves its foam: each patch shows once the soap has passed it.</summary>
    private static readonly (float At, float X, float Y)[] Foam =
        [(9.2f, -110f, -40f), (9.6f, 100f, -70f), (10f, -60f, -140f), (10.4f, 80f, -170f), (10.7f, -50f, 175f), (10.8f, 60f, 185f)];

    private static Action<double> Build(RectTransform screen)
    {
        // The wall is the screen's own image; its colour is left to the closure, because it
        // changes with the room.
        var wall = screen.gameObject.AddComponent<Image>();
        // The floor from under the pet's feet down to whatever the window's shape leaves below.
        var floorRect = Ui.Centred("FilmFloor", screen, new Vector2(0f, -2210f), new Vector2(8000f, 4000f));
        // At a centre of -2210 and a height of 4000 the top edge lies at -210, which is 70 above
        // the y of PetFeet.
        var floor = floorRect.gameObject.AddComponent<Image>();
        floor.raycastTarget = false;

        var sw = Ui.Centred("FilmSwitch", screen, Switch, new Vector2(110f, 170f));
        Ui.Panel(sw, Color.white, 30f).raycastTarget = false;
        // Starts in the upper position; the closure drops it to -30, the spot the finger presses.
        var knob = FilmKit.Blob(sw, "FilmSwitchKnob", new Vector2(0f, 30f), new Vector2(56f, 56f), Ui.Glow);
        var pad = Ui.Centred("FilmPad", screen, Pad, new Vector2(200f, 130f));
        Ui.Panel(pad, Palette.Game["stage.play"], 50f).raycastTarget = false;
        Icon(pad, "FilmPadIcon", HudIconKind.Play, new Vector2(90f, 90f));

        var pet = FilmPet.Build(screen, "FilmPet", PetFeet, 520f);
        var foam = new RectTransform[Foam.Length];
        for (var i = 0; i < Foam.Length; i++)
        {
            var (_, x, y) = Foam[i];
            // Foam offsets are measured from a point 240 above the feet, so the first patch,
            // (-110, -40), lands at (-110, -80) on the screen.
            foam[i] = FilmKit.Blob(screen, "FilmFoam", PetFeet + new Vector2(x, 240f + y), new Vector2(110f, 96f), Color.white.WithAlpha(0.9f), outline: 3f);
        }

        var food = Ui.Centred("FilmFood", screen, Food, new Vector2(170f, 170f));
        food.gameObject.AddComponent<FoodImage>().picture = "apple";
        var soap = FilmKit.Blob(screen, "FilmSoap", Soap, new Vector2(170f, 100f), Palette.Game["pet.blush"]);

        // Created after the room, pet and props but before the z's, pills, chooser, caption and
        // finger; with siblings drawn in order, it darkens the first group and leaves the second
        // bright.
        var night = Ui.Rect("FilmNight", screen, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(8000f, 4000f)).gameObject.AddComponent<Image>();
        night.raycastTarget = false;
        var z = new Text[3];
        for (var i = 0; i < z.Length; i++)
        {
            // Each z stands 50 further right than the last and is 10 smaller: sizes 70, 60 and 50.
            var at = Ui.Centred("FilmSleepZ", screen, PetFeet + new Vector2(180f + (50f * i), 470f), new Vector2(90f, 90f));
            z[i] = Ui.Label(at, "z", 70f - (10f * i), FontStyle.Bold, TextAnchor.MiddleCenter);
            z[i].color = Color.white;
            z[i].raycastTarget = false;
        }

        var bars = new Image[RoomIcons.Length];
        for (var room = 0; room < RoomIcons.Length; room++)
        {
            bars[room] = RoomPill(screen, room);
        }

        // The panel widens with the number of slots: three games make it 1000 wide, which leaves
        // 70 beyond the outer slots.
        var chooser = Ui.Centred("FilmChooser", screen, new Vector2(0f, 40f), new Vector2(100f + (300f * Games), 420f));
        Ui.Panel(chooser, Color.white, 60f).raycastTarget = false;
        for (var i = 0; i < Games; i++)
        {
            var slot = Ui.Centred("FilmGame" + i, chooser, new Vector2(GameX(i), 0f), new Vector2(260f, 260f));
            Ui.Panel(slot, Ui.Mist, 40f, outline: 5f, shadow: false).raycastTarget = false;
            MiniGameCatalogue.Games[i].Picture(slot, "FilmGamePicture" + i, 220f);
        }

        var caption = FilmKit.Caption(screen);
        var played = FilmKit.Played(screen);
        var finger = FilmFinger.Build(screen, "FilmFinger");

        return t =>
        {
            // At t = 20 the division gives 5, one past the last caption, so the index is capped at
            // 4.
            var shot = Math.Min((int)(t / Shot), Captions.Length - 1);
            var local = t - (shot * Shot);
            var (at, pressed) = FilmKit.Finger(Script, t);
            finger.Pose(at, pressed);
            FilmKit.Say(caption, Captions[shot]);
            played.fillAmount = (float)(t / Clip.length);

            // In the first shot the room changes at 1, 2 and 3 seconds, the moments Script presses
            // the pills; the later shots each stay in one room.
            var room = shot switch
            {
                0 => local < 1d ? ValueManager.Living : local < 2d ? ValueManager.Kitchen : local < 3d ? ValueManager.Wc : ValueManager.Bedroom,
                1 => ValueManager.Kitchen,
                2 => ValueManager.Wc,
                3 => ValueManager.Bedroom,
                _ => ValueManager.Living,
            };
            wall.color = RoomPalette.Wall(room);
            floor.color = RoomPalette.Floor(room);
            sw.gameObject.SetActive(shot == 3);
            // 13 is the second at which Script presses the switch.
            knob.anchoredPosition = new Vector2(0f, t >= 13d ? -30f : 30f);
            pad.gameObject.SetActive(shot == 4);

            // Feeding: the food rides the finger to the mouth, which opens as it comes, and is eaten.
            food.gameObject.SetActive(shot == 1 && t < 6.5d);
            // Picked up at 4.8, when the finger presses, and hidden from 6.5, just after the lift
            // at 6.3. The position is set before the mouth is worked out, since near is measured
            // from it.
            food.anchoredPosition = t >= 4.8d ? at : Food;
            // Rises from 0 at 500 pixels or more from the mouth to 1 on it; at 125 pixels it is
            // 0.75.
            var near = Mathf.Clamp01(1f - (Vector2.Distance(food.anchoredPosition, pet.Mouth) / 500f));
            // For one second after the food is dropped the mouth swings between 0 and 1, nearly
            // three times a second.
            var chew = shot == 1 && t >= 6.3d && t < 7.3d ? 0.5f + (0.5f * MathF.Sin((float)t * 18f)) : 0f;
            // The first value falls from 1 to 0 between 13.4 and 14, after the light goes out and
            // before the first z appears. The larger of near and chew wins, so chewing never
            // closes the mouth on food that is still close.
            pet.Pose(1f - FilmKit.Ease(t, 13.4d, 14d), shot == 1 ? MathF.Max(near, chew) : 0f);

            soap.gameObject.SetActive(shot == 2);
            soap.anchoredPosition = t >= 8.8d ? at : Soap;
            for (var i = 0; i < foam.Length; i++)
            {
                foam[i].gameObject.SetActive(shot == 2 && t >= Foam[i].At);
            }

            night.color = Palette.Game["film.night"].WithAlpha(shot == 3 ? 0.6f * FilmKit.Ease(t, 13.2d, 13.8d) : 0f);
            for (var i = 0; i < z.Length; i++)
            {
                // Each z climbs 60 pixels a second and starts again after 1.5 seconds, half a
                // second behind the one before it. At t = 15 the second z has risen for 0.5
                // seconds, or 30 pixels. Before its start the remainder is negative, but the next
                // line keeps it hidden then.
                var rise = (float)((t - 14d - (0.5d * i)) % 1.5d);
                z[i].gameObject.SetActive(shot == 3 && t >= 14d + (0.5d * i));
                z[i].rectTransform.anchoredPosition = PetFeet + new Vector2(180f + (50f * i), 470f + (rise * 60f));
            }

            // The meters: the living room's low, each room's rising as it is cared for.
            bars[0].fillAmount = shot == 4 ? Mathf.Lerp(0.3f, 0.9f, FilmKit.Ease(t, 18.9d, 19.8d)) : 0.3f;
            // Each of these meters begins to fill as its care ends: the food's drop at 6.3, the
            // soap's lift at 10.9, and sleep at 14.
            bars[1].fillAmount = Mathf.Lerp(0.35f, 0.85f, FilmKit.Ease(t, 6.3d, 7.2d));
            bars[2].fillAmount = Mathf.Lerp(0.25f, 0.9f, FilmKit.Ease(t, 10.9d, 11.6d));
            bars[3].fillAmount = Mathf.Lerp(0.2f, 0.95f, FilmKit.Ease(t, 14d, 15.5d));

            // The chooser grows from the finger's lift off the pad at 17.1 and is full size at
            // 17.5, well before the finger reaches the first game at 18.4. The pet stays until
            // then, so it goes only once the panel is fully open.
            var pop = shot == 4 ? FilmKit.Ease(t, 17.1d, 17.5d) : 0f;
            chooser.gameObject.SetActive(pop > 0f);
            chooser.localScale = new Vector3(pop, pop, 1f);
            pet.Root.gameObject.SetActive(pop < 1f);
        };
    }

    /// <summary>A room's pill in the film's room bar: its badge and icon and its meter's bar.</summary>
    private static Image RoomPill(RectTransform screen, int room)
    {
        // Uses the same Pill and BarY as the taps in Script, so the finger meets the pill wherever
        // the bar is moved.
        var pill = Ui.Centred("FilmRoom" + room, screen, new Vector2(Pill(room), BarY), new Vector2(260f, 110f));
        Ui.Panel(pill, Color.white, 55f).raycastTarget = false;
        var badge = FilmKit.Blob(pill, "FilmRoomBadge" + room, new Vector2(-75f, 0f), new Vector2(86f, 86f), Palette.Game[Badges[room] + ".badge"], outline: 5f);
        Icon(badge, "FilmRoomIcon" + room, RoomIcons[room], new Vector2(56f, 56f));
        var track = Ui.Centred("FilmRoomTrack" + room, pill, new Vector2(45f, 0f), new Vector2(130f, 30f));
        Ui.Panel(track, Palette.Game["hud.track"], 15f, outline: 4f, shadow: false).raycastTarget = false;
        var fill = Ui.Centred("FilmRoomBar" + room, track, Vector2.Zero, new Vector2(130f, 30f));
        var bar = Ui.Panel(fill, Palette.Game[Badges[room] + ".bar"], 15f, outline: 0f, shadow: false);
        bar.raycastTarget = false;
        // A filled image shows only the share given by fillAmount, so the closure can move the
        // meter without resizing it, and the track beneath shows through the rest.
        bar.type = ImageType.Filled;
        bar.fillMethod = FillMethod.Horizontal;
        return bar;
    }

    private static void Icon(RectTransform parent, string name, HudIconKind kind, Vector2 size) =>
        Ui.Centred(name, parent, Vector2.Zero, size).gameObject.AddComponent<HudIcon>().kind = kind;
}
