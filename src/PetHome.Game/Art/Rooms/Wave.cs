using PetHome.Engine;

namespace PetHome.Game.Art.Rooms;

/// <summary>The one smooth beat the rooms' little motions share, on the game's scaled clock.</summary>
internal static class Wave
{
    /// <summary>-1..1 over <paramref name="period"/> seconds, starting <paramref name="phase"/> of the way through.</summary>
    public static float Sine(float period, float phase) => MathF.Sin(((Time.time / period) + phase) * MathF.Tau);
}
