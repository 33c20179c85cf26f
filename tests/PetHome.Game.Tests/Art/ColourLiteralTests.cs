/*
 * Scans the game's source text for colour literals and holds them against the palette file. The
 * literals are gathered once and shared by both tests: one looks each up among the palette's
 * names, the other groups them by value. Both sides are upper-cased first, so the case of the
 * digits does not matter.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using PetHome.Game.Art;

namespace PetHome.Game.Tests.Art;

/// <summary>
/// The look is defined once: a colour the palette holds is read from it, and a colour the game's code
/// writes twice belongs in the palette. Each failure names the line and what to write instead.
/// </summary>
public sealed partial class ColourLiteralTests
{
    private static readonly List<(string File, int Line, string Hex)> Literals = FindLiterals();

    [Fact]
    public void NoColourOfThePaletteIsWrittenAgainInTheCode()
    {
        var names = PaletteNames();
        var faults = Literals
            .Where(l => names.ContainsKey(l.Hex))
            .Select(l => $"{l.File}:{l.Line}: Color.Hex(\"{l.Hex}\") is {names[l.Hex]} of {Palette.FileName}; write Palette.Game[\"{names[l.Hex]}\"]")
            .ToList();
        Assert.True(faults.Count == 0, "Colours of the palette written again:\n" + string.Join("\n", faults));
    }

    [Fact]
    public void NoColourIsWrittenTwiceInTheCode()
    {
        // Values are compared as text: #ffffff and #FFFFFF fall in one group, while #FFFFFF and
        // #FFFFFFFF stay apart.
        var faults = Literals
            .GroupBy(l => l.Hex)
            .Where(g => g.Count() > 1)
            .Select(g => $"{g.Key} at {string.Join(", ", g.Select(l => $"{l.File}:{l.Line}"))}: give it a name in {Palette.FileName} and read it with Palette.Game[\"NAME\"]")
            .ToList();
        Assert.True(faults.Count == 0, "Colours written more than once:\n" + string.Join("\n", faults));
    }

    private static List<(string, int, string)> FindLiterals()
    {
        var found = new List<(string, int, string)>();
        foreach (var file in Repository.Files("*.cs", "src/PetHome.Game"))
        {
            var lines = File.ReadAllLines(file);
            for (var i = 0; i < lines.Length; i++)
            {
                // Matched line by line, so a call split over two lines is not found; group 1 is
                // the hex with its #, and i + 1 makes line numbers count from 1.
                foreach (Match m in HexLiteral().Matches(lines[i]))
                    found.Add((Repository.Relative(file), i + 1, m.Groups[1].Value.ToUpperInvariant()));
            }
        }
        return found;
    }

    /// <summary>Each opaque colour of the palette file by the first name that holds it.</summary>
    private static Dictionary<string, string> PaletteNames()
    {
        var names = new Dictionary<string, string>(StringComparer.Ordinal);
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Assets", Palette.FileName)));
        Walk(doc.RootElement, "");
        return names;

        // Goes down the nested groups and joins their names with dots: {"a": {"b": "#ff0000"}}
        // records #FF0000 as a.b.
        void Walk(JsonElement node, string path)
        {
            foreach (var entry in node.EnumerateObject())
            {
                var name = path.Length == 0 ? entry.Name : $"{path}.{entry.Name}";
                // An object with a hex property is not entered and adds no name, nor does a string
                // without a leading #; TryAdd keeps the first name when a value repeats.
                if (entry.Value.ValueKind == JsonValueKind.Object && !entry.Value.TryGetProperty("hex", out _))
                    Walk(entry.Value, name);
                else if (entry.Value.ValueKind == JsonValueKind.String && entry.Value.GetString() is ['#', ..] hex)
                    names.TryAdd(hex.ToUpperInvariant(), name);
            }
        }
    }

    [GeneratedRegex("""Color\.Hex\("(#[0-9A-Fa-f]{6,8})"\)""")]
    private static partial Regex HexLiteral();
}
