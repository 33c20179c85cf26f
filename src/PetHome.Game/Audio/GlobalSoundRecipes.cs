using PetHome.Engine;

namespace PetHome.Game.Audio;

/// <summary>
/// The home scene's short effects, by global index. Clicks are rounded pops under 80 ms; coins and chimes
/// ring on soft frequency-modulated bells; nothing sits much above 2 kHz for long, so it stays bright
/// without being shrill. Melodic ones are in F major, the key of the home music.
/// </summary>
public static class GlobalSoundRecipes
{
    /// <summary>Where every effect peaks: loud enough over the music, with headroom left.</summary>
    public const float PeakDecibels = -3f;

    /// <summary>The most average loudness an effect may have, so a dense one does not outshout a click.</summary>
    public const float RmsDecibels = -12f;

    private const float F5 = 698.46f;
    private const float G5 = 783.99f;
    private const float A5 = 880f;
    private const float B5 = 987.77f;
    private const float C6 = 1046.5f;
    private const float D6 = 1174.66f;
    private const float E6 = 1318.51f;
    private const float F6 = 1396.91f;
    private const float G6 = 1567.98f;
    private const float A6 = 1760f;

    /// <summary>Every global index in order; each recipe takes its index as its seed.</summary>
    public static readonly Func<AudioClip>[] All =
    [
        Click, Purchase, Arrow, SlideIn, Back, Choice, Denied, Switch, BedView, LightSwitch, Wardrobe,
        FoodBought, Coin, Pop, Twinkle, SlideOut, WheelReward, Tick, Success, Potion, CakeDone,
    ];

    /// <summary>0: buttons, panels, room and scene changes.</summary>
    public static AudioClip Click()
    {
        var s = new SoundBuffer(0.06f, 0);
        s.Tone(0f, 0.05f, 1300f, 650f, Envelope.Pluck(0.0015f, 0.012f), glide: 0.35f);
        s.Tone(0f, 0.055f, 420f, 330f, Envelope.Pluck(0.002f, 0.015f), 0.5f);
        s.Noise(0f, 0.008f, Envelope.Pluck(0.0005f, 0.002f), 0.25f, FilterKind.BandPass, 3000f, 3000f, 1f);
        return s.ToClip("Click", PeakDecibels, RmsDecibels);
    }

    /// <summary>1: a purchase, two coins.</summary>
    public static AudioClip Purchase()
    {
        var s = new SoundBuffer(0.6f, 1);
        s.Bell(0f, 0.3f, B5, 0.8f, 0.12f, brightness: 1.6f);
        s.Bell(0.08f, 0.52f, E6, 1f, 0.2f, brightness: 1.6f);
        s.Noise(0.08f, 0.06f, Envelope.Pluck(0.001f, 0.015f), 0.08f, FilterKind.BandPass, 7000f, 7000f, 1.5f);
        return s.ToClip("Purchase", PeakDecibels, RmsDecibels);
    }

    /// <summary>2: page and item arrows, a small wooden tick.</summary>
    public static AudioClip Arrow()
    {
        var s = new SoundBuffer(0.05f, 2);
        s.Tone(0f, 0.045f, 1800f, 1400f, Envelope.Pluck(0.001f, 0.009f), wave: Wave.Warm, glide: 0.5f);
        s.Tone(0f, 0.04f, 700f, 620f, Envelope.Pluck(0.0015f, 0.01f), 0.4f);
        s.Noise(0f, 0.006f, Envelope.Pluck(0.0005f, 0.0015f), 0.2f, FilterKind.BandPass, 2500f, 2500f, 2f);
        return s.ToClip("Arrow", PeakDecibels, RmsDecibels);
    }

    /// <summary>3: a page or tray sliding in, a soft rising whoosh.</summary>
    public static AudioClip SlideIn()
    {
        var s = new SoundBuffer(0.3f, 3);
        s.Noise(0f, 0.28f, new Envelope(0.035f, 0f, 0.16f), 1f, FilterKind.BandPass, 500f, 2400f, 1.2f);
        s.Tone(0f, 0.26f, 300f, 600f, new Envelope(0.03f, 0f, 0.15f), 0.08f);
        return s.ToClip("SlideIn", PeakDecibels, RmsDecibels);
    }

    /// <summary>4: closing and going back, a lower "boop".</summary>
    public static AudioClip Back()
    {
        var s = new SoundBuffer(0.07f, 4);
        s.Tone(0f, 0.065f, 700f, 420f, Envelope.Pluck(0.002f, 0.02f), wave: Wave.Warm, glide: 0.5f);
        return s.ToClip("Back", PeakDecibels, RmsDecibels);
    }

    /// <summary>5: a hotspot, an item or soap chosen, a settings page: a rising bubbly blip.</summary>
    public static AudioClip Choice()
    {
        var s = new SoundBuffer(0.07f, 5);
        s.Tone(0f, 0.065f, 600f, 1250f, Envelope.Pluck(0.002f, 0.022f), glide: 0.6f);
        s.Tone(0f, 0.065f, 1200f, 2500f, Envelope.Pluck(0.002f, 0.012f), 0.15f, glide: 0.6f);
        return s.ToClip("Choice", PeakDecibels, RmsDecibels);
    }

