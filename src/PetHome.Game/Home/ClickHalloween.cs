using PetHome.Engine;

namespace PetHome.Game.Home;

/// <summary>A seasonal item that counts the taps on it; it starts from zero each time it shows.</summary>
public sealed class ClickHalloween : Behaviour
{
    public int HowMuchClick;

    public GameObject? item;

    protected override void OnEnable() => HowMuchClick = 0;
}
