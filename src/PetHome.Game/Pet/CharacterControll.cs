using PetHome.Engine;
using PetHome.Game.Art.Outfits;
using PetHome.Game.Care.Bath;
using PetHome.Game.Care.Teeth;
using PetHome.Game.Core;
using PetHome.Game.Home;
using PetHome.Game.Progress;
using PetHome.Game.Scenes;

namespace PetHome.Game.Pet;

/// <summary>
/// The pet: its animation sets and states, its placement in each room or activity, its idle mood chosen
/// from the need meters, its looks (dirt, ice, birthday paint, teeth dirt, eye hue, painted make-up) and the
/// switches for its touch zones. Every reaction of the pet goes through <see cref="PlayAnim"/>.
/// </summary>
public sealed class CharacterControll : Behaviour
{
    /// <summary>The pet's mood. Dirty is never chosen: the dirty mood is Wc.</summary>
    public enum Enums
    {
        none = 0,
        Normal = 1,
        Sad = 2,
        Kitchen = 3,
        Wc = 4,
        Dirty = 5,
        Teeths = 6,
        Bedroom = 7,
    }

    public const string MakeUpFile = "CanvasTexture.png";
    public const int MakeUpSize = 2048;

    /// <summary>Placement of the pet in bed, which replaces any other while it sleeps.</summary>
    public const int InBed = 6;

    /// <summary>Placement aside (furniture arranging), where the pet keeps quiet.</summary>
    public const int Aside = 7;

    /// <summary>The animation set of the birthday dance.</summary>
    public const int BirthdaySet = 4;

    /// <summary>What each half of a brushing (the bits, the film) adds to the bathroom meter.</summary>
    public const float TeethHalfPoints = 25f;

    private const float OverlayShown = 0.8f;
    private const float OverlayFade = 0.3f;
    private const float FilmOn = 0.3f;
    private const float FilmOff = 2f;

    public static bool IsInsideBedroom;
    public static bool CanHue;
    public static bool IsDirtyTeeths;
    public static bool IsDirtyTeeth2;

    public Animator? Anim;

    /// <summary>The animation sets by index: 0 home, 1 teeth, 2 bathroom, 3 wardrobe, 4 birthday, 5 cooking, 6 make-up, 7 intro.</summary>
    public List<AnimatorController?> AnimControllers = [];

    public Enums CurrectEnum;
    public CharacterRoomScriptable CharCollection = new();
    public List<AudioSource> Audio = [];
    public List<PetMesh> Meshes = [];

    /// <summary>Overlay sets: 0 plain, 1 birthday paint, 2 dirt, 3 ice.</summary>
    public List<TextureSet> TexSet = [];
    public List<Collider2D> MakeUpColls = [];
    public List<Collider2D> Colliders = [];
    public List<GameObject> Leafs = [];
    public List<GameObject> ListOfParticles = [];

    /// <summary>The make-up picture as this run last read or baked it: the file's content, kept so it is decoded once.</summary>
    private static Texture? worn;

    private readonly HashSet<int> missingSets = [];
    private CharacterAudio? voice;

    /// <summary>The painted make-up picture on the face, as last loaded.</summary>
    public Texture? MakeUpTexture { get; private set; }

    protected override void OnEnable()
    {
        SetCollidersMakeUp(-2);
        voice = GetComponent<CharacterAudio>();
        if (voice is not null)
        {
            Audio = voice.AudioSrc;
        }

        SetAnimator(0);
        SetMakeUp();
        EdLeafs(SaveStore.GetInt(SaveKeys.IsDirtyTeeths));
        LoadHue();
    }

    /// <summary>Plays a state on a layer, unless it already plays there; the fade is a fraction of the current state.</summary>
    public void PlayAnim(string state, float fade, int layer, int faster)
    {
        if (Anim is null || Anim.GetCurrentAnimatorStateInfo(layer).IsName(state))
        {
            return;
        }

        voice?.StopAll();
        Anim.CrossFade(state, faster > 0 ? fade / 10f : fade, layer);
    }

