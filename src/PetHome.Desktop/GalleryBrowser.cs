using System.Globalization;
using PetHome.Engine;
using PetHome.Game.Scenes;

namespace PetHome.Desktop;

/// <summary>
/// The gallery as one window: a side bar lists every item of <see cref="Gallery.Items"/>, names the one on
/// show and steps through them — the arrow keys, the « » buttons or a click on an entry. Tab hides the bar
/// to see the item whole, Escape quits. The bar outlives the items' scenes, each loaded alone as it is
/// shown, so every item looks exactly as it does with <c>--gallery NAME</c>.
/// </summary>
public sealed class GalleryBrowser : Behaviour
{
    public const string SceneName = "Gallery";

    /// <summary>Over every canvas an item may bring (the talking's is 50).</summary>
    public const int CanvasOrder = 1000;

    /// <summary>Entries the list shows at a time; it scrolls to keep the one on show in the middle.</summary>
    public const int Rows = 20;

    public const string Hint = "Arrows or a click: step   Tab: hide   Esc: quit";

    private const float Width = 440f;
    private const float Margin = 20f;
    private const float RowHeight = 36f;
    private const float ListTop = 236f;

    private static readonly Color Highlight = Color.Hex("#FFE58A");
    private static readonly Color Muted = Color.Hex("#8A7B8F");

    private readonly List<(Button Button, Image Face, Text Label)> rows = [];
    private GameObject? bar;
    private Text? title;
    private Text? count;
    private int first;

    /// <summary>The index in <see cref="Gallery.Items"/> of the item on show.</summary>
    public int current { get; private set; }

    /// <summary>The scene builder: the browser's canvas, which shows the first item once it runs.</summary>
    public static void Build(Scene scene)
    {
        var canvas = GameObject.CreateUI(nameof(GalleryBrowser));
        canvas.AddComponent<Canvas>().sortingOrder = CanvasOrder;
        canvas.AddComponent<GalleryBrowser>().Lay(canvas.transform);
    }

