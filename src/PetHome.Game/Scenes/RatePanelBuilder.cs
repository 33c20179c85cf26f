/*
 * Builds the rating panel, hidden, and gives it back both as the return value and in
 * UIManager.RatePanel. The stars are only pictures; the choice is made with the three answer
 * pills, which call RateIt with their index, while the close button calls EDRate with 0.
 */
using PetHome.Game.Art.Wheel;

namespace PetHome.Game.Scenes;

/// <summary>The rate panel: five stars, the question and its three answers (<c>RateIt0</c> rates in the store, <c>RateIt1</c> later, <c>RateIt2</c> no thanks).</summary>
internal static class RatePanelBuilder
{
    public const string Heading = "Enjoying PetHome?";
    public const string Question = "Give us five stars and help other players find your pet!";
    /// <summary>
    /// The position is the number passed to RateIt, so reordering the texts changes what each
    /// answer does.
    /// </summary>
    public static readonly string[] Answers = ["Rate it!", "Later", "No, thanks"];

    public static GameObject Build(Transform canvas, UIManager ui)
    {
        var card = Ui.Card(nameof(UIManager.RatePanel), canvas, new Vector2(1240f, 780f), out var panel);
        Ui.Title(card, "RateTitle", Heading);
        Ui.Close(card, "EDRate0", () => ui.EDRate(0));
        for (var s = 0; s < 5; s++)
        {
            // The stars form a fan: s = 0 sits at (-300, 118) tilted 16 degrees, s = 2 upright at
            // (0, 150), s = 4 at (300, 118) tilted -16.
            var star = Ui.Centred("RateStar" + s, card, new Vector2((s - 2) * 150f, 150f - (MathF.Abs(s - 2) * 16f)), new Vector2(130f, 130f));
            star.localEulerAngles = new Vector3(0f, 0f, (2 - s) * 8f);
            star.gameObject.AddComponent<PrizePicture>().picture = PrizeArt.Star;
        }

        var question = Ui.Centred("RateQuestion", card, new Vector2(0f, -20f), new Vector2(1000f, 140f));
        var words = Ui.Localised(Ui.Fit(Ui.Label(question, Question, 46f, FontStyle.Regular, TextAnchor.MiddleCenter)));
        words.horizontalOverflow = HorizontalWrapMode.Wrap;

        // Matched to Answers by index, so a longer Answers needs more colours here.
        Color[] fills = [Ui.Green, Ui.Glow, Ui.Mist];
        for (var i = 0; i < Answers.Length; i++)
        {
            // A copy per turn: the lambda would otherwise share i and send 3 from each pill.
            var answer = i;
            Ui.TextPill(card, nameof(UIManager.RateIt) + i, new Vector2((i - 1) * 370f, -250f), new Vector2(340f, 120f), fills[i], Answers[i], () => ui.RateIt(answer), 48f);
        }

        ui.RatePanel = panel;
        panel.SetActive(false);
        return panel;
    }
}
