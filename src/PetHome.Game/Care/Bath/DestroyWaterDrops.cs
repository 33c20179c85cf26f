using PetHome.Engine;

namespace PetHome.Game.Care.Bath;

/// <summary>The drop catcher below the pet: a shower drop that falls into it is gone.</summary>
public sealed class DestroyWaterDrops : Behaviour, ITriggerEnter2D
{
    public const string Water = "Water";

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (other.gameObject.CompareTag(Water))
        {
            Destroy(other.gameObject);
        }
    }
}
