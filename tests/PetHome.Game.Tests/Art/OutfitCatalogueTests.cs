/*
 * Checks the outfit catalogue as data, as drawn on a pet, and by where the points that hold hung
 * items sit while the pet moves. Each test builds its own catalogue through Catalogue and, where
 * it needs a pet, takes one from Dressable. The drawing tests then put an item on the pet, render
 * through the base class's Recorder, and compare vertex counts or colours with what they expect.
 * Catalogue templates stay under an inactive object, so an item reaches the drawing only as a copy
 * hung on a point or as a texture set on the pet.
 */
using PetHome.Engine;
using PetHome.Game.Art.Outfits;
using PetHome.Game.Art.Pet;
using PetHome.Game.Home;
using PetHome.Game.Pet;

namespace PetHome.Game.Tests.Art;

public sealed class OutfitCatalogueTests : ArtTest
{
    // The pet's drawing units in a world unit: the pet is 630 units and 4.2 world units tall.
    private const float RigUnitsPerWorld = 150f;

    /// <summary>
    /// Classes whose items are shown by copying a template onto a point of their own, which is not
    /// the pet's transform.
    /// </summary>
    private static readonly int[] HungClasses = [OutfitCatalogue.Special, OutfitCatalogue.Glasses, OutfitCatalogue.Hats];
    /// <summary>
    /// Classes that dress the pet through textures; their point is simply the pet's own transform.
    /// </summary>
    private static readonly int[] PictureClasses = [OutfitCatalogue.Clothes, OutfitCatalogue.Eyes, OutfitCatalogue.Fur];
    /// <summary>
    /// The first pose is the baseline that the later ones are measured against in the head test, so
    /// the others have to move and tilt the head away from it.
    /// </summary>
    private static readonly string[] Poses = ["Normal_Iddle", "Fall", "SleepIddle", "Head1"];

    public static TheoryData<int> Classes => new([0, 1, 2, 3, 4, 5]);

    private static ChangeItemsScriptable Catalogue(out GameObject templates)
    {
        templates = new GameObject("Templates");
        // Switched off before Build hangs the templates here, because active templates would be
        // drawn in the scene and spoil the vertex counts.
        templates.SetActive(false);
        return OutfitCatalogue.Build(templates.transform);
    }

    /// <summary>A pet drawn in a scene with its controller asleep, as the wardrobe finds it.</summary>
    private static (PetParts Parts, CharacterControll Pet) Dressable(string state = "Normal_Iddle")
    {
        var parts = Pet(state);
        // The root is inactive while the controller is added, disabled and given its meshes, so
        // when the root comes back on the controller is already asleep and Meshes is filled.
        parts.Root.SetActive(false);
        var pet = parts.Root.AddComponent<CharacterControll>();
        pet.enabled = false;
        pet.Meshes = parts.Meshes;
        parts.Root.SetActive(true);
        return (parts, pet);
    }

    /// <summary>
    /// Passing true counts inactive children too. The templates sit under an inactive parent, so
    /// without it a template with drawables would look empty.
    /// </summary>
    private static bool DrawsAnything(GameObject go) =>
        go.GetComponentsInChildren<Drawable>(true).Length > 0;

    [Theory]
    [MemberData(nameof(Classes))]
    public void EveryClassKeepsTheWardrobesShape(int c)
    {
        var cls = Catalogue(out _).Classes[c];
        Assert.Equal(OutfitCatalogue.ClassNames[c], cls.NameOfClass);
        Assert.InRange(cls.Items.Count, 5, 8);
        Assert.Equal(cls.Items.Count, cls.Items.Select(i => i.NameOfAsset).Distinct().Count());

        // Expected lengths of Clothes and AssetPrefab for each item of the class. Class 1 needs
        // both a texture entry and a template, and the last class needs two texture entries.
        var (wards, templates) = c switch
        {
            0 => (1, 0),
            1 => (1, 1),
            2 or 3 => (0, 1),
            4 => (1, 0),
            _ => (2, 0),
        };
        for (var n = 0; n < cls.Items.Count; n++)
        {
            var item = cls.Items[n];
            Assert.False(string.IsNullOrWhiteSpace(item.NameOfAsset));
            Assert.Equal(wards, item.Clothes.Count);
            Assert.Equal(templates, item.AssetPrefab.Count);

            // Item 0 is the pet's own look, free; every other item changes something and costs something.
            var plain = n == 0;
            // Comparing two booleans checks both directions: item 0 has to cost 0, and any other
            // item costing 0 fails as well.
            Assert.Equal(plain, item.Price == 0);
            Assert.All(item.Clothes, w => Assert.Equal(plain, w.Textures is null));
            // The plain item still carries its template entry, only without a Drawable in it, so
            // the list lengths hold for item 0 too.
            Assert.All(item.AssetPrefab, t => Assert.Equal(plain, !DrawsAnything(t)));
            Assert.All(item.Hue, h => Assert.InRange(h, 0f, 1f));
        }
    }

