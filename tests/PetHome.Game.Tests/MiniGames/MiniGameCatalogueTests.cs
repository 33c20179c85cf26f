using PetHome.Game.MiniGames.Framework;

namespace PetHome.Game.Tests.MiniGames;

/// <summary>The catalogue every list of games reads: a record that clashes with another would open, pay or film the wrong game.</summary>
public sealed class MiniGameCatalogueTests
{
    /// <summary>The fixed game indices run from 0 (Bubble Blast) to 13 (the crowd runner).</summary>
    private const int LastIndex = 13;

    [Fact]
    public void TitlesIndicesTaskKeysAndGalleryItemsBelongToOneGameEach()
    {
        var games = MiniGameCatalogue.Games;
        Assert.All(games, g =>
        {
            Assert.False(string.IsNullOrWhiteSpace(g.Title));
            Assert.False(string.IsNullOrWhiteSpace(g.Label));
            Assert.False(string.IsNullOrWhiteSpace(g.Clip));
            Assert.InRange(g.Index, 0, LastIndex);
            Assert.True(g.ContinuePrice > 0, g.Title + " continues for nothing");
            Assert.All(g.Gallery, item => Assert.StartsWith("minigame/", item.Name, StringComparison.Ordinal));
        });
        Assert.Distinct(games.Select(static g => g.Title));
        Assert.Distinct(games.Select(static g => g.Index));
        Assert.Distinct(games.SelectMany(static g => g.TaskKeys.Select(static k => k.ToLowerInvariant())));
        Assert.Distinct(games.SelectMany(static g => g.Gallery.Select(static item => item.Name)));
    }
}
