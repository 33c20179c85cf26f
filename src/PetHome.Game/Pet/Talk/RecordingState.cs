namespace PetHome.Game.Pet;

/// <summary>Where the recorder is: off, starting the microphone, listening for a voice, or recording one.</summary>
public enum RecordingState
{
    Stop = 0,
    Prepare = 1,
    Sleep = 2,
    Record = 3,
}
