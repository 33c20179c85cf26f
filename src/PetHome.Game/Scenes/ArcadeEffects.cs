using PetHome.Engine;
using PetHome.Game.MiniGames.Framework;

namespace PetHome.Game.Scenes;

/// <summary>The arcade mini-games' effects: bursts of soft dots that play on real time, so a frozen game still shows them, and clear themselves away.</summary>
internal static class ArcadeEffects
{
    /// <summary>A burst of soft dots that clears itself away.</summary>
    public static GameObject Burst(Transform templates, string name, Color colour, int count, float speed, float size)
    {
        var go = new GameObject(name, templates);
        var p = go.AddComponent<ParticleSystem>();
        p.loop = false;
        p.duration = 0.4f;
        p.emissionRate = 0f;
        p.bursts.Add(new ParticleBurst(0f, count));
        p.shape = EmitterShape.Circle(size);
        p.startSpeed = new MinMax(speed * 0.5f, speed);
        p.startLifetime = new MinMax(0.3f, 0.6f);
        p.startSize = new MinMax(size * 0.3f, size * 0.8f);
        p.startColor = colour;
        p.colorOverLifetime = new ColorOverLifetime(colour, colour.WithAlpha(0f));
        p.sizeOverLifetime = new SizeOverLifetime(1f, 0.3f);
        p.simulationSpace = SimulationSpace.World;
        p.particleShape = ParticleShape.Circle;
        p.sortingOrder = 6;
        p.useUnscaledTime = true;
        go.AddComponent<ParticleDestroyer>();
        return go;
    }
}
