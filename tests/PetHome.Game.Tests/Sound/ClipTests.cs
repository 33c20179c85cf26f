/*
 * Measures the samples of the synthesised clips directly, without starting a game. Names feeds
 * each clip of one shared SoundBank into the main theory by name, and Clip finds it again there.
 * The helpers at the end turn samples into a peak level, an attack time and a share of high
 * frequencies. Other tests compare a second bank with the first and check the list sizes that game
 * code relies on when it plays by index.
 */
using PetHome.Engine;
using PetHome.Game.Audio;

namespace PetHome.Game.Tests.Sound;

/// <summary>The synthesised sounds, measured as an ear would judge them: level, edges, attack, brightness, loops.</summary>
public sealed class ClipTests
{
    /// <summary>Built once for the whole table; clips need no running game.</summary>
    private static readonly Lazy<SoundBank> Bank = new(() => new SoundBank());

    /// <summary>Button, arrow, choice, switch and light clicks, and the small back and tick sounds.</summary>
    private static readonly int[] Clicks = [0, 2, 4, 5, 7, 9, 17];

    public static TheoryData<string> Names
    {
        get
        {
            var names = new TheoryData<string>();
            foreach (var clip in Bank.Value.Clips)
            {
                names.Add(clip.name);
            }

            return names;
        }
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void EverySoundIsLevelledRoundAndNotShrillAndEffectsStrikeQuickly(string name)
    {
        var bank = Bank.Value;
        var clip = Clip(name);
        var data = Samples(clip);
        // In plain amplitude the peak lies between 0.1 (-20 dB) and about 0.72 (-2.9 dB), which
        // leaves headroom when several clips sound together.
        Assert.InRange(Decibels(Peak(data)), -20f, -2.9f);
        Assert.Equal(1, clip.channels);
        Assert.Equal(AudioOutput.DefaultSampleRate, clip.frequency);
        Assert.True(ShareAbove(data, 8000f) < 0.02f, $"{name} has too much energy above 8 kHz");
        // A loop runs on from its end to its start, so it needs neither silent edges nor a quick
        // attack; its seam has a test of its own.
        if (IsLoop(clip))
        {
            return;
        }

        // A clip that starts or ends away from zero makes an audible click, as the output jumps
        // there in a single sample.
        Assert.Equal(0f, data[0], 0.001f);
        Assert.Equal(0f, data[^1], 0.001f);
        var isEffect = bank.Global.ListOfSounds.Contains(clip) || bank.Bathroom.ListOfSounds.Contains(clip) || bank.PetLists[2].ListOfSounds.Contains(clip);
        if (isEffect)
        {
            var isClick = Array.Exists(Clicks, i => bank.Global.ListOfSounds[i] == clip);
            // Clicks must strike within 5 ms, other effects within 40 ms.
            Assert.InRange(Attack(data), 0f, isClick ? 0.005f : 0.04f);

            // Clicks stay short also when played at the lowest pitch a list draws, which slows them down.
            Assert.True(!isClick || clip.length / 0.9f < 0.08f, $"{name} lasts {clip.length * 1000f:F0} ms");
        }
    }

    [Fact]
    public void LoopsJoinWithoutASeamAndTheMusicStaysUnderTheEffects()
    {
        var bank = Bank.Value;
        foreach (var clip in new[] { bank.HomeMusic, bank.Bathroom.ListOfSounds[1] })
        {
            var data = Samples(clip);
            var largest = 0f;
            for (var i = 1; i < data.Length; i++)
            {
                largest = MathF.Max(largest, MathF.Abs(data[i] - data[i - 1]));
            }

            // The step from the last sample back to the first may be no larger than the largest
            // step inside the clip; a bigger one would be heard as a tick on each round.
            Assert.True(MathF.Abs(data[0] - data[^1]) <= largest, $"{clip.name} jumps where it loops");
        }

        Assert.True(Decibels(Peak(Samples(bank.HomeMusic))) <= -12f);
        Assert.InRange(bank.HomeMusic.length, 8f, 40f);
    }

    [Fact]
    public void TheSameRecipesMakeTheSameSounds()
    {
        var again = new SoundBank();
        Assert.Equal(Bank.Value.Clips.Count, again.Clips.Count);
        for (var k = 0; k < again.Clips.Count; k++)
        {
            // Compared sample by sample without tolerance, so a recipe that draws on unseeded
            // randomness or the clock fails here.
            Assert.Equal(Samples(Bank.Value.Clips[k]), Samples(again.Clips[k]));
        }
    }

    [Fact]
    public void EveryListTheGameIndexesIsFull()
    {
        var bank = Bank.Value;
        Assert.Equal(21, bank.Global.ListOfSounds.Count);
        Assert.Equal(6, bank.Bathroom.ListOfSounds.Count);
        Assert.Equal(13, bank.PetLists.Count);
        Assert.All(bank.PetLists, l => Assert.InRange(l.ListOfSounds.Count, 4, 8));
        // Names must be unique because Clip returns the first match: of two clips with one name,
        // the second would never be measured.
        Assert.Equal(bank.Clips.Count, bank.Clips.Select(c => c.name).Distinct().Count());
    }

    private static AudioClip Clip(string name) => Bank.Value.Clips.First(c => c.name == name);

    private static bool IsLoop(AudioClip clip) => clip == Bank.Value.HomeMusic || clip == Bank.Value.Bathroom.ListOfSounds[1];

    private static float[] Samples(AudioClip clip)
    {
        var data = new float[clip.samples * clip.channels];
        clip.GetData(data, 0);
        return data;
    }

    private static float Peak(float[] data) => data.Max(MathF.Abs);

    /// <summary>
    /// Full scale, 1, is 0 dB, and each halving takes off about 6 dB. Silence gives minus infinity,
    /// which fails the range check on the peak.
    /// </summary>
    private static float Decibels(float level) => 20f * MathF.Log10(level);

    /// <summary>Seconds from the first sound to half the loudest point of the first 100 ms after it: how fast it strikes.</summary>
    private static float Attack(float[] data)
    {
        var peak = Peak(data);
        // The onset is the first sample at 1% of the clip's peak, so leading silence does not
        // count as slow attack.
        var onset = Array.FindIndex(data, v => MathF.Abs(v) >= 0.01f * peak);
        // A tenth of the sample rate is 100 ms of samples, cut short where the clip ends sooner. A
        // louder part later in the clip thus cannot make a quick strike look slow.
        var window = data.AsSpan(onset, Math.Min(data.Length - onset, AudioOutput.DefaultSampleRate / 10)).ToArray();
        var top = Peak(window);
        // An index inside the window, so it already counts from the onset.
        var rise = Array.FindIndex(window, v => MathF.Abs(v) >= 0.5f * top);
        return (float)rise / AudioOutput.DefaultSampleRate;
    }

    /// <summary>The share of the energy above <paramref name="hz"/>, through a steep high-pass.</summary>
    private static float ShareAbove(float[] data, float hz)
    {
        // Two filters in series make the cut twice as steep. Each carries state from sample to
        // sample, so they are made anew for each clip and not shared.
        var a = new Svf(hz, 0.7f);
        var b = new Svf(hz, 0.7f);
        double all = 0, high = 0;
        foreach (var v in data)
        {
            var h = b.Process(a.Process(v, FilterKind.HighPass), FilterKind.HighPass);
            all += v * v;
            high += h * h;
        }

        return (float)(high / all);
    }
}
