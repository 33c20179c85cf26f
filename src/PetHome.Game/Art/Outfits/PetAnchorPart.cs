namespace PetHome.Game.Art.Outfits;

/// <summary>The part of the drawn pet a <see cref="PetAnchor"/> rides on.</summary>
public enum PetAnchorPart
{
    /// <summary>The head: its origin at the head's centre, tilting with it and sliding a little as it turns.</summary>
    Head,

    /// <summary>The head, slid sideways with the face as the pet turns (the eyes ride here).</summary>
    Face,
}
