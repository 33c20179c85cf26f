using PetHome.Engine;

namespace PetHome.Desktop;

/// <summary>A line of text a frame draws, kept until the frame ends.</summary>
public readonly record struct TextCall(string Text, FontStyle Style, float Size, Vector2 TopLeft, float Rotation, Raylib_cs.Color Color);
