using PetHome.Engine;
using PetHome.Game.Home;

namespace PetHome.Game.Care.Cooking;

/// <summary>The bowl of the recipe being cooked: its mixer animation sets the pet whisking and ends in the cake.</summary>
public sealed class Bowl : Behaviour
{
    /// <summary>The bowl's state in which the mixer runs.</summary>
    public const string Mixer = "Mixer";

    /// <summary>The pet's state while the mixer runs.</summary>
    public const string PetMixing = "FoodMixMixer";

    /// <summary>The mixer has run: the batter became the cake.</summary>
    public bool Mixed;

    public void PlayAnim() => RoomManager.instance?.Main?.PlayAnim(PetMixing, 0.03f, 0, 0);

    public void CreateFinal()
    {
        Mixed = true;
        CookingManager.instance?.CreateFinal();
    }
}