    /// <summary>Puts animation set <paramref name="set"/> on the pet.</summary>
    public void SetAnimator(int set)
    {
        var controller = set >= 0 && set < AnimControllers.Count ? AnimControllers[set] : null;
        if (controller is null)
        {
            if (missingSets.Add(set))
            {
                Log.Warning($"The pet has no animation set {set}; it keeps the one it has");
            }

            return;
        }

        if (Anim is not null && Anim.runtimeAnimatorController != controller)
        {
            Anim.runtimeAnimatorController = controller;
        }
    }

    /// <summary>Moves the pet to a placement (in bed while it sleeps) and chooses its mood anew.</summary>
    public void GoToRoom(int placement)
    {
        if (ValueManager.IsSleeping)
        {
            placement = InBed;
        }

        if (placement >= 0 && placement < CharCollection.Rooms.Count)
        {
            var p = CharCollection.Rooms[placement];
            transform.position = p.Position;
            transform.eulerAngles = p.Rotation;
            transform.localScale = p.Scale;
        }

        foreach (var source in Audio)
        {
            source.mute = placement == Aside;
        }

        CheckIddleState(1);
        PunchControl.IsFalled = false;
        PunchControl.AllColliders = placement switch
        {
            1 => 2,
            4 => 1,
            5 => 2,
            _ => 0,
        };
        SetLayerOnChar();
        if (Anim is not null)
        {
            for (var layer = 1; layer <= 2 && layer < Anim.layerCount; layer++)
            {
                Anim.SetLayerWeight(layer, 0f);
            }
        }
    }

    /// <summary>Forgets the mood and chooses it anew (idle states call this when a cycle ends).</summary>
    public void CheckIddleState(int faster)
    {
        CurrectEnum = Enums.none;
        voice?.StopAll();
        if (!ValueManager.IsInTeeths && !ValueManager.IsInBath)
        {
            SetIddle(faster);
        }
    }

    /// <summary>The first matching row of the mood table, in order.</summary>
    public void SetIddle(int faster)
    {
        var meters = ValueManager.instance;
        if (meters is null || !meters || meters.RoomValues.Count < 4)
        {
            return;
        }

        var living = meters.RoomValues[ValueManager.Living].Valuee;
        var kitchen = meters.RoomValues[ValueManager.Kitchen].Valuee;
        var wc = meters.RoomValues[ValueManager.Wc].Valuee;
        var bedroom = meters.RoomValues[ValueManager.Bedroom].Valuee;

        if (ValueManager.IsSleeping)
        {
            if (bedroom < 100f && kitchen > 20f)
            {
                PlayAnim("SleepIddle", 0f, 0, faster);
            }
            else
            {
                PlayAnim("Light_On", 0.1f, 0, faster);
            }
        }
        else if (kitchen < 20f)
        {
            Mood(Enums.Kitchen, "Kitchen_Iddle", faster);
        }
        else if (wc < 20f || ValueManager.IsDirty)
        {
            if (Mood(Enums.Wc, "DirtyIddle", faster))
            {
                meters.SetDirty(1);
                DirtyTex(0);
            }
        }
        else if (SaveStore.GetInt(SaveKeys.IsDirtyTeeths) == 1)
        {
            Mood(Enums.Teeths, "Teeth_Iddle", faster);
        }
        else if (bedroom < 20f)
        {
            Mood(Enums.Bedroom, "Bedroom_Iddle", faster);
        }
        else if (living >= 20f)
        {
            var inBedView = PrefsSave.LastRoom == ValueManager.Bedroom && IsInsideBedroom;
            Mood(Enums.Normal, inBedView ? "Normal_Bedroom" : "Normal_Iddle", faster);
        }
        else
        {
            Mood(Enums.Sad, "Sad_Iddle", faster);
        }
    }

    /// <summary>0 shows the dirt; 1 cleans the pet and stores it clean.</summary>
    public void DirtyTex(int clean)
    {
        if (clean == 0)
        {
            Set3Tex(2, show: true);
        }
        else
        {
            Set3Tex(2, show: false);
            ValueManager.instance?.SetDirty(0);
        }
    }

    /// <summary>0 shows the birthday paint, 1 removes it.</summary>
    public void BirthdayTex(int i) => Set3Tex(1, show: i == 0);

