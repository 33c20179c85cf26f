/*
 * Compares the backticked names and paths of the map with the repository in both directions, using
 * regular expressions over text and reflection over the game's assembly. The map is read once into
 * Lines; Tokens yields each backticked piece with its line, and LeadNames only those that open a
 * bullet. Resolve turns a written path into a real one, and SourceOf does the reverse for a
 * suggested line. Faults are gathered before the assertion, so one run reports them together.
 */
using System.Text.RegularExpressions;
using PetHome.Engine;
using PetHome.Game.Home;

namespace PetHome.Game.Tests.Docs;

/// <summary>
/// The feature map (docs/FEATURES.md) against the code: every path it gives exists, every component it
/// describes is a class of the code, and every public component of the game has its line. Each failure
/// says which line to change and how.
/// </summary>
public sealed partial class FeatureMapTests
{
    private const string MapFile = "docs/FEATURES.md";
    private static readonly string Root = Repository.Root;
    private static readonly string[] Lines = File.ReadAllLines(Path.Combine(Root, MapFile));

    [Fact]
    public void EveryPathOnTheMapExists()
    {
        var faults = new List<string>();
        foreach (var (line, token) in Tokens())
        {
            // Tokens that are not shaped like a path, such as a plain class name, are left to the
            // other tests.
            var m = PathToken().Match(token);
            if (!m.Success)
                continue;
            var path = m.Groups["path"].Value;
            var member = m.Groups["member"].Value;
            // A bare .json name may be one of the player's files (the save, the reminders), not a file of ours.
            if (!path.Contains('/') && path.EndsWith(".json", StringComparison.Ordinal))
                continue;
            var file = Resolve(path);
            if (file is null)
                faults.Add($"line {line}: `{token}` is not a file or folder of the repository ({Where(path)}); correct the path or remove it");
            else if (member != "" && !Regex.IsMatch(File.ReadAllText(file), $@"\b{member}\b"))
                faults.Add($"line {line}: `{token}` names `{member}`, which {Repository.Relative(file)} does not contain; name what it became or remove it");
        }
        Assert.True(faults.Count == 0, $"{MapFile} is out of date:\n" + string.Join("\n", faults));
    }

    [Fact]
    public void EveryComponentTheMapDescribesIsInTheCode()
    {
        var types = TypesInTheSources();
        var faults = new List<string>();
        for (var i = 0; i < Lines.Length; i++)
        {
            foreach (var name in LeadNames(Lines[i]))
            {
                if (!types.Contains(name))
                    faults.Add($"line {i + 1}: `{name}` is described, but src/ has no class of that name; remove its line or name the class it became");
            }
        }
        Assert.True(faults.Count == 0, $"{MapFile} is out of date:\n" + string.Join("\n", faults));
    }

    [Fact]
    public void EveryPublicComponentOfTheGameIsOnTheMap()
    {
        // The whole token has to equal the type's name: `RoomManager` counts as a mention,
        // `Home/RoomManager.cs` does not.
        var named = Tokens().Select(t => t.Token).ToHashSet();
        var missing = typeof(RoomManager).Assembly.GetExportedTypes()
            .Where(t => t.IsSubclassOf(typeof(Behaviour)) && !named.Contains(t.Name))
            .Select(t => $"- `{t.Name}` — what it does for the player. `{SourceOf(t.Name)}`")
            .Order()
            .ToList();
        Assert.True(missing.Count == 0,
            $"{MapFile} does not name these public components of the game; add a line for each, in the section of the room or activity it serves (or name it in backticks in the line of the component it belongs to):\n"
            + string.Join("\n", missing));
    }

    /// <summary>The backticked names a bullet opens with (`A`, `B` and `C` — …): the components that line describes.</summary>
    private static IEnumerable<string> LeadNames(string line)
    {
        // Both groups of the pattern share one name, so Captures collects them in order: a bullet
        // opening with `A`, `B` and `C` gives all three, where the group's Value would give only
        // C. A line that is no such bullet gives an empty list.
        var lead = LeadRun().Match(line);
        return lead.Success ? lead.Groups["name"].Captures.Select(c => c.Value) : [];
    }

