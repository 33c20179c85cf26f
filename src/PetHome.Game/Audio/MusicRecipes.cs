using PetHome.Engine;

namespace PetHome.Game.Audio;

/// <summary>
/// The home scene's music: eight bars of a music-box tune in F major over a soft pad, a plucked bass and a
/// quiet marimba arpeggio, at an unhurried 92 beats a minute. It is rendered as a loop, so the tails of the
/// last bar ring on into the first and the join cannot be heard.
/// </summary>
public static class MusicRecipes
{
    /// <summary>Far under the effects: it is there to be felt, not listened to.</summary>
    public const float PeakDecibels = -14f;

    private const float Bpm = 92f;
    private const float Eighth = 30f / Bpm;
    private const float Bar = 8 * Eighth;
    private const int Bars = 8;
    private const float Ring = 1.2f;
    private const float PadTail = 0.5f;
    private const float BassLength = (4 * Eighth) + 0.3f;

    /// <summary>The tune as (start, MIDI note, length), in eighths from the loop's start.</summary>
    private static readonly (int At, int Note, int Length)[] Melody =
    [
        (0, 81, 2), (2, 84, 2), (4, 81, 1), (5, 79, 1), (6, 77, 2),
        (8, 76, 2), (10, 81, 2), (12, 79, 3),
        (16, 77, 1), (17, 79, 1), (18, 81, 2), (20, 82, 2), (22, 86, 2),
        (24, 84, 4), (28, 79, 2), (30, 76, 2),
        (32, 77, 2), (34, 81, 2), (36, 84, 1), (37, 86, 1), (38, 84, 2),
        (40, 81, 2), (42, 77, 2), (44, 74, 3),
        (48, 82, 2), (50, 81, 2), (52, 79, 2), (54, 77, 1), (55, 79, 1),
        (56, 76, 2), (58, 79, 2), (60, 84, 4),
    ];

    /// <summary>One chord a bar (F, Am, Bb, C, F, Dm, Gm, C), close voiced, with its bass root.</summary>
    private static readonly (int Bass, int[] Chord)[] Harmony =
    [
        (41, [53, 57, 60]), (45, [52, 57, 60]), (46, [53, 58, 62]), (48, [52, 55, 60]),
        (41, [53, 57, 60]), (50, [53, 57, 62]), (43, [50, 55, 58]), (48, [52, 55, 60]),
    ];

    private enum Voice
    {
        Lead,
        Pad,
        Bass,
        Rocking,
    }

    public static AudioClip Home()
    {
        // Each instrument's note at each pitch is rendered once, side by side, and then placed wherever it
        // sounds: the loop has some ninety notes but only a few dozen different ones.
        var wanted = new List<(Voice, int)>();
        Play((voice, midi, _, _, _) =>
        {
            if (!wanted.Contains((voice, midi)))
            {
                wanted.Add((voice, midi));
            }
        });
        var rendered = new SoundBuffer[wanted.Count];
        Parallel.For(0, rendered.Length, i => rendered[i] = Render(wanted[i].Item1, wanted[i].Item2));

        var s = new SoundBuffer(Bars * Bar, 200, loop: true);
        Play((voice, midi, at, length, release) => s.Place(rendered[wanted.IndexOf((voice, midi))], at, length, release));
        return s.ToClip("HomeMusic", PeakDecibels);
    }

    /// <summary>Walks the score: every note as (instrument, MIDI note, start, length, release), in seconds.</summary>
    private static void Play(Action<Voice, int, float, float, float> note)
    {
        foreach (var (at, midi, length) in Melody)
        {
            note(Voice.Lead, midi, at * Eighth, (length * Eighth) + Ring, 0.3f);
        }

        for (var b = 0; b < Bars; b++)
        {
            var start = b * Bar;
            var (bass, chord) = Harmony[b];
            foreach (var midi in chord)
            {
                note(Voice.Pad, midi, start, Bar + PadTail, 0.6f);
            }

            note(Voice.Bass, bass, start, BassLength, 0.03f);
            note(Voice.Bass, bass + 7, start + (4 * Eighth), BassLength, 0.03f);

            // Chord tones an octave up on the off-beats, as a quiet rocking motion.
            for (var k = 0; k < 4; k++)
            {
                note(Voice.Rocking, chord[k == 3 ? 1 : k] + 12, start + (((2 * k) + 1) * Eighth), Eighth + 0.5f, 0.03f);
            }
        }
    }

    private static SoundBuffer Render(Voice voice, int midi)
    {
        var f = 440f * MathF.Pow(2f, (midi - 69) / 12f);
        SoundBuffer note;
        switch (voice)
        {
            case Voice.Lead:
                note = new SoundBuffer((4 * Eighth) + Ring, midi);
                note.Mallet(0f, note.Seconds, f, 0.55f, 0.45f);
                break;
            case Voice.Pad:
                note = new SoundBuffer(Bar + PadTail, midi);
                note.Tone(0f, note.Seconds, f, f, Envelope.Swell(0.35f, 0f), 0.1f, Wave.Triangle, vibrato: 0.003f, vibratoRate: 4.5f, soften: 900f);
                break;
            case Voice.Bass:
                note = new SoundBuffer(BassLength, midi);
                note.Tone(0f, note.Seconds, f, f, Envelope.Pluck(0.01f, 0.5f), 0.4f, Wave.Warm, soften: 600f);
                break;
            default:
                note = new SoundBuffer(Eighth + 0.5f, midi);
                note.Mallet(0f, note.Seconds, f, 0.16f, 0.25f);
                break;
        }

        return note;
    }
}
