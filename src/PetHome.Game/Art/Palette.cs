using System.Text.Json;
using PetHome.Engine;
using PetHome.Game.Core;

namespace PetHome.Game.Art;

/// <summary>
/// The game's colours, read once from Assets/palette.json: the outline ink, the soft shadow, the pet's
/// colours, each room's and the HUD's. Drawing code takes every shared colour from here by its dotted
/// name ("pet.fur", "rooms.kitchen.wall"), so a colour is written in one place. A broken entry stops the
/// start with a message naming the file and the entry.
/// </summary>
public sealed class Palette
{
    public const string FileName = "palette.json";

    private static Palette? game;

    private readonly Dictionary<string, Color> colours;

    private Palette(Dictionary<string, Color> colours) => this.colours = colours;

    /// <summary>The palette the game ships with.</summary>
    public static Palette Game => game ??= Load();

    /// <summary>The outline of every character, prop and panel.</summary>
    public static Color Ink => Game["ink"];

    /// <summary>The soft shadow under everything standing on the floor, and under panels.</summary>
    public static Color Shadow => Game["shadow"];

    public Color this[string name] =>
        colours.TryGetValue(name, out var c) ? c : throw new InvalidDataException($"{FileName}: '{name}' is missing.");

    public static Palette Parse(string json) => AssetJson.Read(FileName, json, Read);

    private static Palette Load() => AssetJson.Read(FileName, Read);

    private static Palette Read(AssetJson file)
    {
        var colours = new Dictionary<string, Color>(StringComparer.Ordinal);
        var references = new List<(string Name, string Target)>();
        Walk(file, file.Root, string.Empty, colours, references);

        // One level of naming is enough: an entry names a colour, not another name.
        foreach (var (name, target) in references)
        {
            colours[name] = colours.TryGetValue(target, out var c)
                ? c
                : throw file.Fault(name, $"names '{target}', which is not a colour of the palette");
        }

        return new Palette(colours);
    }

    private static void Walk(AssetJson file, JsonElement node, string path, Dictionary<string, Color> colours, List<(string, string)> references)
    {
        foreach (var entry in node.EnumerateObject())
        {
            // Underscored fields are notes for whoever edits the file.
            if (entry.Name.StartsWith('_'))
            {
                continue;
            }

            var name = path.Length == 0 ? entry.Name : path + "." + entry.Name;
            var value = entry.Value;
            if (value.ValueKind == JsonValueKind.String && !value.GetString()!.StartsWith('#'))
            {
                references.Add((name, value.GetString()!));
            }
            else if (value.ValueKind == JsonValueKind.String)
            {
                colours[name] = file.Colour(value.GetString()!, name);
            }
            else if (value.ValueKind == JsonValueKind.Object && value.TryGetProperty("hex", out _))
            {
                var opacity = file.Number(value, "opacity", name + ".opacity", 0f);
                if (opacity > 1f)
                {
                    throw file.Fault(name + ".opacity", $"must be at most 1, not {opacity}");
                }

                colours[name] = file.Colour(file.Text(value, "hex", name + ".hex"), name + ".hex").WithAlpha(opacity);
            }
            else if (value.ValueKind == JsonValueKind.Object)
            {
                Walk(file, value, name, colours, references);
            }
            else
            {
                throw file.Fault(name, "is not a colour (\"#RRGGBB\", \"#RRGGBBAA\", { \"hex\", \"opacity\" } or another entry's name)");
            }
        }
    }
}
