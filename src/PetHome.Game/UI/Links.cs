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

    public static List<Links> Load()
    {
        using var file = AssetJson.Load(FileName);
        return Read(file);
    }

    public static List<Links> Parse(string json)
    {
        using var file = AssetJson.Parse(FileName, json);
        return Read(file);
    }

    private static List<Links> Read(AssetJson file)
    {
        var apps = file.Array(file.Root, List, List);
        if (apps.GetArrayLength() == 0)
        {
            // The panel picks one at random: an empty list has nothing to show.
            throw file.Fault(List, "must name at least one app");
        }

        var result = new List<Links>();
        var i = 0;
        foreach (var app in apps.EnumerateArray())
        {
            var at = $"{List}[{i++}]";
            result.Add(new Links(
                Picture(file, app, nameof(Sprt), at),
                Picture(file, app, nameof(SprtLogo), at),
                Address(file, app, at),
                Name(file, app, at)));
        }

        return result;
    }

    private static string Picture(AssetJson file, JsonElement app, string field, string at)
    {
        var key = file.Text(app, field, at + "." + field);
        return PromoArt.Has(key) ? key : throw file.Fault(at + "." + field, $"names no drawn picture ('{key}')");
    }

    // Only web addresses: the browser is the one thing a press may open.
    private static string Address(AssetJson file, JsonElement app, string at)
    {
        var link = file.Text(app, nameof(Link), at + "." + nameof(Link));
        return Application.IsWebAddress(link, out _)
            ? link
            : throw file.Fault(at + "." + nameof(Link), $"must be an http or https address, not '{link}'");
    }

    private static string Name(AssetJson file, JsonElement app, string at)
    {
        var name = file.Text(app, nameof(AppName), at + "." + nameof(AppName));
        return name.Length > 0 ? name : throw file.Fault(at + "." + nameof(AppName), "is empty");
    }
}
