using PetHome.Engine;

namespace PetHome.Game.Home;

/// <summary>One hint of a room: the objects (arrows, glows, a pointing finger) that show it.</summary>
public sealed class Tutoriall
{
    public List<GameObject> Tutorials = [];

    public void EnableAll()
    {
        foreach (var o in Tutorials)
        {
            o.SetActive(true);
        }
    }

    public void DisableAll()
    {
        foreach (var o in Tutorials)
        {
            o.SetActive(false);
        }
    }
}
