namespace PetHome.Engine;

/// <summary>How many steps of one kind the monkey played, and the time they took with their checks.</summary>
public readonly record struct MonkeyTally(int Count, TimeSpan Time);
