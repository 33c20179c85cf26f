using System.Text.Json;
using PetHome.Engine;
using PetHome.Game.Art.Promo;
using PetHome.Game.Core;

namespace PetHome.Game.UI;

/// <summary>
/// One of our studio's other apps on the cross-promotion panel: its picture and logo (keys of the drawn
/// promotion art), the store address a press opens, and the name analytics hears. Read from
/// Assets/promo.json and checked at start-up.
/// </summary>
public sealed record Links(string Sprt, string SprtLogo, string Link, string AppName)
{
    public const string FileName = "promo.json";

    private const string List = "apps";

    public static List<Links> Load() => AssetJson.Read(FileName, Read);

    public static List<Links> Parse(string json) => AssetJson.Read(FileName, json, Read);

    private static List<Links> Read(AssetJson file)
    {
        var apps = file.Array(file.Root, List, List);
        if (apps.GetArrayLength() == 0)
        {
            // Nothing to promote is no reason to stop the game: the promotion stays away.
            Log.Warning($"{FileName}: '{List}' names no app; no promotion is shown");
        }

        var result = new List<Links>();
        var i = 0;
        foreach (var app in apps.EnumerateArray())
        {
            var at = $"{List}[{i++}]";
            result.Add(new Links(
                Picture(file, app, nameof(Sprt), at),
                Picture(file, app, nameof(SprtLogo), at),
                file.WebAddress(app, nameof(Link), at + "." + nameof(Link)),
                Name(file, app, at)));
        }

        return result;
    }

    internal static string Picture(AssetJson file, JsonElement app, string field, string at)
    {
        var key = file.Text(app, field, at + "." + field);
        return PromoArt.Has(key) ? key : throw file.Fault(at + "." + field, $"names no drawn picture ('{key}')");
    }

    private static string Name(AssetJson file, JsonElement app, string at)
    {
        var name = file.Text(app, nameof(AppName), at + "." + nameof(AppName));
        return name.Length > 0 ? name : throw file.Fault(at + "." + nameof(AppName), "is empty");
    }
}
