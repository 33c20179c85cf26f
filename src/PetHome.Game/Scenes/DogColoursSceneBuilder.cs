/*
 * Builds the whole Touch the Bee scene in code. Layout sets up the camera, the backdrop with the
 * pet and the manager, then hands the manager what its rounds need: four pictures, a way to
 * arrange tiles, a cheer and, on the canvas, the clock, the board and a sleeping tile template.
 * Build passes Layout to the scene kit with the sounds, while the gallery calls Layout itself and
 * deals its own board. The art methods fill one sheet, and its cell order must agree with the
 * names in Layout and with the index Picture uses.
 */
using PetHome.Game.Audio;
using PetHome.Game.MiniGames.DogColours;

namespace PetHome.Game.Scenes;

/// <summary>
/// Touch the Bee's scene: a sunny meadow with the pet at its foot, the clock at the top and, in the
/// middle, the board of round white tiles, each showing a bee, a flower, a leaf or a ladybird.
/// </summary>
public static class DogColoursSceneBuilder
{
    public const string Title = "Touch the Bee";
    public const string Hint = "Tap the tiles until every one shows the bee, before the time runs out!";

    public const int PointsPerBoard = 10;

    /// <summary>The board's room in canvas pixels; it shrinks in a narrow window.</summary>
    public static readonly Vector2 BoardSize = new(1500f, 680f);

    private const float CameraSize = 5f;
    /// <summary>
    /// An orthographic camera's size is half the height it shows, so 5 gives 10 world units from
    /// bottom to top, and this is how many canvas pixels one unit takes at the reference height.
    /// </summary>
    private const float WorldPixels = Screen.referenceHeight / (2f * CameraSize);

    /// <summary>Canvas pixels per unit of a picture's drawing.</summary>
    private const float PicturePixels = 80f;

    /// <summary>
    /// The share of its cell a tile fills; the rest is the space between tiles. In the largest
    /// cell, 260 pixels, a tile is 228.8 wide and 31.2 stay free.
    /// </summary>
    private const float TileGap = 0.88f;

    private static readonly Color Sky = Color.Hex("#D4F1FF");
    private static readonly Color Meadow = Palette.Game["minigame.grass"];
    private static readonly Color Yellow = Palette.Game["bright.yellow"];
    private static readonly Color Pink = Palette.Game["bright.pink"];
    private static readonly Color Leaf = Palette.Game["minigame.leaf"];
    private static readonly Color Ladybird = Palette.Game["food.tomato"];

    /// <summary>The game, with the music, a tap, a board done and the time up.</summary>
    public static void Build(Scene scene) =>
        MiniGameSceneKit.Build(Layout, SoundBank.Shared.HomeMusic, 0.6f, ArcadeSoundRecipes.HopClip, ArcadeSoundRecipes.CoinClip, ArcadeSoundRecipes.HitClip);

    /// <summary>
    /// Returns the manager already wired, so a caller can go on to set a state of its own, as the
    /// gallery does when it hides the splash and deals fourteen tiles.
    /// </summary>
    public static DogCollorManager Layout()
    {
        MiniGameSceneKit.MainCamera(Sky, CameraSize, Vector2.Zero);
        var root = new GameObject(Title);
        var pet = Backdrop(root.transform);

        var manager = MiniGameSceneKit.Manager<DogCollorManager>(DogColoursGame.Record, PointsPerBoard);
        var (sheet, uvs) = Sheet();
        // Name k is paired with uvs[k], so this order must be the order of the cells in Sheet. Aim
        // stands first because cell 0 is the bee; reordering just one of the two lists would put
        // the aim's name on another picture.
        string[] names = [DogCollorManager.Aim, "Flower", "Leaf", "Ladybird"];
        for (var k = 0; k < names.Length; k++)
        {
            manager.SpriteCollection.Collors.Add(new DogCollors.Picture(names[k], sheet, uvs[k]));
        }

        manager.Arrange = Arrange;
        // The bounce lasts 0.4 s and the calm face returns after 0.7 s, so the happy face outlasts
        // the bounce by 0.3 s.
        manager.Cheer = () =>
        {
            PetFigure.Face(pet, WorldPixels, PetFigure.Cheer);
            pet.transform.DOPunchScale(new Vector3(0.15f, 0.15f, 0f), 0.4f);
            DOVirtual.DelayedCall(0.7f, () =>
            {
                // The delayed call can fire after the scene, and the pet with it, has been
                // destroyed.
                if (pet)
                {
                    PetFigure.Face(pet, WorldPixels, PetFigure.Calm);
                }
            });
        };
        // The clock and the board need the canvas as their parent, so they are made in this
        // callback. The board comes before the tile, because Tile reads both the board and its
        // parent.
        MiniGameSceneKit.Canvas(DogColoursGame.Record, manager, canvas =>
        {
            manager.Timer = Ui.Fit(MiniGameSceneKit.Badge(canvas, "TimerBadge", "Time", nameof(DogCollorManager.Timer), (int)DogCollorManager.RoundTime));
            var board = Ui.Centred(nameof(DogCollorManager.ParentObject), canvas, new Vector2(0f, -20f), BoardSize);
            board.gameObject.AddComponent<FitInParent>().margin = 0f;
            manager.ParentObject = board;
            manager.ObjectToInstan = Tile(board);
        });
        return manager;
    }

