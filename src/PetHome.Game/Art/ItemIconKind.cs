namespace PetHome.Game.Art;

/// <summary>The pictures on the arranging mode's buttons: one per kind of item, and the mode's own two.</summary>
public enum ItemIconKind
{
    Brush,
    Check,
    Sofa,
    Lamp,
    Rug,
    Picture,
    Plant,
    Fridge,
    Stove,
    Cupboard,
    HangingLamp,
    Rack,
    Bathtub,
    Sink,
    Mirror,
    Towel,
    Bed,
    Nightstand,
    Mobile,
    Clothes,
    Special,
    Glasses,
    Hats,
    Eyes,
    Fur,
}
