/*
 * Lays out the information page in fixed offsets from its centre: two columns of key rows on top,
 * then the sound switch and the backup button side by side, and a line for the backup's path at
 * the bottom. The behaviour lives in components added here, which the buttons call and which are
 * handed the labels and faces they work on.
 */
namespace PetHome.Game.Scenes;

/// <summary>
/// What the settings' information page holds under its text for a player at a desk: the keys, the switch
/// that keeps the sound playing while the window is minimised, and the backup of the pet.
/// </summary>
internal static class InfoPageBuilder
{
    public const string SoundWhenMinimised = "Sound when minimised";

    /// <summary>The keys and what they do, in two columns; a key named by a word is translated, one named by its label is not.</summary>
    public static readonly (string Key, bool Word, string Does)[] Keys =
    [
        ("1-4", false, "Rooms"), ("Esc", false, "Back"), ("Enter", false, "Main button"), ("Arrow keys", true, "Turn pages, steer in games"),
        ("Space", true, "Tap in games"), ("F11, Alt+Enter", false, "Fullscreen"), ("F12", false, "Screenshot"),
    ];

    /// <summary>
    /// Both the step between rows and the height of each box, so rows touch without overlapping.
    /// </summary>
    private const float RowHeight = 62f;
    private const float FirstRow = 110f;

    private static readonly Color On = Palette.Game["hud.moon.badge"];

    public static void Build(RectTransform page)
    {
        // Rounded up, so an odd key goes to the left column: 7 keys give 4 rows, four on the left
        // and three on the right.
        var rows = (Keys.Length + 1) / 2;
        for (var i = 0; i < Keys.Length; i++)
        {
            var (key, word, does) = Keys[i];
            var x = i < rows ? -310f : 310f;
            // The remainder restarts the right column at the top: key 5 is in row 1, at 110 - 62 =
            // 48. A sixth row would reach down to -231, into the buttons, whose top edge is at
            // -195.
            var y = FirstRow - ((i % rows) * RowHeight);
            // The key's box ends at x - 45 and its description starts at x - 35, which leaves a
            // gap of 10 between them.
            var keyBox = Ui.Centred("InfoKey" + i, page, new Vector2(x - 170f, y), new Vector2(250f, RowHeight));
            var keyLabel = Ui.Fit(Ui.Label(keyBox, key, 38f, FontStyle.Bold, TextAnchor.MiddleRight));
            if (word)
            {
                Ui.Localised(keyLabel);
            }

            var doesBox = Ui.Centred("InfoKeyDoes" + i, page, new Vector2(x + 110f, y), new Vector2(290f, RowHeight));
            Ui.Localised(Ui.Fit(Ui.Label(doesBox, does, 34f, FontStyle.Regular, TextAnchor.MiddleLeft)));
        }

        SoundSwitch(page, new Vector2(310f, -250f));
        Backup(page, new Vector2(-310f, -250f));
    }

    private static void Backup(RectTransform page, Vector2 at)
    {
        // Added before the button, which needs its method as the press handler.
        var backup = page.gameObject.AddComponent<PetBackup>();
        Ui.TextPill(page, nameof(PetBackup.BackUp), at, new Vector2(540f, 110f), Ui.Glow, PetBackup.Label, backup.BackUp, 42f);
        var path = Ui.Centred("BackupPath", page, new Vector2(0f, -355f), new Vector2(1180f, 56f));
        // Empty until there is a path to show; the line sits just below the buttons, whose lower
        // edge is at -305.
        backup.PathText = Ui.Fit(Ui.Label(path, string.Empty, 30f, FontStyle.Regular, TextAnchor.MiddleCenter));
        backup.PathText.raycastTarget = false;
    }

    private static void SoundSwitch(RectTransform page, Vector2 at)
    {
        var button = Ui.Pill(page, nameof(MinimisedSound), new Vector2(0.5f, 0.5f), at, new Vector2(540f, 110f), Ui.Mist);
        var rt = (RectTransform)button.transform;
        var sound = button.gameObject.AddComponent<MinimisedSound>();
        button.onClick.AddListener(sound.Toggle);
        // The order fixes the indices in Faces: 0 is the on face, 1 the off face. Both lie on the
        // same spot.
        foreach (var on in (ReadOnlySpan<bool>)[true, false])
        {
            var face = Ui.Rect(nameof(MinimisedSound) + (on ? "On" : "Off"), rt, new Vector2(0f, 0.5f), new Vector2(15f, 0f), new Vector2(84f, 84f));
            Ui.Panel(face, on ? On : SettingsPanelBuilder.Off, 42f, outline: 0f, shadow: false).raycastTarget = false;
            var glyph = Ui.Centred(nameof(MinimisedSound) + "Icon", face, Vector2.Zero, new Vector2(56f, 56f)).gameObject.AddComponent<HudIcon>();
            glyph.kind = HudIconKind.Speaker;
            if (!on)
            {
                // Added after the speaker so that it is drawn over it, as a diagonal bar.
                var slash = Ui.Centred(nameof(MinimisedSound) + "Slash", face, Vector2.Zero, new Vector2(84f, 10f));
                slash.localEulerAngles = new Vector3(0f, 0f, 45f);
                Ui.Panel(slash, Ui.Ink, 5f, outline: 0f, shadow: false).raycastTarget = false;
            }

            sound.Faces.Add(face.gameObject);
        }

        var caption = Ui.Rect(nameof(MinimisedSound) + "Label", rt, new Vector2(0f, 0.5f), new Vector2(115f, 0f), new Vector2(400f, 90f));
        // The caption lies on top of the button, so it must let presses through.
        Ui.Localised(Ui.Fit(Ui.Label(caption, SoundWhenMinimised, 38f, FontStyle.Bold, TextAnchor.MiddleLeft))).raycastTarget = false;
    }
}
