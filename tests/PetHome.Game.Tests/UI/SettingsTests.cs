/*
 * Plays through the settings panel by tapping objects by name, then checks three places a choice
 * can show: the panel itself, the save and the live effect, such as a mixer level or an opened
 * page. OpenSettings comes first in each test, since Page and CloseSettings tap buttons of the
 * open panel. Tests of lasting choices call Relaunch and look again, which separates what was
 * saved from what was only held in memory.
 */
using PetHome.Engine;
using PetHome.Game.Art;
using PetHome.Game.Core;
using PetHome.Game.Home;
using PetHome.Game.Host;
using PetHome.Game.Pet;
using PetHome.Game.UI;

namespace PetHome.Game.Tests.UI;

/// <summary>The settings panel as a returning player uses it, from the home's settings button.</summary>
public sealed class SettingsTests : PanelTest
{
    /// <summary>
    /// Also checks that the game has entered its UI state, so a panel that fails to open stops the
    /// test here and not at a later tap.
    /// </summary>
    private void OpenSettings()
    {
        Game.Tap("SettingsED1");
        Game.Seconds(0.5f);
        Assert.True(UIManager.InUI);
        Assert.Equal(EnumControl.What.UI, EnumControl.CurrectState);
    }

    /// <summary>
    /// Waits a full second before asserting, then expects the panel hidden and both UI flags
    /// released together.
    /// </summary>
    private void CloseSettings()
    {
        Game.Tap("SettingsED0");
        Game.Seconds(1f);
        Assert.False(Ui.SettingsPanel!.activeSelf);
        Assert.False(UIManager.InUI);
        Assert.Equal(EnumControl.What.None, EnumControl.CurrectState);
    }

    /// <summary>
    /// Needs the settings open. Page 1 holds the languages and page 2 the community links.
    /// </summary>
    private void Page(int z)
    {
        Game.Tap("GoToCase" + z);
        Game.Seconds(0.4f);
    }

    [Fact]
    public void AFirstRunHasMusicEffectsAndRemindersOnTalkingOffAndNoName()
    {
        OpenSettings();
        Assert.Equal((true, true, true, false), (UIManager.IsSound, UIManager.IsFx, UIManager.IsNotif, SceneControl.MicOn));
        foreach (var on in (ReadOnlySpan<string>)["SoundBoolOn", "FxBoolOn", "NotifBoolOn", "MicBoolOff"])
        {
            Assert.True(Shown(on), on);
        }

        Assert.False(Shown("MicBoolOn"));
        Assert.Equal(string.Empty, Ui.InputName!.text);
        // GetFloat returns false for an unknown parameter, so the && fails the test instead of
        // comparing a meaningless level.
        Assert.True(SoundMixers.SoundMixer.GetFloat(SoundMixers.Volume, out var music) && music == SoundMixers.OnDecibels);
    }

    /// <summary>
    /// Reminders have no mixer, so their row passes null and skips the level checks.
    /// </summary>
    [Theory]
    [InlineData("SoundBool", SaveKeys.IsSound, SoundMixers.Sound)]
    [InlineData("FxBool", SaveKeys.IsFx, SoundMixers.Fx)]
    [InlineData("NotifBool", SaveKeys.IsNotif, null)]
    public void ASwitchFlipsItsIconItsKeyAndItsMixerAndIsRestoredAtTheNextLaunch(string toggle, string key, string? mixer)
    {
        OpenSettings();
        Game.Tap(toggle);
        // The fallback is the opposite of the expected value, here and in the check for 1 below,
        // so a key that was never written fails.
        Assert.Equal(0, SaveStore.GetInt(key, 1));
        Assert.True(Shown(toggle + "Off"));
        Assert.False(Shown(toggle + "On"));
        if (mixer is not null)
        {
            Assert.True(AudioMixer.Find(mixer)!.GetFloat(SoundMixers.Volume, out var off) && off == SoundMixers.OffDecibels);
        }

        // The icon must now come from the save. The second tap then proves that the switch also
        // works from a restored off state.
        Relaunch();
        OpenSettings();
        Assert.True(Shown(toggle + "Off"));
        Game.Tap(toggle);
        Assert.Equal(1, SaveStore.GetInt(key, 0));
        Assert.True(Shown(toggle + "On"));
        if (mixer is not null)
        {
            Assert.True(AudioMixer.Find(mixer)!.GetFloat(SoundMixers.Volume, out var on) && on == SoundMixers.OnDecibels);
        }
    }

    [Fact]
    public void TheSoundSwitchSaysItSilencesTheGameAndTheEffectsSwitchLeavesTheMusicOn()
    {
        OpenSettings();
        Assert.Equal("Sound", GameHarness.Find("SoundBoolLabel")!.GetComponent<Text>()!.text);
        Assert.Equal(HudIconKind.Speaker, GameHarness.Get<HudIcon>("SoundBoolIcon")!.kind);
        Assert.NotEqual(HudIconKind.Speaker, GameHarness.Get<HudIcon>("FxBoolIcon")!.kind);

        Game.Tap("FxBool");
        Assert.True(SoundMixers.SoundMixer.GetFloat(SoundMixers.Volume, out var music) && music == SoundMixers.OnDecibels);
        Assert.True(GameHarness.Get<AudioSource>("Music")!.isPlaying);
    }

