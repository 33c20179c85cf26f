using PetHome.Game.Art.Promo;
using PetHome.Game.Progress;

namespace PetHome.Game.Scenes;

/// <summary>
/// The home's other panels: the mini-game chooser with the strip of our other games, the to-do list
/// with its button at the top right, and the exit panel with its copy of the promotion of our other apps.
/// </summary>
internal static class HomePanelsBuilder
{
    public const string MiniGamesHeading = "Mini-games";
    public const string OtherGamesHeading = "Our other games";
    public const string ToDoHeading = "To-do list";
    public const string NoTasks = "No tasks yet. Come back soon!";
    public const string ExitHeading = "Leave PetHome?";

    private static readonly Color Leaf = Palette.Game["furniture.leafDeep"];

    public static void Build(Transform canvas, UIManager ui)
    {
        MiniGames(canvas, ui);
        ToDoList(canvas, ui);
        ExitPanel(canvas, ui);
    }

    private static void MiniGames(Transform canvas, UIManager ui)
    {
        // The card takes the contents, while the panel handed back through the out parameter is
        // what gets switched on and off. The size asked for here is a starting one, since the
        // chooser also receives the card.
        var card = Ui.Card(nameof(UIManager.MiniGamePanel), canvas, MiniGameChooser.CardSize(0), out var panel);
        Ui.Title(card, "MiniGameTitle", MiniGamesHeading);
        Ui.Close(card, "MiniGameED0", () => ui.MiniGameED(0));
        GameButtons(card);

        // The strip: one of our other games at a time; its button opens the game's page.
        var strip = Ui.Rect("OtherGames", card, new Vector2(0.5f, 0f), new Vector2(0f, 40f), new Vector2(1240f, 320f));
        Ui.Panel(strip, Ui.Mist, 48f, outline: 0f, shadow: false).raycastTarget = false;
        var heading = Ui.Rect("OtherGamesTitle", strip, new Vector2(1f, 1f), new Vector2(-40f, -36f), new Vector2(560f, 90f));
        Ui.Localised(Ui.Fit(Ui.Label(heading, OtherGamesHeading, 46f, FontStyle.Bold, TextAnchor.MiddleCenter)));
        // The picture's parent is the button, which the strip binds to the game on show.
        var button = Ui.Rect("OtherGamesButton", strip, new Vector2(0f, 0.5f), new Vector2(30f, 0f), new Vector2(430f, 270f));
        var picture = Ui.Centred(nameof(UIManager.ImgOther), button, Vector2.Zero, new Vector2(430f, 270f));
        ui.ImgOther = picture.gameObject.AddComponent<PromoPicture>();
        // No listener is added here. The button has no graphic of its own, so its child picture
        // serves as the target graphic.
        button.gameObject.AddComponent<Button>().targetGraphic = ui.ImgOther;
        var caption = Ui.Rect(nameof(UIManager.TextOther), strip, new Vector2(1f, 0.5f), new Vector2(-40f, -30f), new Vector2(560f, 140f));
        // Starts empty and is not localised, unlike the heading: the words belong to whichever
        // game is on show and are written along with its picture.
        ui.TextOther = Ui.Fit(Ui.Label(caption, string.Empty, 54f, FontStyle.Bold, TextAnchor.MiddleCenter));
        ui.TextOther.horizontalOverflow = HorizontalWrapMode.Wrap;

        ui.MiniGamePanel = panel;
        panel.SetActive(false);
    }

