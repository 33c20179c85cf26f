namespace PetHome.Game.Audio;

/// <summary>
/// One breath of the pet's voice: its mouth shapes and pitches (Hz) as key points spread evenly over its
/// length and eased between, with the colour of the voice around them: <paramref name="Breath"/> is the
/// air in it (0 clear, 1 a whisper), <paramref name="Vibrato"/> a fraction of the pitch, and
/// <paramref name="Rough"/> a fast flutter of the loudness (0..1), the rattle of a burp or a snore.
/// </summary>
public sealed record Syllable(
    float At,
    float Length,
    Vowel[] Vowels,
    float[] Pitch,
    float Loudness = 1f,
    float Attack = 0.015f,
    float Release = 0.05f,
    float Breath = 0.05f,
    float Vibrato = 0.012f,
    float VibratoRate = 5.5f,
    float Rough = 0f,
    Onset Onset = Onset.None);
