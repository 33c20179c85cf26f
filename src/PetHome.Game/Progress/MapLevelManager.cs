using PetHome.Engine;
using PetHome.Game.Home;
using PetHome.Game.Scenes;
using PetHome.Game.UI;

namespace PetHome.Game.Progress;

/// <summary>The level map: a path of thirty markers, the levels passed ticked off, the current one marked and scrolled to.</summary>
public sealed class MapLevelManager : Behaviour
{
    public const int CurrentMark = 0;
    public const int PassedMark = 1;
    public const int NumberText = 2;

    /// <summary>The tag of what reaching the level gives; levels reached already have given it.</summary>
    public const int PresentTag = 3;
    public const float Top = 2060f;
    public const float Step = 150f;

    public static MapLevelManager? instance;

    /// <summary>One marker a level, in order.</summary>
    public List<GameObject> ListOfLevels = [];

    /// <summary>The map's scrolling content.</summary>
    public RectTransform? Case;

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        BackStack.Push(gameObject, Close);
        foreach (var marker in ListOfLevels)
        {
            Mark(marker, CurrentMark, false);
            Mark(marker, PassedMark, false);
        }

        var current = Math.Clamp(LevelManager.Level, 1, ListOfLevels.Count) - 1;
        for (var i = 0; i < ListOfLevels.Count; i++)
        {
            Mark(ListOfLevels[i], PassedMark, i <= current);
            Mark(ListOfLevels[i], PresentTag, i > current);
        }

        if (current >= 0)
        {
            Mark(ListOfLevels[current], PassedMark, false);
            Mark(ListOfLevels[current], CurrentMark, true);
        }

        if (Case is { } content)
        {
            var level = LevelManager.Level;
            DOVirtual.Float(content.anchoredPosition.Y, Top - (Step * (level - 1)), level / 15f, y => content.anchoredPosition = new Vector2(0f, y))
                .SetEase(Ease.OutQuad);
        }
    }

    protected override void OnDestroy()
    {
        // A newer map may have replaced this one in Awake, and its reference must survive.
        if (instance == this)
        {
            instance = null;
        }
    }

    /// <summary>The map's close button: the home is given back.</summary>
    public void Close()
    {
        BackStack.Pop(gameObject);
        EnumControl.CurrectState = EnumControl.What.None;
        UIManager.InUI = false;
        SceneManager.UnloadSceneAsync(SceneNames.MapLevel);
    }

    /// <summary>Names each marker by its level, writes the number on it and clears its marks.</summary>
    public void SetIt()
    {
        for (var i = 0; i < ListOfLevels.Count; i++)
        {
            var marker = ListOfLevels[i];
            var number = (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            marker.name = number;
            if (marker.transform.childCount > NumberText && marker.transform.GetChild(NumberText).GetComponent<Text>() is { } label)
            {
                label.text = number;
            }

            Mark(marker, CurrentMark, false);
            Mark(marker, PassedMark, false);
        }
    }

    private static void Mark(GameObject marker, int child, bool shown)
    {
        // A marker with too few children is skipped instead of failing in GetChild.
        if (marker.transform.childCount > child)
        {
            marker.transform.GetChild(child).gameObject.SetActive(shown);
        }
    }

    [ResetStatics]
    private static void ResetStatics() => instance = null;
}
