using PetHome.Engine;
using PetHome.Game.MiniGames.Framework;
using PetHome.Game.Scenes;

namespace PetHome.Game.Art.Films;

/// <summary>
/// A mini-game's how-to film, made from its catalogue record alone: the game's own picture large on a
/// round stage under its name, its one-line rule as the caption, and the finger replaying the record's
/// recorded input over it. Each lift after a press scores: the picture bounces and the points rise.
/// </summary>
public static class GameFilm
{
    /// <summary>Seconds the film rests after the finger's last move before it starts over.</summary>
    public const float Rest = 0.6f;

    private const float Stage = 640f;
    private const int PointsPerScore = 10;
    private const int TrailDots = 8;

    public static VideoClip For(MiniGameRecord game) =>
        new(game.Clip, game.Film[^1].At + Rest, screen => Build(screen, game));

    private static Action<double> Build(RectTransform screen, MiniGameRecord game)
    {
        screen.gameObject.AddComponent<Image>().color = Palette.Game["film.screen"];
        var stage = Ui.Centred("FilmStage", screen, new Vector2(0f, -80f), new Vector2(Stage, Stage));
        Ui.Panel(stage, Color.white, Stage * 0.5f, outline: 8f).raycastTarget = false;
        var picture = Ui.Centred("FilmPicture", stage, Vector2.Zero, new Vector2(Stage, Stage));
        (game.FilmPicture ?? game.Picture)(picture, "FilmGamePicture", Stage * 0.8f);
        var pieces = Pieces(picture);

        var title = Ui.Centred("FilmGameTitle", screen, new Vector2(-640f, 150f), new Vector2(520f, 110f));
        var name = Ui.Localised(Ui.Fit(Ui.Label(title, game.Label, 64f, FontStyle.Bold, TextAnchor.MiddleCenter)));
        name.color = Color.white;
        name.outlineColor = Ui.Ink;
        name.outlineWidth = 6f;
        name.raycastTarget = false;

        var score = Ui.Centred("FilmScore", screen, new Vector2(640f, 150f), new Vector2(300f, 110f));
        Ui.Panel(score, Color.white, 55f).raycastTarget = false;
        var points = Ui.Label(Ui.Centred("FilmScoreLabel", score, Vector2.Zero, new Vector2(260f, 90f)), "0", 60f, FontStyle.Bold, TextAnchor.MiddleCenter);
        points.raycastTarget = false;

        var rise = Ui.Centred("FilmRise", screen, Vector2.Zero, new Vector2(200f, 100f));
        var plus = Ui.Label(rise, "+" + PointsPerScore, 64f, FontStyle.Bold, TextAnchor.MiddleCenter);
        plus.color = Palette.Game["pet.star"];
        plus.outlineColor = Ui.Ink;
        plus.outlineWidth = 6f;
        plus.raycastTarget = false;

        var caption = FilmKit.Caption(screen);
        var played = FilmKit.Played(screen);
        var trail = new RectTransform[TrailDots];
        for (var i = 0; i < trail.Length; i++)
        {
            trail[i] = FilmKit.Blob(screen, "FilmTrail", Vector2.Zero, new Vector2(64f, 64f), Ui.Glow.WithAlpha(0.8f), outline: 0f);
        }

        var finger = FilmFinger.Build(screen, "FilmFinger");
        var length = game.Film[^1].At + Rest;
        return t =>
        {
            FilmKit.Say(caption, game.Hint);
            played.fillAmount = (float)(t / length);
            var (at, pressed) = FilmKit.Finger(game.Film, t);
            var onScreen = (at * Stage) + stage.anchoredPosition;
            finger.Pose(onScreen, pressed);

            // The lifts so far score; the last one bounces the picture and sends its points up.
            var scored = 0;
            var lastLift = double.NegativeInfinity;
            Vector2 liftAt = default;
            for (var i = 1; i < game.Film.Count; i++)
            {
                if (game.Film[i - 1].Pressed && !game.Film[i].Pressed && game.Film[i].At <= t)
                {
                    scored++;
                    lastLift = game.Film[i].At;
                    liftAt = (new Vector2(game.Film[i].X, game.Film[i].Y) * Stage) + stage.anchoredPosition;
                }
            }

            points.text = (scored * PointsPerScore).ToString(System.Globalization.CultureInfo.InvariantCulture);
            var since = (float)(t - lastLift);
            var bounce = since is >= 0f and < 0.4f ? 1f + (0.08f * MathF.Sin(since / 0.4f * MathF.PI)) : 1f;
            picture.localScale = new Vector3(bounce, 2f - bounce, 1f);
            Pop(pieces, game.Film, t);
            rise.gameObject.SetActive(since is >= 0f and < 0.8f);
            rise.anchoredPosition = liftAt + new Vector2(0f, 60f + (since * 160f));
            var fade = 1f - Mathf.Clamp01((since - 0.5f) / 0.3f);
            plus.color = plus.color.WithAlpha(fade);
            plus.outlineColor = Ui.Ink.WithAlpha(fade);

            // While pressed the finger leaves a short glowing trail, as a drag does in the game.
            Trail(trail, game.Film, t, stage.anchoredPosition);
        };
    }

