using PetHome.Engine;

namespace PetHome.Game.Tests.Art;

/// <summary>Hears the events the pet's animation sets call, in order, with their arguments.</summary>
public sealed class PetEventEars : Behaviour
{
    public readonly List<string> heard = [];

    public void CheckIddleState(int argument) => heard.Add(nameof(CheckIddleState) + " " + argument);

    public void IsUp(int argument) => heard.Add(nameof(IsUp) + " " + argument);

    public void PlayAnimEnd() => heard.Add(nameof(PlayAnimEnd));

    public void ExitIntro() => heard.Add(nameof(ExitIntro));

    public void ExitBirthday() => heard.Add(nameof(ExitBirthday));
}
