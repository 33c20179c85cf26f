/*
 * Builds the pet's sounds from code as short clips. A recipe opens a SoundBuffer with a length in
 * seconds and a seed, lays parts into it at their start times, and closes with ToClip, which takes
 * the clip's name and its peak and average levels. Say adds each syllable into the buffer, so
 * parts that overlap in time are summed. It also draws its drift and breath from the buffer's
 * generator and hands the advanced generator back, so adding, removing or reordering syllables
 * changes the random detail of those after them. The methods share only constants, so each recipe
 * can be changed alone.
 */
using PetHome.Engine;

namespace PetHome.Game.Audio;

/// <summary>
/// The pet's voice: a small high voice around C5, with breathy giggles, rounded hums and squeaks, and
/// soft sleepy sounds. Sleep and sighs sit lower in level than the calls, as a real voice does.
/// </summary>
public static class VoiceRecipes
{
    public const float PeakDecibels = -3f;

    /// <summary>Held sounds such as a hum are kept to this average loudness, level with the short calls.</summary>
    public const float RmsDecibels = -14f;

    /// <summary>Sleepy and sleeping sounds: softer, so they never startle.</summary>
    public const float SoftPeakDecibels = -7f;

    /// <summary>
    /// Five decibels under RmsDecibels, while the soft peak is four under its own; the two soft
    /// targets are passed together.
    /// </summary>
    public const float SoftRmsDecibels = -19f;

    /// <summary>
    /// Equal-tempered notes in Hz, tuned from A at 440: C5 is three semitones above it, 440 *
    /// 2^(3/12) = 523.25. Hum and LaLa sing on these.
    /// </summary>
    private const float C5 = 523.25f;
    private const float D5 = 587.33f;
    private const float E5 = 659.26f;
    private const float G5 = 783.99f;

    /// <summary>"hee-hee-hee": five breathy syllables stepping down.</summary>
    public static AudioClip Giggle()
    {
        // The last syllable starts at 0.4 s and ends at 0.475 s, which leaves 0.125 s of room
        // after it.
        var s = new SoundBuffer(0.6f, 300);
        for (var k = 0; k < 5; k++)
        {
            // Steps 790, 762, 734, 706, 678 Hz; each syllable then falls another 8 % within
            // itself, the first from 790 to about 727.
            var top = 790f - (28f * k);
            // Starts are 0.1 s apart and a syllable lasts 0.075 s, so 25 ms of silence separates
            // them. The breath onset fades the voice in over 35 ms, nearly half the syllable, and
            // that is the "h". Loudness runs from 1 down to 0.68.
            s.Say(new Syllable(k * 0.1f, 0.075f, [Vowel.I, Vowel.E], [top, top * 0.92f], Onset: Onset.Breath, Breath: 0.15f, Attack: 0.008f, Release: 0.03f, Loudness: 1f - (0.08f * k)));
        }

        return s.ToClip("Giggle", PeakDecibels, RmsDecibels);
    }

    /// <summary>"ki-hi-hi-hi": quicker, rising and falling.</summary>
    public static AudioClip Giggle2()
    {
        var s = new SoundBuffer(0.42f, 301);
        float[] tops = [640f, 730f, 710f, 620f];
        for (var k = 0; k < tops.Length; k++)
        {
            // Only the first syllable pops, a noise burst of 6 ms that makes the "k"; the others
            // fade in from breath as "h". The last one ends at 0.255 + 0.062 = 0.317 s.
            s.Say(new Syllable(k * 0.085f, 0.062f, [Vowel.E, Vowel.I], [tops[k], tops[k] * 0.94f], Onset: k == 0 ? Onset.Pop : Onset.Breath, Breath: 0.12f, Attack: 0.006f, Release: 0.025f));
        }

        return s.ToClip("Giggle2", PeakDecibels, RmsDecibels);
    }