    /// <summary>
    /// 0 freezes the pet in ice (it stands still in it, and the shower starts the thaw), 1 melts it. A
    /// pet already frozen stays frozen as it is: the thaw already under way is not put off.
    /// </summary>
    public void IceTex(int i)
    {
        if (i == 0 && ValueManager.IsFreezed)
        {
            return;
        }

        if (Anim is not null)
        {
            Anim.speed = i == 0 ? 0f : 1f;
        }

        Set3Tex(3, show: i == 0);
        if (i == 0)
        {
            ValueManager.IsFreezed = true;
            DragShower.instance?.DeleteFrozen(true);
        }
    }

    /// <summary>Fades overlay set <paramref name="set"/> in (to 0.8) or out on the body and head fur.</summary>
    public void Set3Tex(int set, bool show)
    {
        if (Meshes.Count < 2 || set < 0 || set >= TexSet.Count)
        {
            return;
        }

        var body = Meshes[0].material;
        var head = Meshes[1].material;
        if (!show && body.GetTexture(PetShader.IceDirty) != TexSet[set].Body)
        {
            // The pet does not wear this look: taking it off must not flash it first.
            return;
        }

        body.SetTexture(PetShader.IceDirty, TexSet[set].Body);
        head.SetTexture(PetShader.IceDirty, TexSet[set].Head);
        DOTween.Kill(body);
        DOTween.Kill(head);
        if (show)
        {
            FadeOverlay(body, 0f, OverlayShown, null);
            FadeOverlay(head, 0f, OverlayShown, null);
        }
        else
        {
            var plain = TexSet[0].Body;
            FadeOverlay(body, body.GetFloat(PetShader.FaceIceDirty), 0f, () => body.SetTexture(PetShader.IceDirty, plain));
            FadeOverlay(head, head.GetFloat(PetShader.FaceIceDirty), 0f, null);
        }
    }

    /// <summary>Puts a picture on the pet: "eyes", the fur pair, or a named picture (clothes go on mesh 6 too).</summary>
    public void SetTex(string what, Texture? a, Texture? b)
    {
        if (Meshes.Count < 7)
        {
            return;
        }

        switch (what)
        {
            case "eyes":
                Meshes[2].material.SetTexture(PetShader.Eye, a);
                Meshes[3].material.SetTexture(PetShader.Eye, a);
                break;
            case PetShader.Fur:
                Meshes[0].material.SetTexture(PetShader.Fur, a);
                Meshes[1].material.SetTexture(PetShader.Fur, b);
                break;
            default:
                Meshes[0].material.SetTexture(what, a);
                if (what == PetShader.Wardrobe)
                {
                    Meshes[6].material.SetTexture(PetShader.BaseMap, a);
                }

                break;
        }
    }

    /// <summary>Tints the eyes by a turn of the colour wheel.</summary>
    public void SetHue(float v)
    {
        if (Meshes.Count < 4)
        {
            return;
        }

        Meshes[2].material.SetFloat(PetShader.Hue, v);
        Meshes[3].material.SetFloat(PetShader.Hue, v);
        if (CanHue && RoomManager.instance is { } rooms && rooms.TintedEyes(out var n) is { Hue.Count: > 0 } eyes
            && ChangeItemsScriptable.Class(ValueManager.Wardrobe, OutfitCatalogue.Eyes) is { } cls)
        {
            // Kept with the item, so the eyes wear the chosen tint again after a restart.
            eyes.Hue[0] = v;
            SaveStore.SetFloat(SaveKeys.RoomClassAssetHue(ValueManager.Wardrobe, cls.NameOfClass, n), v);
        }
    }

    /// <summary>Restores the tint of the selected eyes; eyes without a tint show none.</summary>
    public void LoadHue()
    {
        var n = RoomManager.Selected(ValueManager.Wardrobe, OutfitCatalogue.Eyes);
        var eyes = ChangeItemsScriptable.Class(ValueManager.Wardrobe, OutfitCatalogue.Eyes) is { } cls && n < cls.Items.Count ? cls.Items[n] : null;
        var slider = RoomManager.instance?.Slid;
        if (eyes is not { Hue.Count: > 0 })
        {
            CanHue = false;
            slider?.SetValueWithoutNotify(0f);
            SetHue(0f);
            return;
        }

        var hue = RoomManager.HueOf(ValueManager.Wardrobe, OutfitCatalogue.Eyes, n, eyes);
        slider?.SetValueWithoutNotify(hue);
        SetHue(hue);
    }