    /// <summary>A bee on a round tile, as a picture on a card or a button.</summary>
    public static void Picture(RectTransform parent, string name, float size)
    {
        var holder = Ui.Centred(name, parent, Vector2.Zero, new Vector2(size, size));
        // Neither the panel nor the bee catches touches, so a tap goes through to the card or
        // button the picture lies on.
        Ui.Panel(holder, Color.white, size * 0.3f, outline: 6f, shadow: false).raycastTarget = false;
        var (sheet, uvs) = Sheet();
        var image = Ui.Centred(name + "Bee", holder, Vector2.Zero, new Vector2(size * 0.9f, size * 0.9f)).gameObject.AddComponent<Image>();
        image.texture = sheet;
        // Cell 0 of the sheet is the bee.
        image.uvRect = uvs[0];
        image.raycastTarget = false;
    }

    /// <summary>
    /// The tiles in rows as square as the board allows, each row centred, as big as fits (a tile never
    /// grows past a comfortable size, so a small board stays a small board).
    /// </summary>
    public static void Arrange(Transform board, int count)
    {
        // Square cells on a board 2.2 times as wide as high need about sqrt(count * aspect)
        // columns. For 14 tiles that is sqrt(30.9) = 5.6, rounded up to 6; the floor of 1 keeps a
        // count of zero from dividing by zero in the next step.
        var aspect = BoardSize.X / BoardSize.Y;
        var columns = Math.Max(1, (int)MathF.Ceiling(MathF.Sqrt(count * aspect)));
        // Integer division rounded up: 14 tiles in 6 columns give (14 + 5) / 6 = 3 rows, the last
        // one partly filled.
        var rows = (count + columns - 1) / columns;
        // The tighter of width and height decides: 1500 / 6 = 250 and 680 / 3 = 226.7, so 14 tiles
        // get cells of 226.7. A single tile would have 680 and is held to 260.
        var cell = MathF.Min(MathF.Min(BoardSize.X / columns, BoardSize.Y / rows), 260f);
        // Every child of the board is laid out as a tile, so the board may hold nothing else, and
        // count has to equal the number of children or the rows are centred wrongly.
        for (var k = 0; k < board.childCount; k++)
        {
            var row = k / columns;
            // The last row may be short: with 14 tiles, row 2 holds 14 - 12 = 2, which then sit
            // half a cell either side of the middle.
            var inRow = Math.Min(columns, count - (row * columns));
            var rt = (RectTransform)board.GetChild(k);
            // Positions are offsets from the board's centre with y upwards, so row 0 is the top
            // one; three rows lie at +1, 0 and -1 cells.
            rt.anchoredPosition = new Vector2(((k % columns) - ((inRow - 1) * 0.5f)) * cell, (((rows - 1) * 0.5f) - row) * cell);
            rt.sizeDelta = new Vector2(cell * TileGap, cell * TileGap);
            ((RectTransform)rt.Find(DogCollorManager.PictureChild)!).sizeDelta = rt.sizeDelta * 0.82f;
        }
    }

    /// <summary>The tile template: a round white button with its picture, asleep under the board.</summary>
    private static GameObject Tile(RectTransform board)
    {
        // The sizes here are just starting values, since Arrange resizes each tile on the board
        // and its picture.
        var button = Ui.Pill(board, "TileTemplate", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(160f, 160f), Color.white);
        ((Image)button.targetGraphic!).cornerRadius = 40f;
        var tile = button.gameObject.AddComponent<DogTile>();
        // Arrange finds this child by name, so it must keep the name PictureChild. It ignores
        // touches to leave the tap to the button beneath.
        tile.Picture = Ui.Centred(DogCollorManager.PictureChild, (RectTransform)button.transform, Vector2.Zero, new Vector2(130f, 130f)).gameObject.AddComponent<Image>();
        tile.Picture.raycastTarget = false;
        button.gameObject.SetActive(false);

        // The template is no tile of the board.
        button.transform.SetParent(board.parent);
        // Left under the board, the template would be counted by Arrange's loop and take a place
        // among the tiles.
        return button.gameObject;
    }

    /// <summary>The sky, the meadow with its flowers, and the pet at its foot; the pet's figure is returned to cheer.</summary>
    private static SpriteRenderer Backdrop(Transform root)
    {
        var field = Sketch.Piece(root, "Meadow", 0f, 0f, 5f);
        Sketch.Fade(field, "SkyGlow", 0f, 3f, 60f, 6f, Color.white.WithAlpha(0.6f));
        Sketch.Ellipse(field, "Hill", 0f, -6.5f, 16f, 3.2f, Meadow, 0f);
        (float X, float Y, Color C)[] dots = [(-7f, -4.3f, Pink), (-3.5f, -4.6f, Yellow), (4f, -4.4f, Pink), (7.5f, -4.7f, Yellow), (9.5f, -4.2f, Pink), (-9.5f, -4.5f, Yellow)];
        foreach (var (x, y, c) in dots)
        {
            Sketch.Circle(field, "Bloom", x, y, 0.18f, c, 4f);
        }

        var pet = Sketch.Piece(root, "Pet", -6.2f, -3.9f, -1f);
        // The figure is asked for at 0.9 of the world's pixels to match this scale.
        pet.localScale = new Vector3(0.9f, 0.9f, 1f);
        return PetFigure.Show(pet, "Figure", WorldPixels * 0.9f);
    }

