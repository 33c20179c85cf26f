using PetHome.Engine;

namespace PetHome.Game.Care.Food;

/// <summary>A tappable thing on the kitchen shelf (its arrows, the video plate): a tap bounces it and calls its action.</summary>
public sealed class ShelfTap : Behaviour, IPointerClickHandler
{
    public Action? onTap;

    public void OnPointerClick()
    {
        if (Home.EnumControl.CurrectState != Home.EnumControl.What.None || UI.UIManager.InUI)
        {
            return;
        }

        DOTween.Kill(transform, complete: true);
        transform.DOPunchScale(new Vector3(0.15f, 0.15f, 0f), 0.4f, 6, 0.6f);
        onTap?.Invoke();
    }
}
