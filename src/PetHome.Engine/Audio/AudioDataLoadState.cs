namespace PetHome.Engine;

/// <summary>Whether a clip's samples can be played yet.</summary>
public enum AudioDataLoadState
{
    Unloaded,
    Loading,
    Loaded,
    Failed,
}