    private static IEnumerable<(int Line, string Token)> Tokens()
    {
        for (var i = 0; i < Lines.Length; i++)
        {
            foreach (Match m in Backticked().Matches(Lines[i]))
                yield return (i + 1, m.Groups[1].Value);
        }
    }

    // Paths are under the game's folder unless they start with one of the map's other roots.
    private static readonly (string Prefix, string Folder)[] Roots =
    [
        ("Engine/", "src/PetHome.Engine/"), ("PetHome.Engine/", "src/PetHome.Engine/"), ("Desktop/", "src/PetHome.Desktop/"),
        ("bench/", "bench/"), ("scripts/", "scripts/"), ("tests/", "tests/"), ("docs/", "docs/"), ("src/", "src/"),
    ];

    private static string Where(string path) =>
        path.Contains('/') ? $"looked for {Candidate(path)}" : "no file of that name under src/, bench/, scripts/ or tests/";

    private static string Candidate(string path)
    {
        // The first matching prefix is swapped for its folder, so `Engine/Log.cs` becomes
        // `src/PetHome.Engine/Log.cs`. A path with no listed prefix falls through to the game's
        // folder, as `Home/X.cs` becomes `src/PetHome.Game/Home/X.cs`.
        foreach (var (prefix, folder) in Roots)
        {
            if (path.StartsWith(prefix, StringComparison.Ordinal))
                return folder + path[prefix.Length..];
        }
        return "src/PetHome.Game/" + path;
    }

    private static string? Resolve(string path)
    {
        // A bare name matches by file name alone, wherever the file lies, and the first hit wins.
        if (!path.Contains('/'))
            return Repository.Files("*").FirstOrDefault(f => Path.GetFileName(f) == path);
        var full = Path.Combine(Root, Candidate(path));
        // A folder counts only when the map writes it with its closing slash; anything else not
        // found gives null, which the caller reports.
        return File.Exists(full) || (path.EndsWith('/') && Directory.Exists(full)) ? full : null;
    }

    /// <summary>
    /// Reads declarations from the text of the sources, which also covers types that are not
    /// public. Names are kept without their namespace.
    /// </summary>
    private static HashSet<string> TypesInTheSources() =>
        Repository.Files("*.cs")
            .SelectMany(f => TypeDeclaration().Matches(File.ReadAllText(f)).Select(m => m.Groups[1].Value))
            .ToHashSet();

    /// <summary>
    /// Runs only for a type the map lacks, to fill in the path of the line the failure suggests.
    /// The game's folder is cut off because Candidate adds it back for paths without a listed
    /// prefix.
    /// </summary>
    private static string SourceOf(string type)
    {
        var declaration = new Regex($@"\b(class|record) {type}\b");
        var file = Repository.Files("*.cs").First(f => f.Contains("PetHome.Game") && declaration.IsMatch(File.ReadAllText(f)));
        return Repository.Relative(file)["src/PetHome.Game/".Length..];
    }

    [GeneratedRegex("`([^`]+)`")]
    private static partial Regex Backticked();

    // A file with its extension or a folder ending in "/", optionally followed by ":Member".
    [GeneratedRegex(@"^(?<path>[\w.\-/]+(\.(cs|json|sh|scenario|md|png|csproj|wav)|/))(:(?<member>\w+))?$")]
    private static partial Regex PathToken();

    /// <summary>
    /// Names must start with a capital and hold only word characters, so a bullet that opens with a
    /// path yields nothing. Leading spaces are allowed, which lets nested bullets count.
    /// </summary>
    [GeneratedRegex(@"^\s*- `(?<name>[A-Z]\w*)`(?:(?:, | and )`(?<name>[A-Z]\w*)`)*")]
    private static partial Regex LeadRun();

    /// <summary>
    /// The name must follow the keyword directly: `record struct Foo` is therefore found through
    /// `struct`, not through `record`.
    /// </summary>
    [GeneratedRegex(@"\b(?:class|record|struct|interface|enum) ([A-Z]\w*)")]
    private static partial Regex TypeDeclaration();
}
