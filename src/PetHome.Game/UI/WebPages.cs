using PetHome.Engine;
using PetHome.Game.Core;

namespace PetHome.Game.UI;

/// <summary>
/// The web pages the home opens: the maker's privacy policy and store page, the community pages in the
/// order of their buttons, the store page where the player rates the game, and our other games for the mini-game chooser's strip. Read from
/// Assets/web.json and checked at start-up; every address is an http or https address.
/// </summary>
public sealed record WebPages(string Privacy, string MoreGames, string Rate, List<string> Community, List<OtherGames> OtherGames)
{
    public const string FileName = "web.json";

    public static WebPages Load() => AssetJson.Read(FileName, Read);

    public static WebPages Parse(string json) => AssetJson.Read(FileName, json, Read);

    private static WebPages Read(AssetJson file)
    {
        var root = file.Root;
        var community = new List<string>();
        var i = 0;
        foreach (var page in file.Array(root, "community", "community").EnumerateArray())
        {
            community.Add(file.WebAddress(page, $"community[{i++}]"));
        }

        var games = new List<OtherGames>();
        i = 0;
        foreach (var game in file.Array(root, "otherGames", "otherGames").EnumerateArray())
        {
            var at = $"otherGames[{i++}]";
            games.Add(new OtherGames(
                Links.Picture(file, game, nameof(UI.OtherGames.ImgFor), at),
                file.Text(game, nameof(UI.OtherGames.TextFor), at + "." + nameof(UI.OtherGames.TextFor)),
                file.WebAddress(game, nameof(UI.OtherGames.UrlTo), at + "." + nameof(UI.OtherGames.UrlTo))));
        }

        if (games.Count == 0)
        {
            // A chooser without the strip is still a chooser.
            Log.Warning($"{FileName}: 'otherGames' names no game; the mini-game chooser shows no strip");
        }

        return new WebPages(file.WebAddress(root, "privacy", "privacy"), file.WebAddress(root, "moreGames", "moreGames"), file.WebAddress(root, "rate", "rate"), community, games);
    }
}