    /// <summary>A long happy laugh, "ha-ha-ha…", rising then tumbling down.</summary>
    public static AudioClip GiggleLong()
    {
        var s = new SoundBuffer(0.95f, 302);
        // The loop follows this array but the buffer length does not: eight syllables end at 0.815
        // s and a ninth would end at 0.92 s, while a tenth would run past the 0.95 s buffer.
        float[] tops = [600f, 660f, 720f, 760f, 740f, 690f, 640f, 590f];
        for (var k = 0; k < tops.Length; k++)
        {
            s.Say(new Syllable(k * 0.105f, 0.08f, [Vowel.A, Vowel.E], [tops[k], tops[k] * 0.9f], Onset: Onset.Breath, Breath: 0.14f, Attack: 0.008f, Release: 0.03f));
        }

        return s.ToClip("GiggleLong", PeakDecibels, RmsDecibels);
    }

    /// <summary>A happy "wee!".</summary>
    public static AudioClip Squeak()
    {
        var s = new SoundBuffer(0.36f, 303);
        s.Say(new Syllable(0f, 0.34f, [Vowel.U, Vowel.I, Vowel.I], [520f, 900f, 1050f, 980f], Vibrato: 0.02f, VibratoRate: 7f, Attack: 0.02f, Release: 0.08f));
        return s.ToClip("Squeak", PeakDecibels, RmsDecibels);
    }

    /// <summary>"ya-ay!".</summary>
    public static AudioClip Yay()
    {
        var s = new SoundBuffer(0.5f, 304);
        // Four keys in each list line up at thirds of the length: A is held through the middle
        // third, and the pitch tops out at 900 Hz as that third ends.
        s.Say(new Syllable(0f, 0.47f, [Vowel.I, Vowel.A, Vowel.A, Vowel.E], [600f, 820f, 900f, 760f], Vibrato: 0.025f, VibratoRate: 6.5f, Attack: 0.015f, Release: 0.1f));
        return s.ToClip("Yay", PeakDecibels, RmsDecibels);
    }

    /// <summary>"ow!" after a bump.</summary>
    public static AudioClip Ouch()
    {
        var s = new SoundBuffer(0.34f, 305);
        // The doubled A keeps the mouth open for the first 0.16 s; it then closes to U while the
        // pitch drops to 430 Hz, which turns "ah" into "ow".
        s.Say(new Syllable(0f, 0.32f, [Vowel.A, Vowel.A, Vowel.U], [760f, 660f, 430f], Attack: 0.008f, Release: 0.08f, Breath: 0.08f));
        return s.ToClip("Ouch", PeakDecibels, RmsDecibels);
    }

    /// <summary>A sad "hnnn…", wavering down.</summary>
    public static AudioClip Whimper()
    {
        var s = new SoundBuffer(1.2f, 306);
        s.Say(new Syllable(0f, 0.7f, [Vowel.M, Vowel.U, Vowel.U], [520f, 560f, 430f, 380f], Vibrato: 0.035f, VibratoRate: 6.5f, Breath: 0.2f, Attack: 0.05f, Release: 0.15f));
        // A second, weaker breath after 50 ms of silence: it starts at 460 Hz, above the 380 Hz
        // where the first one ended, with more air and less loudness.
        s.Say(new Syllable(0.75f, 0.42f, [Vowel.U, Vowel.M], [460f, 360f], Vibrato: 0.03f, VibratoRate: 6.5f, Breath: 0.25f, Loudness: 0.7f, Attack: 0.03f, Release: 0.15f));
        return s.ToClip("Whimper", PeakDecibels, RmsDecibels);
    }

    /// <summary>A content "mmm".</summary>
    public static AudioClip Mmm()
    {
        var s = new SoundBuffer(0.55f, 307);
        // A single vowel key gives a mouth that stays still, and only the pitch moves. Neither
        // list may be empty, since Say reads the first vowel directly and the easing needs a key
        // to start from.
        s.Say(new Syllable(0f, 0.52f, [Vowel.M], [430f, 480f, 420f], Attack: 0.03f, Release: 0.12f));
        return s.ToClip("Mmm", PeakDecibels, RmsDecibels);
    }

