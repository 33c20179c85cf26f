using PetHome.Engine;
using PetHome.Game.Art.Films;
using PetHome.Game.MiniGames.Framework;

namespace PetHome.Game.UI;

/// <summary>Every film of the build by its name: the how-to-play film and each catalogue game's how-to film.</summary>
public static class Films
{
    public const string HowToPlay = HowToFilm.Name;

    /// <summary>The film named <paramref name="name"/>, or null when the build has none of that name.</summary>
    public static VideoClip? ByName(string name)
    {
        if (name == HowToFilm.Name)
        {
            return HowToFilm.Clip;
        }

        foreach (var game in MiniGameCatalogue.Games)
        {
            if (game.Clip == name)
            {
                return GameFilm.For(game);
            }
        }

        return null;
    }
}
