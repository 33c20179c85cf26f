using PetHome.Engine;

namespace PetHome.Game.Pet.Animation;

/// <summary>
/// The pet's animation sets, built in code: set 0 for life at home, 1 for the teeth, 2 for the bath, 3 for the wardrobe, 4 for the birthday, 5 for cooking, 6 for the make-up studio and 7 for the introduction.
/// Every state draws the pose of its own name (see <c>PetPoses</c>). Layer 0 plays the body; layers 1
/// (head and look), 2 (mouth and eating) and 3 (arms) start on "Empty" at weight 0 and carry copies of the
/// states that make sense as overlays there. The copies call nothing: the events that steer the pet's
/// mood belong to layer 0, so raising an overlay never runs them twice.
/// </summary>
public static class PetAnimationSets
{
    public const string Empty = "Empty";
    // The events call these operations on the pet (SendMessage, by name): nameof keeps each name bound to its receiver.
    public const string CheckIddleState = nameof(CharacterControll.CheckIddleState);
    public const string IsUp = nameof(CharacterControll.IsUp);
    public const string PlayAnimEnd = nameof(CharacterControll.PlayAnimEnd);
    public const string ExitIntro = nameof(CharacterControll.ExitIntro);
    public const string ExitBirthday = nameof(CharacterControll.ExitBirthday);
    public const string IceTex = nameof(CharacterControll.IceTex);
    public const string BathroomIddle = "Bathroom_Iddle";
    public const string WardrobeIddle = "Wardrobe_Iddle";
    public const string ArrowIddle = "ArrowIddle";
    public const string BuyIddle = "Buy_Iddle";
    public const string CallReactionNightMare = nameof(CharacterControll.CallReactionNightMare);
    public const string ResetNightMare = nameof(CharacterControll.ResetNightMare);

    /// <summary>The bad dream that ends with the pet starting up from it, and the one it sleeps through.</summary>
    public const string NightMareDog = "NightMare1";
    public const string NightMareRestless = "NightMare2";

    public const string NightMare = "NightMare";
    public const string CanDoBubbles = "CanDoBubbles";
    public const string RandomAnim = "RandomAnim";
    public const string LikeDislike = "LikeDislike";
    public const string LookAtKitchenX = "LookAtKitchenX";
    public const string LookAtKitchenY = "LookAtKitchenY";
    public const string BlinkEffect = "BlinkEffect";

    /// <summary>Where each idle cycle ends: the mood is looked at again here.</summary>
    private const float IdleCycleEnd = 0.99f;
    private const string TryListen = nameof(CharacterControll.TryListen);
    private const string StopListen = nameof(CharacterControll.StopListen);

    // Built once, so firing the events never boxes.
    private static readonly object One = 1;
    private static readonly object Zero = 0;

    /// <summary>Where in the cold shower's idle the pet freezes into ice.</summary>
    private const float FreezePoint = 0.5f;

    /// <summary>Set 2, the bath's reactions by shower mode (warm, hot, cold): start, idle, end.</summary>
    public static readonly IReadOnlyList<(string Start, string Idle, string End)> ShowerStates =
    [
        ("Shower_Start", "Shower_Iddle", "Shower_End"),
        ("HotShower_Start", "HotShower_Iddle", "HotShower_End"),
        ("ColdShower_Start", "ColdShower_Iddle", "ColdShower_End"),
    ];

    /// <summary>The states of set 0 on its body layer, in the order the gallery shows them.</summary>
    public static readonly IReadOnlyList<string> HomeStates =
    [
        "Normal_Iddle", "Sad_Iddle", "Kitchen_Iddle", "DirtyIddle", "Teeth_Iddle", "Bedroom_Iddle",
        "Normal_Bedroom", "SleepIddle", "SleepStart", "Light_On", "Wake_Up", "CheckIddle",
        "Head1", "Head2", "Head3", "Fall", "Fall2", "Sleep_HeadPunch",
        "LegL1", "LegL2", "LegR1", "LegR2", "Stomach",
        "Patting_Start", "Patting_Iddle", "Patting_End",
        "ListenStart", "TalkStart", "TalkIddle", Empty,
        "Eat_Start", "NoEat", "NoEatReaction", "EatEnd", "Potion", "NightmareReactionDog",
        NightMareDog, NightMareRestless,
    ];