    /// <summary>"mm-MMM!": something tastes good.</summary>
    public static AudioClip Yum()
    {
        var s = new SoundBuffer(0.66f, 308);
        s.Say(new Syllable(0f, 0.14f, [Vowel.M], [420f, 440f], Attack: 0.015f, Release: 0.04f, Loudness: 0.8f));
        // Lips stay closed until the middle of the syllable, about 0.4 s into the clip, where the
        // pitch also peaks at 620 Hz; then they open towards U.
        s.Say(new Syllable(0.17f, 0.46f, [Vowel.M, Vowel.M, Vowel.U], [470f, 620f, 540f], Vibrato: 0.02f, Attack: 0.02f, Release: 0.1f));
        return s.ToClip("Yum", PeakDecibels, RmsDecibels);
    }

    /// <summary>A little hummed tune, C-D-E-D-C, on closed lips that open a touch on each note.</summary>
    public static AudioClip Hum()
    {
        var s = new SoundBuffer(1.7f, 309);
        // Ten pitch keys make nine spans of about 0.18 s: a repeated note holds for one span and
        // the next span glides to the new note. Seven vowel keys make six spans of 0.275 s, so the
        // lips are widest at 0.275, 0.825 and 1.375 s, the second of these in the middle of the
        // held E. Changing the number of keys in either list shifts all of its inner timing.
        s.Say(new Syllable(0f, 1.65f, [Vowel.M, Vowel.U, Vowel.M, Vowel.U, Vowel.M, Vowel.U, Vowel.M], [C5, C5, D5, D5, E5, E5, D5, D5, C5, C5], Vibrato: 0.015f, Attack: 0.06f, Release: 0.2f));
        return s.ToClip("Hum", PeakDecibels, RmsDecibels);
    }

    /// <summary>"la-la-la-laa" down from G.</summary>
    public static AudioClip LaLa()
    {
        var s = new SoundBuffer(1.05f, 310);
        float[] notes = [G5, E5, C5];
        for (var k = 0; k < notes.Length; k++)
        {
            // Two equal pitch keys make a level note, apart from vibrato and drift. The mouth
            // opens from E to A in the first half and then holds.
            s.Say(new Syllable(k * 0.2f, 0.17f, [Vowel.E, Vowel.A, Vowel.A], [notes[k], notes[k]], Attack: 0.015f, Release: 0.05f));
        }

        // Starts on the next beat, 3 * 0.2 = 0.6 s, so it must move if the spacing in the loop
        // changes. D5 is held for the first half, then slides to C5.
        s.Say(new Syllable(0.6f, 0.42f, [Vowel.E, Vowel.A, Vowel.A, Vowel.O], [D5, D5, C5], Vibrato: 0.02f, Attack: 0.015f, Release: 0.12f));
        return s.ToClip("LaLa", PeakDecibels, RmsDecibels);
    }

    /// <summary>A surprised "oh!".</summary>
    public static AudioClip Oh()
    {
        var s = new SoundBuffer(0.3f, 311);
        s.Say(new Syllable(0f, 0.27f, [Vowel.O, Vowel.O], [500f, 780f, 720f], Onset: Onset.Breath, Attack: 0.01f, Release: 0.07f));
        return s.ToClip("Oh", PeakDecibels, RmsDecibels);
    }

    /// <summary>An admiring "oooh".</summary>
    public static AudioClip Ooh()
    {
        var s = new SoundBuffer(0.7f, 312);
        // The pitch peaks at about 0.22 s, before the mouth is widest at 0.335 s.
        s.Say(new Syllable(0f, 0.67f, [Vowel.U, Vowel.O, Vowel.U], [520f, 700f, 660f, 560f], Vibrato: 0.025f, Attack: 0.03f, Release: 0.15f));
        return s.ToClip("Ooh", PeakDecibels, RmsDecibels);
    }

