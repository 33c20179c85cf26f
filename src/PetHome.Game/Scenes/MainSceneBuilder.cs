using PetHome.Game.Art.Outfits;
using PetHome.Game.Host;
using PetHome.Game.Pet;
using PetHome.Game.Pet.Animation;
using PetHome.Game.Progress;

namespace PetHome.Game.Scenes;

/// <summary>
/// The home scene "Main": the rooms, the managers of balances, meters and time, and the head-up display.
/// </summary>
public static class MainSceneBuilder
{
    /// <summary>Where the camera moves while arranging: down, so the room stands clear of the controls along the bottom.</summary>
    public static readonly Vector3 ArrangView = new(0f, -1.6f, 0f);

    /// <summary>Half the view's height while arranging: more of the room shows, a little smaller.</summary>
    public const float ArrangSize = 6.4f;

    public static void Build(Scene scene)
    {
        var view = Camera.CreateMain(RoomPalette.Wall(ValueManager.Living));
        var camera = view.gameObject.AddComponent<CameraControl>();
        camera.Zoom = camera.transform.position;
        camera.Unzoom = camera.transform.position + ArrangView;
        camera.ZoomSize = view.orthographicSize;
        camera.UnzoomSize = ArrangSize;

        new GameObject(nameof(TimeManager)).AddComponent<TimeManager>();
        SaveWarningBuilder.Build();
        SoundSetup.Build(null);
        var music = SoundSetup.BuildMusic(null);
        var managers = new GameObject("Managers");
        var prefs = managers.AddComponent<PrefsSave>();
        var meters = managers.AddComponent<ValueManager>();
        meters.Music = music;
        var rooms = managers.AddComponent<RoomManager>();
        var levels = managers.AddComponent<LevelManager>();
        levels.NumLevel = LevelBuilder.Presents();
        managers.AddComponent<NotificationManager>();
        new GameObject(Ads.ObjectName).AddComponent<Ads>();

        // The controller wakes once its panels are built: its first enable restores the settings onto them.
        var uiObject = new GameObject(nameof(UIManager), managers.transform);
        uiObject.SetActive(false);
        var ui = uiObject.AddComponent<UIManager>();
        ui.Links = Links.Load();
        var web = WebPages.Load();
        ui.PrivacyPage = web.Privacy;
        ui.DeveloperPage = web.MoreGames;
        ui.LinksCommunity = web.Community;
        ui.OtherGamess = web.OtherGames;
        ui.SoundMixer = SoundMixers.SoundMixer;
        ui.FxMixer = SoundMixers.FxMixer;

        for (var i = 0; i < RoomPalette.Count; i++)
        {
            rooms.Rooms.Add(Room(i));
        }

        HotspotBuilder.Build(rooms.Rooms);
        meters.RoomMng = rooms;
        meters.RoomNights = [.. rooms.Rooms.Take(ValueManager.Wardrobe).Select(static r => r.Roomm!.transform.Find(RoomArt.Night)!.gameObject)];

        rooms.Main = Pet();
        Items(rooms);
        var talk = TalkSetup.Build(managers.transform, rooms.Main, SoundMixers.FxGroup);
        var mouth = rooms.Main.gameObject.AddComponent<TalkMouth>();
        mouth.rig = rooms.Main.GetComponent<PetRig>();
        mouth.player = talk.player;
        var eat = PetMouth.Build(rooms.Main.gameObject, mouth.rig!);
        var food = FoodShelfBuilder.Build(rooms.Rooms[ValueManager.Kitchen].Roomm!.transform, eat.mouth);

        var canvas = GameObject.CreateUI("Canvas");
        canvas.AddComponent<Canvas>();
        HudBuilder.Build(canvas.transform, prefs, meters, rooms);
        PotionButtonBuilder.Build(canvas.transform, ui, rooms.Rooms[ValueManager.Bedroom]);
        CookingSceneBuilder.Kitchen(canvas.transform, rooms.Rooms[ValueManager.Kitchen], rooms);

        // Under the panels built after it: a panel's veil covers the rooms' own controls too.
        ArrangBuilder.Build(canvas.transform, rooms);
        MakeUpSceneBuilder.Home(rooms.Rooms[ValueManager.Living], rooms);
        ui.PetName = LevelBuilder.Hud(rooms.CaseUp!.transform, levels, prefs);
        BedViewBuilder.Build(managers.transform, canvas.transform, rooms.Rooms[ValueManager.Bedroom].Roomm!, meters, rooms);
        HomePanelsBuilder.ToDoButton(rooms.HUD!.transform, ui);
        SettingsPanelBuilder.Button(rooms.HUD.transform, ui);
        HomePanelsBuilder.Build(canvas.transform, ui);
        SettingsPanelBuilder.Build(canvas.transform, ui);
        DailyPanelBuilder.Build(canvas.transform, ui, DailyCollection.Load(), rooms.CaseUp.transform);
        RatePanelBuilder.Build(canvas.transform, ui);
        PromoPanelBuilder.Build(canvas.transform, rooms, ui);
        LevelBuilder.Panel(canvas.transform, levels);
        TaskBuilder.Build(managers.transform, ui, TaskSets.Load());
        SupermarketPanelBuilder.Build(canvas.transform, food);
        SpinnerPanelBuilder.Build(food.FoodCollection);
        AwayCardBuilder.Build(canvas.transform);
        ui.VideoPanel = VideoPanelBuilder.Build().VideoPanel;
        TutorialBuilder.Build(managers.transform, meters, rooms.HUD);
        TutorialBuilder.RoomHints(rooms.Rooms);
        rooms.LoadingPanel = MiniGamePanelsBuilder.LoadingCard(canvas.transform, out _);
        uiObject.SetActive(true);

        var tuning = MeterTuning.Load();
        for (var room = 0; room < meters.RoomValues.Count; room++)
        {
            var rv = meters.RoomValues[room];
            rv.RemovePer = tuning[room].RemovePer;
            rv.AddPer = tuning[room].AddPer;
            rv.LevelPer = tuning[room].LevelPer;
        }
    }

