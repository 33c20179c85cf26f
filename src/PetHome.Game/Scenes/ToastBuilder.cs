/*
 * Builds the toast's canvas, pill and two text lines, then returns the Toast component with its
 * Caption and Detail set, both still empty for the caller to fill.
 */
namespace PetHome.Game.Scenes;

/// <summary>The toast on a canvas of its own over everything, a white pill at the bottom centre that lets clicks through.</summary>
public static class ToastBuilder
{
    /// <summary>
    /// Derived from the sponsor clip's order so that the toast stays above it if that one changes.
    /// </summary>
    public const int SortingOrder = SponsorClipBuilder.SortingOrder + 10;
    public static readonly Vector2 Size = new(1100f, 150f);

    public static Toast Build()
    {
        var root = GameObject.CreateUI(nameof(Toast));
        root.AddComponent<Canvas>().sortingOrder = SortingOrder;
        var toast = root.AddComponent<Toast>();
        var pill = Ui.Rect("ToastPill", root.transform, new Vector2(0.5f, 0f), new Vector2(0f, 210f), Size);
        Ui.Panel(pill, Color.white, 40f, outline: 5f).raycastTarget = false;
        var caption = Ui.Centred("ToastCaption", pill, new Vector2(0f, 28f), new Vector2(Size.X - 60f, 64f));
        toast.Caption = Ui.Fit(Ui.Label(caption, string.Empty, 46f, FontStyle.Bold, TextAnchor.MiddleCenter));
        toast.Caption.raycastTarget = false;
        // The caption spans y -4 to 60 and this line -60 to -8, so they never overlap within the
        // 150-unit pill.
        var detail = Ui.Centred("ToastDetail", pill, new Vector2(0f, -34f), new Vector2(Size.X - 60f, 52f));
        toast.Detail = Ui.Fit(Ui.Label(detail, string.Empty, 32f, FontStyle.Regular, TextAnchor.MiddleCenter));
        toast.Detail.raycastTarget = false;
        return toast;
    }
}