    /// <summary>The idle moods the pet may be in when it arrives in the wardrobe.</summary>
    private static readonly string[] WardrobeMoods = ["Normal_Iddle", "Sad_Iddle", "Kitchen_Iddle", "DirtyIddle", "Teeth_Iddle", "Bedroom_Iddle"];

    /// <summary>The states of set 7: the pet's first appearance, in the order they play.</summary>
    public static readonly IReadOnlyList<string> IntroStates = ["IntroStart", "IntroWave", "IntroJump", "IntroBow"];

    /// <summary>Set 4, the birthday dance, in order: waving and jumping for joy, then a bow that ends the party.</summary>
    public static readonly IReadOnlyList<(string State, string Pose, float Length)> BirthdayStates =
    [
        ("BirthdayStart", "IntroWave", 2.4f), ("BirthdayJump", "IntroJump", 1.6f), ("BirthdayWave", "IntroWave", 2.4f),
        ("BirthdayJump2", "IntroJump", 1.6f), ("BirthdayWave2", "IntroWave", 2.4f), ("BirthdayBow", "IntroBow", 1.8f),
    ];

    /// <summary>Set 5's states: waiting, a new recipe, whisking, and the two delights at the cake.</summary>
    public static readonly IReadOnlyList<string> CookingStates = ["FoodMixIddle", "FoodMixIddle1", "FoodMixMixer", "FoodMixReaction", "FoodMixReaction2"];

    /// <summary>Set 6's states: the idle, the reaction after a stroke, and the poses held for the lips, eyes, cheeks and face ("0" to "3").</summary>
    public static readonly IReadOnlyList<string> MakeUpStates = ["MakeUp_Iddle", "MakeUpRaction", "0", "1", "2", "3"];

    /// <summary>Set 6's float that turns the pet's head toward the tool, 0 one way and 1 the other.</summary>
    public const string FloatX = "FloatX";

    /// <summary>Set 1's layers: 1 the look toward a tool, 3 the arms, 5 the blink under a bright light.</summary>
    private static readonly string[] TeethLayerNames = ["Base", "Look", "Mouth", "Arms", "Face", "Blink"];

    /// <summary>The overlay states of layers 1, 2 and 3 beside "Empty".</summary>
    private static readonly string[][] OverlayStates =
    [
        ["CheckIddle", "ListenStart", "Patting_Iddle"],
        ["TalkStart", "TalkIddle", "Eat_Start", "EatEnd", "NoEat"],
        ["Kitchen_Iddle", "Teeth_Iddle", "Potion"],
    ];

    private static readonly string[] LayerNames = ["Base", "Head", "Mouth", "Arms"];

