/*
 * Drives the make-up studio through the running game: most tests open it from the home button,
 * press and drag tools by name, then look at the face's canvas, the save store, the purse or the
 * picture file. Ownership and tool objects share one key, so a tap on a tool and the check of its
 * save entry use the same string. Paint goes first to the pet's texture and reaches the disk only
 * when the painter bakes it, which is why tests step frames before they read the file. Static
 * state such as the ready-video flag and the commit hook is set by the tests themselves.
 */
using PetHome.Engine;
using PetHome.Game.Art.Pet;
using PetHome.Game.Care.MakeUp;
using PetHome.Game.Core;
using PetHome.Game.Home;
using PetHome.Game.Host;
using PetHome.Game.Pet;
using PetHome.Game.Scenes;
using Painter = PetHome.Game.Care.MakeUp.TexturePainter;

namespace PetHome.Game.Tests.Care;

/// <summary>The make-up studio, opened from the living room's button as a player does, and its painter.</summary>
public sealed class MakeUpTests : HomeTest
{
    /// <summary>
    /// White with zero alpha is what an unpainted or wiped pixel must equal, so leftover colour
    /// under full transparency would also fail the comparison.
    /// </summary>
    private static readonly Color ClearWhite = Color.white.WithAlpha(0f);

    private static MakeUpManager Studio => MakeUpManager.instance ?? throw new InvalidOperationException("no studio");

    private static Painter PainterOf => Studio.TexturePaint!;

    /// <summary>
    /// The category is formatted with the invariant culture because the key doubles as the object's
    /// name and must match it exactly on every machine.
    /// </summary>
    private static MakeUpDrag Tool(int category, int i) => GameHarness.Get<MakeUpDrag>(SaveKeys.MakeUp(category.ToString(System.Globalization.CultureInfo.InvariantCulture), i))!;

    private static bool Owned(int category, int i) => SaveStore.GetInt(SaveKeys.MakeUp(category.ToString(System.Globalization.CultureInfo.InvariantCulture), i)) == 1;

    /// <summary>
    /// Clears the ready-video flag once the scene is there and runs one frame, so that locked tools
    /// start with price tags and a tap pays coins instead of asking for a video.
    /// </summary>
    private void Open()
    {
        Game.Tap(MakeUpSceneBuilder.HomeButton);
        Game.Seconds(1f);
        Assert.NotNull(SceneManager.GetSceneByName(SceneNames.MakeUp));
        Ads.IHaveWW = false;
        Game.Frames(1);
    }

    /// <summary>The tool taken up, held over <paramref name="target"/> for a few frames, and let go.</summary>
    private void Stroke(string tool, string target)
    {
        Game.Press(tool);
        Game.Move(target, 0.5f);
        Game.Frames(5);
        Game.Release();
        Game.Frames(1);
    }

    /// <summary>The pixel of the face's canvas under the middle of <paramref name="region"/>.</summary>
    private static Color CanvasAt(string region)
    {
        // Goes from the region's world position to a 0 to 1 point on the face canvas, then to a
        // pixel: on a canvas 512 wide, a u of 0.25 reads column 128.
        var at = GameHarness.Find(region)!.transform.position;
        var uv = Pet.GetComponent<PetRig>()!.FaceCanvasPoint(new Vector2(at.X, at.Y));
        var canvas = Pet.MakeUpTexture!;
        return canvas.GetPixel((int)(uv.X * canvas.width), (int)(uv.Y * canvas.height));
    }

    /// <summary>
    /// Reads and decodes the file afresh on each call, so it shows what is stored at that moment
    /// and not the texture the pet is wearing.
    /// </summary>
    private static Texture FileOnDisk() => Png.Decode(PersistentFiles.ReadAllBytes(CharacterControll.MakeUpFile)!);

    [Fact]
    public void AFreshSaveHasTheFirstToolOfEveryCategoryAndAToolPricedNothingIsFree()
    {
        Open();
        for (var c = 0; c < Studio.Cases.Count; c++)
        {
            // The tools of a category are looked up only after its tab has been tapped, and the
            // price tag is checked by a name that does not carry the category.
            Game.Tap(nameof(MakeUpManager.GoToCase) + c);
            Assert.True(Owned(c, 0));
            Assert.True(Tool(c, 0).IsBuyed);
            Assert.False(Tool(c, 1).IsBuyed);
            Assert.True(Shown("PriceTag1"));
        }

        // The loop leaves the last category selected, so this zeroes the price of its second tool.
        // CheckPrice then has to turn the zero into ownership without a purchase.
        Studio.PriceMakeUpp[Studio.WhatSelect].Prices[1] = 0;
        Studio.CheckPrice();
        Assert.True(Tool(Studio.WhatSelect, 1).IsBuyed);
        Assert.False(Shown(nameof(MakeUpManager.PricesCase) + 1));
    }

