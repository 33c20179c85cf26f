using PetHome.Engine;
using PetHome.Game.Pet;

namespace PetHome.Game.Tests.Talk;

/// <summary>
/// Forty-two short things a player says to the pet, in English, German and Spanish, each at its own
/// loudness from a whisper at the desk (−30 dBFS peaks) to close to the microphone (−6), one after another
/// in a quiet room with time for the pet to answer between them.
/// </summary>
public sealed class SpokenTests : TalkTest
{
    private const float Before = 3f;
    private const float After = 8f;

    private static readonly float[] Levels = [-30f, -24f, -18f, -12f, -6f];

    [Fact]
    public void NearlyEverythingSaidIsHeardOnceAndNothingIsSplitInTwo()
    {
        var files = Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "Talk", "Fixtures", "spoken"), "*.wav").Order(StringComparer.Ordinal).ToArray();
        Assert.True(files.Length >= 40, $"{files.Length} spoken fixtures");

        var said = new List<(float From, float To)>();
        var room = new List<float>();
        for (var k = 0; k < files.Length; k++)
        {
            var words = WavFile.Read(files[k]);
            var samples = new float[words.samples];
            words.GetData(samples, 0);
            var gain = MathF.Pow(10f, Levels[k % Levels.Length] / 20f) / samples.Max(MathF.Abs);
            room.AddRange(new float[(int)(Before * Rate)]);
            said.Add((room.Count / (float)Rate, (room.Count + samples.Length) / (float)Rate));
            room.AddRange(samples.Select(x => x * gain));
            room.AddRange(new float[(int)(After * Rate)]);
        }

        var mic = new RoomMicrophone([.. room], Rate);
        Microphone.Backend = mic;
        SceneControl.MicOn = true;
        var ended = new List<float>();
        Recorder.OnRecordingEnd += _ => ended.Add(Time.unscaledTime - mic.TimeOf(0));
        Loop.ClickButtonStart();
        Game.Seconds(room.Count / (float)Rate);

        // Each recording ends 2 s after the words it holds, well before the next ones start.
        var heard = said.Select(s => ended.Count(t => t > s.From && t <= s.To + After)).ToArray();
        var missed = Enumerable.Range(0, files.Length).Where(k => heard[k] == 0).Select(k => Path.GetFileName(files[k])).ToArray();
        var split = Enumerable.Range(0, files.Length).Where(k => heard[k] > 1).Select(k => Path.GetFileName(files[k])).ToArray();
        Assert.True(split.Length == 0, "split in two: " + string.Join(", ", split));
        Assert.True(missed.Length <= files.Length / 20, $"{missed.Length} of {files.Length} not heard: {string.Join(", ", missed)}");
        Assert.Equal(files.Length - missed.Length, ended.Count);
    }
}
