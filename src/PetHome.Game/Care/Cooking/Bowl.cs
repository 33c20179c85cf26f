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

    private Animator? anim;

    /// <summary>The mixer is whisking now.</summary>
    public bool Mixing => MixerTime is < 1f;

    /// <summary>How far the mixer is through its run (1 a whole run), or null when it does not run.</summary>
    public float? MixerTime =>
        anim is not null && anim.runtimeAnimatorController is not null && anim.GetCurrentAnimatorStateInfo(0) is var state && state.IsName(Mixer) && !Mixed
            ? MathF.Max(0f, state.normalizedTime)
            : null;

    protected override void Awake() => anim = GetComponent<Animator>();

    public void PlayAnim() => RoomManager.instance?.Main?.PlayAnim(PetMixing, 0.03f, 0, 0);

    public void CreateFinal()
    {
        Mixed = true;
        CookingManager.instance?.CreateFinal();
    }
}