    // The item templates and catalogues, made at the home's first build and kept for the run: every later
    // build (each way back from a game) takes them again instead of drawing every item anew.
    private static GameObject? keptTemplates;
    private static ChangeItemsScriptable[] keptCatalogues = [];

    /// <summary>
    /// The rooms' item catalogues and the wardrobe's, their templates under one hidden holder kept across
    /// loads. The rooms show their selected items from the first room change on.
    /// </summary>
    private static void Items(RoomManager rooms)
    {
        var catalogues = RoomCatalogue.Load();
        var count = Math.Min(catalogues.Count, ValueManager.Wardrobe);
        if (keptTemplates is null || !keptTemplates || keptCatalogues.Length != count + 1)
        {
            keptTemplates = new GameObject("ItemTemplates");
            keptTemplates.SetActive(false);
            EngineObject.DontDestroyOnLoad(keptTemplates);
            keptCatalogues = new ChangeItemsScriptable[count + 1];
            for (var r = 0; r < count; r++)
            {
                keptCatalogues[r] = RoomItems.Catalogue(rooms.Rooms[r], r, catalogues[r], keptTemplates.transform);
            }

            keptCatalogues[count] = OutfitCatalogue.Build(keptTemplates.transform);
        }

        for (var r = 0; r < count; r++)
        {
            RoomItems.Place(rooms.Rooms[r], r, catalogues[r], keptCatalogues[r]);
        }

        var wardrobe = rooms.Rooms[ValueManager.Wardrobe];
        wardrobe.Assets = keptCatalogues[count];
        wardrobe.CreatePoint = OutfitCatalogue.Points(rooms.Main!);
    }

    [ResetStatics]
    private static void ResetStatics()
    {
        keptTemplates = null;
        keptCatalogues = [];
    }

    /// <summary>The pet with its animation sets (0 home, 1 teeth, 2 bath, 3 wardrobe, 4 birthday, 5 cooking, 6 make-up, 7 intro), placements, looks and face regions.</summary>
    private static CharacterControll Pet()
    {
        var parts = PetBuilder.Build(null);
        var pet = parts.Root.AddComponent<CharacterControll>();
        pet.Anim = parts.Animator;
        pet.AnimControllers = [parts.Animator.runtimeAnimatorController, PetAnimationSets.Teeth(), PetAnimationSets.Bathroom(), PetAnimationSets.Wardrobe(), PetAnimationSets.Birthday(), PetAnimationSets.Cooking(), PetAnimationSets.MakeUp(), PetAnimationSets.Intro()];
        pet.CharCollection = CharacterRoomScriptable.Load();
        pet.Meshes = parts.Meshes;
        pet.TexSet = [.. parts.TexSets.Select(t => new TextureSet(t, t))];
        pet.Leafs = parts.Leafs;
        SoundSetup.AddPetVoice(parts.Root);
        PetTouchZones.Build(parts.Root, parts.Rig, pet);
        return pet;
    }

    /// <summary>A drawn room with its warning lights (kitchen: hunger; bathroom: teeth scene, dirt).</summary>
    private static Room Room(int index)
    {
        var scenery = RoomArt.Build(index, null);
        var room = new Room { Roomm = scenery };
        string[] lights = index switch
        {
            ValueManager.Kitchen => [RoomArt.KitchenLight],
            ValueManager.Wc => [RoomArt.BathLight + "0", RoomArt.BathLight + "1"],
            _ => [],
        };
        foreach (var name in lights)
        {
            room.Lights.Add(scenery.transform.Find(name)?.gameObject ?? throw new InvalidOperationException($"Room {index} has no {name}"));
        }

        return room;
    }
}
