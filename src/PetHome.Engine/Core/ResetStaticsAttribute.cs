namespace PetHome.Engine;

/// <summary>
/// Marks a static, parameterless method that puts a class's process-wide fields back to their start
/// values. Every marked method runs when a game instance starts, so each run (and each test) begins clean.
/// </summary>
[AttributeUsage(AttributeTargets.Method, Inherited = false)]
public sealed class ResetStaticsAttribute : Attribute
{
}
