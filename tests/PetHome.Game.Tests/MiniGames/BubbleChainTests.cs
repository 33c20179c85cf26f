/*
 * Drags nine rows of three out of the first heap, one after another, and repeats the whole run for
 * 24 seeds. Each run builds its own game in a temporary folder, goes through the home to Bubble
 * Blast and fails at the first row that stays.
 */
using PetHome.Engine;
using PetHome.Game.Core;
using PetHome.Game.MiniGames.BubbleBlast;

namespace PetHome.Game.Tests.MiniGames;

/// <summary>Bubbles that look touching chain, however the heap settled after the bubbles dropped in to replace a chain.</summary>
public sealed class BubbleChainTests
{
    // The first heap's rows of three, in the order the round scenario drags them.
    private static readonly int[] Rows = [40, 43, 34, 37, 27, 24, 14, 17, 8];

    /// <summary>
    /// The seeds are 1 to 24, each a test case of its own.
    /// </summary>
    public static TheoryData<int> Seeds => [.. Enumerable.Range(1, 24)];

    [Theory]
    [MemberData(nameof(Seeds))]
    public void EveryRowOfTheFirstHeapPops(int seed)
    {
        Log.ToConsole = false;
        using var game = GameHarness.InTempFolder(d => GameSetup.CreateOptions(d, logToFile: false, seed: seed));
        // These flags are stored before the restart, so the game comes up with them set and the
        // taps below find the screens they expect.
        SettingsStore.SetInt(SaveKeys.IsTutorial, 1);
        SettingsStore.SetInt(SaveKeys.NotFirstLaunch, 1);
        SaveStore.SetInt(SaveKeys.IsDaily, 1);
        game.Restart();
        game.RealSeconds(1.2f);
        game.Tap("ButtonClick");
        game.Seconds(1.3f);
        game.Tap("PromoClose");
        game.Frames(5);
        game.Tap("MiniGames");
        game.Seconds(1.5f);
        game.Tap("SetLastGame0");
        game.RealSeconds(1f);
        game.Tap("Play");
        game.Seconds(1.5f);
        foreach (var first in Rows)
        {
            // Positions are read before the press, while all three bubbles exist; they serve only
            // the failure message.
            var row = Enumerable.Range(first, 3).Select(static n => GameHarness.Find("Bubble" + n)!.transform.localPosition).ToArray();
            var gaps = $"{Vector3.Distance(row[0], row[1]):0.000} {Vector3.Distance(row[1], row[2]):0.000}";
            game.Press("Bubble" + first);
            game.Move("Bubble" + (first + 1), 0.2f);
            game.Move("Bubble" + (first + 2), 0.2f);
            // Counted before the release, which empties the list.
            gaps += $", {BubbleBlastManager.instance!.ListOfBubbles.Count} in the chain";
            game.Release();
            game.Seconds(1f);
            Assert.True(Enumerable.Range(first, 3).All(static n => GameHarness.Find("Bubble" + n) is null), $"the row from Bubble{first} did not pop ({gaps} apart)");
        }
    }
}
