using PetHome.Engine;
using PetHome.Game.Pet;

namespace PetHome.Game.Core;

/// <summary>
/// The type each fixed key of the two stores is kept under, so that a store file holding one of them under
/// another type (coins as text) is taken for damaged and its backup loaded, instead of the value silently
/// reading as its default. Keys built from an index are not listed; they read as their default when mistyped.
/// </summary>
public static class StoreLayouts
{
    private static readonly Dictionary<string, StoreValueKind> Settings = new(StringComparer.Ordinal)
    {
        [SaveKeys.Coins] = StoreValueKind.Int,
        [SaveKeys.Diamonds] = StoreValueKind.Int,
        [SaveKeys.ConvertIsDone] = StoreValueKind.Int,
        [SaveKeys.NotFirstLaunch] = StoreValueKind.Int,
        [SaveKeys.IsTutorial] = StoreValueKind.Int,
        [SaveKeys.IsSleeping] = StoreValueKind.Int,
        [SaveKeys.FirstEntryEver] = StoreValueKind.Int,
        [SaveKeys.SysString] = StoreValueKind.String,
        [SaveKeys.SysStringDaily] = StoreValueKind.String,
        [SaveKeys.SysStringTask] = StoreValueKind.String,
        [SaveKeys.SysStringCooking] = StoreValueKind.String,
        [SaveKeys.SysStrinMakeup] = StoreValueKind.String,
    };

    private static readonly Dictionary<string, StoreValueKind> Save = BuildSave();

    public static StoreValueKind? SettingsKind(string key) => Settings.TryGetValue(key, out var kind) ? kind : null;

    public static StoreValueKind? SaveKind(string key) => Save.TryGetValue(key, out var kind) ? kind : null;

    private static Dictionary<string, StoreValueKind> BuildSave()
    {
        var save = new Dictionary<string, StoreValueKind>(StringComparer.Ordinal)
        {
            [SaveKeys.LevelPrec] = StoreValueKind.Float,
            [SaveKeys.FirstTime] = StoreValueKind.Bool,
            [SaveKeys.Language] = StoreValueKind.String,
            [SaveKeys.NameOfChar] = StoreValueKind.String,
            [SaveKeys.IntroSeen] = StoreValueKind.Int,
        };
        foreach (var meter in SaveKeys.RoomValues)
        {
            save[meter] = StoreValueKind.Float;
        }

        string[] ints =
        [
            SaveKeys.IsDirty, SaveKeys.LastRoom, SaveKeys.IsSpecial, SaveKeys.IsDirtyTeeths, SaveKeys.IsMic,
            SaveKeys.IsSound, SaveKeys.IsFx, SaveKeys.IsNotif, SaveKeys.LangLight, SaveKeys.MiniGame, SaveKeys.Rate,
            SaveKeys.RateCount, SaveKeys.IsDaily, SaveKeys.CountDayCollection, SaveKeys.FirstTimeBirthday,
            SaveKeys.FingerPinatas, SaveKeys.Level, SaveKeys.CurrectTask, SaveKeys.TempCookie, SaveKeys.CurrectSoap,
            SaveKeys.TempMakeup, SaveKeys.TempMakeupClass, MicConsentPrompt.ConsentKey, SaveKeys.PresentsDue,
            SaveKeys.PresentCoinsDue, SaveKeys.PresentDiamondsDue,
        ];
        foreach (var key in ints)
        {
            save[key] = StoreValueKind.Int;
        }

        return save;
    }
}
