/*
 * Feeds TaskSets.Parse small JSON texts with one fault apiece and checks that the exception names
 * the file first and then the path of the faulty element, counted from zero.
 */
using PetHome.Game.Progress;

namespace PetHome.Game.Tests.Progress;

/// <summary>A broken task file stops the start with a message naming what is wrong, and where.</summary>
public sealed class TaskSetsTests
{
    private const string Task = """{ "key": "hop", "target": 1, "text": 13, "pictures": ["Play", "Note"] }""";

    [Theory]
    [InlineData("""{ "sets": [], "minigames": [] }""", "'sets' is empty")]
    [InlineData("""{ "sets": [[]], "minigames": [] }""", "'sets[0]' holds 0 tasks")]
    [InlineData("""{ "sets": [[T,T,T,T,T,T,T,T]], "minigames": [] }""", "'sets[0]' holds 8 tasks")]
    [InlineData("""{ "sets": [[{ "key": "hop", "target": 1, "text": 13, "pictures": ["Play", "Rocket"] }]], "minigames": [] }""", "'sets[0][0].pictures[1]' is not a picture")]
    [InlineData("""{ "sets": [[{ "key": "hop", "target": 1, "text": 13, "pictures": ["Play"] }]], "minigames": [] }""", "'sets[0][0].pictures' does not hold two")]
    [InlineData("""{ "sets": [[T]], "minigames": [{ "thresholds": [1, 2], "keys": ["hop"] }] }""", "'minigames[0]' has not one key for each threshold")]
    public void ABrokenFileNamesItsFault(string json, string fault)
    {
        // A capital T in a case stands for one whole valid task, which keeps the cases short. The
        // replacement hits every capital T, so the cases may hold no other; "text" and "target"
        // survive because the comparison is case-sensitive.
        var e = Assert.Throws<InvalidDataException>(() => TaskSets.Parse(json.Replace("T", Task, StringComparison.Ordinal)));
        Assert.Contains(fault, e.Message, StringComparison.Ordinal);
        Assert.StartsWith(TaskSets.FileName, e.Message, StringComparison.Ordinal);
    }
}
