/*
 * Makes the bedroom's potion controls and hands them over through the given Room and UIManager.
 * Build lays a full-size layer with a small holder on it, has Variant fill the holder with a coin
 * button and a video button, and has Effect make the particle template. Layer, holder and template
 * are all left hidden, so later code must switch on what it wants seen. A press on either button
 * ends in UIManager.AdSleepPotion with that button's route number.
 */
namespace PetHome.Game.Scenes;

/// <summary>
/// The bedroom's sleep potion, on the bedroom's own controls at the left edge: the coin button (150) or,
/// when a video is ready, the video button; and the sparkles of the drink.
/// </summary>
internal static class PotionButtonBuilder
{
    private static readonly Color Sparkle = Palette.Game["bright.lavender"];

    /// <summary>
    /// Meant to run once per UIManager: the variants are appended to CaseWhatPotion, so a second
    /// run would add two more.
    /// </summary>
    public static void Build(Transform canvas, UIManager ui, Room bedroom)
    {
        var controls = GameObject.CreateUI("RoomCaseCanvas" + ValueManager.Bedroom, canvas);
        ((RectTransform)controls.transform).StretchFull();
        bedroom.RoomCaseCanvas = controls;
        // Hidden apart from the holder below: a potion button shows only while both this layer and
        // the holder are active.
        controls.SetActive(false);

        var holder = Ui.Rect("SleepPotion", controls.transform, new Vector2(0f, 0.5f), new Vector2(32f, 40f), new Vector2(300f, 150f));
        // Order matters, and list order runs against the route numbers: the coin button goes in
        // first with route 1, the video button second with route 0. Both take the holder's full
        // 300 by 150, so showing them together would stack them.
        ui.CaseWhatPotion.Add(Variant(holder, "AdSleepPotion1", ui, 1, coins: true));
        ui.CaseWhatPotion.Add(Variant(holder, "AdSleepPotion0", ui, 0, coins: false));
        holder.gameObject.SetActive(false);
        ui.PrefabPotionEff = Effect();
    }

    /// <summary>
    /// The coins flag picks only the drawing, while route is what the press reports; the caller
    /// must pass a matching pair.
    /// </summary>
    private static GameObject Variant(RectTransform holder, string name, UIManager ui, int route, bool coins)
    {
        var button = Ui.Pill(holder, name, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300f, 150f), Color.white);
        button.onClick.AddListener(() => ui.AdSleepPotion(route));
        var rt = (RectTransform)button.transform;
        var potion = Ui.Rect(name + "Potion", rt, new Vector2(0f, 0.5f), new Vector2(14f, 0f), new Vector2(120f, 120f));
        potion.gameObject.AddComponent<HudIcon>().kind = HudIconKind.Potion;
        if (coins)
        {
            Ui.Rect(name + "Coin", rt, new Vector2(0f, 0.5f), new Vector2(136f, 0f), new Vector2(56f, 56f)).gameObject.AddComponent<HudIcon>().kind = HudIconKind.Coin;
            var price = Ui.Rect(name + "Price", rt, new Vector2(0f, 0.5f), new Vector2(190f, 0f), new Vector2(100f, 80f));
            // Reads UIManager.PotionPrice, so the label follows a change there. It ignores the
            // pointer, leaving the press to the button.
            Ui.Label(price, UIManager.PotionPrice.ToString(System.Globalization.CultureInfo.InvariantCulture), 48f, FontStyle.Bold, TextAnchor.MiddleCenter).raycastTarget = false;
        }
        else
        {
            var badge = Ui.Rect(name + "Video", rt, new Vector2(0f, 0.5f), new Vector2(150f, 0f), new Vector2(120f, 100f));
            Ui.Panel(badge, Ui.Green, 30f, outline: 5f, shadow: false).raycastTarget = false;
            var play = Ui.Centred(name + "Play", badge, Vector2.Zero, new Vector2(64f, 64f)).gameObject.AddComponent<HudIcon>();
            play.kind = HudIconKind.Play;
        }

        return button.gameObject;
    }

    /// <summary>Sparkles rising round the pet's middle; the template stays hidden, copies play on the pet.</summary>
    private static GameObject Effect()
    {
        var template = new GameObject("PrefabPotionEff");
        template.SetActive(false);

        // Above the pet's feet, which the copies start from.
        template.transform.position = new Vector3(0f, 2.8f, 0f);
        var p = template.AddComponent<ParticleSystem>();
        p.loop = false;
        p.duration = 1.2f;
        // No steady stream: the burst of 40 at time 0 is the whole effect, and with lifetimes up
        // to 1.6 seconds it outlasts the 1.2 second duration.
        p.emissionRate = 0f;
        p.bursts.Add(new ParticleBurst(0f, 40));
        p.shape = EmitterShape.Circle(1.2f);
        p.startSpeed = new MinMax(1f, 3f);
        p.startLifetime = new MinMax(0.8f, 1.6f);
        p.startSize = new MinMax(0.14f, 0.3f);
        p.gravityModifier = -1.5f;
        p.startColor = Sparkle;
        p.colorOverLifetime = new ColorOverLifetime(Color.white, Sparkle.WithAlpha(0f));
        p.particleShape = ParticleShape.Star;
        p.sortingOrder = 20;
        return template;
    }
}
