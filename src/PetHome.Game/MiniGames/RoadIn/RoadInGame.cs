using PetHome.Game.MiniGames.Framework;
using PetHome.Game.Scenes;

namespace PetHome.Game.MiniGames.RoadIn;

/// <summary>Place the cookie's entry in the mini-game catalogue.</summary>
public static class RoadInGame
{
    public static MiniGameRecord Record { get; } = new()
    {
        Title = RoadInSceneBuilder.SceneName,
        Label = RoadInSceneBuilder.Title,
        Index = 8,
        Build = RoadInSceneBuilder.Build,
        Picture = RoadInSceneBuilder.Picture,
        Hint = RoadInSceneBuilder.Hint,
        Clip = "Tutorial_PlaceTheCookie",
        Continue = static g => g.RestartAll(false, true),
        Gallery = RoadInGallery.Items,
    };
}