    /// <summary>
    /// A button for every game of the catalogue, by game index, in pages under the title, with arrows either
    /// side once there is more than one page; the chooser lays the pages out for the window.
    /// </summary>
    private static void GameButtons(RectTransform card)
    {
        // The grid has no size yet and the pages and tiles all start at its centre; the chooser
        // gives them their places.
        var grid = Ui.Rect("GameGrid", card, new Vector2(0.5f, 1f), new Vector2(0f, -MiniGameChooser.Above), Vector2.Zero);
        var chooser = grid.gameObject.AddComponent<MiniGameChooser>();
        chooser.Card = card;
        chooser.Fit = (RectTransform)card.parent!;
        var games = MiniGameCatalogue.Games.OrderBy(static g => g.Index).ToList();
        // Each pass takes the next PerPage games, so first is a multiple of PerPage and the
        // division gives the page number. With 14 games and 6 to a page, say, first runs 0, 6, 12
        // and makes pages 0, 1 and 2, the last holding two games. Pages are added in that order,
        // so a page's place in the list matches its number.
        for (var first = 0; first < games.Count; first += MiniGameChooser.PerPage)
        {
            var page = Ui.Centred("GamePage" + (first / MiniGameChooser.PerPage).ToString(CultureInfo.InvariantCulture), grid, Vector2.Zero, Vector2.Zero);
            foreach (var game in games.Skip(first).Take(MiniGameChooser.PerPage))
            {
                GameButton(page, game);
            }

            chooser.Pages.Add(page.gameObject);
        }

        for (var d = 0; d < 2; d++)
        {
            // A for loop has one variable shared by all its lambdas. Without this copy both arrows
            // would pass 2, the value d holds once the loop has ended.
            var direction = d;
            var arrow = Ui.Arrow(grid, "ArrowGames" + d.ToString(CultureInfo.InvariantCulture), Vector2.Zero, d, () => chooser.ArrowGames(direction));
            var rt = (RectTransform)arrow.transform;
            // Arrow 0 is anchored to the grid's left edge and arrow 1 to its right, each shifted
            // 60 outwards, so they follow the edges when the grid's width changes.
            rt.anchorMin = rt.anchorMax = new Vector2(d, 0.5f);
            rt.anchoredPosition = new Vector2(d == 0 ? -60f : 60f, 0f);
            chooser.Arrows.Add(arrow.gameObject);
        }
    }

    /// <summary>A game's picture over its name; a press makes it the game played and leaves for its scene.</summary>
    private static void GameButton(RectTransform page, MiniGameRecord game)
    {
        var index = game.Index.ToString(CultureInfo.InvariantCulture);
        var button = Ui.Pill(page, "SetLastGame" + index, new Vector2(0.5f, 0.5f), Vector2.Zero, MiniGameChooser.Tile, Ui.Mist);
        ((Image)button.targetGraphic!).cornerRadius = 44f;
        // The choice is recorded before the scene change is asked for. With no RoomManager the
        // press still records the game but goes nowhere.
        button.onClick.AddListener(() =>
        {
            MiniGameCheckTask.SetLastGame(game.Index);
            RoomManager.instance?.GoToMiniGame(game.Title);
        });
        var rt = (RectTransform)button.transform;
        var picture = Ui.Rect("GameIcon" + index, rt, new Vector2(0.5f, 1f), new Vector2(0f, -10f), new Vector2(112f, 112f));
        game.Picture(picture, "GamePicture" + index, 106f);
        var name = Ui.Rect("GameName" + index, rt, new Vector2(0.5f, 0f), new Vector2(0f, 8f), new Vector2(MiniGameChooser.Tile.X - 24f, 70f));
        var label = Ui.Localised(Ui.Fit(Ui.Label(name, game.Label, 34f, FontStyle.Bold, TextAnchor.MiddleCenter)));
        label.horizontalOverflow = HorizontalWrapMode.Wrap;
        // The label lies over the button, so it must not catch the press meant for the tile.
        label.raycastTarget = false;
    }

