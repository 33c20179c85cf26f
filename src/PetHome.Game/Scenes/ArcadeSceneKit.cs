using PetHome.Engine;
using PetHome.Game.Art;
using PetHome.Game.Audio;
using PetHome.Game.Core;
using PetHome.Game.MiniGames.Framework;
using PetHome.Game.UI;

namespace PetHome.Game.Scenes;

/// <summary>
/// What the arcade mini-games' scenes share: the keepers of coins and sounds, the music and effect players,
/// the canvas with the score pill, and the splash card with the game's picture, its one-line rule and Play.
/// </summary>
internal static class ArcadeSceneKit
{
    public const string Play = "Play";
    public const string Home = "Home";

    /// <summary>The sound manager and the coin keeper a mini-game's scene needs of its own.</summary>
    public static void Keepers()
    {
        SoundSetup.Build(null);
        new GameObject(nameof(PrefsSave)).AddComponent<PrefsSave>();
    }

    /// <summary>The music swelling in and the game's effects, by effect index.</summary>
    public static void Sound(params AudioClip[] effects)
    {
        var sound = new GameObject(nameof(MiniGameSound));
        var music = sound.AddComponent<AudioSource>();
        music.clip = SoundBank.Shared.HomeMusic;
        music.loop = true;
        music.volume = 0.7f;
        music.outputAudioMixerGroup = SoundMixers.SoundGroup;
        var player = sound.AddComponent<MiniGameSound>();

        // Two players, so a coin does not cut off the jump it lands on.
        for (var k = 0; k < 2; k++)
        {
            var fx = sound.AddComponent<AudioSource>();
            fx.playOnAwake = false;
            fx.outputAudioMixerGroup = SoundMixers.FxGroup;
            player.AudioSrc.Add(fx);
        }

        player.ListOfClips.AddRange(effects);
    }

    /// <summary>The game's canvas, under the panel set.</summary>
    public static RectTransform Canvas(string name)
    {
        var canvas = GameObject.CreateUI(name);
        canvas.AddComponent<Canvas>().sortingOrder = 5;
        return (RectTransform)canvas.transform;
    }

    /// <summary>The score pill at the top left: a coin and the round's points.</summary>
    public static Text Score(RectTransform canvas, string prefix)
    {
        var score = Ui.Rect(prefix + "Score", canvas, new Vector2(0f, 1f), new Vector2(28f, -28f), new Vector2(330f, 124f));
        Ui.Panel(score, Color.white, 62f);
        Ui.Rect(prefix + "ScoreCoin", score, new Vector2(0f, 0.5f), new Vector2(16f, 0f), new Vector2(92f, 92f)).gameObject.AddComponent<HudIcon>().kind = HudIconKind.Coin;
        var points = Ui.Rect(nameof(MiniGameManager.CollectText), score, new Vector2(1f, 0.5f), new Vector2(-24f, 0f), new Vector2(190f, 100f));
        return Ui.Fit(Ui.Label(points, "0", 64f, FontStyle.Bold, TextAnchor.MiddleCenter));
    }

    /// <summary>The splash card over everything until play: the title, the picture, the rule, Play and Home.</summary>
    public static GameObject Splash(RectTransform canvas, string title, string hint, Action<RectTransform, string, float> picture, Action play)
    {
        var card = Ui.Card(nameof(MiniGameManager.Splash), canvas, MiniGamePanelsBuilder.SplashSize, out var splash);
        Ui.Title(card, "SplashTitle", title, 800f);
        Ui.Close(card, Home, static () => MiniGameControl.instance?.Close());
        picture(card, "SplashPicture", 300f);
        ((RectTransform)card.Find("SplashPicture")!).anchoredPosition = new Vector2(0f, 120f);
        var rule = Ui.Centred("SplashHint", card, new Vector2(0f, -100f), new Vector2(900f, 120f));
        Ui.Localised(Ui.Fit(Ui.Label(rule, hint, 48f, FontStyle.Regular, TextAnchor.MiddleCenter))).horizontalOverflow = HorizontalWrapMode.Wrap;
        Ui.TextPill(card, Play, MiniGamePanelsBuilder.SplashPlayAt, MiniGamePanelsBuilder.SplashPlaySize, Ui.Green, Play, play, 64f);
        return splash;
    }

    /// <summary>A burst of soft dots that clears itself away.</summary>
    public static GameObject Burst(Transform templates, string name, Color colour, int count, float speed, float size)
    {
        var go = new GameObject(name, templates);
        var p = go.AddComponent<ParticleSystem>();
        p.loop = false;
        p.duration = 0.4f;
        p.emissionRate = 0f;
        p.bursts.Add(new ParticleBurst(0f, count));
        p.shape = EmitterShape.Circle(size);
        p.startSpeed = new MinMax(speed * 0.5f, speed);
        p.startLifetime = new MinMax(0.3f, 0.6f);
        p.startSize = new MinMax(size * 0.3f, size * 0.8f);
        p.startColor = colour;
        p.colorOverLifetime = new ColorOverLifetime(colour, colour.WithAlpha(0f));
        p.sizeOverLifetime = new SizeOverLifetime(1f, 0.3f);
        p.simulationSpace = SimulationSpace.World;
        p.particleShape = ParticleShape.Circle;
        p.sortingOrder = 6;
        p.useUnscaledTime = true;
        go.AddComponent<ParticleDestroyer>();
        return go;
    }
}
