namespace PetHome.Game.MiniGames.Framework;

/// <summary>
/// One moment of the recorded input a game's how-to film replays: at <see cref="At"/> seconds the finger is
/// at (<see cref="X"/>, <see cref="Y"/>) over the game's picture (−0.5 … 0.5 of its size each way, y up),
/// pressed or lifted. Between two moments the finger glides; a lift after a press scores.
/// </summary>
public readonly record struct FilmStep(float At, float X, float Y, bool Pressed)
{
    /// <summary>The film of a game whose record names no moves of its own: three taps about its picture.</summary>
    public static IReadOnlyList<FilmStep> Taps { get; } =
    [
        new(0f, 0.45f, -0.45f, false),
        new(0.8f, -0.15f, -0.1f, false), new(1f, -0.15f, -0.1f, true), new(1.3f, -0.15f, -0.1f, false),
        new(2f, 0.2f, 0.15f, false), new(2.2f, 0.2f, 0.15f, true), new(2.5f, 0.2f, 0.15f, false),
        new(3.2f, 0f, -0.25f, false), new(3.4f, 0f, -0.25f, true), new(3.7f, 0f, -0.25f, false),
        new(4.6f, 0.45f, -0.45f, false),
    ];
}