    /// <summary>Puts the painted make-up picture on the face; a missing or unreadable one is made anew, blank.</summary>
    public void SetMakeUp()
    {
        var texture = worn ??= LoadMakeUp();
        MakeUpTexture = texture;
        foreach (var (mesh, material) in new[] { (1, 1), (7, 0) })
        {
            if (mesh < Meshes.Count && material < Meshes[mesh].materials.Count)
            {
                var m = Meshes[mesh].materials[material];
                m.SetColor(PetShader.BaseColor, Color.white);
                m.SetTexture(PetShader.Sample, texture);
            }
        }
    }

    /// <summary>-1 turns every make-up zone on, -2 every one off, i ≥ 0 only zone i on.</summary>
    public void SetCollidersMakeUp(int i)
    {
        for (var k = 0; k < MakeUpColls.Count; k++)
        {
            MakeUpColls[k].enabled = i == -1 || (i >= 0 && k == i);
        }
    }

    public void EDColl(int on)
    {
        foreach (var c in Colliders)
        {
            c.enabled = on != 0;
        }
    }

    /// <summary>Makes the teeth dirty (1) or clean (0): food bits, the film and the stored state.</summary>
    public void EdLeafs(int dirty)
    {
        var wasDirty = SaveStore.GetInt(SaveKeys.IsDirtyTeeths) == 1;
        foreach (var leaf in Leafs)
        {
            leaf.SetActive(dirty != 0);
        }

        IsDirtyTeeths = dirty != 0;
        SetDirtyTeeths(dirty != 0);
        if (dirty == 0 && wasDirty && SceneManager.GetSceneByName(SceneNames.Teeths) is not null)
        {
            PlayAnim("TeethReaction", 0.02f, 0, 0);
        }

        SaveStore.SetInt(SaveKeys.IsDirtyTeeths, dirty != 0 ? 1 : 0);
    }

    /// <summary>
    /// The film over the teeth: dirty lays it on fully within 0.3 s; clean fades it from where it is over
    /// 2 s and then pays that half of the brushing.
    /// </summary>
    public void SetDirtyTeeths(bool dirty)
    {
        if (Meshes.Count <= 4)
        {
            return;
        }

        var teeth = Meshes[4].material;
        DOTween.Kill(teeth);
        if (dirty)
        {
            IsDirtyTeeth2 = true;
            FadeOverlay(teeth, 0f, 1f, null, FilmOn);
        }
        else
        {
            FadeOverlay(teeth, TeethFilm, 0f, () => CollectCoinTeeths(0), FilmOff);
        }
    }

    /// <summary>How thick the film on the teeth is now, 0 clean to 1.</summary>
    public float TeethFilm => Meshes.Count > 4 ? Meshes[4].material.GetFloat(PetShader.FaceIceDirty) : 0f;

