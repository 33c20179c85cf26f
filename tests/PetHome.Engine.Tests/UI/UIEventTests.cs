/*
 * Tests the listener lists behind UI events: a listener that throws, one that removes itself
 * during a call, and what a copied button takes along. Handlers write to the shared heard list, so
 * its contents show both which of them ran and in what order.
 */
using PetHome.Engine;

namespace PetHome.Engine.Tests.UI;

public sealed class UIEventTests : UiTest
{
    private readonly List<string> heard = [];

    [Fact]
    public void AFailingListenerIsLoggedAndTheOthersStillRun()
    {
        var e = new UIEvent<int>();
        e.AddListener(v => heard.Add("a" + v));
        // The throwing listener stands between two working ones, so that "c7" proves the call went
        // on after it. Invoke must not pass the exception on, or the test would end there.
        e.AddListener(_ => throw new InvalidOperationException("boom"));
        e.AddListener(v => heard.Add("c" + v));

        e.Invoke(7);

        Assert.Equal(["a7", "c7"], heard);
        Assert.True(Log.Contains("boom", LogLevel.Error));
    }

    [Fact]
    public void ListenersMayRemoveThemselvesWhileTheEventRuns()
    {
        var e = new UIEvent();
        // Declared before it is assigned so that the lambda can hand its own delegate to
        // RemoveListener.
        Action? once = null;
        once = () =>
        {
            heard.Add("once");
            e.RemoveListener(once!);
        };
        e.AddListener(once);
        e.AddListener(() => heard.Add("always"));

        // The first call removes "once" while the listeners are being run and must still reach
        // "always"; the second call reaches "always" alone.
        e.Invoke();
        e.Invoke();

        Assert.Equal(["once", "always", "always"], heard);
        Assert.Equal(1, e.ListenerCount);
        e.RemoveAllListeners();
        e.Invoke();
        Assert.Equal(0, e.ListenerCount);
        // The count stays at 3, which shows that the call after RemoveAllListeners reached nobody.
        Assert.Equal(3, heard.Count);
    }

    [Fact]
    public void CopiedButtonKeepsItsListenersButNotItsTemplatesLaterOnes()
    {
        var template = NewButton("template", NewCanvas(), new Vector2(-300, 0), () => heard.Add("wired"));
        var copy = EngineObject.Instantiate(template, template.transform.parent);
        // Added after the copy was made, so it must stay with the template; the listener on the
        // next line goes to the copy alone. Were the two buttons to share one list, both would be
        // heard.
        template.onClick.AddListener(() => heard.Add("template only"));
        copy.onClick.AddListener(() => heard.Add("copy only"));

        copy.onClick.Invoke();

        Assert.Equal(["wired", "copy only"], heard);
    }
}
