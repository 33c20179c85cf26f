using PetHome.Engine;
using PetHome.Game.Audio;
using PetHome.Game.Pet;

namespace PetHome.Game.Core;

/// <summary>
/// Scene-builder pieces for sound: the sound manager with its pool and lists, the home music, the pet's
/// voice and objects with noises of their own. Effects and the voice go to the "FxMixer", music to the
/// "SoundMixer".
/// </summary>
public static class SoundSetup
{
    /// <summary>Sources in the manager's pool: enough for a click over a purchase over a slide.</summary>
    public const int PoolSize = 6;

    /// <summary>The pet's sources, so a burp can follow a munch without cutting it.</summary>
    public const int PetSources = 3;

    /// <summary>The sound manager object, with its pool "ListOfSources0"… and the synthesised lists.</summary>
    public static SoundManager Build(Transform? parent)
    {
        var manager = BuildPool(parent);
        GiveLists(manager, SoundBank.Shared);
        return manager;
    }

    /// <summary>The sound manager with its pool but no sounds yet: for a scene that shows while they are made.</summary>
    public static SoundManager BuildPool(Transform? parent)
    {
        var root = new GameObject(nameof(SoundManager), parent);
        var manager = root.AddComponent<SoundManager>();
        for (var k = 0; k < PoolSize; k++)
        {
            manager.ListOfSources.Add(Source(nameof(SoundManager.ListOfSources) + k, root.transform, SoundMixers.FxGroup));
        }

        return manager;
    }

    /// <summary>Hands the manager its global and bath lists.</summary>
    public static void GiveLists(SoundManager manager, SoundBank bank)
    {
        ArgumentNullException.ThrowIfNull(manager);
        ArgumentNullException.ThrowIfNull(bank);
        manager.GlobalSounds = bank.Global;
        manager.BathroomSounds = bank.Bathroom;
    }

    /// <summary>The home music, looping quietly from the moment the scene starts.</summary>
    public static AudioSource BuildMusic(Transform? parent)
    {
        var music = Source("Music", parent, SoundMixers.SoundGroup);
        music.clip = SoundBank.Shared.HomeMusic;
        music.loop = true;
        music.playOnAwake = true;
        return music;
    }

    /// <summary>Gives the pet its voice: sources "AudioSrc0"… under it and the thirteen lists, on the pet's own object so its animation events reach it.</summary>
    public static CharacterAudio AddPetVoice(GameObject pet)
    {
        ArgumentNullException.ThrowIfNull(pet);
        var bank = SoundBank.Shared;
        var voice = pet.AddComponent<CharacterAudio>();
        for (var k = 0; k < PetSources; k++)
        {
            voice.AudioSrc.Add(Source(nameof(CharacterAudio.AudioSrc) + k, pet.transform, SoundMixers.FxGroup));
        }

        var lists = bank.PetLists;
        voice.GlobalSounds = lists[0];
        voice.Birthday = lists[1];
        voice.FxCharacter = lists[2];
        voice.KitchenCharacter = lists[3];
        voice.WcIddleCharacter = lists[4];
        voice.Normal = lists[5];
        voice.Wardrobe = lists[6];
        voice.Shower = lists[7];
        voice.Eat = lists[8];
        voice.Sleepy = lists[9];
        voice.ListenTalk = lists[10];
        voice.Sleep = lists[11];
        voice.Cooking = lists[12];
        return voice;
    }

    /// <summary>Lets an object make its own noises: a source on it and an <see cref="ObjectPlaySound"/> with these clips.</summary>
    public static ObjectPlaySound AddObjectSound(GameObject target, params AudioClip[] clips)
    {
        ArgumentNullException.ThrowIfNull(target);
        var source = target.AddComponent<AudioSource>();
        source.playOnAwake = false;
        source.outputAudioMixerGroup = SoundMixers.FxGroup;
        var sounds = target.AddComponent<ObjectPlaySound>();
        sounds.ListOfClips.AddRange(clips);
        return sounds;
    }

    private static AudioSource Source(string name, Transform? parent, AudioMixerGroup group)
    {
        var source = new GameObject(name, parent).AddComponent<AudioSource>();
        source.playOnAwake = false;
        source.outputAudioMixerGroup = group;
        return source;
    }
}