    [Fact]
    public void SomeItemsCostDiamondsAndSomeEyesTakeATint()
    {
        var catalogue = Catalogue(out _);
        // Skip(1) drops the free look of each class, which has no real price to judge.
        var items = catalogue.Classes.SelectMany(c => c.Items.Skip(1)).ToList();
        Assert.Contains(items, i => i.IsDiamond);
        Assert.Contains(items, i => !i.IsDiamond);
        // The upper bound is an integer division: with 31 paid items at most 15 may cost diamonds,
        // so diamonds never become the more common price.
        Assert.InRange(items.Count(i => i.IsDiamond), 3, items.Count / 2);
        Assert.Contains(catalogue.Classes[OutfitCatalogue.Eyes].Items.Skip(1), i => i.Hue.Count == 1);
        Assert.All(catalogue.Classes.Where((_, c) => c != OutfitCatalogue.Eyes).SelectMany(c => c.Items), i => Assert.Empty(i.Hue));
    }

    /// <summary>
    /// In front means a smaller Z, since AddCamera puts the camera at Z -10 and the pet stands
    /// nearer zero.
    /// </summary>
    [Fact]
    public void EveryHungThingDrawsOverThePetAndTheHiddenTemplatesDrawNothing()
    {
        var (_, pet) = Dressable();
        var catalogue = Catalogue(out _);
        var points = OutfitCatalogue.Points(pet);
        Frames(1);
        // Baseline of the pet with nothing hung. Templates already exist at this moment, so a
        // template that leaked into the drawing would raise this count.
        var alone = Recorder.Render().Vertices.Count;
        Assert.True(alone > 0);

        foreach (var c in HungClasses)
        {
            var point = points[c].CreatePoint[0];
            Assert.NotSame(pet.transform, point);
            // Starts at 1 because the template of item 0 has nothing to draw and could not beat
            // the baseline.
            for (var n = 1; n < catalogue.Classes[c].Items.Count; n++)
            {
                var copy = EngineObject.Instantiate(catalogue.Classes[c].Items[n].AssetPrefab[0], point);
                Frames(1);
                var drawn = Recorder.Render().Vertices.Count;
                Assert.True(drawn > alone, $"{OutfitCatalogue.ClassNames[c]} {n} draws nothing when hung");

                // In front of the pet: the copy's parts come after the pet's in the drawing.
                Assert.All(copy.GetComponentsInChildren<Drawable>(), d => Assert.True(d.transform.position.Z < pet.transform.position.Z));
                // Taken off before the next item is measured; left in place, its vertices would
                // let an item that draws nothing still pass.
                EngineObject.DestroyImmediate(copy);
            }
        }
    }

    [Fact]
    public void ClothWornAtTheShouldersPutsSleevesOnTheArmsAndStrapsLeaveThemBare()
    {
        var mint = Color.Hex("#5FC49A");
        var (_, pet) = Dressable();
        var clothes = Catalogue(out _).Classes[OutfitCatalogue.Clothes].Items;
        Frames(1);
        var bare = Recorder.Render().Vertices.Count;

        // Item 4 is the hoodie and item 3 the one with straps, so reordering the clothes breaks
        // this test.
        pet.SetTex(PetShader.Wardrobe, clothes[4].Clothes[0].Textures, null);
        Recorder.Render();
        Assert.True(Recorder.Drew(mint), "the hoodie has no sleeves");
        Assert.True(Recorder.Vertices.Count > bare);

        // The straps replace the hoodie on the same pet, so an exact return to the bare count
        // shows that the sleeves went away and that the cloth picture itself adds no vertices.
        pet.SetTex(PetShader.Wardrobe, clothes[3].Clothes[0].Textures, null);
        Assert.Equal(bare, Recorder.Render().Vertices.Count);
    }