    // What the pet says in each state, and when: (state, normalised time, voice operation, clip index).
    // The contented idle stays quiet under the music; needy idles keep asking, so the need is heard.
    private static readonly (string State, float At, string Voice, int Clip)[] HomeVoice =
    [
        ("Normal_Bedroom", 0.4f, nameof(CharacterAudio.PlayNormal), 3),
        ("Sad_Iddle", 0.3f, nameof(CharacterAudio.PlayGlobal), 4),
        ("Kitchen_Iddle", 0.15f, nameof(CharacterAudio.PlayKitchenCharacter), 0),
        ("DirtyIddle", 0.2f, nameof(CharacterAudio.PlayWcIddleCharacter), 0),
        ("Teeth_Iddle", 0.4f, nameof(CharacterAudio.PlayWcIddleCharacter), 3),
        ("Bedroom_Iddle", 0.2f, nameof(CharacterAudio.PlaySleepy), 0),
        ("SleepStart", 0.1f, nameof(CharacterAudio.PlaySleepy), 1),
        ("SleepIddle", 0.1f, nameof(CharacterAudio.PlaySleep), 0),
        ("SleepIddle", 0.6f, nameof(CharacterAudio.PlaySleep), 1),
        ("Light_On", 0.5f, nameof(CharacterAudio.PlaySleepy), 2),
        ("Wake_Up", 0.2f, nameof(CharacterAudio.PlaySleepy), 0),
        ("NightmareReactionDog", 0.05f, nameof(CharacterAudio.PlaySleep), 3),
        (NightMareDog, 0.3f, nameof(CharacterAudio.PlaySleep), 3),
        (NightMareRestless, 0.4f, nameof(CharacterAudio.PlaySleep), 2),
        ("Sleep_HeadPunch", 0f, nameof(CharacterAudio.PlayFxCharacter), 5),
        ("Sleep_HeadPunch", 0.3f, nameof(CharacterAudio.PlaySleep), 2),
        ("Head1", 0f, nameof(CharacterAudio.PlayFxCharacter), 0),
        ("Head1", 0.1f, nameof(CharacterAudio.PlayGlobal), 3),
        ("Head2", 0f, nameof(CharacterAudio.PlayFxCharacter), 0),
        ("Head2", 0.1f, nameof(CharacterAudio.PlayGlobal), 3),
        ("Head3", 0f, nameof(CharacterAudio.PlayFxCharacter), 0),
        ("Head3", 0.1f, nameof(CharacterAudio.PlayGlobal), 3),
        ("Fall", 0.35f, nameof(CharacterAudio.PlayFxCharacter), 3),
        ("Fall", 0.45f, nameof(CharacterAudio.PlayGlobal), 3),
        ("Fall2", 0.35f, nameof(CharacterAudio.PlayFxCharacter), 3),
        ("Fall2", 0.45f, nameof(CharacterAudio.PlayGlobal), 3),
        ("LegL1", 0.1f, nameof(CharacterAudio.PlayGlobal), 2),
        ("LegL2", 0.1f, nameof(CharacterAudio.PlayGlobal), 0),
        ("LegR1", 0.1f, nameof(CharacterAudio.PlayGlobal), 2),
        ("LegR2", 0.1f, nameof(CharacterAudio.PlayGlobal), 0),
        ("Stomach", 0.1f, nameof(CharacterAudio.PlayGlobal), 0),
        ("Patting_Start", 0f, nameof(CharacterAudio.PlayFxCharacter), 5),
        ("Patting_Iddle", 0.3f, nameof(CharacterAudio.PlayGlobal), 5),
        ("CheckIddle", 0.3f, nameof(CharacterAudio.PlayListenTalk), 0),
        ("Eat_Start", 0.1f, nameof(CharacterAudio.PlayKitchenCharacter), 2),
        ("EatEnd", 0.1f, nameof(CharacterAudio.PlayEat), 0),
        ("EatEnd", 0.6f, nameof(CharacterAudio.PlayEat), 3),
        ("EatEnd", 0.9f, nameof(CharacterAudio.PlayEat), 5),
        ("NoEat", 0.2f, nameof(CharacterAudio.PlayEat), 6),
        ("NoEatReaction", 0.1f, nameof(CharacterAudio.PlayKitchenCharacter), 4),
        ("Potion", 0.1f, nameof(CharacterAudio.PlayFxCharacter), 4),
        ("Potion", 0.6f, nameof(CharacterAudio.PlayGlobal), 2),
    ];

    // Idles are when the pet may listen; busy states stop it.
    private static readonly string[] ListeningStates =
        ["Normal_Iddle", "Sad_Iddle", "Kitchen_Iddle", "DirtyIddle", "Teeth_Iddle", "Bedroom_Iddle", "Normal_Bedroom", "CheckIddle"];

    private static readonly string[] BusyStates = ["SleepStart", "Eat_Start", "Fall", "Fall2", "Potion"];

    // The counter's loops stay quiet under the mixer; the one-off moments are voiced.
    private static readonly (string State, float At, string Voice, int Clip)[] CookingVoice =
    [
        ("FoodMixIddle1", 0.1f, nameof(CharacterAudio.PlayCooking), 0),
        ("FoodMixReaction", 0.2f, nameof(CharacterAudio.PlayCooking), 2),
        ("FoodMixReaction2", 0.15f, nameof(CharacterAudio.PlayCooking), 1),
    ];

    private static readonly (string State, float At, string Voice, int Clip)[] IntroVoice =
    [
        ("IntroStart", 0f, nameof(CharacterAudio.PlayGlobal), 7),
        ("IntroStart", 0.3f, nameof(CharacterAudio.PlayBirthday), 0),
        ("IntroJump", 0.2f, nameof(CharacterAudio.PlayBirthday), 1),
    ];

