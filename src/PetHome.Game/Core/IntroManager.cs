using PetHome.Engine;
using PetHome.Game.Home;

namespace PetHome.Game.Core;

/// <summary>The intro scene's manager: it sets the home up for the intro when the scene starts.</summary>
public sealed class IntroManager : Behaviour
{
    protected override void Start() => RoomManager.instance?.GoToIntro(1);
}