    [Fact]
    public void AFrozenPetsHatIsInsideItsBlockOfIce()
    {
        var capRed = Color.Hex("#E2474B");
        var iceEdge = Color.Hex("#6CC3F0");
        var (parts, pet) = Dressable("Sad_Iddle");
        var catalogue = Catalogue(out _);
        EngineObject.Instantiate(catalogue.Classes[OutfitCatalogue.Hats].Items[1].AssetPrefab[0], OutfitCatalogue.Points(pet)[OutfitCatalogue.Hats].CreatePoint[0]);
        foreach (var mesh in parts.Meshes.Take(2))
        {
            // The overlay needs both its texture and a strength, and 0.8 lies above the half at
            // which the ice becomes a block.
            mesh.material.SetTexture(PetShader.IceDirty, parts.TexSets[PetLooks.Ice]);
            mesh.material.SetFloat(PetShader.FaceIceDirty, 0.8f);
        }

        Frames(2);
        var colours = Recorder.Render().VertexColors;
        var lastHat = colours.LastIndexOf(capRed);
        var firstIce = colours.IndexOf(iceEdge);
        // Checked first because a missing colour gives -1, and a hat that was never drawn would
        // otherwise pass the order check below.
        Assert.True(lastHat >= 0 && firstIce >= 0, "the hat or the ice was not drawn");
        // Vertices are recorded in drawing order. If the last red one is at 900 and the first ice
        // edge at 1200, the whole cap lies under the block.
        Assert.True(lastHat < firstIce, "the hat is drawn over the ice");
    }

    [Fact]
    public void TheHeadPointsFollowTheDrawnHeadAcrossPoses()
    {
        var (parts, pet) = Dressable();
        var points = OutfitCatalogue.Points(pet);
        var hat = points[OutfitCatalogue.Hats].CreatePoint[0];
        var glasses = points[OutfitCatalogue.Glasses].CreatePoint[0];
        // Asking for the points again has to give back the same hat point, or things already hung
        // would sit on a stale one.
        Assert.Same(hat, OutfitCatalogue.Points(pet)[OutfitCatalogue.Hats].CreatePoint[0]);
        Assert.All(PictureClasses, c => Assert.Same(pet.transform, points[c].CreatePoint[0]));

        var seen = new List<(Vector3 At, float Angle)>();
        foreach (var state in Poses)
        {
            parts.Animator.Play(state, 0, 0f);
            Frames(20);
            // M31 and M32 hold the head's offset in drawing units, M11 and M12 the cosine and sine
            // of its turn. An offset of 300 units is 2 world units; a hat point at 2.04 is then 6
            // units off and within the limit of 10.
            var head = parts.Rig.HeadSpace;
            // On the head's centre, give or take the little the crown slides as the head turns.
            var centre = new Vector2(head.M31, head.M32) / RigUnitsPerWorld;
            var off = Vector2.Distance(centre, new Vector2(hat.localPosition.X, hat.localPosition.Y)) * RigUnitsPerWorld;
            Assert.True(off < 10f, $"in {state} the hat point is {off} units off the head's centre");
            var tilt = MathF.Atan2(head.M12, head.M11) * Mathf.Rad2Deg;
            // DeltaAngle compares round the circle, so a tilt of -5 degrees and an Euler angle of
            // 355 count as equal.
            Assert.Equal(0f, Mathf.DeltaAngle(tilt, hat.localEulerAngles.Z), 1);
            Assert.Equal(hat.localEulerAngles.Z, glasses.localEulerAngles.Z, 3);
            seen.Add((hat.position, hat.localEulerAngles.Z));
        }

        // The poses move the head about: the point went with it, not stayed where it began.
        var spread = seen.Max(s => Vector3.Distance(s.At, seen[0].At));
        Assert.True(spread > 0.3f, $"the hat point moved only {spread}");
        Assert.Contains(seen, s => MathF.Abs(Mathf.DeltaAngle(s.Angle, seen[0].Angle)) > 20f);
    }

    [Fact]
    public void ThePicturesComeOutTheSameEveryRun()
    {
        // Item 0 has null Textures and is filtered out. Hashes are kept rather than textures, so
        // the first list outlives the runtime that made it.
        static List<ulong> Fingerprints(ChangeItemsScriptable catalogue) =>
            [.. catalogue.Classes.SelectMany(c => c.Items).SelectMany(i => i.Clothes).Where(w => w.Textures is not null).Select(w => Hash(w.Textures!.pixels))];

        var first = Fingerprints(Catalogue(out _));
        Runtime.Quit();
        // The seed differs from the 99 used by the base class, so equal pictures also show that
        // they don't depend on it. The base class's Dispose later quits this second runtime.
        Runtime.Start(new GameOptions { DataPath = DataDir, Seed = 7 });
        var second = Fingerprints(Catalogue(out _));
        Assert.Equal(first, second);
        // No two pictures share a hash, so an item that repeats another's picture fails here.
        Assert.Equal(first.Count, first.Distinct().Count());
    }

    private static ulong Hash(byte[] bytes)
    {
        // 64-bit FNV-1a: each byte is XORed in, then the multiplication wraps on overflow.
        // Multiplying between bytes makes their order count, so the same pixels in other places
        // give another hash.
        var h = 14695981039346656037ul;
        foreach (var b in bytes)
        {
            h = (h ^ b) * 1099511628211ul;
        }

        return h;
    }
}
