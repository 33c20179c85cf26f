/*
 * Builds the sponsor clip's screen once, hidden, and returns the SponsorClip that drives it. Build
 * turns each entry of Promotions into a spot on the clip, then creates the visual parts and stores
 * those that change in the clip's fields. The headline, promise and count-down start empty,
 * because nothing here picks a spot or starts the clock.
 */
using PetHome.Game.Host;

namespace PetHome.Game.Scenes;

/// <summary>
/// The sponsor clip on a canvas of its own over every other: the room-coloured backdrop, a round stage
/// with the activity's picture, the headline and what watching gives, a "Sponsored" tag, the count-down
/// and the close button at the top right, and the played part along the bottom.
/// </summary>
public static class SponsorClipBuilder
{
    /// <summary>
    /// The clip covers another canvas only while this number is higher than that canvas's order.
    /// </summary>
    public const int SortingOrder = 1000;
    public const string Sponsored = "Sponsored";
    private const int Sparkles = 8;

    /// <summary>The activities the clips promote: what a player can go and do at home.</summary>
    /// <summary>The activities the clips promote, each on its room's wall, its picture on the colour of its meter's badge.</summary>
    public static readonly (string Headline, HudIconKind Icon, int Room, string Stage)[] Promotions =
    [
        ("Feed your pet something yummy!", HudIconKind.Apple, ValueManager.Kitchen, "hud.apple.badge"),
        ("Bubble bath time!", HudIconKind.Drop, ValueManager.Wc, "hud.drop.badge"),
        ("Sweet dreams in the bedroom!", HudIconKind.Moon, ValueManager.Bedroom, "hud.moon.badge"),
        ("Play with your pet every day!", HudIconKind.Heart, ValueManager.Living, "hud.heart.badge"),
        ("Try the mini-games!", HudIconKind.Play, ValueManager.Living, "stage.play"),
    ];

    public static SponsorClip Build()
    {
        // The component goes on the root while only the panel below is switched off, so the clip
        // object stays active when its screen is hidden.
        var root = GameObject.CreateUI(nameof(SponsorClip));
        root.AddComponent<Canvas>().sortingOrder = SortingOrder;
        var clip = root.AddComponent<SponsorClip>();
        foreach (var (words, picture, room, badge) in Promotions)
        {
            // Spots keep the order of Promotions. The room number becomes its wall colour and the
            // badge key a palette colour here, so the clip receives finished colours.
            clip.Spots.Add(new SponsorSpot(words, picture, RoomPalette.Wall(room), Palette.Game[badge]));
        }

        var panel = GameObject.CreateUI("VideoPanel", root.transform);
        var screen = (RectTransform)panel.transform;
        screen.StretchFull();

        // The backdrop takes every touch meant for what is underneath.
        clip.Backdrop = panel.AddComponent<Image>();

        // Shares its centre (0, 110) with the stage but is a separate object, so turning the orbit
        // does not turn the picture. It is created first and therefore draws behind the stage.
        var orbit = Ui.Centred("VideoOrbit", screen, new Vector2(0f, 110f), new Vector2(820f, 820f));
        clip.Orbit = orbit;
        for (var i = 0; i < Sparkles; i++)
        {
            // Eight dots stand 45 degrees apart: dot 0 at (320, 0), dot 2 at (0, 320). The stage's
            // radius is 280, so even a 56-wide dot, reaching in to 292, stays clear of its edge.
            var angle = i * MathF.Tau / Sparkles;
            var size = i % 2 == 0 ? 56f : 36f;
            var dot = Ui.Centred("VideoSparkle", orbit, new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 320f, new Vector2(size, size));
            Ui.Panel(dot, Palette.Game["pet.sparkle"], size * 0.5f, outline: 5f, shadow: false).raycastTarget = false;
        }

        var stage = Ui.Centred("VideoStage", screen, new Vector2(0f, 110f), new Vector2(560f, 560f));
        // A corner value of 280, half of the 560 side, makes the stage round. Resizing one means
        // changing the other.
        clip.Stage = Ui.Panel(stage, Color.white, 280f, outline: 8f);
        clip.Stage.raycastTarget = false;
        var icon = Ui.Centred("VideoIcon", stage, Vector2.Zero, new Vector2(340f, 340f));
        clip.Icon = icon.gameObject.AddComponent<HudIcon>();

        var headline = Ui.Centred("VideoHeadline", screen, new Vector2(0f, -300f), new Vector2(1500f, 120f));
        // This label is not passed through Ui.Localised, unlike the fixed "Sponsored" tag, since
        // its words differ from spot to spot.
        clip.Headline = Ui.Fit(Ui.Label(headline, string.Empty, 80f, FontStyle.Bold, TextAnchor.MiddleCenter));
        clip.Headline.color = Color.white;
        clip.Headline.outlineColor = Ui.Ink;
        clip.Headline.outlineWidth = 6f;
        var promise = Ui.Centred("VideoPromise", screen, new Vector2(0f, -400f), new Vector2(1300f, 80f));
        clip.Promise = Ui.Fit(Ui.Label(promise, string.Empty, 50f, FontStyle.Bold, TextAnchor.MiddleCenter));

        var tag = Ui.Rect("VideoSponsored", screen, new Vector2(0f, 1f), new Vector2(40f, -40f), new Vector2(300f, 90f));
        Ui.Panel(tag, Ui.Glow, 45f).raycastTarget = false;
        var tagText = Ui.Centred("VideoSponsoredLabel", tag, Vector2.Zero, new Vector2(260f, 70f));
        Ui.Localised(Ui.Fit(Ui.Label(tagText, Sponsored, 44f, FontStyle.Bold, TextAnchor.MiddleCenter)));

        // The anchored position is set again on the next line, replacing the one Ui.Close gave it,
        // to put the button on the same -40 line as the count-down.
        var close = Ui.Close(screen, nameof(SponsorClip.VideoClose), clip.Close);
        ((RectTransform)close.transform).anchoredPosition = new Vector2(-40f, -40f);
        clip.VideoClose = close.gameObject;
        // Placed 150 units further left than the close button, so the two have separate places;
        // widening either one means checking this gap.
        var count = Ui.Rect(nameof(SponsorClip.VideoCountdown), screen, Vector2.One, new Vector2(-190f, -40f), new Vector2(120f, 120f));
        Ui.Panel(count, Color.white, 60f).raycastTarget = false;
        var countText = Ui.Centred("VideoCountdownLabel", count, Vector2.Zero, new Vector2(100f, 100f));
        clip.VideoCountdown = Ui.Label(countText, string.Empty, 60f, FontStyle.Bold, TextAnchor.MiddleCenter);

        var track = Ui.Rect("VideoTrack", screen, new Vector2(0.5f, 0f), new Vector2(0f, 60f), new Vector2(1400f, 36f));
        Ui.Panel(track, Ui.Mist, 18f, outline: 5f, shadow: false).raycastTarget = false;
        var bar = Ui.Centred("VideoPlayed", track, Vector2.Zero, new Vector2(1400f, 36f));
        clip.Progress = Ui.Panel(bar, Ui.Green, 18f, outline: 0f, shadow: false);
        clip.Progress.raycastTarget = false;
        // The bar is as wide as its track and is never resized: a filled image shows only its fill
        // amount, so 0.5 shows 700 of the 1400 units. With another image type the fill amount
        // would have no effect.
        clip.Progress.type = ImageType.Filled;
        clip.Progress.fillMethod = FillMethod.Horizontal;

        // The clip is given the panel so that it can be shown later; the panel is switched off
        // only after everything in it is built.
        clip.Panel = panel;
        panel.SetActive(false);
        return clip;
    }
}
