using PetHome.Engine;
using PetHome.Game.Home;

namespace PetHome.Game.Core;

/// <summary>
/// The intro scene's manager: it sets the home up for the intro when the scene starts. The intro plays
/// whole the first time; a player who sees it again (a first launch left before its end starts over) skips
/// it with a tap.
/// </summary>
public sealed class IntroManager : Behaviour
{
    private bool skippable;

    protected override void Start()
    {
        RoomManager.instance?.GoToIntro(1);
        skippable = SaveStore.GetInt(SaveKeys.IntroSeen) == 1;
        SaveStore.SetInt(SaveKeys.IntroSeen, 1);
    }

    protected override void Update()
    {
        if (skippable && Input.GetMouseButtonDown(0))
        {
            skippable = false;
            RoomManager.instance?.GoToIntro(0);
        }
    }
}