    [Fact]
    public void AStrokePaintsOnlyItsOwnRegionAndTheSpongeWipesItBackToWhite()
    {
        Open();
        var colour = Tool(0, 0).ColorSet;
        // The same tool is held over the eyes and then over the lips. Only the second stroke may
        // leave paint, which shows that the tool decides the region and not the pointer alone.
        Stroke(SaveKeys.MakeUp("0", 0), "Eyes");
        Assert.Equal(ClearWhite, CanvasAt("Eyes"));

        Stroke(SaveKeys.MakeUp("0", 0), "Lips");
        var lips = CanvasAt("Lips");
        Assert.True(lips.a > 0.5f, $"the lips took paint: {lips}");
        // One decimal is enough here, because the stroke may be blended and need not match the
        // tool's colour exactly.
        Assert.Equal(colour.r, lips.r, 1);

        Stroke(MakeUpSceneBuilder.Cleaner, "Lips");
        Assert.Equal(ClearWhite, CanvasAt("Lips"));
        Assert.Equal(Painter_BrushMode.CLEANER, PainterOf.mode);
        Assert.Equal("<b>Mode:</b><color=purple>CLEANER</color>", Studio.Gui!.guiTextMode!.text);
    }

    [Fact]
    public void ClosingRightAfterPaintingHasThePictureOnDiskBeforeTheStudioGoesAndThePetWearsItAfterARestart()
    {
        Open();
        Stroke(SaveKeys.MakeUp("0", 0), "Lips");
        Game.Tap(MakeUpSceneBuilder.Close);
        // Stepping single frames puts the next check in the first frame without the studio, so a
        // picture written any later would fail the test.
        while (SceneManager.GetSceneByName(SceneNames.MakeUp) is not null)
        {
            Game.Frames(1);
        }

        Assert.True(CountPainted(FileOnDisk()) > 0, "the picture was on disk when the studio went");
        Assert.Equal(ValueManager.Living, PrefsSave.LastRoom);
        Assert.True(Shown("HUD"));

        Relaunch();
        Assert.True(CountPainted(Pet.MakeUpTexture!) > 0, "the pet wears the paint after a restart");
    }

    [Fact]
    public void AThousandHeldFramesBakeEvenWithoutAStroke()
    {
        Open();
        // With the old picture deleted, the file's existence alone proves that a bake has run.
        PersistentFiles.Delete(CharacterControll.MakeUpFile);
        var wall = new Vector2(Screen.width * 0.5f, 40f);
        Input.QueuePointerMove(wall);
        Input.QueuePointerDown(wall);
        // One frame short of the limit nothing may be written. The eight frames after it cross the
        // limit and leave time for the bake to finish, while the pointer rests on the wall and
        // paints no pixel.
        Game.Frames(PainterOf.MAX_BRUSH_COUNT - 1);
        Assert.False(PersistentFiles.Exists(CharacterControll.MakeUpFile));
        Game.Frames(8);
        Input.QueuePointerUp(wall);
        Game.Frames(1);
        Assert.True(PersistentFiles.Exists(CharacterControll.MakeUpFile));
        Assert.Equal(0, CountPainted(FileOnDisk()));
        Assert.False(PainterOf.saving);
    }

    [Fact]
    public void ALockedToolIsPaidAndOwnedAtOnceOrWithAVideoReadyAsksForItAndIsOwnedOnlyAfterTheReward()
    {
        Open();
        var coins = PrefsSave.Coins;
        var price = Tool(0, 1).Price;
        // Without a video the tap itself pays and gives the tool. With one ready, the next tool's
        // tap changes neither the coins nor the ownership, and only the reward callback with the
        // studio's reason unlocks it, still free of charge.
        Game.Tap(SaveKeys.MakeUp("0", 1));
        Assert.Equal(coins - price, PrefsSave.Coins);
        Assert.True(Owned(0, 1));

        Ads.IHaveWW = true;
        Game.Frames(1);
        Assert.True(Shown("VideoBadge2"));
        Assert.False(Shown("PriceTag2"));
        Game.Tap(SaveKeys.MakeUp("0", 2));
        Assert.Equal(coins - price, PrefsSave.Coins);
        Assert.False(Owned(0, 2));

        GameHarness.Get<Ads>(Ads.ObjectName)!.VideoEndedGood(MakeUpManager.VideoReason);
        Assert.True(Owned(0, 2));
        Assert.True(Tool(0, 2).IsBuyed);
        Assert.Equal(coins - price, PrefsSave.Coins);
    }

