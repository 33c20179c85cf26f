using PetHome.Engine;
using PetHome.Game.Scenes;
using PetHome.Game.UI;

namespace PetHome.Game.Home;

/// <summary>
/// The one way over the home for an activity with a set of its own (the bath, the teeth, cooking, the
/// make-up studio): it opens additively over "Main"; as it comes up the rooms and the HUD make way, its flag
/// is raised and it takes the back key; leaving puts the pet back in its home set, hands the home its
/// touches back, unloads the scene and gives a room back through <see cref="RoomManager.GoToRoom"/>.
/// Each scene's manager keeps one and stands the pet in its own spot itself.
/// </summary>
public sealed class SideScene(string scene, int room, Action<bool>? open = null)
{
    private GameObject? owner;

    /// <summary>The scene's name.</summary>
    public string Scene { get; } = scene;

    /// <summary>The room given back on leaving.</summary>
    public int Room { get; } = room;

    /// <summary>Leaving has begun: a second close (its button and the back key) does nothing.</summary>
    public bool Leaving { get; private set; }

    /// <summary>
    /// Loads <paramref name="name"/> over the home; nothing while a panel covers the home, while it is open
    /// already or when this build has no such scene. True when it is on its way.
    /// </summary>
    public static bool Open(string name)
    {
        if (UIManager.InUI || SceneManager.GetSceneByName(name) is not null || !Built(name))
        {
            return false;
        }

        SceneManager.LoadScene(name, LoadSceneMode.Additive);
        return true;
    }

    /// <summary>This build has the scene; one it has not is named in the log.</summary>
    public static bool Built(string name)
    {
        if (SceneManager.HasBuilder(name))
        {
            return true;
        }

        Log.Warning($"The scene '{name}' is not part of this build yet");
        return false;
    }

    /// <summary>
    /// The scene has come up with <paramref name="manager"/>: the flag rises, the rooms and the HUD make way
    /// and the back key runs <paramref name="back"/>. The home's rooms, or null when the scene was started on its own.
    /// </summary>
    public RoomManager? Enter(Behaviour manager, Action back)
    {
        owner = manager.gameObject;
        open?.Invoke(true);
        BackStack.Push(owner, back);
        if (RoomManager.instance is not { } rooms || !rooms)
        {
            return null;
        }

        rooms.DisableRooms();
        rooms.HUD?.SetActive(false);
        return rooms;
    }

    /// <summary>Starts leaving, for a scene that waits a moment before it goes; false when it has begun already.</summary>
    public bool BeginLeave()
    {
        if (Leaving)
        {
            return false;
        }

        Leaving = true;
        if (owner is not null)
        {
            BackStack.Pop(owner);
        }

        return true;
    }

    /// <summary>Gives the home back; a scene started on its own goes home instead.</summary>
    public void Leave()
    {
        BeginLeave();
        open?.Invoke(false);
        if (RoomManager.instance is not { } rooms || !rooms)
        {
            SceneManager.LoadScene(SceneNames.Main);
            return;
        }

        if (rooms.Main is { } pet && pet)
        {
            pet.SetAnimator(0);
        }

        UIManager.InUI = false;
        EnumControl.CurrectState = EnumControl.What.None;
        rooms.HUD?.SetActive(true);
        if (SceneManager.GetSceneByName(Scene) is not null)
        {
            SceneManager.UnloadSceneAsync(Scene);
        }

        rooms.GoToRoom(Room);
        RoomManager.MoveCaseUp_DOWN();
    }
}
