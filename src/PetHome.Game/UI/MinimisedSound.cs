using PetHome.Engine;

namespace PetHome.Game.UI;

/// <summary>
/// The information page's switch that keeps the game's sound playing while its window is minimised (the
/// window goes silent otherwise). Face 0 shows it on, face 1 off; the choice is kept in the settings.
/// </summary>
public sealed class MinimisedSound : Behaviour
{
    /// <summary>The settings key: 1 keeps the sound playing while the window is minimised.</summary>
    public const string Key = "SoundWhenMinimised";

    public List<GameObject> Faces = [];

    public static bool Playing => SettingsStore.GetInt(Key) == 1;

    public void Toggle()
    {
        SettingsStore.SetInt(Key, Playing ? 0 : 1);
        SettingsStore.Save();
        Show();
    }

    protected override void OnEnable() => Show();

    private void Show()
    {
        if (Faces.Count == 2)
        {
            Faces[0].SetActive(Playing);
            Faces[1].SetActive(!Playing);
        }
    }
}
