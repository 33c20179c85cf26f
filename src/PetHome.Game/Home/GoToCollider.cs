using System.Collections;
using PetHome.Engine;
using PetHome.Game.Care.Food;
using PetHome.Game.Core;
using PetHome.Game.Host;
using PetHome.Game.Progress;
using PetHome.Game.UI;

namespace PetHome.Game.Home;

/// <summary>
/// A room object that opens what it stands for when a touch is released over it: a short bounce and a
/// tap sound, then 0.4 s later its target. While one hotspot's action is pending every hotspot waits.
/// </summary>
public sealed class GoToCollider : Behaviour, IPointerUpHandler
{
    public const float Wait = 0.4f;
    public const string Bedroom2 = "Bedroom2";
    public const string Gift = "Gift";
    public const string Wardrobe = "Wardrobe";
    public const string Supermarket = "Supermarket";
    public const string Supermarket2 = "Supermarket2";
    public const string MiniGames = "MiniGames";
    public const string Bathroom = "Bathroom";
    public const string Teeths = "Teeths";

    /// <summary>A hotspot's action is pending; every hotspot refuses taps until it is done.</summary>
    public static bool clicked;

    /// <summary>What this hotspot opens; any name not listed is a side scene of that name.</summary>
    public string Scene = string.Empty;

    public void OnPointerUp()
    {
        if (UIManager.InUI || clicked || EnumControl.CurrectState != EnumControl.What.None || !Rules())
        {
            return;
        }

        if (Scene is Supermarket or MiniGames)
        {
            Punch(new Vector3(0.2f, 0.2f, 0.2f), 0.6f);
        }
        else if (!IsSideScene || SceneManager.GetSceneByName(Scene) is null)
        {
            Punch(new Vector3(0.02f, 0.01f, 0f), 1f);
            EnumControl.CurrectState = EnumControl.What.OtherRoom;
        }

        StartCoroutine(WaitSec());
        clicked = true;
        SoundManager.instance?.PlayGlobal(5, 0f, 1f);
    }

    /// <summary>The bath and the teeth wait while the pet sleeps, and for their own step of the tutorial.</summary>
    public bool Rules()
    {
        if (Scene is not (Teeths or Bathroom))
        {
            return true;
        }

        return !ValueManager.IsSleeping && TutorialDone;
    }

    private static bool TutorialDone => SettingsStore.GetInt(SaveKeys.IsTutorial) == 1;

    private bool IsSideScene => Scene is not (Bedroom2 or Gift or Wardrobe or Supermarket or Supermarket2 or MiniGames);

    private IEnumerator WaitSec()
    {
        yield return new WaitForSeconds(Wait);
        var opened = false;
        switch (Scene)
        {
            case Wardrobe when TutorialDone && RoomManager.instance is { } rooms:
                rooms.SetTutorialFinish(0);
                rooms.GoToRoom(ValueManager.Wardrobe);
                rooms.GoToArrang(1);
                SoundManager.instance?.PlayGlobal(10, 0f, 0.6f);
                opened = true;
                break;
            case Bedroom2 when TutorialDone && BedroomControl.instance is { } bedroom:
                bedroom.GoToRoom(BedroomControl.BedView);
                SoundManager.instance?.PlayGlobal(8, 0f, 0.6f);
                opened = true;
                break;
            case MiniGames when TutorialDone && UIManager.instance is { } ui:
                ui.MiniGameED(1);
                opened = true;
                break;
            case Supermarket or Supermarket2 when TutorialDone && FoodManager.instance is { } food:
                food.EDSuper(1);
                opened = true;
                break;
            case Gift when TutorialDone:
                // The clip covers the rooms; when it ends the wheel opens, closed early nothing does.
                Ads.ShowVideo(SpinnerControl.GiftReason);
                SoundManager.instance?.PlayGlobal(0, 0f, 1f);
                RoomManager.instance?.HideGift();
                break;
            case Bedroom2 or Gift or Wardrobe or Supermarket or Supermarket2 or MiniGames:
                break;
            default:
                opened = SideScene.Open(Scene);
                break;
        }

        // Nothing opened, so nothing will hand the rooms their touches back when it closes.
        if (!opened && EnumControl.CurrectState == EnumControl.What.OtherRoom)
        {
            EnumControl.CurrectState = EnumControl.What.None;
        }

        clicked = false;
    }

    private void Punch(Vector3 punch, float seconds)
    {
        // A bounce during a bounce starts from the settled size, so repeated taps never grow the object.
        DOTween.Kill(transform, complete: true);
        transform.DOPunchScale(punch, seconds, 6, 0.6f);
    }

    [ResetStatics]
    private static void ResetStatics() => clicked = false;
}
