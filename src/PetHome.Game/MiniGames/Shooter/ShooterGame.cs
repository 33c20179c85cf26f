/*
 * Describes the game to the catalogue in one shared record, taking its texts and scene building
 * from ShooterSceneBuilder.
 */
namespace PetHome.Game.MiniGames.Shooter;

/// <summary>Shooter's entry in the mini-game catalogue.</summary>
public static class ShooterGame
{
    /// <summary>
    /// Made once and then read-only here. Film's entries run in rising order of their first number,
    /// 0 to 4, and the last repeats the first's other values.
    /// </summary>
    public static MiniGameRecord Record { get; } = new()
    {
        Title = ShooterSceneBuilder.Title,
        Label = ShooterSceneBuilder.Label,
        Index = 6,
        Build = ShooterSceneBuilder.Build,
        Picture = ShooterSceneBuilder.Picture,
        Hint = ShooterSceneBuilder.Hint,
        Clip = "Tutorial_Shooter",
        Film = [new(0f, 0.4f, -0.4f, false), new(0.8f, 0f, 0.36f, false), new(1f, 0f, 0.36f, true), new(1.8f, 0.12f, 0.36f, true), new(2f, 0.12f, 0.36f, false), new(2.6f, 0f, 0.36f, true), new(3.2f, -0.1f, 0.36f, true), new(3.4f, -0.1f, 0.36f, false), new(4f, 0.4f, -0.4f, false)],
        TaskKeys = ["balloon", "balloon2", "balloon3"],
        Gallery = ShooterGallery.Items,
    };
}