    /// <summary>True while a food bit still shows on the teeth.</summary>
    public bool CheckIsThereLeafs()
    {
        foreach (var leaf in Leafs)
        {
            if (leaf.activeSelf)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The teeth reward: each half of a brushing, once, pays its coins and adds 25 to the bathroom meter.</summary>
    public void CollectCoinTeeths(int i)
    {
        if (SceneManager.GetSceneByName(SceneNames.Teeths) is null)
        {
            return;
        }

        var cleared = false;
        if (i == 0 && IsDirtyTeeth2)
        {
            IsDirtyTeeth2 = false;
            cleared = true;
        }
        else if (i != 0 && IsDirtyTeeths)
        {
            IsDirtyTeeths = false;
            cleared = true;
        }

        if (cleared)
        {
            TeethManager.instance?.CreatePrefabPart();
            ValueManager.instance?.AddToRoomx(TeethHalfPoints, ValueManager.Wc);
        }
    }

    public void EnableParticle(int i)
    {
        if (i >= 0 && i < ListOfParticles.Count)
        {
            ListOfParticles[i].SetActive(true);
        }
    }

    public void DisablePart(int i)
    {
        if (i >= 0 && i < ListOfParticles.Count)
        {
            ListOfParticles[i].SetActive(false);
        }
    }

    public void DisableAllPart()
    {
        foreach (var p in ListOfParticles)
        {
            p.SetActive(false);
        }
    }

    /// <summary>The idles' event: the pet starts listening when talking may run (or stops when it may not).</summary>
    public void TryListen() => SceneControl.instance?.ClickButtonStart();

    /// <summary>Busy states' event: the pet stops listening.</summary>
    public void StopListen() => SceneControl.instance?.ClickButtonStop();

    /// <summary>The talking states' event, passed to the voice player.</summary>
    public void PlayAnimEnd() => SceneControl.instance?.player?.PlayAnimEnd();

    /// <summary>The falls' last event: the pet is up and its zones answer again.</summary>
    public void IsUp(int up)
    {
        if (up == 1)
        {
            PunchControl.IsFalled = false;
        }
    }

    /// <summary>An animation's way to narrow which touch zones answer.</summary>
    public void SetPunchColliders(int mode) => PunchControl.AllColliders = mode;

    /// <summary>The intro's last event: the intro ends and the home opens.</summary>
    public void ExitIntro() => RoomManager.instance?.GoToIntro(0);

    /// <summary>The end of the birthday dance: the level-up panel opens and the living room comes back behind it.</summary>
    public void ExitBirthday()
    {
        LevelManager.instance?.EDLevel(1);
        RoomManager.instance?.GoToBirthday(0);
    }

    /// <summary>A nightmare in the bed view: 0 makes the pet start up scared.</summary>
    public void CallReactionNightMare(int i)
    {
        if (i == 0)
        {
            PlayAnim("NightmareReactionDog", 0f, 0, 0);
        }

        PunchControl.AllColliders = 3;
    }

    public void ResetNightMare()
    {
        Anim?.SetInteger("NightMare", 0);
        PunchControl.AllColliders = 2;
    }

    /// <summary>Puts every surface of the pet on the "Characters" layer (it may come back on "Default").</summary>
    public void SetLayerOnChar()
    {
        if (Meshes.Count > 0 && Meshes[0].layer == "Default")
        {
            foreach (var m in Meshes)
            {
                m.layer = "Characters";
            }
        }
    }

    [ResetStatics]
    private static void ResetStatics()
    {
        IsInsideBedroom = false;
        CanHue = false;
        IsDirtyTeeths = false;
        IsDirtyTeeth2 = false;
        worn = null;
    }

    private bool Mood(Enums mood, string state, int faster)
    {
        if (CurrectEnum == mood)
        {
            return false;
        }

        CurrectEnum = mood;
        PlayAnim(state, 0.05f, 0, faster);
        return true;
    }

    private static void FadeOverlay(PetMaterial m, float from, float to, Action? done, float seconds = OverlayFade)
    {
        m.SetFloat(PetShader.FaceIceDirty, from);
        var t = DOTween.To(() => m.GetFloat(PetShader.FaceIceDirty), v => m.SetFloat(PetShader.FaceIceDirty, v), to, seconds)
            .SetTarget(m)
            .SetEase(Ease.Linear);
        if (done is not null)
        {
            t.OnComplete(done);
        }
    }

    private static Texture LoadMakeUp()
    {
        var bytes = PersistentFiles.ReadAllBytes(MakeUpFile);
        if (bytes is not null)
        {
            try
            {
                // Any size is drawn over the face; only an unreadable picture is replaced.
                return Png.Decode(bytes);
            }
            catch (InvalidDataException e)
            {
                Log.Warning($"{MakeUpFile} is unreadable ({e.Message}); a blank one replaces it");
            }
        }

        // Clear white: the colour the cleaner wipes back to.
        var blank = new Texture(MakeUpSize, MakeUpSize, MakeUpFile);
        blank.Fill(Color.white.WithAlpha(0f));
        blank.Apply();
        if (!PersistentFiles.WriteAllBytes(MakeUpFile, Png.Encode(blank)))
        {
            Log.Warning($"{MakeUpFile} could not be written");
        }

        return blank;
    }
}
