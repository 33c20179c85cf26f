namespace PetHome.Game.Scenes;

/// <summary>The films in the gallery, each playing round and round in the video panel (the how-to-play film and every catalogue game's), and the card that says which needs ran out while the player was away.</summary>
public static class FilmGallery
{
    public static IReadOnlyList<(string Name, Action<Scene> Build)> Items { get; } =
    [
        ("film/how-to-play", static _ => VideoPanelBuilder.Showing(Films.HowToPlay)),
        ("panel/away", PanelGallery.OverHome(AwayCardBuilder.Showing)),
        .. MiniGameCatalogue.Games.Select(static g => ("film/" + g.Title, (Action<Scene>)(_ => VideoPanelBuilder.Showing(g.Clip)))),
    ];
}
