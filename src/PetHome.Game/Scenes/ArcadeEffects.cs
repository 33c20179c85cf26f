namespace PetHome.Game.Scenes;

/// <summary>The arcade mini-games' effects: bursts of soft dots that play on real time, so a frozen game still shows them, and clear themselves away.</summary>
internal static class ArcadeEffects
{
    /// <summary>A burst of soft dots from a circle as wide as a dot, on real time, that clears itself away.</summary>
    public static GameObject Burst(Transform templates, string name, Color colour, int count, float speed, float size)
    {
        var p = MiniGameSceneKit.Burst(templates, name, colour, count, size, speed, size * 0.8f);
        p.useUnscaledTime = true;
        return p.gameObject;
    }
}
