using PetHome.Engine;

namespace PetHome.Game.Pet;

/// <summary>A touch zone with one fixed reaction: a tap plays <see cref="What"/> unless it already plays.</summary>
public sealed class PunchOther : Behaviour, IPointerClickHandler
{
    public string What = "";

    public CharacterControll? Pet;

    public void OnPointerClick()
    {
        if (Pet?.Anim is { } anim && !anim.GetCurrentAnimatorStateInfo(0).IsName(What))
        {
            Pet.PlayAnim(What, 0.01f, 0, 0);
        }
    }
}
