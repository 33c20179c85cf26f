namespace PetHome.Engine;

/// <summary>What game code asks about the UI's hold on the pointer.</summary>
public static class EventSystem
{
    /// <summary>
    /// True when the pointer is over a UI graphic that takes touches, so a tap there is not meant for the
    /// room or the pet behind it.
    /// </summary>
    public static bool IsPointerOverUI()
    {
        var raycaster = World.GetSystem<UiRaycaster>();
        var p = Input.mousePosition;
        return raycaster?.HitTest(new Vector2(p.X, p.Y)) is not null;
    }
}