    /// <summary>Set 0: the pet at home.</summary>
    public static AnimatorController Home()
    {
        var c = new AnimatorController("PetHome");
        AddParameters(c);
        var body = c.AddLayer(LayerNames[0]);
        body.defaultState = "Normal_Iddle";

        Idle(body, "Normal_Iddle", 2f);
        Idle(body, "Sad_Iddle", 2.4f);
        Idle(body, "Kitchen_Iddle", 1.6f);
        Idle(body, "DirtyIddle", 1.2f);
        Idle(body, "Teeth_Iddle", 1.8f);
        Idle(body, "Bedroom_Iddle", 3f);
        Idle(body, "Normal_Bedroom", 2.6f);
        Idle(body, "SleepIddle", 3.2f);
        body.AddState("SleepStart", 2f).nextState = "SleepIddle";
        Reaction(body, "Light_On", 1.2f);
        Reaction(body, "Wake_Up", 2.2f).nextState = "Normal_Iddle";
        Idle(body, "CheckIddle", 3f);

        Reaction(body, "Head1", 0.8f);
        Reaction(body, "Head2", 1f);
        Reaction(body, "Head3", 1.6f);
        Fall(body, "Fall", 2.6f);
        Fall(body, "Fall2", 2.4f);
        Reaction(body, "Sleep_HeadPunch", 1.6f);
        Reaction(body, "LegL1", 0.8f);
        Reaction(body, "LegL2", 1.1f);
        Reaction(body, "LegR1", 0.8f);
        Reaction(body, "LegR2", 1.1f);
        Reaction(body, "Stomach", 1.6f);

        body.AddState("Patting_Start", 0.5f).nextState = "Patting_Iddle";
        body.AddState("Patting_Iddle", 1.4f, loop: true);
        Reaction(body, "Patting_End", 0.9f);

        body.AddState("ListenStart", 1.8f, loop: true);
        var talkStart = body.AddState("TalkStart", 0.5f).AddEvent(1f, PlayAnimEnd);
        talkStart.nextState = "TalkIddle";
        body.AddState("TalkIddle", 1f, loop: true).AddEvent(IdleCycleEnd, PlayAnimEnd);
        body.AddState(Empty, 2f, loop: true);

        body.AddState("Eat_Start", 0.7f);
        Reaction(body, "NoEat", 1.4f);
        Reaction(body, "NoEatReaction", 1.5f);
        Reaction(body, "EatEnd", 1.6f);
        Reaction(body, "Potion", 2.2f);
        Reaction(body, "NightmareReactionDog", 2f).AddEvent(0.95f, ResetNightMare);
        Nightmares(body);

        AddVoice(body, HomeVoice);
        foreach (var idle in ListeningStates)
        {
            body.FindState(idle)!.AddEvent(0.05f, TryListen);
        }

        foreach (var busy in BusyStates)
        {
            body.FindState(busy)!.AddEvent(0f, StopListen);
        }

        AddOverlays(c, body);
        return c;
    }

    /// <summary>Set 7: pops in, waves, jumps for joy and bows, then asks to leave the introduction.</summary>
    public static AnimatorController Intro()
    {
        var c = new AnimatorController("PetIntro");
        AddParameters(c);
        var body = c.AddLayer(LayerNames[0]);
        body.defaultState = IntroStates[0];
        body.AddState("IntroStart", 1.2f).nextState = "IntroWave";
        body.AddState("IntroWave", 2f).nextState = "IntroJump";
        body.AddState("IntroJump", 1.6f).nextState = "IntroBow";
        body.AddState("IntroBow", 1.8f).AddEvent(1f, ExitIntro);
        AddVoice(body, IntroVoice);
        AddEmptyLayers(c);

        return c;
    }

    /// <summary>
    /// Set 3: the pet in the wardrobe, posing for the mirror. Each arrow tap turns its head to look at the
    /// new piece ("ArrowIddle"); a purchase makes it jump for joy ("Buy_Iddle"). Both settle back on the idle.
    /// </summary>
    public static AnimatorController Wardrobe()
    {
        var c = new AnimatorController("PetWardrobe");
        AddParameters(c);
        var body = c.AddLayer(LayerNames[0]);
        body.defaultState = WardrobeIddle;
        body.AddState(WardrobeIddle, 2.4f, loop: true).pose = "Normal_Iddle";

        // The mood chosen on arrival idles here as at home.
        foreach (var mood in WardrobeMoods)
        {
            body.AddState(mood, 2.4f, loop: true);
        }

        var arrow = body.AddState(ArrowIddle, 0.9f);
        arrow.pose = "Head2";
        arrow.nextState = WardrobeIddle;
        var buy = body.AddState(BuyIddle, 1.6f);
        buy.pose = "IntroJump";
        buy.nextState = WardrobeIddle;
        buy.AddEvent(0.1f, nameof(CharacterAudio.PlayWardrobe), 0);
        AddEmptyLayers(c);

        return c;
    }