    /// <summary>A questioning "hm?".</summary>
    public static AudioClip Hm()
    {
        var s = new SoundBuffer(0.33f, 313);
        // The pitch is almost level for the first half, 420 to 430 Hz, and climbs to 620 Hz in the
        // second; that late rise makes it a question.
        s.Say(new Syllable(0f, 0.3f, [Vowel.M, Vowel.M], [420f, 430f, 620f], Onset: Onset.Breath, Attack: 0.015f, Release: 0.06f));
        return s.ToClip("Hm", PeakDecibels, RmsDecibels);
    }

    /// <summary>"uh-huh", agreeing.</summary>
    public static AudioClip UhHuh()
    {
        var s = new SoundBuffer(0.44f, 314);
        s.Say(new Syllable(0f, 0.14f, [Vowel.O], [480f, 500f], Attack: 0.012f, Release: 0.04f));
        // The breath onset here is the "h" of "huh"; starting higher than the first syllable
        // ended, and still rising, makes it sound like a yes.
        s.Say(new Syllable(0.2f, 0.22f, [Vowel.O], [560f, 630f], Onset: Onset.Breath, Attack: 0.01f, Release: 0.06f));
        return s.ToClip("UhHuh", PeakDecibels, RmsDecibels);
    }

    /// <summary>A big yawn, "haaa-oom".</summary>
    public static AudioClip Yawn()
    {
        var s = new SoundBuffer(1.45f, 315);
        // Six keys in both lists keep mouth and pitch in step, one key every 0.284 s. The mouth
        // stays on A until about 0.57 s, then closes through O and U to M as the pitch sinks.
        s.Say(new Syllable(0f, 1.42f, [Vowel.A, Vowel.A, Vowel.A, Vowel.O, Vowel.U, Vowel.M], [520f, 680f, 640f, 500f, 420f, 380f], Onset: Onset.Breath, Breath: 0.25f, Attack: 0.15f, Release: 0.3f, Vibrato: 0.02f));
        return s.ToClip("Yawn", SoftPeakDecibels, SoftRmsDecibels);
    }

    /// <summary>A shorter yawn with a sleepy "mm" at its end.</summary>
    public static AudioClip Yawn2()
    {
        var s = new SoundBuffer(1.35f, 316);
        s.Say(new Syllable(0f, 1f, [Vowel.O, Vowel.A, Vowel.A, Vowel.U], [560f, 760f, 600f, 450f], Onset: Onset.Breath, Breath: 0.22f, Attack: 0.12f, Release: 0.25f));
        // Follows the yawn after a 50 ms pause and ends at 1.32 s, just inside the 1.35 s buffer.
        s.Say(new Syllable(1.05f, 0.27f, [Vowel.M], [470f, 420f], Attack: 0.03f, Release: 0.1f, Loudness: 0.6f));
        return s.ToClip("Yawn2", SoftPeakDecibels, SoftRmsDecibels);
    }

    /// <summary>A tired sigh.</summary>
    public static AudioClip Sigh()
    {
        var s = new SoundBuffer(0.75f, 317);
        // Breath is added on top of the voice rather than replacing it. With the breath onset the
        // noise starts at 0.7 + 1 = 1.7 and settles to 0.7 after 35 ms, while the voice fades in
        // beneath it.
        s.Say(new Syllable(0f, 0.72f, [Vowel.A, Vowel.A, Vowel.O], [440f, 400f, 340f], Onset: Onset.Breath, Breath: 0.7f, Attack: 0.06f, Release: 0.3f));
        return s.ToClip("Sigh", SoftPeakDecibels, SoftRmsDecibels);
    }