    [Fact]
    public void ClosingTheSettingsAlwaysStoresTheNameAndTheNextLaunchShowsIt()
    {
        OpenSettings();
        CloseSettings();
        Assert.True(SaveStore.KeyExists(SaveKeys.NameOfChar));
        // The fallback "unset" tells a stored empty name from a missing one.
        Assert.Equal(string.Empty, SaveStore.GetString(SaveKeys.NameOfChar, "unset"));

        OpenSettings();
        Ui.InputName!.text = "Biscuit";
        // Typing alone saves nothing; the name is written when the panel closes, here by the back
        // key.
        Assert.Equal(string.Empty, SaveStore.GetString(SaveKeys.NameOfChar, "unset"));
        Game.Key(KeyCode.Escape);
        Game.Seconds(1f);
        Assert.Equal("Biscuit", SaveStore.GetString(SaveKeys.NameOfChar));
        Assert.Equal("Biscuit", GameHarness.Find(nameof(UIManager.PetName))!.GetComponent<Text>()!.text);

        Relaunch();
        // The field and the home's label are both filled at launch, before the settings are
        // opened.
        Assert.Equal("Biscuit", Ui.InputName!.text);
        Assert.Equal("Biscuit", GameHarness.Find(nameof(UIManager.PetName))!.GetComponent<Text>()!.text);
    }

    [Fact]
    public void APickWithoutConfirmKeepsTheLanguageButMovesTheHighlightAndConfirmAppliesIt()
    {
        OpenSettings();
        Page(1);
        Assert.True(Shown("enLight"));
        Game.Tap("de");
        Assert.True(Shown("deLight"));
        Assert.False(Shown("enLight"));
        CloseSettings();
        // The highlight is saved as an index, 1 for "de", apart from the language itself, whose
        // key stays absent until the pick is confirmed.
        Assert.Equal(1, SaveStore.GetInt(SaveKeys.LangLight));
        Assert.False(SaveStore.KeyExists(SaveKeys.Language));
        Assert.Equal("Settings", TextManager.GetText("Settings"));

        OpenSettings();
        Page(1);
        Assert.True(Shown("deLight"));
        // No new pick is made: confirm applies the highlight restored from the earlier visit, and
        // it closes the panel as well.
        Game.Tap(nameof(UIManager.SetLanguageCurrect));
        Assert.Equal("de", SaveStore.GetString(SaveKeys.Language));
        Assert.Equal("Einstellungen", TextManager.GetText("Settings"));
        Game.Seconds(1f);
        Assert.False(UIManager.InUI);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(UIManager.ShareLink)]
    public void ACommunityLinkPaysTenCoinsOnceAndItsBadgeGoes(int link)
    {
        OpenSettings();
        Page(2);
        var badge = "CommunityBadge" + link;
        Assert.True(Shown(badge));
        var coins = PrefsSave.Coins;
        Game.Tap("ClickCommunity" + link);
        // The second tap comes straight after the first, so the reward must be marked as paid at
        // once and not when the badge disappears.
        Game.Tap("ClickCommunity" + link);
        Assert.Equal(coins + UIManager.CommunityReward, PrefsSave.Coins);
        Game.Seconds(1.1f);
        Assert.False(Shown(badge));
        // Link 0 was not tapped and keeps its badge, so payment is tracked per link.
        Assert.True(Shown("CommunityBadge0"));
        if (link == UIManager.ShareLink)
        {
            // Both taps still act although only one pays. The share link goes to the host and
            // opens no page, while the others open their address twice.
            Assert.Equal(2, Host.Calls.Count(c => c == Ads.ShareCall));
            Assert.Empty(Opened);
        }
        else
        {
            Assert.Equal([new Uri(Ui.LinksCommunity[link]), new Uri(Ui.LinksCommunity[link])], Opened);
        }

        Relaunch();
        OpenSettings();
        Page(2);
        Assert.False(Shown(badge));
        // The paid mark survives the relaunch: the total is still the starting coins plus one
        // reward after a third tap.
        Game.Tap("ClickCommunity" + link);
        Assert.Equal(coins + UIManager.CommunityReward, PrefsSave.Coins);
    }

    [Fact]
    public void ThePrivacyAndMoreGamesLinksOpenTheirPagesAndTheVideoEntryPlaysTheHowToFilm()
    {
        OpenSettings();
        Game.Tap(nameof(UIManager.Privacy));
        Game.Tap(nameof(UIManager.MoreGames));
        // The list is compared in order, so Privacy has to be tapped before MoreGames.
        Assert.Equal([new Uri(Ui.PrivacyPage), new Uri(Ui.DeveloperPage)], Opened);

        Game.Tap(nameof(UIManager.GoToTut));
        Game.Seconds(1f);
        Assert.False(Ui.SettingsPanel!.activeSelf);
        Assert.Equal(Films.HowToPlay, VideoControl.instance!.Video!.clip!.name);
        Assert.True(Shown(nameof(VideoControl.VideoPanel)));
    }

    [Fact]
    public void TheBackKeyStepsBackThroughThePagesThenClosesTheSettings()
    {
        OpenSettings();
        Game.Tap("InfoED1");
        Game.Seconds(0.3f);
        Assert.True(Shown("Case3"));
        // The first press closes only the info page, Case3, and leaves the settings open for the
        // Page call that follows.
        Game.Key(KeyCode.Escape);
        Game.Seconds(0.3f);
        Assert.False(Shown("Case3"));

        Page(1);
        // From a page other than the first, the back key returns to Case0 and the panel stays.
        Game.Key(KeyCode.Escape);
        Game.Seconds(0.3f);
        Assert.True(Shown("Case0"));
        Assert.True(UIManager.InUI);

        // No game time is run between the two presses, so the second arrives while the panel is
        // still leaving.
        Game.Key(KeyCode.Escape);
        Game.Key(KeyCode.Escape);
        Game.Seconds(1f);
        Assert.False(Ui.SettingsPanel!.activeSelf);
        Assert.False(UIManager.InUI);

        // A second press during the panel's exit did not reach the Host.
        Assert.DoesNotContain(Ads.ShowExitPanelCall, Host.Calls);
    }
}