    /// <summary>Set 4: the birthday dance, about 12 s, the last state ending the party.</summary>
    public static AnimatorController Birthday()
    {
        var c = new AnimatorController("PetBirthday");
        AddParameters(c);
        var body = c.AddLayer(LayerNames[0]);
        body.defaultState = BirthdayStates[0].State;
        AnimatorState? last = null;
        foreach (var (state, pose, length) in BirthdayStates)
        {
            var s = body.AddState(state, length);
            s.pose = pose;
            if (last is not null)
            {
                last.nextState = state;
            }

            last = s;
        }

        last!.AddEvent(1f, ExitBirthday);
        AddEmptyLayers(c);

        return c;
    }

    /// <summary>
    /// Set 2: the pet in the tub. Each shower reaction starts, idles while the water runs and ends back on
    /// "Bathroom_Iddle"; the cold one freezes the pet partway through its idle. A head tap plays "Head1".
    /// </summary>
    public static AnimatorController Bathroom()
    {
        var c = new AnimatorController("PetBathroom");
        AddParameters(c);
        var body = c.AddLayer(LayerNames[0]);
        body.defaultState = BathroomIddle;
        body.AddState(BathroomIddle, 2.4f, loop: true);
        foreach (var (start, idle, end) in ShowerStates)
        {
            body.AddState(start, 0.8f).nextState = idle;
            body.AddState(idle, 1.2f, loop: true);
            body.AddState(end, 1.2f).nextState = BathroomIddle;
        }

        body.FindState("ColdShower_Iddle")!.AddEvent(FreezePoint, IceTex, Zero);
        body.AddState("Head1", 0.8f).nextState = BathroomIddle;
        AddEmptyLayers(c);

        return c;
    }

    /// <summary>
    /// A sleeping pet with "NightMare" set dreams badly at the end of a breath: 1, of the dog, until it starts
    /// up scared; 2, tossing and whimpering, and sleeps on. No zone answers a touch while it dreams.
    /// </summary>
    private static void Nightmares(AnimatorLayer body)
    {
        var sleep = body.FindState("SleepIddle")!;
        sleep.AddTransition(NightMareDog).When(NightMare, AnimatorConditionMode.Equals, 1).WithExitTime(0.9f).duration = 0.15f;
        sleep.AddTransition(NightMareRestless).When(NightMare, AnimatorConditionMode.Equals, 2).WithExitTime(0.9f).duration = 0.15f;
        body.AddState(NightMareDog, 2.6f).AddEvent(0f, CallReactionNightMare, One).AddEvent(1f, CallReactionNightMare, Zero);
        var restless = body.AddState(NightMareRestless, 3.4f).AddEvent(0f, CallReactionNightMare, One).AddEvent(1f, ResetNightMare);
        restless.nextState = "SleepIddle";
    }

    /// <summary>
    /// Set 5: at the cooking counter. It waits on "FoodMixIddle"; a new recipe's glee, the whisking while the
    /// mixer runs and the two delights at the cake each end back on it.
    /// </summary>
    public static AnimatorController Cooking()
    {
        var c = new AnimatorController("PetCooking");
        AddParameters(c);
        var body = c.AddLayer(LayerNames[0]);
        body.defaultState = CookingStates[0];
        body.AddState(CookingStates[0], 2.2f, loop: true);
        body.AddState(CookingStates[1], 1.6f).nextState = CookingStates[0];
        body.AddState(CookingStates[2], 0.72f, loop: true);
        body.AddState(CookingStates[3], 1.8f).nextState = CookingStates[0];
        body.AddState(CookingStates[4], 2.1f).nextState = CookingStates[0];
        AddVoice(body, CookingVoice);
        AddEmptyLayers(c);

        return c;
    }

    /// <summary>Set 6: in the make-up studio. It waits on "MakeUp_Iddle", holds a pose per face region while a tool paints, and is pleased after each stroke.</summary>
    public static AnimatorController MakeUp()
    {
        var c = new AnimatorController("PetMakeUp");
        AddParameters(c);
        c.AddParameter(FloatX, AnimatorParameterType.Float);
        var body = c.AddLayer(LayerNames[0]);
        body.defaultState = MakeUpStates[0];
        body.AddState(MakeUpStates[0], 2.4f, loop: true);
        body.AddState(MakeUpStates[1], 1.6f).nextState = MakeUpStates[0];
        body.FindState(MakeUpStates[1])!.AddEvent(0.1f, nameof(CharacterAudio.PlayBirthday), 0);
        for (var i = 2; i < MakeUpStates.Count; i++)
        {
            body.AddState(MakeUpStates[i], 2f, loop: true);
        }

        AddEmptyLayers(c);
        return c;
    }