    /// <summary>6: not allowed or not enough coins, two soft low bonks.</summary>
    public static AudioClip Denied()
    {
        var s = new SoundBuffer(0.23f, 6);
        s.Tone(0f, 0.09f, 330f, 260f, Envelope.Pluck(0.003f, 0.035f), wave: Wave.Hollow, soften: 1500f);
        s.Tone(0.11f, 0.11f, 300f, 230f, Envelope.Pluck(0.003f, 0.04f), wave: Wave.Hollow, soften: 1500f);
        return s.ToClip("Denied", PeakDecibels, RmsDecibels);
    }

    /// <summary>7: a settings switch, "tik-tok".</summary>
    public static AudioClip Switch()
    {
        var s = new SoundBuffer(0.065f, 7);
        s.Tone(0f, 0.02f, 2200f, 1800f, Envelope.Pluck(0.0008f, 0.004f), wave: Wave.Warm);
        s.Noise(0f, 0.005f, Envelope.Pluck(0.0004f, 0.0012f), 0.3f, FilterKind.BandPass, 4000f, 4000f, 1.5f);
        s.Tone(0.03f, 0.03f, 1500f, 1200f, Envelope.Pluck(0.0008f, 0.006f), 0.8f, Wave.Warm);
        return s.ToClip("Switch", PeakDecibels, RmsDecibels);
    }

    /// <summary>8: entering the bed view, a falling lullaby chime.</summary>
    public static AudioClip BedView()
    {
        var s = new SoundBuffer(1.5f, 8);
        float[] notes = [C6, A5, F5, C6 / 2f * 1.5f];
        for (var i = 0; i < notes.Length; i++)
        {
            s.Bell(i * 0.14f, 1.5f - (i * 0.14f), notes[i], 1f - (0.12f * i), 0.45f, brightness: 0.8f);
        }

        s.Echo(0.19f, 0.3f);
        return s.ToClip("BedView", PeakDecibels, RmsDecibels);
    }

    /// <summary>9: the bedroom light switch, a deeper clack.</summary>
    public static AudioClip LightSwitch()
    {
        var s = new SoundBuffer(0.065f, 9);
        s.Tone(0f, 0.03f, 1000f, 600f, Envelope.Pluck(0.001f, 0.007f), wave: Wave.Hollow, soften: 4000f);
        s.Noise(0f, 0.012f, Envelope.Pluck(0.0005f, 0.003f), 0.5f, FilterKind.BandPass, 1800f, 1800f, 1.5f);
        s.Tone(0f, 0.06f, 190f, 160f, Envelope.Pluck(0.002f, 0.018f), 0.6f);
        return s.ToClip("LightSwitch", PeakDecibels, RmsDecibels);
    }

    /// <summary>10: entering the wardrobe, a door swoosh under a rising sparkle.</summary>
    public static AudioClip Wardrobe()
    {
        var s = new SoundBuffer(0.95f, 10);
        s.Noise(0f, 0.3f, new Envelope(0.02f, 0f, 0.18f), 0.6f, FilterKind.BandPass, 700f, 2200f, 1f);
        float[] notes = [F5, A5, C6, F6];
        for (var i = 0; i < notes.Length; i++)
        {
            s.Bell(0.02f + (i * 0.06f), 0.7f, notes[i], 0.5f + (0.1f * i), 0.22f, brightness: 1f);
        }

        s.Echo(0.13f, 0.25f);
        return s.ToClip("Wardrobe", PeakDecibels, RmsDecibels);
    }

    /// <summary>11: food bought, a pop and two coins up.</summary>
    public static AudioClip FoodBought()
    {
        var s = new SoundBuffer(0.6f, 11);
        s.Tone(0f, 0.05f, 400f, 900f, Envelope.Pluck(0.0015f, 0.015f), 0.8f, glide: 0.5f);
        s.Bell(0.05f, 0.3f, E6, 0.8f, 0.1f, brightness: 1.5f);
        s.Bell(0.12f, 0.48f, A6, 0.9f, 0.18f, brightness: 1.3f);
        return s.ToClip("FoodBought", PeakDecibels, RmsDecibels);
    }

    /// <summary>12: one coin collected.</summary>
    public static AudioClip Coin()
    {
        var s = new SoundBuffer(0.45f, 12);
        s.Bell(0f, 0.45f, E6, 1f, 0.18f, brightness: 1.5f);
        return s.ToClip("Coin", PeakDecibels, RmsDecibels);
    }

    /// <summary>13: a bubble popping.</summary>
    public static AudioClip Pop()
    {
        var s = new SoundBuffer(0.08f, 13);
        s.Bubble(0f, 650f, 1f, 0.075f);
        s.Noise(0f, 0.004f, Envelope.Pluck(0.0004f, 0.001f), 0.3f, FilterKind.BandPass, 3500f, 3500f, 1f);
        return s.ToClip("Pop", PeakDecibels, RmsDecibels);
    }

