using PetHome.Engine;

namespace PetHome.Game.UI;

/// <summary>
/// The chooser's pages of game buttons: one page shows at a time, and its two arrows turn the pages round
/// (they hide while every game fits on one page). The chooser opens on the page it was left on.
/// </summary>
public sealed class MiniGameChooser : Behaviour
{
    public List<GameObject> Pages = [];

    /// <summary>0 turns back, 1 turns on.</summary>
    public List<GameObject> Arrows = [];

    public int Page;

    protected override void Awake() => Show();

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
}
