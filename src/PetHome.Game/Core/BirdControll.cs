using PetHome.Engine;
using PetHome.Game.Home;

namespace PetHome.Game.Core;

/// <summary>The intro's balloons: the intro's timeline pops them one by one; the second pop starts the pet's show.</summary>
public sealed class BirdControll : Behaviour
{
    public List<GameObject> Ballons = [];

    /// <summary>The burst shown where a balloon pops.</summary>
    public GameObject? Part;

    /// <summary>Pops balloon <paramref name="i"/>.</summary>
    public void BallonED(int i)
    {
        if (i < 0 || i >= Ballons.Count)
        {
            return;
        }

        var balloon = Ballons[i];
        balloon.transform.DOScale(0f, 0.1f);
        if (Part is not null)
        {
            var burst = Instantiate(Part, balloon.transform.position, Part.transform.eulerAngles);
            burst.SetActive(true);
            Destroy(burst, 2f);
        }

        if (i == 1)
        {
            RoomManager.instance?.Main?.PlayAnim("IntroStart", 0.1f, 0, 0);
        }
    }
}
