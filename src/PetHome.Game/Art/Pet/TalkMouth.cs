using PetHome.Engine;
using PetHome.Game.Pet;

namespace PetHome.Game.Art.Pet;

/// <summary>While the pet replays what it heard, its mouth opens and closes with the loudness of the voice.</summary>
public sealed class TalkMouth : Behaviour
{
    /// <summary>Loudness (RMS) that opens the mouth fully; speech sits around 0.05–0.2.</summary>
    public float fullOpen = 0.15f;

    /// <summary>How fast the mouth follows the voice (blend factor per second).</summary>
    public float follow = 25f;

    public PetRig? rig;
    public AudioPlayer? player;

    private float open;
    private bool talking;

    protected override void LateUpdate()
    {
        if (rig is null || player is null)
        {
            return;
        }

        if (!player.isPlaying)
        {
            if (talking)
            {
                talking = false;
                open = 0f;
                rig.mouthOpen = -1f;
            }

            return;
        }

        talking = true;
        var target = Mathf.Clamp01(player.Loudness / fullOpen);
        open += (target - open) * Mathf.Clamp01(follow * Time.deltaTime);
        rig.mouthOpen = open;
    }
}