    /// <summary>A small snore: a rattly breath in, a whistling breath out.</summary>
    public static AudioClip Snore()
    {
        var s = new SoundBuffer(1.9f, 318);
        // Rough 0.7 makes the loudness swing between 1 and 0.3, 27 times a second, which is the
        // rattle. Vibrato is switched off, so only Say's small built-in drift moves the pitch
        // around its slow curve.
        s.Say(new Syllable(0f, 0.9f, [Vowel.O, Vowel.A], [150f, 160f, 140f], Rough: 0.7f, Breath: 0.5f, Attack: 0.25f, Release: 0.25f, Vibrato: 0f));
        // The breath out begins 0.15 s after the breath in has ended; the whistle on the next line
        // lies wholly inside it, from 1.1 to 1.65 s.
        s.Noise(1.05f, 0.75f, new Envelope(0.15f, 0f, 0.4f), 0.3f, FilterKind.BandPass, 1500f, 1100f, 1.5f);
        s.Tone(1.1f, 0.55f, 1300f, 900f, new Envelope(0.1f, 0f, 0.3f), 0.08f);
        return s.ToClip("Snore", SoftPeakDecibels, SoftRmsDecibels);
    }

    /// <summary>"hnnk… pwee": a shorter snore with a rising whistle.</summary>
    public static AudioClip Snore2()
    {
        var s = new SoundBuffer(1.5f, 319);
        // A deeper rattle than in Snore, dipping to 0.2 of full loudness.
        s.Say(new Syllable(0f, 0.6f, [Vowel.U, Vowel.O], [130f, 150f], Rough: 0.8f, Breath: 0.45f, Attack: 0.18f, Release: 0.2f, Vibrato: 0f));
        s.Noise(0.75f, 0.6f, new Envelope(0.1f, 0f, 0.3f), 0.2f, FilterKind.BandPass, 1200f, 1600f, 1.5f);
        s.Tone(0.78f, 0.5f, 900f, 1400f, new Envelope(0.08f, 0f, 0.25f), 0.1f, glide: 0.6f);
        return s.ToClip("Snore2", SoftPeakDecibels, SoftRmsDecibels);
    }

    /// <summary>Mumbling in its sleep.</summary>
    public static AudioClip Murmur()
    {
        var s = new SoundBuffer(0.8f, 320);
        float[] tops = [430f, 470f, 390f];
        for (var k = 0; k < tops.Length; k++)
        {
            // The mouth opens to E halfway through and closes again, with 40 ms of silence before
            // the next mumble. The last one ends at 0.68 s.
            s.Say(new Syllable(k * 0.24f, 0.2f, [Vowel.M, Vowel.E, Vowel.M], [tops[k], tops[k] * 0.9f], Breath: 0.3f, Attack: 0.03f, Release: 0.07f));
        }

        return s.ToClip("Murmur", SoftPeakDecibels, SoftRmsDecibels);
    }

    /// <summary>A startled gasp, waking from a bad dream.</summary>
    public static AudioClip Gasp()
    {
        var s = new SoundBuffer(0.26f, 321);
        s.Say(new Syllable(0f, 0.23f, [Vowel.A, Vowel.E], [600f, 760f], Onset: Onset.Breath, Breath: 0.5f, Attack: 0.01f, Release: 0.07f));
        // Takes the full levels, unlike the yawns, snores and murmur, because this sound is meant
        // to be startled.
        return s.ToClip("Gasp", PeakDecibels, RmsDecibels);
    }

    /// <summary>"nom", with a little crunch in it.</summary>
    public static AudioClip Munch() => Chewing("Munch", 322, [0f], [450f], 0.2f);

    /// <summary>"nom-nom".</summary>
    public static AudioClip Munch2() => Chewing("Munch2", 323, [0f, 0.2f], [470f, 420f], 0.16f);

    /// <summary>Three quick crunchy bites.</summary>
    public static AudioClip Munch3() => Chewing("Munch3", 324, [0f, 0.15f, 0.3f], [490f, 450f, 470f], 0.12f);

