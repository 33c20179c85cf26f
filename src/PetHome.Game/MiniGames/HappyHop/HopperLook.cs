namespace PetHome.Game.MiniGames.HappyHop;

/// <summary>The hopping pet's picture: it crouches, leaps in an arc over the hop and lands with a squash; between hops it breathes.</summary>
public sealed class HopperLook : Behaviour
{
    public const string IdleState = "Idle";

    /// <summary>The arc's height, in units.</summary>
    public const float Height = 0.45f;

    public Animator? Anim;
    public SpriteRenderer? Face;

    /// <summary>The picture's part of the sheet: standing and in the air.</summary>
    public RectF Stand;
    public RectF Leap;

    /// <summary>The picture's height over the feet when it stands.</summary>
    public float Lift;

    protected override void Update()
    {
        if (Anim is null || Face is null)
        {
            return;
        }

        var state = Anim.GetCurrentAnimatorStateInfo(0);
        var t = Face.transform;
        if (state.IsName(PlayerHappyHop.JumpState))
        {
            var k = Mathf.Clamp01(state.normalizedTime);
            var arc = MathF.Sin(k * MathF.PI);
            Face.uvRect = k is > 0.1f and < 0.9f ? Leap : Stand;
            var squash = k < 0.1f ? 1f - (k * 1.2f) : k > 0.9f ? 1f - ((1f - k) * 1.2f) : 1f + (0.08f * arc);
            t.localPosition = new Vector3(0f, Lift + (Height * arc), 0f);
            t.localScale = new Vector3(2f - squash, squash, 1f);
            return;
        }

        Face.uvRect = Stand;
        var breath = 1f + (0.025f * MathF.Sin(Time.time * 4f));
        t.localPosition = new Vector3(0f, Lift * breath, 0f);
        t.localScale = new Vector3(1f, breath, 1f);
    }
}
