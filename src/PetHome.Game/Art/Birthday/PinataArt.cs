using PetHome.Engine;

namespace PetHome.Game.Art.Birthday;

/// <summary>
/// Draws a piñata from its state machine: it sways while whole, swings hard on its first hit ("R1",
/// "L1") and on its second ("R2", "L2") bursts into a shower of confetti, leaving its broken halves.
/// The piñata hangs from this object, which is where its string is tied.
/// </summary>
public sealed class PinataArt : Behaviour
{
    private const float Sway = 5f;
    private const float HitSwing = 28f;

    public Animator? Anim;

    /// <summary>The whole piñata and its broken halves.</summary>
    public GameObject? Whole;

    public GameObject? Broken;

    public ParticleSystem? Confetti;

    private bool burst;

    protected override void Update()
    {
        if (Anim is null)
        {
            return;
        }

        var state = Anim.GetCurrentAnimatorStateInfo(0);
        var hit = state.name.EndsWith('1');
        var broken = state.name.EndsWith('2');
        if (broken != burst)
        {
            burst = broken;
            Whole?.SetActive(!broken);
            Broken?.SetActive(broken);
            if (broken)
            {
                Confetti?.Play();
            }
        }

        // Seconds into the state: a hit swings wide and calms down; otherwise a gentle sway.
        var t = state.normalizedTime * state.length;
        var angle = hit || broken
            ? HitSwing * MathF.Sin(t * 11f) * MathF.Exp(-2.5f * t)
            : Sway * MathF.Sin(Time.time * 1.7f);
        transform.localEulerAngles = new Vector3(0f, 0f, angle);
    }
}
