using PetHome.Game.Pet;
using PetHome.Game.Pet.Animation;

namespace PetHome.Game.Scenes;

/// <summary>
/// Gallery items of the close view of the bed with its controls: by day with the pet awake in bed
/// ("scene/bed"), at night asleep with the skip offer showing ("scene/bed-night"), and a nightmare
/// ("scene/bed-nightmare"). The controller is asleep and the buttons unhooked: a click changes nothing.
/// </summary>
public static class BedViewGallery
{
    public static IReadOnlyList<(string Name, Action<Scene> Build)> Items { get; } =
    [
        ("scene/bed", _ => Build(night: false, "Normal_Bedroom")),
        ("scene/bed-night", _ => Build(night: true, "SleepIddle")),
        ("scene/bed-nightmare", _ => Build(night: true, PetAnimationSets.NightMareDog)),
    ];

    private static void Build(bool night, string state)
    {
        Camera.CreateMain(RoomPalette.Wall(ValueManager.Bedroom));
        var view = BedViewArt.Build(null);
        view.SetActive(true);
        view.transform.Find(RoomArt.Night)!.gameObject.SetActive(night);

        var place = CharacterRoomScriptable.Load().Rooms[CharacterControll.InBed];
        var parts = PetBuilder.Build(null);
        parts.Root.transform.position = place.Position;
        parts.Root.transform.localScale = place.Scale;
        parts.Animator.Play(state, 0, 0f);
        var loop = parts.Root.AddComponent<PetGalleryLoop>();
        loop.animator = parts.Animator;
        loop.state = state;

        var canvas = GameObject.CreateUI("Canvas");
        canvas.AddComponent<Canvas>();
        var bedroom = PanelGallery.Asleep<BedroomControl>();
        var rooms = PanelGallery.Asleep<RoomManager>();
        var controls = BedViewBuilder.Controls(canvas.transform, bedroom, PanelGallery.Asleep<ValueManager>(), rooms);
        PanelGallery.Unhook(controls);
        controls.SetActive(true);
        bedroom.SetImg(night ? 0 : 1);
        bedroom.SkipBttn!.SetActive(night);

        // Asleep, the moon bubble makes way for the sleep cloud and its advert.
        rooms.SleepCloudElementED(night ? 0 : 1);
    }
}
