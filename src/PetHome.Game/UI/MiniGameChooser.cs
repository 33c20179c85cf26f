using PetHome.Engine;

namespace PetHome.Game.UI;

/// <summary>
/// The chooser's pages of game buttons: one page shows at a time, and its two arrows turn the pages round
/// (they hide while every game fits on one page). The chooser opens on the page it was left on. Each frame
/// it lays its card out for the window: four buttons a row in a wide window, two bigger ones a row in a tall
/// one, whichever shows the buttons bigger once the card has shrunk to fit.
/// </summary>
public sealed class MiniGameChooser : Behaviour
{
    /// <summary>A button, and the room between two of them, at scale 1.</summary>
    public static readonly Vector2 Tile = new(260f, 200f);
    public static readonly Vector2 Gap = new(24f, 16f);

    /// <summary>Buttons on a page.</summary>
    public const int PerPage = 8;

    /// <summary>The card above the pages (its title) and below them (the strip of our other games and the margins).</summary>
    public const float Above = 160f;
    public const float Below = 384f;
    public const float CardWidth = 1440f;

    /// <summary>The two layouts: columns of a page and the buttons' scale.</summary>
    private static readonly (int Columns, float Scale)[] Layouts = [(4, 1f), (2, 1.9f)];

    public List<GameObject> Pages = [];

    /// <summary>0 turns back, 1 turns on.</summary>
    public List<GameObject> Arrows = [];

    public int Page;

    /// <summary>The card and the box that fits it into the window; this object is the pages' box.</summary>
    public RectTransform? Fit;
    public RectTransform? Card;

    private int layout = -1;

    protected override void Awake() => Show();

    protected override void LateUpdate()
    {
        if (Fit?.parentRect is not { } screen || Card is null)
        {
            return;
        }

        var margin = Fit.gameObject.GetComponent<FitInParent>()?.margin ?? 0f;
        var room = screen.Size - new Vector2(2f * margin, 2f * margin);
        var best = 0;
        var biggest = 0f;
        for (var l = 0; l < Layouts.Length; l++)
        {
            var card = CardSize(l);
            var shown = MathF.Min(1f, MathF.Min(room.X / card.X, room.Y / card.Y)) * Layouts[l].Scale;
            if (shown > biggest + 0.001f)
            {
                (best, biggest) = (l, shown);
            }
        }

        if (best != layout)
        {
            Apply(best);
        }
    }

    /// <summary>0: the page before; any other: the next one, round and round.</summary>
    public void ArrowGames(int i)
    {
        if (Pages.Count == 0)
        {
            return;
        }

        Page = (Page + (i == 0 ? Pages.Count - 1 : 1)) % Pages.Count;
        Show();
    }

    private void Show()
    {
        for (var p = 0; p < Pages.Count; p++)
        {
            Pages[p].SetActive(p == Page);
        }

        foreach (var arrow in Arrows)
        {
            arrow.SetActive(Pages.Count > 1);
        }
    }

    /// <summary>The pages' box in layout <paramref name="l"/>: its full rows of buttons.</summary>
    private static Vector2 GridSize(int l)
    {
        var (columns, scale) = Layouts[l];
        var rows = (PerPage + columns - 1) / columns;
        return new Vector2(columns * (Tile.X + Gap.X), rows * (Tile.Y + Gap.Y)) * scale;
    }

    /// <summary>The card in layout <paramref name="l"/> (0 the wide one).</summary>
    public static Vector2 CardSize(int l) => new(CardWidth, Above + GridSize(l).Y + Below);

    /// <summary>Sizes the card and the pages' box, and places each page's buttons in centred rows.</summary>
    private void Apply(int l)
    {
        layout = l;
        var (columns, scale) = Layouts[l];
        Fit!.sizeDelta = Card!.sizeDelta = CardSize(l);
        var grid = (RectTransform)transform;
        grid.sizeDelta = GridSize(l);
        var step = (Tile + Gap) * scale;
        foreach (var page in Pages)
        {
            var buttons = page.transform;
            ((RectTransform)buttons).sizeDelta = grid.sizeDelta;
            var count = buttons.childCount;
            var rows = (count + columns - 1) / columns;
            for (var k = 0; k < count; k++)
            {
                var (row, column) = (k / columns, k % columns);
                var inRow = Math.Min(columns, count - (row * columns));
                var button = (RectTransform)buttons.GetChild(k);
                button.anchoredPosition = new Vector2((column - ((inRow - 1) * 0.5f)) * step.X, (((rows - 1) * 0.5f) - row) * step.Y);
                button.localScale = new Vector3(scale, scale, 1f);
            }
        }
    }
}