    /// <summary>The to-do list's button, left of the settings button.</summary>
    public static void ToDoButton(Transform canvas, UIManager ui)
    {
        // The canvas must carry a RectTransform, or this cast throws. The button passes 1 to
        // EDToDoList to open the list, and the card's close button passes 0.
        var open = Ui.Pill((RectTransform)canvas, "EDToDoList1", Vector2.One, new Vector2(-156f, -24f), new Vector2(104f, 104f), Color.white);
        open.onClick.AddListener(() => ui.EDToDoList(1));
        var badge = Ui.Centred("ToDoBadge", (RectTransform)open.transform, Vector2.Zero, new Vector2(76f, 76f));
        Ui.Panel(badge, Leaf, 38f, outline: 0f, shadow: false).raycastTarget = false;
        Ui.Centred("ToDoIcon", badge, Vector2.Zero, new Vector2(52f, 52f)).gameObject.AddComponent<HudIcon>().kind = HudIconKind.Check;
        // The count hangs over the button's bottom left corner, 14 outwards each way.
        var count = Ui.Rect("TasksLeft", (RectTransform)open.transform, Vector2.Zero, new Vector2(-14f, -14f), new Vector2(54f, 54f));
        Ui.Panel(count, Ui.Rose, 27f, outline: 5f, shadow: false).raycastTarget = false;
        var label = Ui.Label(Ui.Centred(nameof(UIManager.CountTasksText), count, Vector2.Zero, new Vector2(48f, 48f)), "0", 34f, FontStyle.Bold, TextAnchor.MiddleCenter);
        label.color = Color.white;
        label.raycastTarget = false;
        ui.CountTasksText = label;
        // The whole bubble is hidden, not just its number. Setting CountTasksText alone shows
        // nothing until its parent is switched on.
        count.gameObject.SetActive(false);
    }

    private static void ToDoList(Transform canvas, UIManager ui)
    {
        var card = Ui.Card(nameof(UIManager.TaskToDo), canvas, new Vector2(1000f, 900f), out var panel);
        Ui.Title(card, "ToDoTitle", ToDoHeading, 700f);
        Ui.Close(card, "EDToDoList0", () => ui.EDToDoList(0));
        var empty = Ui.Centred(nameof(UIManager.NoTasks), card, new Vector2(0f, -50f), new Vector2(800f, 200f));
        // NoTasks here is this class's text, while the object's name comes from the UIManager
        // member of the same name. The message shares its centre with the rows below, so it has to
        // be hidden when there are rows to show.
        Ui.Localised(Ui.Fit(Ui.Label(empty, NoTasks, 48f, FontStyle.Regular, TextAnchor.MiddleCenter))).horizontalOverflow = HorizontalWrapMode.Wrap;
        ui.NoTasks = empty.gameObject;

        // Row i of the day's tasks is child i.
        var rows = Ui.Centred(nameof(UIManager.CaseForTask), card, new Vector2(0f, -50f), new Vector2(860f, 680f));
        // The layout stacks the container's children, so only task rows belong in it; any other
        // child would shift the match between row and task. The gallery keeps its row template
        // under the panel instead.
        rows.gameObject.AddComponent<RowLayout>().vertical = true;
        rows.GetComponent<RowLayout>()!.spacing = 8f;
        ui.CaseForTask = rows;

        ui.TaskToDo = panel;
        panel.SetActive(false);
    }

    private static void ExitPanel(Transform canvas, UIManager ui)
    {
        var card = Ui.Card(nameof(UIManager.ExitPanel), canvas, new Vector2(1240f, 820f), out var panel);
        Ui.Title(card, "ExitTitle", ExitHeading);
        // The picture, logo and download button are only placed and stored here. The gallery calls
        // AddClassToButton with ExitPlace before it shows the panel.
        ui.ClickLink = PromoPanelBuilder.Picture(card, nameof(UIManager.ClickLink), new Vector2(0f, 0.5f), new Vector2(70f, 60f), new Vector2(640f, 400f));
        ui.Logo = PromoPanelBuilder.Logo(card, nameof(UIManager.Logo), new Vector2(1f, 0.5f), new Vector2(-195f, 150f), 200f);
        ui.DownloadBtn = PromoPanelBuilder.DownloadButton(card, nameof(UIManager.DownloadBtn), new Vector2(1f, 0.5f), new Vector2(-90f, -60f));

        // The two buttons are 400 wide with centres 460 apart, which leaves a gap of 60. Stay
        // passes 0 to Exit, as the other panels' close buttons do with their own methods.
        Ui.TextPill(card, "ExitNo", new Vector2(-230f, -300f), new Vector2(400f, 130f), Ui.Green, "Stay", () => ui.Exit(0), 56f);
        Ui.TextPill(card, "ExitYes", new Vector2(230f, -300f), new Vector2(400f, 130f), Ui.Rose, "Quit", ui.AppQuit, 56f);

        ui.ExitPanel = panel;
        panel.SetActive(false);
    }
}
