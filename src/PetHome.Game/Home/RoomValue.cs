using PetHome.Engine;

namespace PetHome.Game.Home;

/// <summary>One need meter: its value 0..100, its rates, and the bar, label and highlight that show it.</summary>
public sealed class RoomValue
{
    /// <summary>The meter's bar on the head-up display (fill 0..1).</summary>
    public Image? Img;

    /// <summary>The percentage text: the value with no decimals followed by "%".</summary>
    public Text? Value;

    /// <summary>The highlight shown for the room on screen.</summary>
    public GameObject? Light;

    public float Valuee;

    /// <summary>Drain per second of real time.</summary>
    public float RemovePer;

    /// <summary>Refill per second for the timed refills (sleep, petting).</summary>
    public float AddPer;

    /// <summary>Level progress earned per point refilled.</summary>
    public float LevelPer;
}