    /// <summary>A swallow, then a pleased "mm".</summary>
    public static AudioClip Gulp()
    {
        var s = new SoundBuffer(0.3f, 325);
        s.Tone(0f, 0.08f, 300f, 180f, Envelope.Pluck(0.003f, 0.03f), 0.8f, Wave.Hollow, soften: 1200f);
        s.Bubble(0.02f, 260f, 0.6f, 0.07f);
        // Waits 40 ms after the swallowing tone ends at 0.08 s, so the "mm" is heard as a separate
        // reaction.
        s.Say(new Syllable(0.12f, 0.16f, [Vowel.M], [420f, 460f], Attack: 0.02f, Release: 0.05f, Loudness: 0.6f));
        return s.ToClip("Gulp", PeakDecibels, RmsDecibels);
    }

    /// <summary>A small burp, and a giggle at itself.</summary>
    public static AudioClip Burp()
    {
        var s = new SoundBuffer(0.62f, 326);
        // Rough 0.9 lets the loudness dip to a tenth on each flutter, so the burp nearly breaks
        // into separate pulses.
        s.Say(new Syllable(0f, 0.38f, [Vowel.O, Vowel.A, Vowel.O], [210f, 190f, 160f], Onset: Onset.Pop, Rough: 0.9f, Breath: 0.2f, Attack: 0.01f, Release: 0.1f, Vibrato: 0f));
        s.Say(new Syllable(0.48f, 0.08f, [Vowel.I], [700f, 650f], Onset: Onset.Breath, Loudness: 0.6f, Attack: 0.008f, Release: 0.03f));
        return s.ToClip("Burp", PeakDecibels, RmsDecibels);
    }

    /// <summary>"bleh": not that food.</summary>
    public static AudioClip Bleh()
    {
        var s = new SoundBuffer(0.33f, 327);
        s.Say(new Syllable(0f, 0.3f, [Vowel.E, Vowel.E, Vowel.A], [520f, 480f, 430f], Onset: Onset.Pop, Rough: 0.2f, Attack: 0.01f, Release: 0.08f));
        return s.ToClip("Bleh", PeakDecibels, RmsDecibels);
    }

    /// <summary>"eww", feeling dirty.</summary>
    public static AudioClip Eww()
    {
        var s = new SoundBuffer(0.58f, 328);
        s.Say(new Syllable(0f, 0.55f, [Vowel.I, Vowel.U, Vowel.U], [640f, 560f, 500f, 460f], Vibrato: 0.02f, Attack: 0.02f, Release: 0.12f));
        return s.ToClip("Eww", PeakDecibels, RmsDecibels);
    }

    /// <summary>"ah-choo!".</summary>
    public static AudioClip Sneeze()
    {
        var s = new SoundBuffer(0.65f, 329);
        s.Say(new Syllable(0f, 0.35f, [Vowel.A, Vowel.A], [520f, 640f, 700f], Onset: Onset.Breath, Breath: 0.3f, Loudness: 0.7f, Attack: 0.04f, Release: 0.05f));
        // The burst comes 70 ms after the "ah" has ended, and the "oo" starts 20 ms into it, so
        // the noise serves as its "ch". Moving one of the two means moving the other.
        s.Noise(0.42f, 0.1f, Envelope.Pluck(0.002f, 0.03f), 0.6f, FilterKind.BandPass, 3800f, 3000f, 1f);
        s.Say(new Syllable(0.44f, 0.18f, [Vowel.U], [700f, 560f], Attack: 0.008f, Release: 0.06f));
        return s.ToClip("Sneeze", PeakDecibels, RmsDecibels);
    }

    /// <summary>"brrr", cold water.</summary>
    public static AudioClip Brrr()
    {
        var s = new SoundBuffer(0.63f, 330);
        // Rough 1 takes the loudness all the way to zero on each flutter, about 16 times in 0.6 s,
        // and this makes the rolled "r".
        s.Say(new Syllable(0f, 0.6f, [Vowel.U, Vowel.U], [380f, 360f], Onset: Onset.Pop, Rough: 1f, Breath: 0.3f, Attack: 0.01f, Release: 0.1f));
        return s.ToClip("Brrr", PeakDecibels, RmsDecibels);
    }

