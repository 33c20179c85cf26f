using System.Globalization;

namespace PetHome.Game.Core;

/// <summary>
/// Every key of the two stores, in one place: constants for the fixed keys and builders for the keys made
/// from a room, a class or an index (decimal, no padding).
/// </summary>
public static class SaveKeys
{
    // Settings store.
    public const string Coins = "Coins";
    public const string Diamonds = "Diamonds";
    public const string ConvertIsDone = "ConvertIsDone";
    public const string NotFirstLaunch = "NotFirstLaunch";
    public const string IsTutorial = "IsTutorial";
    public const string IsSleeping = "IsSleeping";
    public const string SysString = "sysString";
    public const string SysStringDaily = "sysStringDaily";
    public const string SysStringTask = "sysStringTask";
    public const string SysStringCooking = "sysStringCooking";
    public const string SysStrinMakeup = "sysStrinMakeup";
    public const string FirstEntryEver = "firstEntryEver";

    // Save store.
    public const string ValueLiving = "ValueLiving";
    public const string ValueKitchen = "ValueKitchen";
    public const string ValueWc = "ValueWc";
    public const string ValueBedroom = "ValueBedroom";
    public const string IsDirty = "IsDirty";
    public const string LastRoom = "LastRoom";
    public const string IsSpecial = "IsSpecial";
    public const string IsDirtyTeeths = "IsDirtyTeeths";
    public const string IsMic = "IsMic";
    public const string IsSound = "IsSound";
    public const string IsFx = "IsFx";
    public const string IsNotif = "IsNotif";
    public const string Language = "Language";
    public const string LangLight = "LangLight";
    public const string NameOfChar = "NameOfChar";
    public const string MiniGame = "MiniGame";

    /// <summary>1 once the intro has been shown: it survives the reset of a first launch left unfinished, so a later showing can be skipped.</summary>
    public const string IntroSeen = "IntroSeen";
    public const string Rate = "rate";
    public const string RateCount = "ratecount";
    public const string IsDaily = "IsDaily";
    public const string CountDayCollection = "CountDayCollection";
    public const string FirstTimeBirthday = "FirstTimeBirthday";
    public const string FingerPinatas = "FingerPinatas";
    public const string Level = "Level";
    public const string LevelPrec = "LevelPrec";

    /// <summary>1 from the level-up until its three presents are drawn and given; a start that finds it gives them.</summary>
    public const string PresentsDue = "PresentsDue";

    /// <summary>The coins, or diamonds, of the level-up's money card from the moment it shows until they are paid.</summary>
    public const string PresentCoinsDue = "PresentCoinsDue";
    public const string PresentDiamondsDue = "PresentDiamondsDue";
    public const string CurrectTask = "CurrectTask";
    public const string FirstTime = "FirstTime";
    public const string TempCookie = "TempCookie";
    public const string CurrectSoap = "CurrectSoap";
    public const string TempMakeup = "TempMakeup";
    public const string TempMakeupClass = "TempMakeupClass";

    /// <summary>The need-meter keys in room order (living room, kitchen, bathroom, bedroom).</summary>
    public static readonly string[] RoomValues = [ValueLiving, ValueKitchen, ValueWc, ValueBedroom];

    /// <summary>r + "Tutorial" + n: hint n of room r was completed.</summary>
    public static string RoomTutorial(int room, int hint) => D(room) + "Tutorial" + D(hint);

    /// <summary>"Room" + r + "Class" + class: the item selected in that class of room r.</summary>
    public static string RoomClass(int room, string itemClass) => "Room" + D(room) + "Class" + itemClass;

    /// <summary>"Room" + r + "Class" + class + "Asset" + n: item n of that class is owned.</summary>
    public static string RoomClassAsset(int room, string itemClass, int item) => RoomClass(room, itemClass) + "Asset" + D(item);

    /// <summary>"Room" + r + "Class" + class + "Asset" + n + "Hue": the tint the player gave item n.</summary>
    public static string RoomClassAssetHue(int room, string itemClass, int item) => RoomClassAsset(room, itemClass, item) + "Hue";

    public static string Community(int n) => "Community" + D(n);

    public static string Task(int n) => "Task" + D(n);

    public static string Food(int n) => "Food" + D(n);

    public static string Cooking(int n) => "Cooking" + D(n);

    public static string Cake(int n) => "Cake" + D(n);

    public static string Soap(int n) => "Soap" + D(n);

    /// <summary>"MakeUp" + class + "Currect" + n: make-up item n of that class is owned.</summary>
    public static string MakeUp(string itemClass, int n) => "MakeUp" + itemClass + "Currect" + D(n);

    /// <summary>"Tutorial" + n: the tutorial of mini-game n was seen.</summary>
    public static string MiniGameTutorial(int n) => "Tutorial" + D(n);

    private static string D(int n) => n.ToString(CultureInfo.InvariantCulture);
}
