using PetHome.Engine;

namespace PetHome.Game.UI;

/// <summary>The pet's name in the level pill, over its experience bar; without a name the bar sits in the middle alone.</summary>
public sealed class PetNameTag : Behaviour
{
    /// <summary>How far the bar moves down to make room for the name, in canvas pixels.</summary>
    public const float BarDrop = 18f;

    public Text? Label;

    /// <summary>The experience bar under the name.</summary>
    public RectTransform? Bar;

    public void Show(string name)
    {
        var named = name.Length > 0;
        if (Label is not null)
        {
            Label.text = name;
            Label.gameObject.SetActive(named);
        }

        if (Bar is not null)
        {
            Bar.anchoredPosition = new Vector2(Bar.anchoredPosition.X, named ? -BarDrop : 0f);
        }
    }
}
