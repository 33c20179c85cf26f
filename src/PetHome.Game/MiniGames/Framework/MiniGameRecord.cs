namespace PetHome.Game.MiniGames.Framework;

/// <summary>
/// Everything the rest of the game needs to know about one mini-game: the scene registry, the chooser, the
/// how-to films, the task opener and the session's hooks all read it from the catalogue, so a new game is
/// its own folder, its builder, its art and one record.
/// </summary>
public sealed record MiniGameRecord
{
    /// <summary>The game's scene name, which is also the title the session dispatches on (<see cref="MiniGameControl.NameOfGame"/>).</summary>
    public required string Title { get; init; }

    /// <summary>The name a player reads on the chooser and the splash; a text key of the language files.</summary>
    public required string Label { get; init; }

    /// <summary>The game index: <c>Ads.CurrectMiniGame</c> while it is played, its chooser button (<c>SetLastGame</c> + index) and its how-to key.</summary>
    public required int Index { get; init; }

    /// <summary>Builds the game's scene.</summary>
    public required Action<Scene> Build { get; init; }

    /// <summary>The game's picture for the chooser and the splash: drawn under the parent, named, at a size in canvas pixels.</summary>
    public required Action<RectTransform, string, float> Picture { get; init; }

    /// <summary>The one-line rule on the splash; a text key of the language files.</summary>
    public required string Hint { get; init; }

    /// <summary>The name of the game's how-to film.</summary>
    public required string Clip { get; init; }

    /// <summary>The input the film replays over the game's picture; three taps unless the game records its own.</summary>
    public IReadOnlyList<FilmStep> Film { get; init; } = FilmStep.Taps;

    /// <summary>What the film plays on, drawn like <see cref="Picture"/>; the chooser's picture unless the game draws a field of its own.</summary>
    public Action<RectTransform, string, float>? FilmPicture { get; init; }

    /// <summary>
    /// The game plays in the shared panel set (splash, pause, game over, result) and takes the session's
    /// hooks; a game standing outside it is only listed, registered and opened.
    /// </summary>
    public bool UsesPanels { get; init; } = true;

    /// <summary>The game steers by the side of the screen a tap lands on, so the left and right arrow keys tap there.</summary>
    public bool SteersBySide { get; init; }

    /// <summary>Coins one continue after a lost round costs.</summary>
    public int ContinuePrice { get; init; } = 50;

    /// <summary>The task keys whose rows open this game.</summary>
    public IReadOnlyList<string> TaskKeys { get; init; } = [];

    /// <summary>The game's own gallery items (its splash and its play), named "minigame/..." .</summary>
    public IReadOnlyList<(string Name, Action<Scene> Build)> Gallery { get; init; } = [];
}