    /// <summary>14: a magic twinkle, a few quick high bells.</summary>
    public static AudioClip Twinkle() => Sparkles("Twinkle", 14, 0.75f);

    /// <summary>15: a tray sliding out, the whoosh falling.</summary>
    public static AudioClip SlideOut()
    {
        var s = new SoundBuffer(0.27f, 15);
        s.Noise(0f, 0.25f, new Envelope(0.02f, 0f, 0.14f), 1f, FilterKind.BandPass, 2400f, 500f, 1.2f);
        return s.ToClip("SlideOut", PeakDecibels, RmsDecibels);
    }

    /// <summary>16: a prize-wheel reward, an arpeggio up to a ringing top note.</summary>
    public static AudioClip WheelReward()
    {
        var s = new SoundBuffer(1.35f, 16);
        float[] notes = [F5, A5, C6];
        for (var i = 0; i < notes.Length; i++)
        {
            s.Mallet(i * 0.1f, 0.5f, notes[i], 0.8f, 0.18f);
        }

        s.Bell(0.3f, 1.05f, F6, 1f, 0.4f, brightness: 1.2f);
        s.Mallet(0.3f, 0.9f, notes[0], 0.5f, 0.3f);
        s.Echo(0.15f, 0.25f);
        return s.ToClip("WheelReward", PeakDecibels, RmsDecibels);
    }

    /// <summary>17: a tick of the turning wheel.</summary>
    public static AudioClip Tick()
    {
        var s = new SoundBuffer(0.03f, 17);
        s.Tone(0f, 0.025f, 2500f, 2000f, Envelope.Pluck(0.0005f, 0.004f), wave: Wave.Warm);
        return s.ToClip("Tick", PeakDecibels, RmsDecibels);
    }

    /// <summary>18: something done, two marimba notes up.</summary>
    public static AudioClip Success()
    {
        var s = new SoundBuffer(0.65f, 18);
        s.Mallet(0f, 0.35f, C6, 0.8f, 0.12f);
        s.Mallet(0.11f, 0.54f, F6, 1f, 0.2f);
        return s.ToClip("Success", PeakDecibels, RmsDecibels);
    }

    /// <summary>19: a potion taken, a level reward: a shimmering glissando up.</summary>
    public static AudioClip Potion()
    {
        var s = new SoundBuffer(1.35f, 19);
        s.Tone(0f, 0.7f, 350f, 1400f, new Envelope(0.025f, 0f, 0.3f), 0.5f, Wave.Triangle, vibrato: 0.02f, vibratoRate: 7f, soften: 3000f);
        float[] notes = [C6 / 2f, F5, A5, C6, D6, F6, G6, A6];
        for (var i = 0; i < notes.Length; i++)
        {
            s.Bell(0.05f + (i * 0.07f), 0.6f, notes[i], 0.35f + (0.05f * i), 0.16f, brightness: 1f);
        }

        s.Echo(0.12f, 0.3f);
        return s.ToClip("Potion", PeakDecibels, RmsDecibels);
    }

    /// <summary>20: a finished cake, "ta-daa".</summary>
    public static AudioClip CakeDone()
    {
        var s = new SoundBuffer(1.25f, 20);
        float[] first = [C6 / 2f, E6 / 2f, G5];
        float[] second = [F5, A5, C6];
        foreach (var f in first)
        {
            s.Tone(0f, 0.13f, f, f, Envelope.Pluck(0.008f, 0.08f), 0.5f, Wave.Warm, soften: 2500f);
        }

        foreach (var f in second)
        {
            s.Tone(0.16f, 0.85f, f, f, new Envelope(0.015f, 0.6f, 0.3f), 0.5f, Wave.Warm, vibrato: 0.006f, vibratoRate: 5f, soften: 2500f);
        }

        s.Bell(0.16f, 1f, F6, 0.5f, 0.35f, brightness: 1f);
        s.Echo(0.14f, 0.25f);
        return s.ToClip("CakeDone", PeakDecibels, RmsDecibels);
    }

    /// <summary>Quick high bells on the home key's pentatonic notes, scattered by the take's seed.</summary>
    public static AudioClip Sparkles(string name, int seed, float seconds)
    {
        var s = new SoundBuffer(seconds, seed);
        float[] notes = [C6, D6, F6, G6, A6];
        ref var rng = ref s.Random;
        for (var i = 0; i < 6; i++)
        {
            var at = (i * 0.065f) + rng.Range(0f, 0.02f);
            var note = notes[(int)rng.Range(0f, notes.Length - 0.01f)];
            s.Bell(at, seconds - at, note, 1f - (0.08f * i), 0.12f, ratio: 3f, brightness: 0.8f);
        }

        s.Echo(0.11f, 0.3f);
        return s.ToClip(name, PeakDecibels, RmsDecibels);
    }
}
