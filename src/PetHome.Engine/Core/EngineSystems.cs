namespace PetHome.Engine;

/// <summary>The facilities that join the frame loop, in the order their phases run.</summary>
internal static class EngineSystems
{
    public static List<EngineSystem> Create() =>
    [
        new InputRouter(),
        new UiRaycaster(),
        new PhysicsSystem(),
        new AnimatorSystem(),
        new TweenSystem(),
        new AudioSystem(),
    ];
}
