/*
 * Lays a 1200 by 600 card inside parents of different sizes and checks the scale that FitInParent
 * gives it after one frame.
 */
using PetHome.Engine;
using PetHome.Game.Tests.Art;
using PetHome.Game.UI;

namespace PetHome.Game.Tests.UI;

/// <summary>A panel laid out for a wide screen fits a narrow one.</summary>
public sealed class FitInParentTests : ArtTest
{
    /// <summary>
    /// The margin comes off both sides: (1020 - 120) / 1200 = 0.75, (420 - 120) / 600 = 0.5. The
    /// smaller axis wins, capped at 1.
    /// </summary>
    [Theory]
    [InlineData(1920f, 1080f, 1f)]
    [InlineData(1020f, 1080f, 0.75f)]
    [InlineData(1920f, 420f, 0.5f)]
    public void ACardShrinksEvenlyToFitItsParentWithItsMarginAndNeverGrows(float width, float height, float scale)
    {
        var parent = (RectTransform)GameObject.CreateUI("Parent").transform;
        parent.sizeDelta = new Vector2(width, height);
        var card = (RectTransform)GameObject.CreateUI("Card", parent).transform;
        card.sizeDelta = new Vector2(1200f, 600f);
        card.gameObject.AddComponent<FitInParent>().margin = 60f;
        Frames(1);
        Assert.Equal(new Vector3(scale, scale, 1f), card.localScale);
    }
}
