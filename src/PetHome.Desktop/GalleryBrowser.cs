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
    private const int CanvasOrder = 1000;

    /// <summary>Entries the list shows at a time; it scrolls to keep the one on show in the middle.</summary>
    private const int Rows = 20;

    private const string Hint = "Arrows or a click: step   Tab: hide   Esc: quit";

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
    private int current;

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
        var sheet = Ui.Rect("GalleryBar", canvas, new Vector2(0f, 0.5f), new Vector2(Margin, 0f), new Vector2(Width, 0f));
        sheet.anchorMin = Vector2.Zero;
        sheet.anchorMax = new Vector2(0f, 1f);
        sheet.sizeDelta = new Vector2(Width, -2f * Margin);
        Ui.Panel(sheet, Color.white, 36f, outline: 6f);
        bar = sheet.gameObject;

        Ui.Label(Place("GalleryHeading", sheet, 28f, Width - 60f, 44f), "Gallery", 30f, FontStyle.Bold, TextAnchor.MiddleCenter).color = Muted;
        title = Shrinking(Ui.Label(Place("GalleryItemName", sheet, 74f, Width - 60f, 64f), "", 40f, FontStyle.Bold, TextAnchor.MiddleCenter));

        Step(sheet, nameof(ShowPrevious), "«", -140f, ShowPrevious);
        Step(sheet, nameof(ShowNext), "»", 140f, ShowNext);
        count = Ui.Label(Place("GalleryCount", sheet, 150f, 160f, 60f), "", 30f, FontStyle.Bold, TextAnchor.MiddleCenter);

        for (var r = 0; r < Rows; r++)
        {
            var row = Place(nameof(Show) + r.ToString(CultureInfo.InvariantCulture), sheet, ListTop + (r * RowHeight), Width - 40f, RowHeight - 4f);
            var face = Ui.Panel(row, Color.white, 14f, outline: 0f, shadow: false);
            var button = row.gameObject.AddComponent<Button>();
            button.targetGraphic = face;
            var at = r;
            button.onClick.AddListener(() => Show(first + at));
            var label = Ui.Centred("Label", row, Vector2.Zero, new Vector2(Width - 64f, RowHeight - 4f));
            rows.Add((button, face, Shrinking(Ui.Label(label, "", 24f, FontStyle.Regular, TextAnchor.MiddleLeft))));
        }

        var hint = Place("GalleryHint", sheet, ListTop + (Rows * RowHeight) + 10f, Width - 40f, 40f);
        Shrinking(Ui.Label(hint, Hint, 19f, FontStyle.Regular, TextAnchor.MiddleCenter)).color = Muted;
    }

    private void Step(RectTransform sheet, string name, string mark, float x, Action step)
    {
        var pill = Place(name, sheet, 150f, 96f, 60f);
        pill.anchoredPosition += new Vector2(x, 0f);
        var button = pill.gameObject.AddComponent<Button>();
        button.targetGraphic = Ui.Panel(pill, Highlight, 30f, outline: 5f, shadow: false);
        button.onClick.AddListener(step);
        Ui.Label(Ui.Centred(name + "Mark", pill, Vector2.Zero, pill.sizeDelta), mark, 40f, FontStyle.Bold, TextAnchor.MiddleCenter);
    }

    /// <summary>A child centred across its parent, its top <paramref name="top"/> pixels below the parent's top.</summary>
    private static RectTransform Place(string name, Transform parent, float top, float width, float height) =>
        Ui.Rect(name, parent, new Vector2(0.5f, 1f), new Vector2(0f, -top), new Vector2(width, height));

    /// <summary>Long item names shrink to their line instead of running out of the bar.</summary>
    private static Text Shrinking(Text label)
    {
        label.resizeTextForBestFit = true;
        label.resizeTextMaxSize = label.fontSize;
        label.resizeTextMinSize = label.fontSize * 0.5f;
        return label;
    }
}
