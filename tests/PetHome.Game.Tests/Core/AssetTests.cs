/*
 * Checks how the game's data files for meters, room placements, links and colours are parsed.
 * Broken JSON goes straight to a Parse method, which must throw InvalidDataException with a
 * message that leads to the faulty entry. The message texts are part of what is tested, so
 * rewording one in a parser means changing its row here. The tests of shipped data use the real
 * files and check ranges, counts and colours that must agree. No game is launched for any of this.
 */
using PetHome.Engine;
using PetHome.Game.Art;
using PetHome.Game.Home;
using PetHome.Game.Pet;
using PetHome.Game.UI;

namespace PetHome.Game.Tests.Core;

public sealed class AssetTests
{
    /// <summary>
    /// RemovePer is what a meter loses per second, so 100 / RemovePer / 3600 is the hours from full
    /// to empty. The range allows about 0.00116 (24 hours) to 0.00347 (8 hours).
    /// </summary>
    [Fact]
    public void TheShippedTuningLoadsAndEmptiesFullMetersInEightToTwentyFourHours()
    {
        var meters = MeterTuning.Load();
        Assert.Equal(4, meters.Length);
        Assert.All(meters, m => Assert.InRange(100f / m.RemovePer / 3600f, 8f, 24f));
        Assert.Equal(12, CharacterRoomScriptable.Load().Rooms.Count);
    }

