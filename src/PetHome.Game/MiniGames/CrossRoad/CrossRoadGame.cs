/*
 * Combines what the scene builder and the gallery define with an index, clip name, price and task
 * keys set here.
 */
namespace PetHome.Game.MiniGames.CrossRoad;

/// <summary>CrossRoad's entry in the mini-game catalogue.</summary>
public static class CrossRoadGame
{
    /// <summary>
    /// Built once when the class is initialised; later reads return it without running the
    /// initialiser again.
    /// </summary>
    public static MiniGameRecord Record { get; } = new()
    {
        Title = CrossRoadSceneBuilder.Title,
        Label = CrossRoadSceneBuilder.Label,
        Index = 3,
        Build = CrossRoadSceneBuilder.Build,
        Picture = CrossRoadSceneBuilder.Picture,
        Hint = CrossRoadSceneBuilder.Hint,
        Clip = "Tutorial_CrossRoad",
        ContinuePrice = 40,
        TaskKeys = ["cross", "cross2", "cross3"],
        Gallery = CrossRoadGallery.Items,
    };
}
