using PetHome.Engine;

namespace PetHome.Game.Home;

/// <summary>
/// The ways back of whatever is open over the home, newest on top: a panel, a page, a view or a side scene
/// pushes its own when it opens and pops it when it closes, and the back key takes the topmost. An entry
/// answers only while its object lives and shows (and its own condition holds): a scene that goes takes its
/// entries with it, and something hidden by another way never swallows the key.
/// </summary>
public static class BackStack
{
    private static readonly List<Entry> Entries = [];

    /// <summary>How many entries would answer the back key now.</summary>
    public static int Count
    {
        get
        {
            Forget();
            return Entries.Count(Answers);
        }
    }

    /// <summary>
    /// <paramref name="owner"/>'s way back goes on top. Pushed again it moves to the top, never twice;
    /// <paramref name="open"/>, when given, must hold too for it to answer.
    /// </summary>
    public static void Push(GameObject owner, Action back, Func<bool>? open = null) => Add(new Entry(owner, back, open, Over: false));

    /// <summary>For what is drawn over every scene (an advert, a question): it answers before anything pushed later.</summary>
    public static void PushOver(GameObject owner, Action back) => Add(new Entry(owner, back, null, Over: true));

    public static void Pop(GameObject owner) => Entries.RemoveAll(e => ReferenceEquals(e.Owner, owner));

    /// <summary>Shows <paramref name="panel"/> with <paramref name="back"/> as its way back.</summary>
    public static void Show(GameObject panel, Action back)
    {
        panel.SetActive(true);
        Push(panel, back);
    }

    /// <summary>Hides <paramref name="panel"/> and its way back with it.</summary>
    public static void Hide(GameObject panel)
    {
        panel.SetActive(false);
        Pop(panel);
    }

    /// <summary>Runs the topmost way back that answers; false when nothing open has one.</summary>
    public static bool Back()
    {
        Forget();
        var top = Top(over: true) ?? Top(over: false);
        top?.Back();
        return top is not null;
    }

    private static void Add(Entry entry)
    {
        Forget();
        Pop(entry.Owner);
        Entries.Add(entry);
    }

    private static Entry? Top(bool over)
    {
        for (var i = Entries.Count - 1; i >= 0; i--)
        {
            if (Entries[i].Over == over && Answers(Entries[i]))
            {
                return Entries[i];
            }
        }

        return null;
    }

    private static bool Answers(Entry e) => e.Owner.activeInHierarchy && (e.Open?.Invoke() ?? true);

    /// <summary>Entries whose object was destroyed (their scene went) are gone for good.</summary>
    private static void Forget() => Entries.RemoveAll(e => !e.Owner);

    [ResetStatics]
    private static void ResetStatics() => Entries.Clear();

    private sealed record Entry(GameObject Owner, Action Back, Func<bool>? Open, bool Over);
}