    /// <summary>A warm, happy "aaah".</summary>
    public static AudioClip Aah()
    {
        var s = new SoundBuffer(0.72f, 331);
        s.Say(new Syllable(0f, 0.7f, [Vowel.A, Vowel.A, Vowel.O], [520f, 560f, 480f], Breath: 0.15f, Vibrato: 0.02f, Attack: 0.06f, Release: 0.2f));
        return s.ToClip("Aah", PeakDecibels, RmsDecibels);
    }

    /// <summary>Two sniffs at something that smells good.</summary>
    public static AudioClip Sniff()
    {
        var s = new SoundBuffer(0.26f, 332);
        s.Noise(0f, 0.09f, new Envelope(0.015f, 0f, 0.04f), 1f, FilterKind.BandPass, 2200f, 2800f, 1f);
        // Starts 50 ms after the first sniff ends and is slightly longer.
        s.Noise(0.14f, 0.1f, new Envelope(0.015f, 0f, 0.05f), 0.9f, FilterKind.BandPass, 2200f, 3000f, 1f);
        return s.ToClip("Sniff", PeakDecibels, RmsDecibels);
    }

    /// <summary>A hungry tummy rumbling.</summary>
    public static AudioClip Rumble()
    {
        var s = new SoundBuffer(0.75f, 333);
        s.Tone(0f, 0.72f, 95f, 70f, new Envelope(0.08f, 0f, 0.25f), 1f, Wave.Hollow, vibrato: 0.15f, vibratoRate: 9f, soften: 500f);
        // Uses the same start, length and envelope as the tone, so the two swell and fade as one
        // sound; change them together.
        s.Noise(0f, 0.72f, new Envelope(0.08f, 0f, 0.25f), 0.4f, FilterKind.LowPass, 300f, 250f);
        return s.ToClip("Rumble", PeakDecibels, RmsDecibels);
    }

    /// <summary>Blowing out birthday candles.</summary>
    public static AudioClip Blow()
    {
        var s = new SoundBuffer(0.52f, 334);
        s.Noise(0f, 0.5f, new Envelope(0.025f, 0f, 0.2f), 1f, FilterKind.BandPass, 1200f, 900f, 0.8f);
        // Full breath still leaves the voiced hum at 600 Hz in the mix, so the low loudness keeps
        // this syllable under the noise above.
        s.Say(new Syllable(0f, 0.5f, [Vowel.U], [600f], Breath: 1f, Loudness: 0.3f, Attack: 0.03f, Release: 0.2f));
        return s.ToClip("Blow", PeakDecibels, RmsDecibels);
    }

    /// <summary>A soft bonk on the head.</summary>
    public static AudioClip Bonk()
    {
        var s = new SoundBuffer(0.16f, 335);
        s.Tone(0f, 0.15f, 420f, 220f, Envelope.Pluck(0.002f, 0.045f), 1f, Wave.Hollow, glide: 0.4f, soften: 2000f);
        // A 10 ms tick laid over the start of the tone gives the knock its contact.
        s.Noise(0f, 0.01f, Envelope.Pluck(0.0005f, 0.003f), 0.3f, FilterKind.BandPass, 900f, 900f, 1f);
        return s.ToClip("Bonk", PeakDecibels, RmsDecibels);
    }

    /// <summary>A springy boing for a jump.</summary>
    public static AudioClip Boing()
    {
        var s = new SoundBuffer(0.36f, 336);
        s.Tone(0f, 0.35f, 220f, 520f, Envelope.Pluck(0.003f, 0.14f), 1f, Wave.Warm, vibrato: 0.08f, vibratoRate: 14f);
        return s.ToClip("Boing", PeakDecibels, RmsDecibels);
    }