    protected override void Start()
    {
        DontDestroyOnLoad(gameObject);
        Show(0);
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.Escape))
        {
            Application.Quit();
            return;
        }

        if (Input.GetKeyDown(KeyCode.Tab) && bar is not null)
        {
            bar.SetActive(!bar.activeSelf);
        }

        if (Input.GetKeyDown(KeyCode.Right) || Input.GetKeyDown(KeyCode.Down))
        {
            ShowNext();
        }
        else if (Input.GetKeyDown(KeyCode.Left) || Input.GetKeyDown(KeyCode.Up))
        {
            ShowPrevious();
        }
    }

    /// <summary>The next item; past the last one, the first.</summary>
    public void ShowNext() => Show(current + 1);

    /// <summary>The previous item; before the first one, the last.</summary>
    public void ShowPrevious() => Show(current - 1);

    /// <summary>Loads item <paramref name="index"/> (wrapped into the list) in place of the one on show.</summary>
    public void Show(int index)
    {
        var items = Gallery.Items;
        current = ((index % items.Count) + items.Count) % items.Count;
        SceneManager.LoadScene(Gallery.Prefix + items[current].Name);
        first = Math.Clamp(current - (Rows / 2), 0, Math.Max(0, items.Count - Rows));
        for (var r = 0; r < rows.Count; r++)
        {
            var (button, face, label) = rows[r];
            var item = first + r;
            var shown = item < items.Count;
            button.gameObject.SetActive(shown);
            if (!shown)
            {
                continue;
            }

            // Named after the call it makes, so a scenario can tap "Show12".
            button.gameObject.name = nameof(Show) + item.ToString(CultureInfo.InvariantCulture);
            label.text = items[item].Name;
            face.color = item == current ? Highlight : Color.white;
        }

        title!.text = items[current].Name;
        count!.text = $"{current + 1} / {items.Count}";
    }

    private void Lay(Transform canvas)
    {
        bar = GameObject.CreateUI("GalleryBar", canvas);
        var sheet = (RectTransform)bar.transform;
        sheet.anchorMin = Vector2.Zero;
        sheet.anchorMax = new Vector2(0f, 1f);
        sheet.pivot = new Vector2(0f, 0.5f);
        sheet.anchoredPosition = new Vector2(Margin, 0f);
        sheet.sizeDelta = new Vector2(Width, -2f * Margin);
        Face(sheet, Color.white, 36f, 6f);

        Label(Place("GalleryHeading", sheet, 28f, Width - 60f, 44f), "Gallery", 30f, FontStyle.Bold, Muted);
        title = Label(Place("GalleryItemName", sheet, 74f, Width - 60f, 64f), "", 40f, FontStyle.Bold, Graphic.OutlineColor);
        title.resizeTextForBestFit = true;
        title.resizeTextMinSize = 20f;
        title.resizeTextMaxSize = 40f;

        Step(sheet, nameof(ShowPrevious), "«", -140f, ShowPrevious);
        Step(sheet, nameof(ShowNext), "»", 140f, ShowNext);
        count = Label(Place("GalleryCount", sheet, 150f, 160f, 60f), "", 30f, FontStyle.Bold, Graphic.OutlineColor);

        for (var r = 0; r < Rows; r++)
        {
            var row = Place(nameof(Show) + r.ToString(CultureInfo.InvariantCulture), sheet, ListTop + (r * RowHeight), Width - 40f, RowHeight - 4f);
            var face = Face(row, Color.white, 14f, 0f);
            var button = row.gameObject.AddComponent<Button>();
            button.targetGraphic = face;
            var at = r;
            button.onClick.AddListener(() => Show(first + at));
            var label = Label(Fill("Label", row), "", 24f, FontStyle.Regular, Graphic.OutlineColor);
            label.rectTransform.sizeDelta = new Vector2(-24f, 0f);
            label.alignment = TextAnchor.MiddleLeft;
            label.resizeTextForBestFit = true;
            label.resizeTextMinSize = 14f;
            label.resizeTextMaxSize = 24f;
            rows.Add((button, face, label));
        }

        var hint = Label(Place("GalleryHint", sheet, ListTop + (Rows * RowHeight) + 10f, Width - 40f, 40f), Hint, 19f, FontStyle.Regular, Muted);
        hint.resizeTextForBestFit = true;
        hint.resizeTextMinSize = 12f;
        hint.resizeTextMaxSize = 19f;
    }

    private void Step(RectTransform sheet, string name, string mark, float x, Action step)
    {
        var pill = Place(name, sheet, 150f, 96f, 60f);
        pill.anchoredPosition += new Vector2(x, 0f);
        var face = Face(pill, Highlight, 30f, 5f);
        var button = pill.gameObject.AddComponent<Button>();
        button.targetGraphic = face;
        button.onClick.AddListener(step);
        Label(Fill(name + "Mark", pill), mark, 40f, FontStyle.Bold, Graphic.OutlineColor);
    }

    /// <summary>A child centred across its parent, its top <paramref name="top"/> pixels below the parent's top.</summary>
    private static RectTransform Place(string name, Transform parent, float top, float width, float height)
    {
        var rt = (RectTransform)GameObject.CreateUI(name, parent).transform;
        rt.anchorMin = rt.anchorMax = rt.pivot = new Vector2(0.5f, 1f);
        rt.anchoredPosition = new Vector2(0f, -top);
        rt.sizeDelta = new Vector2(width, height);
        return rt;
    }

    /// <summary>A child filling its parent.</summary>
    private static RectTransform Fill(string name, Transform parent)
    {
        var rt = (RectTransform)GameObject.CreateUI(name, parent).transform;
        rt.StretchFull();
        return rt;
    }

    private static Image Face(RectTransform rt, Color fill, float radius, float outline)
    {
        var img = rt.gameObject.AddComponent<Image>();
        img.color = fill;
        img.cornerRadius = radius;
        img.outlineWidth = outline;
        return img;
    }

    private static Text Label(RectTransform rt, string text, float size, FontStyle style, Color colour)
    {
        var t = rt.gameObject.AddComponent<Text>();
        t.text = text;
        t.fontSize = size;
        t.fontStyle = style;
        t.alignment = TextAnchor.MiddleCenter;
        t.color = colour;
        return t;
    }
}
