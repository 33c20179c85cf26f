using PetHome.Engine;

namespace PetHome.Game.Home;

/// <summary>The birthday scene's manager: when the scene comes up, the home makes room for the party.</summary>
public sealed class BirthdayManager : Behaviour
{
    protected override void OnEnable() => RoomManager.instance?.GoToBirthday(1);
}
