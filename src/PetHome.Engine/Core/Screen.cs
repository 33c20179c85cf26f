namespace PetHome.Engine;

/// <summary>
/// The logical screen the game is laid out on: the canvas's reference resolution. The window shows it
/// letterboxed at any size, so positions in screen pixels mean the same on every machine.
/// </summary>
public static class Screen
{
    public const int width = 1920;
    public const int height = 1080;

    public static RectF rect => new(0f, 0f, width, height);
}