    /// <summary>
    /// RemovePer must be above 0 while AddPer may be 0, so the two limits have different messages.
    /// Even text that is not JSON at all must be reported under the file's name.
    /// </summary>
    [Theory]
    [InlineData("{}", "'living' is missing")]
    [InlineData("""{"living":{"RemovePer":0,"AddPer":1,"LevelPer":1}}""", "'living.RemovePer' must be above 0")]
    [InlineData("""{"living":{"RemovePer":1,"AddPer":-1,"LevelPer":1}}""", "'living.AddPer' must be at least 0")]
    [InlineData("""{"living":{"RemovePer":1,"AddPer":"x","LevelPer":1}}""", "'living.AddPer' is missing or not a number")]
    [InlineData("{", "not valid JSON")]
    public void ABrokenMeterFileNamesTheFileAndTheField(string json, string message)
    {
        var e = Assert.Throws<InvalidDataException>(() => MeterTuning.Parse(json));
        Assert.StartsWith(MeterTuning.FileName + ":", e.Message, StringComparison.Ordinal);
        Assert.Contains(message, e.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Every row is valid JSON of the wrong kind, which a parser must refuse with its own message
    /// and not with a failed cast. List entries are named by their index from 0, as in 'apps[0]'.
    /// </summary>
    [Theory]
    [InlineData("[]", MeterTuning.FileName, "the top level is not an object")]
    [InlineData("3", MeterTuning.FileName, "the top level is not an object")]
    [InlineData("""{"living":[]}""", MeterTuning.FileName, "'living' is missing or not an object")]
    [InlineData("[]", CharacterRoomScriptable.FileName, "the top level is not an object")]
    [InlineData("""{"placements":{}}""", CharacterRoomScriptable.FileName, "'placements' is missing or not a list")]
    [InlineData("""{"placements":[3]}""", CharacterRoomScriptable.FileName, "'placements[0]' is not an object")]
    [InlineData("""{"placements":[[]]}""", CharacterRoomScriptable.FileName, "'placements[0]' is not an object")]
    [InlineData("\"apps\"", Links.FileName, "the top level is not an object")]
    [InlineData("""{"apps":[null]}""", Links.FileName, "'apps[0]' is not an object")]
    public void AFileOrEntryOfTheWrongKindNamesTheFileAndTheField(string json, string fileName, string message)
    {
        // The last arm takes every other name as the links file, so rows for a further file need
        // an arm of their own.
        Func<object> parse = fileName switch
        {
            MeterTuning.FileName => () => MeterTuning.Parse(json),
            CharacterRoomScriptable.FileName => () => CharacterRoomScriptable.Parse(json),
            _ => () => Links.Parse(json),
        };
        var e = Assert.Throws<InvalidDataException>(parse);
        Assert.StartsWith(fileName + ":", e.Message, StringComparison.Ordinal);
        Assert.Contains(message, e.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// The last two rows hold one placement instead of 12 and still expect the message about the
    /// field, so each entry has to be checked before the count.
    /// </summary>
    [Theory]
    [InlineData("""{"placements":[]}""", "must list the 12 placements")]
    [InlineData("""{"placements":[{"name":"a","position":[0,0],"rotation":[0,0,0],"scale":[1,1,1]}]}""", "'placements[0].position' must be a list of three numbers")]
    [InlineData("""{"placements":[{"name":"a","position":[0,0,0],"rotation":[0,0,0],"scale":[0,1,1]}]}""", "'placements[0].scale' must be above 0")]
    public void ABrokenPlacementFileNamesTheField(string json, string message)
    {
        var e = Assert.Throws<InvalidDataException>(() => CharacterRoomScriptable.Parse(json));
        Assert.Contains(message, e.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// A colour is '#' and six hex digits: '#3B2A3' has five, '#F6A85G' ends in a letter that is
    /// not hex, and '0000000' has no '#'. An entry may also name another entry, which must then
    /// exist; 'hud.apple' fails because 'pet.fur' is not there.
    /// </summary>
    [Theory]
    [InlineData("""{"ink":"#3B2A3"}""", "'ink' is '#3B2A3', not")]
    [InlineData("""{"pet":{"fur":"#F6A85G"}}""", "'pet.fur' is '#F6A85G', not")]
    [InlineData("""{"pet":{"fur":12}}""", "'pet.fur' is not a colour")]
    [InlineData("""{"hud":{"apple":"pet.fur"}}""", "'hud.apple' names 'pet.fur', which is not a colour")]
    [InlineData("""{"shadow":{"hex":"#000000","opacity":1.5}}""", "'shadow.opacity' must be at most 1")]
    [InlineData("""{"shadow":{"hex":"#000000"}}""", "'shadow.opacity' is missing or not a number")]
    [InlineData("""{"shadow":{"hex":"0000000","opacity":0.5}}""", "'shadow.hex' is '0000000', not")]
    public void ABrokenPaletteNamesTheFileAndTheEntry(string json, string message)
    {
        var e = Assert.Throws<InvalidDataException>(() => Palette.Parse(json));
        Assert.StartsWith(Palette.FileName + ":", e.Message, StringComparison.Ordinal);
        Assert.Contains(message, e.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// The JSON itself is valid, so the error comes from looking the name up and not from parsing.
    /// </summary>
    [Fact]
    public void AColourTheDrawingAsksForAndThePaletteLacksIsNamed()
    {
        var e = Assert.Throws<InvalidDataException>(() => Palette.Parse("""{"pet":{"fur":"#F6A85C"}}""")["pet.shade"]);
        Assert.Equal("palette.json: 'pet.shade' is missing.", e.Message);
    }

    [Fact]
    public void TheShippedPaletteResolvesItsNamesAndTheEngineOutlinesInItsInk()
    {
        var palette = Palette.Game;
        // Both pairs reach one colour by two names, so a reference that resolved to the wrong
        // entry would show here.
        Assert.Equal(palette["pet.fur"], palette["hud.apple.badge"]);
        Assert.Equal(palette["rooms.living.wall"], palette["stage.wall"]);
        Assert.Equal(0.15f, Palette.Shadow.a, 2);

        // Shapes and panels that keep their default outline must draw the same ink as the art that names it.
        Assert.Equal(Palette.Ink, Shape.DefaultOutlineColor);
        Assert.Equal(Palette.Ink, Graphic.OutlineColor);
    }
}