    /// <summary>Set 1: the close view of the open mouth in the teeth scene, and the relief once the teeth are clean.</summary>
    public static AnimatorController Teeth()
    {
        var c = new AnimatorController("PetTeeth");
        AddParameters(c);
        c.AddParameter(BlinkEffect, AnimatorParameterType.Float);
        var body = c.AddLayer(TeethLayerNames[0]);
        body.defaultState = "TeethOpen";
        body.AddState("TeethOpen", 2.4f, loop: true);
        var relief = body.AddState("TeethReaction", 2.2f);
        relief.nextState = "TeethOpen";
        relief.AddEvent(0.15f, nameof(CharacterAudio.PlayBirthday), 0);
        for (var i = 1; i < TeethLayerNames.Length; i++)
        {
            var layer = c.AddLayer(TeethLayerNames[i], 0f);
            layer.defaultState = Empty;
            layer.AddState(Empty, 1f, loop: true);
        }

        c.layers[3].AddState("NormalIddle", 2f, loop: true).pose = "Normal_Iddle";
        return c;
    }

    /// <summary>The layers above the body, weightless and resting on "Empty", where a set plays nothing over it.</summary>
    private static void AddEmptyLayers(AnimatorController c)
    {
        for (var i = 1; i < LayerNames.Length; i++)
        {
            c.AddLayer(LayerNames[i], 0f).AddState(Empty, 1f, loop: true);
        }
    }

    private static void AddVoice(AnimatorLayer layer, (string State, float At, string Voice, int Clip)[] lines)
    {
        foreach (var (state, at, voice, clip) in lines)
        {
            var s = layer.FindState(state) ?? throw new InvalidOperationException($"The pet has no state {state} to voice");
            s.AddEvent(at, voice, clip);
        }
    }

    private static void AddParameters(AnimatorController c) => c
        .AddParameter(NightMare, AnimatorParameterType.Int)
        .AddParameter(CanDoBubbles, AnimatorParameterType.Bool)
        .AddParameter(RandomAnim, AnimatorParameterType.Bool)
        .AddParameter(LikeDislike, AnimatorParameterType.Int)
        .AddParameter(LookAtKitchenX, AnimatorParameterType.Float)
        .AddParameter(LookAtKitchenY, AnimatorParameterType.Float);

    /// <summary>A looping idle that asks for the mood again at the end of every cycle.</summary>
    private static void Idle(AnimatorLayer layer, string name, float length) =>
        layer.AddState(name, length, loop: true).AddEvent(IdleCycleEnd, CheckIddleState, One);

    /// <summary>A one-off reaction: at its end the mood picks the idle to go back to.</summary>
    private static AnimatorState Reaction(AnimatorLayer layer, string name, float length) =>
        layer.AddState(name, length).AddEvent(1f, CheckIddleState, One);

    /// <summary>A fall: the pet is back on its feet just before the end, then picks its idle.</summary>
    private static void Fall(AnimatorLayer layer, string name, float length) =>
        Reaction(layer, name, length).AddEvent(0.9f, IsUp, One);

    private static void AddOverlays(AnimatorController c, AnimatorLayer body)
    {
        for (var i = 0; i < OverlayStates.Length; i++)
        {
            var layer = c.AddLayer(LayerNames[i + 1], 0f);
            layer.defaultState = Empty;
            layer.AddState(Empty, 1f, loop: true);
            foreach (var name in OverlayStates[i])
            {
                var source = body.FindState(name)!;
                layer.AddState(name, source.length, source.loop);
            }

            // A copy follows its original where the layer has the next state; a reaction that would hand the
            // mood back ends on "Empty" instead, and a clip that holds its last pose (Eat_Start) still holds.
            foreach (var copy in layer.states)
            {
                var source = body.FindState(copy.name)!;
                copy.nextState = source.nextState is not null && layer.FindState(source.nextState) is not null
                    ? source.nextState
                    : source.loop || !source.events.Exists(static e => e.functionName == CheckIddleState) ? null : Empty;
            }
        }
    }
}