    [Fact]
    public void TheLentToolCountsDownInItsOwnCategoryOnlyAndLocksAgainWhenTheHourEndsWhileOpen()
    {
        // Locked tools show their price; with a video ready they would show its badge.
        NoVideos();
        Open();
        // The loan is made while another category is open, so the timer has to appear once
        // category 1 is chosen and must not show on the tool with the same index in category 2.
        Studio.AdTimeMakeUp(1);
        Game.Tap(nameof(MakeUpManager.GoToCase) + 1);
        Game.Seconds(0.3f);
        Assert.True(Owned(1, 1));
        Assert.Equal("59:59", GameHarness.Get<Text>("TimerText1")!.text);
        // MoveClock shifts the wall clock the loan is measured by, while Seconds plays the frames
        // in which the label is refreshed. Both are needed for 59:59 to become 59:58.
        Game.MoveClock(TimeSpan.FromSeconds(1));
        Game.Seconds(1.2f);
        Assert.Equal("59:58", GameHarness.Get<Text>("TimerText1")!.text);

        Game.Tap(nameof(MakeUpManager.GoToCase) + 2);
        Assert.False(Shown("Timer1"));
        Assert.True(Shown("PriceTag1"));

        Game.Tap(nameof(MakeUpManager.GoToCase) + 1);
        // Together with the second already gone this passes the end of the hour, so the open
        // studio must lock the tool and drop the stored loan without being reopened.
        Game.MoveClock(TimeSpan.FromHours(1));
        Game.Seconds(1.5f);
        Assert.False(Owned(1, 1));
        Assert.False(Tool(1, 1).IsBuyed);
        Assert.True(Shown("PriceTag1"));
        Assert.False(SaveStore.KeyExists(SaveKeys.TempMakeup));
    }

    [Fact]
    public void AKillDuringTheBakeLeavesTheOldPictureReadable()
    {
        Open();
        var before = PersistentFiles.ReadAllBytes(CharacterControll.MakeUpFile)!;
        Stroke(SaveKeys.MakeUp("0", 0), "Lips");
        // Returning false stops the write before it replaces the file, as a kill at that point
        // would. The hook is static, so the finally block must clear it or later saves would be
        // stopped too.
        AtomicFile.BeforeCommit = _ => false;
        try
        {
            PainterOf.SaveTexture();
            Game.Frames(2);
        }
        finally
        {
            AtomicFile.BeforeCommit = null;
        }

        Assert.Equal(before, PersistentFiles.ReadAllBytes(CharacterControll.MakeUpFile));
        Assert.Equal(0, CountPainted(FileOnDisk()));
        Game.Seconds(0.3f);
        // A second save without the hook must succeed, which shows that the failed one neither
        // lost the stroke nor left the painter stuck in saving.
        PainterOf.SaveTexture();
        Game.Frames(2);
        Assert.True(CountPainted(FileOnDisk()) > 0);
    }

    [Fact]
    public void TheShippedScenarioPaintsClosesTheStudioAndThePictureDiffersFromABlankOne()
    {
        var dir = Directory.CreateTempSubdirectory("pethome-makeup").FullName;
        try
        {
            var source = Path.Combine(Repository.Root, "scripts", "makeup.scenario");
            var script = Path.Combine(dir, "makeup.scenario");
            // The script's output paths are pointed at this test's own folder, so runs do not
            // share files and the final delete removes what the script wrote.
            File.WriteAllText(script, File.ReadAllText(source).Replace("/tmp/", dir + "/", StringComparison.Ordinal));
            var errors = new StringWriter();
            // Captured error output becomes the assertion's message when the scenario returns
            // anything but 0.
            Console.SetError(errors);

            // The scenario starts at the loading screen, as a launch does.
            Game.Restart();
            Assert.True(ScenarioRunner.Run(Game.Driver, script) == 0, errors.ToString());

            var blank = new Texture(CharacterControll.MakeUpSize, CharacterControll.MakeUpSize);
            blank.Fill(ClearWhite);
            var painted = Png.Decode(File.ReadAllBytes(Path.Combine(Game.Driver.DataPath, CharacterControll.MakeUpFile)));
            Assert.NotEqual(blank.pixels, painted.pixels);
            Assert.True(CountPainted(painted) > 1000, "a stroke of each of three tools");
            Assert.True(File.Exists(Path.Combine(dir, "makeup-restart.json")));
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    private static int CountPainted(Texture t)
    {
        var n = 0;
        // Pixels are stored as four bytes with alpha last, so the walk starts at 3 and steps by 4:
        // a texture of two pixels is read at 3 and 7. A pixel counts as painted at any alpha above
        // zero.
        for (var i = 3; i < t.pixels.Length; i += 4)
        {
            n += t.pixels[i] > 0 ? 1 : 0;
        }

        return n;
    }
}
