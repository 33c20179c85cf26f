using PetHome.Engine;
using PetHome.Game.Art.Pet;

namespace PetHome.Game.Care.Teeth;

/// <summary>The suction tool's nozzle: a food bit it touches is sucked away.</summary>
public sealed class TeethTrigger : Behaviour, ITriggerEnter2D
{
    public bool IsVacum;

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (IsVacum && other.CompareTag(PetBuilder.FoodBitTag))
        {
            other.gameObject.SetActive(false);
        }
    }
}
