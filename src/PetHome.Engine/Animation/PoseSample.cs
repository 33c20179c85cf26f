namespace PetHome.Engine;

/// <summary>
/// One state's contribution to a pose. <paramref name="normalizedTime"/> is the place in the clip, 0..1
/// (a loop wraps, a finished clip holds at 1); <paramref name="time"/> is the clip seconds played since the
/// state began, unwrapped, for motion that must run on across loops without a seam (breathing, ear lag).
/// </summary>
public readonly record struct PoseSample(string pose, string state, float normalizedTime, float time);
