namespace PetHome.Game.Scenes;

/// <summary>The notice that progress is not being saved, on a canvas of its own above everything: a yellow strip near the top centre with a close button.</summary>
public static class SaveWarningBuilder
{
    public const int SortingOrder = SponsorClipBuilder.SortingOrder + 1;
    public const string Title = "Progress is not being saved";
    public const string Reason = "The disk is full or cannot be written. The game keeps trying.";
    public static readonly Vector2 Size = new(1100f, 190f);

    public static SaveWarning Build()
    {
        var root = GameObject.CreateUI(nameof(SaveWarning));
        root.AddComponent<Canvas>().sortingOrder = SortingOrder;
        var warning = root.AddComponent<SaveWarning>();
        warning.Panel = Strip(root.transform, () => warning.EDWarning(0));
        warning.Panel.SetActive(false);
        return warning;
    }

    /// <summary>The notice as a full disk shows it, over the gallery's home; its close button closes nothing there.</summary>
    public static GameObject ForGallery(Transform canvas) => Strip(canvas, static () => { });

    private static GameObject Strip(Transform parent, Action close)
    {
        // Below the top row of the HUD and the banner, and open to touches but for its close button: the game goes on under it.
        var strip = Ui.Rect(nameof(SaveWarning.Panel), parent, new Vector2(0.5f, 1f), new Vector2(0f, -150f), Size);
        strip.gameObject.AddComponent<FitInParent>();
        Ui.Panel(strip, Ui.Glow, 48f, outline: 5f).raycastTarget = false;
        var title = Ui.Rect("SaveWarningTitle", strip, new Vector2(0.5f, 1f), new Vector2(-80f, -18f), new Vector2(820f, 78f));
        Ui.Localised(Ui.Fit(Ui.Label(title, Title, 50f, FontStyle.Bold, TextAnchor.MiddleCenter))).raycastTarget = false;
        var reason = Ui.Rect("SaveWarningReason", strip, new Vector2(0.5f, 0f), new Vector2(-80f, 26f), new Vector2(820f, 52f));
        Ui.Localised(Ui.Fit(Ui.Label(reason, Reason, 34f, FontStyle.Regular, TextAnchor.MiddleCenter))).raycastTarget = false;
        Ui.Close(strip, nameof(SaveWarning.EDWarning) + 0, close, new Vector2(-90f, -48f));
        return strip.gameObject;
    }
}