    /// <summary>A quick whoosh of a fast move.</summary>
    public static AudioClip Whoosh()
    {
        var s = new SoundBuffer(0.3f, 337);
        s.Noise(0f, 0.3f, new Envelope(0.04f, 0f, 0.18f), 1f, FilterKind.BandPass, 400f, 1800f, 1.3f);
        return s.ToClip("Whoosh", PeakDecibels, RmsDecibels);
    }

    /// <summary>Landing on the floor, a soft thud.</summary>
    public static AudioClip Thud()
    {
        var s = new SoundBuffer(0.2f, 338);
        s.Tone(0f, 0.2f, 120f, 70f, Envelope.Pluck(0.002f, 0.06f), 1f, Wave.Warm);
        s.Noise(0f, 0.06f, Envelope.Pluck(0.001f, 0.015f), 0.5f, FilterKind.LowPass, 500f, 300f);
        return s.ToClip("Thud", PeakDecibels, RmsDecibels);
    }

    /// <summary>Magic on the pet.</summary>
    public static AudioClip Sparkle() => GlobalSoundRecipes.Sparkles("Sparkle", 339, 0.7f);

    /// <summary>A soft pat of a paw.</summary>
    public static AudioClip Pat()
    {
        var s = new SoundBuffer(0.06f, 340);
        s.Noise(0f, 0.05f, Envelope.Pluck(0.001f, 0.012f), 1f, FilterKind.LowPass, 1200f, 800f);
        s.Tone(0f, 0.045f, 260f, 200f, Envelope.Pluck(0.002f, 0.012f), 0.6f);
        return s.ToClip("Pat", PeakDecibels, RmsDecibels);
    }

    /// <summary>"mwah", a kiss.</summary>
    public static AudioClip Kiss()
    {
        var s = new SoundBuffer(0.22f, 341);
        s.Noise(0f, 0.012f, Envelope.Pluck(0.0005f, 0.003f), 2.5f, FilterKind.BandPass, 3000f, 3000f, 1f);
        // Starts 2 ms before the smack of noise ends, so the two join without a gap; the lips then
        // part from M to A.
        s.Say(new Syllable(0.01f, 0.19f, [Vowel.M, Vowel.A], [500f, 620f], Onset: Onset.Pop, Attack: 0.008f, Release: 0.06f));
        return s.ToClip("Kiss", PeakDecibels, RmsDecibels);
    }

    /// <summary>"nom"s at the given times with a crunch of food between the teeth in each.</summary>
    private static AudioClip Chewing(string name, int seed, float[] at, float[] pitch, float length)
    {
        // Sized from the last bite plus 20 ms, so the times must not be empty and the latest must
        // come last. Munch3 gets 0.3 + 0.12 + 0.02 = 0.44 s. The pitch list needs at least as many
        // entries as the times.
        var s = new SoundBuffer(at[^1] + length + 0.02f, seed);
        for (var k = 0; k < at.Length; k++)
        {
            // The lips are closed at both ends and open through the middle third. At 450 Hz the
            // pitch goes to 472.5 and then down to 427.5.
            s.Say(new Syllable(at[k], length, [Vowel.M, Vowel.O, Vowel.O, Vowel.M], [pitch[k], pitch[k] * 1.05f, pitch[k] * 0.95f], Attack: 0.01f, Release: 0.04f));
            // Placed 30 % into the bite, just before the mouth is fully open at one third; for a
            // 0.2 s bite that is 0.06 s after its start. The offset scales with the bite, but the
            // crunch stays 30 ms long.
            s.Noise(at[k] + (0.3f * length), 0.03f, Envelope.Pluck(0.001f, 0.008f), 0.35f, FilterKind.BandPass, 2500f, 2500f, 1.2f);
        }

        return s.ToClip(name, PeakDecibels, RmsDecibels);
    }
}