    /// <summary>The picture's pieces (its bubbles, its tiles), each with where it stands on the stage.</summary>
    private static (RectTransform Piece, Vector2 At)[] Pieces(RectTransform picture)
    {
        var holder = picture.GetChild(0);
        var pieces = new (RectTransform, Vector2)[holder.childCount];
        for (var i = 0; i < pieces.Length; i++)
        {
            var piece = (RectTransform)holder.GetChild(i);
            pieces[i] = (piece, piece.anchoredPosition / Stage);
        }

        return pieces;
    }

    /// <summary>
    /// What a press passed over goes at its lift, as a chain does in the game, and drops in again a moment
    /// later; the finger's path is sampled between the press and the lift.
    /// </summary>
    private static void Pop((RectTransform Piece, Vector2 At)[] pieces, IReadOnlyList<FilmStep> film, double t)
    {
        const float Reach = 0.09f;
        foreach (var (piece, _) in pieces)
        {
            piece.localScale = Vector3.One;
        }

        var pressedAt = -1;
        for (var i = 0; i < film.Count; i++)
        {
            if (film[i].Pressed && pressedAt < 0)
            {
                pressedAt = i;
            }
            else if (!film[i].Pressed && pressedAt >= 0)
            {
                var lift = film[i].At;
                var since = (float)(t - lift);
                if (since >= 0f && since < 1f)
                {
                    var scale = since < 0.5f ? 0f : Easing.Evaluate(Engine.Ease.OutBack, (since - 0.5f) / 0.5f);
                    foreach (var (piece, at) in pieces)
                    {
                        for (var s = 0f; s <= 1f; s += 0.05f)
                        {
                            var (on, _) = FilmKit.Finger(film, film[pressedAt].At + (s * (lift - film[pressedAt].At)));
                            if (Vector2.Distance(on, at) < Reach)
                            {
                                piece.localScale = new Vector3(scale, scale, 1f);
                                break;
                            }
                        }
                    }
                }

                pressedAt = -1;
            }
        }
    }

    private static void Trail(RectTransform[] dots, IReadOnlyList<FilmStep> film, double t, Vector2 centre)
    {
        for (var i = 0; i < dots.Length; i++)
        {
            var back = t - (i * 0.04d);
            var (at, pressed) = FilmKit.Finger(film, Math.Max(back, 0d));
            dots[i].gameObject.SetActive(pressed && back >= 0d);
            dots[i].anchoredPosition = (at * Stage) + centre;
            var s = 1f - (i / (float)dots.Length);
            dots[i].localScale = new Vector3(s, s, 1f);
        }
    }
}
