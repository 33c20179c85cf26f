using System.Globalization;
using PetHome.Engine;
using PetHome.Game.Art.Food;

namespace PetHome.Game.Care.Food;

/// <summary>
/// A slot of the kitchen shelf: child 0 the stock count, child 1 the plate with the food's shadow (child 0)
/// and the food (child 1). Only the first three slots show; each pops in from nothing, the later ones slower.
/// </summary>
public sealed class FoodHolder : Behaviour
{
    public int WhichOne;

    protected override void OnEnable() => transform.localScale = Vector3.Zero;

    public void SetIt(string picture, int index, int count, int points)
    {
        WhichOne = index;
        if (transform.GetChild(0).GetComponent<WorldText>() is { } label)
        {
            label.text = count.ToString(CultureInfo.InvariantCulture);
        }

        var food = transform.GetChild(1).GetChild(1);
        if (food.GetComponent<FoodSprite>() is { } sprite)
        {
            sprite.picture = picture;
        }

        if (food.GetComponent<DragFood>() is { } drag)
        {
            drag.HowMuchAd = points;
            drag.WhichOne = index;
        }

        transform.localScale = Vector3.Zero;
    }

    protected override void Update()
    {
        var position = transform.GetSiblingIndex();
        if (position > 2)
        {
            gameObject.SetActive(false);
            return;
        }

        var speed = Mathf.Clamp(15 / (position + 1), 6, 12);
        transform.localScale = Mathf.MoveTowards(transform.localScale, Vector3.One, speed * Time.deltaTime);
    }
}
