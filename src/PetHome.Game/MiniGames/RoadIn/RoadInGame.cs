namespace PetHome.Game.MiniGames.RoadIn;

/// <summary>Place the cookie's entry in the mini-game catalogue.</summary>
public static class RoadInGame
{
    /// <summary>The game's scene name and title.</summary>
    public const string Title = "Place the cookie";

    public static MiniGameRecord Record { get; } = new()
    {
        Title = Title,
        Label = RoadInSceneBuilder.Title,
        Index = 8,
        Build = RoadInSceneBuilder.Build,
        Picture = RoadInSceneBuilder.Picture,
        Hint = RoadInSceneBuilder.Hint,
        Clip = "Tutorial_PlaceTheCookie",
        ContinuePrice = 30,
        Gallery = RoadInGallery.Items,
    };
}
