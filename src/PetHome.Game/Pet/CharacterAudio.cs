using PetHome.Engine;
using PetHome.Game.Core;
using PetHome.Game.UI;

namespace PetHome.Game.Pet;

/// <summary>
/// The pet's voice and body sounds, grouped in thirteen lists by situation. The pet's animations call the
/// play operations by name with a clip index, so every animation carries its own sounds; the pet stops
/// them all when it changes state. While a panel covers the home scene, or the sound switch is off, the
/// pet stays quiet.
/// </summary>
public sealed class CharacterAudio : Behaviour
{
    public List<AudioSource> AudioSrc = [];
    public AudioScriptable GlobalSounds = new();
    public AudioScriptable Birthday = new();
    public AudioScriptable FxCharacter = new();
    public AudioScriptable KitchenCharacter = new();
    public AudioScriptable WcIddleCharacter = new();
    public AudioScriptable Normal = new();
    public AudioScriptable Wardrobe = new();
    public AudioScriptable Shower = new();
    public AudioScriptable Eat = new();
    public AudioScriptable Sleepy = new();
    public AudioScriptable ListenTalk = new();
    public AudioScriptable Sleep = new();
    public AudioScriptable Cooking = new();

    /// <summary>The source chosen by the last play.</summary>
    public int FreeSource;

    public void StopAll()
    {
        foreach (var source in AudioSrc)
        {
            source.Stop();
        }
    }

    public void PlayGlobal(int i) => Play(GlobalSounds, i);

    public void PlayBirthday(int i) => Play(Birthday, i);

    public void PlayFxCharacter(int i) => Play(FxCharacter, i);

    public void PlayKitchenCharacter(int i) => Play(KitchenCharacter, i);

    public void PlayWcIddleCharacter(int i) => Play(WcIddleCharacter, i);

    public void PlayNormal(int i) => Play(Normal, i);

    public void PlayWardrobe(int i) => Play(Wardrobe, i);

    public void PlayShower(int i) => Play(Shower, i);

    public void PlayEat(int i) => Play(Eat, i);

    public void PlaySleepy(int i) => Play(Sleepy, i);

    public void PlayListenTalk(int i) => Play(ListenTalk, i);

    public void PlaySleep(int i) => Play(Sleep, i);

    public void PlayCooking(int i) => Play(Cooking, i);

    /// <summary>Plays at once at the source's own volume, which the pet's placement may have muted.</summary>
    private void Play(AudioScriptable list, int i)
    {
        if (UIManager.InUI || !PrefsSave.IsSound || AudioSrc.Count == 0)
        {
            return;
        }

        FreeSource = SoundManager.FirstFree(AudioSrc);
        var clip = list.Clip(i);
        if (clip is null)
        {
            return;
        }

        var source = AudioSrc[FreeSource];
        source.clip = clip;
        source.pitch = list.RandomPitch();
        source.Play();
    }
}
