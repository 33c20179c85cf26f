namespace PetHome.Engine;

/// <summary>What a game instance starts with (a record, so a variation is a <c>with</c> that keeps every other option).</summary>
public sealed record GameOptions
{
    /// <summary>Folder of the stores, the log and the game's files.</summary>
    public string DataPath { get; init; } = Application.DefaultDataPath();

    /// <summary>Registers the scene builders (called after the reset, before the first scene loads).</summary>
    public Action? RegisterScenes { get; init; }

    /// <summary>The scene shown first; none when null (tests that build their own objects).</summary>
    public string? FirstScene { get; init; }

    public IWallClock? Clock { get; init; }

    /// <summary>Seed of the random source; a fresh seed when null.</summary>
    public int? Seed { get; init; }

    /// <summary>The type of each settings key the game knows (null for others); a file that stores one under another type is damaged.</summary>
    public Func<string, StoreValueKind?>? SettingsLayout { get; init; }

    /// <summary>As <see cref="SettingsLayout"/>, for the save store.</summary>
    public Func<string, StoreValueKind?>? SaveLayout { get; init; }

    /// <summary>Write the log to pethome.log in the data folder.</summary>
    public bool LogToFile { get; init; }
}
