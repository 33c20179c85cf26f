namespace PetHome.Game.Art.Pet;

/// <summary>
/// Shapes a pose for one state at a place in its clip (<paramref name="normalizedTime"/>, 0..1) and the
/// seconds it has played (<paramref name="time"/>, unwrapped, for breathing that runs on across loops).
/// </summary>
public delegate void PoseFunction(ref PetPose pose, float normalizedTime, float time);