    private static (Texture Sheet, RectF[] Uvs) Sheet() => ShapeSheet.Get(
        "touch-the-bee/pictures",
        [
            new ShapeSheet.Cell(Bee, PicturePixels, 1f),
            new ShapeSheet.Cell(Flower, PicturePixels, 1f),
            new ShapeSheet.Cell(LeafArt, PicturePixels, 1f),
            new ShapeSheet.Cell(LadybirdArt, PicturePixels, 1f),
        ],
        2,
        2.5f);

    private static List<Shape> Bee(Transform t) =>
    [
        Sketch.Ellipse(t, "WingL", -0.3f, 0.45f, 0.3f, 0.22f, Color.white.WithAlpha(0.9f), 5f),
        Sketch.Ellipse(t, "WingR", 0.25f, 0.5f, 0.3f, 0.22f, Color.white.WithAlpha(0.9f), 5f),
        Sketch.Ellipse(t, "Body", 0f, -0.05f, 0.62f, 0.45f, Yellow, 6f),
        Sketch.Rounded(t, "Stripe", -0.12f, -0.05f, 0.14f, 0.78f, 0.07f, Palette.Ink, 0f),
        Sketch.Rounded(t, "Stripe2", 0.18f, -0.05f, 0.14f, 0.8f, 0.07f, Palette.Ink, 0f),
        Sketch.Circle(t, "Eye", -0.4f, 0.05f, 0.08f, Palette.Ink, 0f),
        Sketch.Circle(t, "Shine", -0.42f, 0.08f, 0.03f, Color.white, 0f),
        Sketch.Polygon(t, "Sting", 0f, 0f, Palette.Ink, 0f, [new Vector2(0.58f, 0.05f), new Vector2(0.82f, -0.05f), new Vector2(0.58f, -0.15f)]),
    ];

    /// <summary>
    /// Six petals stand 60 degrees apart, 0.45 from the centre. Neighbours are also 0.45 apart,
    /// less than their width of 0.6, so they overlap into a closed ring, and the heart added last
    /// covers their inner ends.
    /// </summary>
    private static List<Shape> Flower(Transform t)
    {
        var art = new List<Shape>();
        for (var k = 0; k < 6; k++)
        {
            var a = k * MathF.Tau / 6f;
            art.Add(Sketch.Circle(t, "Petal", MathF.Cos(a) * 0.45f, MathF.Sin(a) * 0.45f, 0.3f, Pink, 5f));
        }

        art.Add(Sketch.Circle(t, "Heart", 0f, 0f, 0.3f, Yellow, 5f));
        return art;
    }

    private static List<Shape> LeafArt(Transform t)
    {
        var leaf = Sketch.Path(t, "Leaf", 0f, 0f, Leaf, 6f);
        // Two curves bulge to opposite sides of the diagonal, and the second ends where the first
        // began, which closes the outline. The vein follows that same diagonal and stops short of
        // the tip.
        leaf.MoveTo(new Vector2(-0.6f, -0.6f)).QuadTo(new Vector2(-0.7f, 0.6f), new Vector2(0.65f, 0.65f)).QuadTo(new Vector2(0.6f, -0.7f), new Vector2(-0.6f, -0.6f)).Close();
        var vein = Sketch.Strokes(t, "Vein", Palette.Ink.WithAlpha(0.5f), 5f);
        vein.MoveTo(new Vector2(-0.55f, -0.55f)).LineTo(new Vector2(0.45f, 0.45f));
        return [leaf, vein];
    }

    /// <summary>
    /// The head comes before the shell, which hides its lower part: the head reaches up to 0.75 and
    /// the shell to 0.55.
    /// </summary>
    private static List<Shape> LadybirdArt(Transform t) =>
    [
        Sketch.Circle(t, "Head", 0f, 0.5f, 0.25f, Palette.Ink, 0f),
        Sketch.Circle(t, "Shell", 0f, -0.05f, 0.6f, Ladybird, 6f),
        Sketch.Rounded(t, "Split", 0f, -0.05f, 0.06f, 1.1f, 0.03f, Palette.Ink, 0f),
        Sketch.Circle(t, "Spot", -0.28f, 0.15f, 0.12f, Palette.Ink, 0f),
        Sketch.Circle(t, "Spot2", 0.3f, 0.1f, 0.12f, Palette.Ink, 0f),
        Sketch.Circle(t, "Spot3", -0.25f, -0.3f, 0.1f, Palette.Ink, 0f),
        Sketch.Circle(t, "Spot4", 0.27f, -0.32f, 0.1f, Palette.Ink, 0f),
    ];
}
