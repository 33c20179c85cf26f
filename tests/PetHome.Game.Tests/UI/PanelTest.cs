using PetHome.Engine;
using PetHome.Game.Host;
using PetHome.Game.Tests.Talk;
using PetHome.Game.UI;

namespace PetHome.Game.Tests.UI;

/// <summary>A returning player's home whose host and browser a test can see: what was asked and what was opened.</summary>
public abstract class PanelTest : HomeTest
{
    protected PanelTest()
    {
        HostBridge.Current = Host;
        Application.urlOpener = Opened.Add;
    }

    protected FakeHost Host { get; } = new();

    /// <summary>The web addresses handed to the browser, in order.</summary>
    protected List<Uri> Opened { get; } = [];

    protected static UIManager Ui => UIManager.instance!;
}
