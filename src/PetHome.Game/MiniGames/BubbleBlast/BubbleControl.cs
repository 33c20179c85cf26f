namespace PetHome.Game.MiniGames.BubbleBlast;

/// <summary>
/// One bubble of the heap: its colour, whether it is a bomb or a colour selector, the steps its number gives
/// back, and its look (normal, or bigger and brighter while it is in the chain). A bomb that has been set
/// off blows away every bubble it touches until it goes.
/// </summary>
public sealed class BubbleControl : Behaviour, ICollisionStay2D
{
    /// <summary>Every bubble's tag.</summary>
    public const string Tag = "Finish";

    public const float NormalScale = 0.38f;
    public const float SelectedScale = 0.45f;

    /// <summary>How long a bomb that went off stays among the bubbles.</summary>
    public const float BombLife = 0.15f;

    /// <summary>Colour 0..4.</summary>
    public int What;

    public bool IsDestoyer;
    public bool IsColorSelector;

    /// <summary>In the chain being drawn.</summary>
    public bool Collected;

    /// <summary>0, or the steps (1..9) the bubble gives back when it pops.</summary>
    public int HaveNumb;

    /// <summary>The bubble's picture: one quad showing the look of its face colour.</summary>
    public SpriteRenderer? Face;

    /// <summary>The face colour the bubble shows.</summary>
    public Color FaceColor;

    /// <summary>The pictures the bubble can show, by face colour and whether it is chosen.</summary>
    public List<BubbleLook> Looks = [];

    /// <summary>Every drawing of the bubble, raised together over the heap while it is chosen.</summary>
    public List<Drawable> Drawings = [];

    private bool CanDestroy;
    private bool taken;

    /// <summary>The bomb goes off: it clears its neighbours over the next physics steps and then itself.</summary>
    public void DestoyerCollection()
    {
        if (BubbleBlastManager.instance is not { } game)
        {
            return;
        }

        if (!TakeOut())
        {
            return;
        }

        CanDestroy = true;
        BubbleBlastManager.HaveDestoyer = false;
        game.CreateParticle(BubbleBlastManager.BombEffect, transform.position, 0f);
        game.CreatePrefab();
        game.StepAd(-1);
        Destroy(gameObject, BombLife);
    }

    public void OnCollisionStay2D(Collision2D collision)
    {
        if (!CanDestroy || BubbleBlastManager.instance is not { } game)
        {
            return;
        }

        var other = collision.gameObject;
        if (!other.CompareTag(Tag) || other.GetComponent<BubbleControl>() is not { } bubble || !bubble)
        {
            return;
        }

        if (bubble.IsColorSelector)
        {
            game.ColorDestoyer(bubble);
            return;
        }

        // A bomb caught in the blast goes off too, for what it still touches in its last moment.
        if (bubble.IsDestoyer)
        {
            bubble.CanDestroy = true;
            BubbleBlastManager.HaveDestoyer = false;
        }

        game.Blow(bubble);
    }

    /// <summary>Takes the bubble out of play once: false when it already popped (a blast touches it over several steps).</summary>
    public bool TakeOut()
    {
        if (taken)
        {
            return false;
        }

        taken = true;
        return true;
    }

    /// <summary>Normal (false) or chosen (true) look: size, face colour and drawing order.</summary>
    public void Look(bool selected, Color face, int order)
    {
        var s = selected ? SelectedScale : NormalScale;
        transform.localScale = new Vector3(s, s, s);
        FaceColor = face;
        if (Face is not null)
        {
            foreach (var look in Looks)
            {
                if (look.Face == face && look.Selected == selected)
                {
                    Face.texture = look.Sheet;
                    Face.uvRect = look.Uv;
                }
            }
        }

        foreach (var d in Drawings)
        {
            d.sortingOrder = order;
        }
    }
}
