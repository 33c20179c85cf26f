namespace PetHome.Engine;

/// <summary>A component that shows words on screen; the automation dump lists what is visible.</summary>
public interface IVisibleText
{
    /// <summary>The text shown, or null while the component shows nothing (hidden, transparent, empty).</summary>
    string? VisibleText { get; }
}
