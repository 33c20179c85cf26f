using System.Diagnostics;
using PetHome.Engine;
using PetHome.Game.Core;

namespace PetHome.Game.Audio;

/// <summary>
/// Every sound of the game, synthesised once per run on first use and shared by every scene: the global
/// and bath lists of the sound manager, the home music, and the pet's thirteen lists (one clip may serve
/// several lists, so a giggle in the living room and in the shower is the same clip). The recipes are
/// independent and seeded, so they are rendered side by side on every core and still come out the same.
/// </summary>
public sealed class SoundBank
{
    /// <summary>The pet's lists, in the order of its play operations (general sounds first, cooking last).</summary>
    private static readonly Func<AudioClip>[][] PetRecipes =
    [
        [VoiceRecipes.Giggle, VoiceRecipes.Giggle2, VoiceRecipes.Squeak, VoiceRecipes.Ouch, VoiceRecipes.Whimper, VoiceRecipes.Mmm, VoiceRecipes.Hum, VoiceRecipes.Oh],
        [VoiceRecipes.Yay, VoiceRecipes.GiggleLong, VoiceRecipes.LaLa, VoiceRecipes.Blow, VoiceRecipes.Squeak],
        [VoiceRecipes.Bonk, VoiceRecipes.Boing, VoiceRecipes.Whoosh, VoiceRecipes.Thud, VoiceRecipes.Sparkle, VoiceRecipes.Pat, VoiceRecipes.Kiss],
        [VoiceRecipes.Rumble, VoiceRecipes.Hm, VoiceRecipes.Sniff, VoiceRecipes.Yum, VoiceRecipes.Bleh],
        [VoiceRecipes.Eww, VoiceRecipes.Sneeze, VoiceRecipes.Whimper, VoiceRecipes.Sigh],
        [VoiceRecipes.Hum, VoiceRecipes.LaLa, VoiceRecipes.Giggle, VoiceRecipes.Mmm, VoiceRecipes.Squeak, VoiceRecipes.Oh],
        [VoiceRecipes.Ooh, VoiceRecipes.Squeak, VoiceRecipes.Giggle2, VoiceRecipes.Yay],
        [VoiceRecipes.Brrr, VoiceRecipes.Aah, VoiceRecipes.Giggle, VoiceRecipes.Ouch],
        [VoiceRecipes.Munch, VoiceRecipes.Munch2, VoiceRecipes.Munch3, VoiceRecipes.Gulp, VoiceRecipes.Burp, VoiceRecipes.Yum, VoiceRecipes.Bleh],
        [VoiceRecipes.Yawn, VoiceRecipes.Yawn2, VoiceRecipes.Sigh, VoiceRecipes.Murmur],
        [VoiceRecipes.Hm, VoiceRecipes.Ooh, VoiceRecipes.Giggle2, VoiceRecipes.UhHuh],
        [VoiceRecipes.Snore, VoiceRecipes.Snore2, VoiceRecipes.Murmur, VoiceRecipes.Gasp],
        [VoiceRecipes.Ooh, VoiceRecipes.Yum, VoiceRecipes.Yay, VoiceRecipes.GiggleLong, VoiceRecipes.Sniff],
    ];

    private static readonly Lazy<SoundBank> shared = new(Synthesise, LazyThreadSafetyMode.ExecutionAndPublication);
    private static Task? synthesis;

    private readonly List<AudioClip> clips = [];

    public SoundBank()
    {
        var watch = Stopwatch.StartNew();

        // The music is by far the longest recipe, so it starts first.
        var recipes = new List<Func<AudioClip>> { MusicRecipes.Home };
        recipes.AddRange(GlobalSoundRecipes.All);
        recipes.AddRange(BathroomSoundRecipes.All);
        foreach (var list in PetRecipes)
        {
            foreach (var recipe in list)
            {
                // Delegates to the same method are equal, so a clip shared by several lists is made once.
                if (!recipes.Contains(recipe))
                {
                    recipes.Add(recipe);
                }
            }
        }

        var made = new AudioClip[recipes.Count];
        Parallel.For(0, made.Length, i => made[i] = recipes[i]());
        clips.AddRange(made);

        HomeMusic = made[0];
        Global = List(made.AsSpan(1, GlobalSoundRecipes.All.Length));
        Bathroom = List(made.AsSpan(1 + GlobalSoundRecipes.All.Length, BathroomSoundRecipes.All.Length));
        var pet = new AudioScriptable[PetRecipes.Length];
        for (var k = 0; k < pet.Length; k++)
        {
            pet[k] = new AudioScriptable();
            foreach (var recipe in PetRecipes[k])
            {
                pet[k].ListOfSounds.Add(made[recipes.IndexOf(recipe)]);
            }
        }

        PetLists = pet;
        BuildMilliseconds = watch.Elapsed.TotalMilliseconds;
    }

    /// <summary>
    /// The bank, built the first time a scene asks for it (or by <see cref="Prepare"/>'s worker; a caller
    /// arriving meanwhile waits for that one). The sounds are fixed content, like the fonts, so a new game
    /// start in the same process (a restart, the next test) keeps them instead of making them again.
    /// </summary>
    public static SoundBank Shared => shared.Value;

    /// <summary>Whether the bank is made, so that <see cref="Shared"/> returns at once.</summary>
    public static bool IsReady => shared.IsValueCreated;

    /// <summary>Whether the bank is made or being made on <see cref="Prepare"/>'s worker.</summary>
    public static bool IsStarted => synthesis is not null || IsReady;

    /// <summary>
    /// Starts the synthesis on a worker thread, so that a window can show its loading screen meanwhile.
    /// Only the window's start calls it; a headless run makes the bank where it is first needed, which
    /// keeps its frames independent of how fast a worker happens to be.
    /// </summary>
    public static void Prepare() => synthesis ??= Task.Run(() => shared.Value);

    /// <summary>The global sounds by index (0 buttons … 20 a finished cake).</summary>
    public AudioScriptable Global { get; }

    /// <summary>The bath sounds by index (0 getting in, 1 the running bath as a seamless loop …).</summary>
    public AudioScriptable Bathroom { get; }

    /// <summary>The home scene's music, a seamless loop.</summary>
    public AudioClip HomeMusic { get; }

    /// <summary>
    /// The pet's thirteen lists in the order of <see cref="Pet.CharacterAudio"/>'s fields: GlobalSounds,
    /// Birthday, FxCharacter, KitchenCharacter, WcIddleCharacter, Normal, Wardrobe, Shower, Eat, Sleepy,
    /// ListenTalk, Sleep, Cooking.
    /// </summary>
    public IReadOnlyList<AudioScriptable> PetLists { get; }

    /// <summary>Every distinct clip, each once.</summary>
    public IReadOnlyList<AudioClip> Clips => clips;

    /// <summary>Wall time the synthesis took.</summary>
    public double BuildMilliseconds { get; }

    private static SoundBank Synthesise()
    {
        var bank = new SoundBank();
        Log.Info($"Sounds: {bank.Clips.Count} clips synthesised in {bank.BuildMilliseconds:F0} ms");
        return bank;
    }

    private static AudioScriptable List(ReadOnlySpan<AudioClip> made) => new() { ListOfSounds = [.. made] };
}
