using PetHome.Desktop;

namespace PetHome.Desktop.Tests;

/// <summary>
/// Tests that need a real window carry <c>[Trait("Needs", "Display")]</c> and fail, never pass, without
/// one: on a machine without X, run them under xvfb-run or leave them out with
/// <c>--filter Needs!=Display</c>, and the result still says what was checked.
/// </summary>
public static class Display
{
    public const string Trait = "Needs";
    public const string Value = "Display";

    public static void Require() =>
        Assert.True(DisplayProbe.Configured, "This test needs a display: run it under xvfb-run -a -s \"-screen 0 1920x1080x24\" dotnet test ..., or filter it out with --filter Needs!=Display.");
}
