/*
 * Builds the prize wheel as a hidden panel on its own canvas and returns the SpinnerControl that
 * runs it. Build gives the control its prize list before calling Wheel, because Wheel reads that
 * list back and has Sector lay out one prize per entry. The pieces the control works with are
 * stored in its fields as they are made, so a change to the hierarchy has to keep those
 * assignments in step. MidSpin goes through the same Build and then freezes one pose for the
 * gallery.
 */
using PetHome.Game.Art.Wheel;
using PetHome.Game.Care.Food;
using PetHome.Game.Progress;

namespace PetHome.Game.Scenes;

/// <summary>
/// The prize wheel on a canvas of its own, over the home and over a scene opened over it (a task done in
/// the cooking scene opens it): the wheel with its eight prizes, the pointer at the top, <c>SpinIt</c>
/// under it, the close button <c>SpinnerED0</c>, the floating prize and the sparkles.
/// </summary>
public static class SpinnerPanelBuilder
{
    public const string Heading = "Prize wheel";
    public const string SpinLabel = "Spin!";
    /// <summary>
    /// One above the side scenes' order, so the wheel's canvas draws over a scene opened on top of
    /// the home.
    /// </summary>
    public const int SortingOrder = Ui.SideSceneOrder + 1;
    public const float WheelSize = 760f;
    private const float WheelY = 10f;
    private const int Sparkles = 12;

    /// <summary>
    /// Returns with SpinnerPanel inactive, so the caller gets a complete but invisible wheel. A
    /// null food is accepted: food pictures then get an empty name instead of throwing.
    /// </summary>
    public static SpinnerControl Build(FoodScriptable? food)
    {
        var root = GameObject.CreateUI("SpinnerCanvas");
        root.AddComponent<Canvas>().sortingOrder = SortingOrder;
        // The control sits on the root and not on the panel, so hiding the panel leaves the
        // control itself active.
        var spinner = root.AddComponent<SpinnerControl>();
        spinner.ListWhatGet = Collection.Load();
        spinner.FoodCollection = food;
        // Four names in a fixed order: coin, coin heap, the feast food, groceries. Keep the
        // positions, since the list carries no other key.
        spinner.ListOfSprites = [PrizeArt.Coin, PrizeArt.CoinHeap, FoodArtName(food, SpinnerControl.FeastFood), PrizeArt.Groceries];

        var panel = GameObject.CreateUI(nameof(SpinnerControl.SpinnerPanel), root.transform);
        ((RectTransform)panel.transform).StretchFull();
        // The dimmed image fills the whole canvas and, as an image is a raycast target by default,
        // also stops touches from reaching what lies below.
        panel.AddComponent<Image>().color = Ui.Dim;
        var fit = Ui.Centred("SpinnerFit", panel.transform, Vector2.Zero, new Vector2(1100f, 1040f));
        fit.gameObject.AddComponent<FitInParent>().margin = 20f;
        var stage = Ui.Centred("SpinnerStage", fit, Vector2.Zero, fit.sizeDelta);
        stage.gameObject.AddComponent<PanelPop>();

        var title = Ui.Rect("SpinnerTitle", stage, new Vector2(0.5f, 1f), new Vector2(0f, 0f), new Vector2(620f, 110f));
        Ui.Panel(title, Color.white, 55f);
        Ui.Localised(Ui.Fit(Ui.Label(Ui.Centred("SpinnerTitleLabel", title, Vector2.Zero, new Vector2(560f, 90f)), Heading, 60f, FontStyle.Bold, TextAnchor.MiddleCenter))).raycastTarget = false;
        Ui.Close(stage, nameof(SpinnerControl.SpinnerED) + "0", () => spinner.SpinnerED(0), new Vector2(-60f, -20f));

        Wheel(stage, spinner, food);

        var spin = Ui.TextPill(stage, nameof(SpinnerControl.SpinIt), new Vector2(0f, -450f), new Vector2(420f, 130f), Ui.Green, SpinLabel, spinner.SpinIt, 64f);
        spinner.SpinBttn = spin.gameObject;

        var prize = Ui.Centred(nameof(SpinnerControl.CaseInFloat), stage, Vector2.Zero, new Vector2(340f, 340f));
        // The corner value 170 is half of the 340 side, which makes the panel a circle. It takes
        // no raycasts, so the floating prize cannot swallow a tap while it shows.
        Ui.Panel(prize, Color.white, 170f, outline: 8f).raycastTarget = false;
        Ui.Centred("PrizePicture", prize, new Vector2(0f, 30f), new Vector2(220f, 220f)).gameObject.AddComponent<PrizePicture>();
        Ui.Label(Ui.Centred("PrizeAmount", prize, new Vector2(0f, -110f), new Vector2(280f, 90f)), string.Empty, 72f, FontStyle.Bold, TextAnchor.MiddleCenter).raycastTarget = false;
        prize.gameObject.SetActive(false);
        spinner.CaseInFloat = prize.gameObject;

        var particle = Ui.Centred(nameof(SpinnerControl.Particle), stage, new Vector2(0f, WheelY), Vector2.Zero);
        for (var s = 0; s < Sparkles; s++)
        {
            // Even sparkles are 90 wide and odd ones 60, six of each. All are placed at the centre
            // of a zero-sized holder, so no spread is set here.
            var size = s % 2 == 0 ? 90f : 60f;
            Ui.Centred("Sparkle" + s.ToString(CultureInfo.InvariantCulture), particle, Vector2.Zero, new Vector2(size, size)).gameObject.AddComponent<PrizePicture>().picture = PrizeArt.Sparkle;
        }

        particle.gameObject.AddComponent<SparkleBurst>();
        particle.gameObject.SetActive(false);
        spinner.Particle = particle.gameObject;

        spinner.SpinnerPanel = panel;
        panel.SetActive(false);
        return spinner;
    }

    /// <summary>The turning wheel ("Rotate") holding the face pre-turned to the draw ("RotateControl") with a prize in each sector, and the pointer over it.</summary>
    private static void Wheel(RectTransform stage, SpinnerControl spinner, FoodScriptable? food)
    {
        // Two nested transforms keep two angles apart: the animator works on this outer one, while
        // the face inside holds its own offset. The angle seen on screen is the sum of both.
        var rotate = Ui.Centred(nameof(SpinnerControl.Rotate), stage, new Vector2(0f, WheelY), new Vector2(WheelSize, WheelSize));
        var animator = rotate.gameObject.AddComponent<Animator>();
        animator.runtimeAnimatorController = States();
        rotate.gameObject.AddComponent<WheelMotion>().animator = animator;
        spinner.Rotate = animator;

        var face = Ui.Centred(nameof(SpinnerControl.RotateControl), rotate, Vector2.Zero, new Vector2(WheelSize, WheelSize));
        face.gameObject.AddComponent<WheelFace>();
        spinner.RotateControl = face;
        // The index ties sector k to entry k of ListWhatGet, so reordering the list moves the
        // pictures with it. The list must be filled before this runs.
        for (var k = 0; k < spinner.ListWhatGet.Count; k++)
        {
            Sector(face, k, spinner.ListWhatGet[k], food);
        }

        // Its parent is the stage and not the wheel, so it stays still while the wheel turns, and
        // being added later it draws on top. Its centre is at 10 + 380 - 10 = 380, ten units
        // inside the wheel's top edge at 390.
        var pointer = Ui.Centred("WheelPointer", stage, new Vector2(0f, WheelY + (WheelSize * 0.5f) - 10f), new Vector2(110f, 110f));
        pointer.gameObject.AddComponent<PrizePicture>().picture = PrizeArt.Pointer;
    }

    /// <summary>Sector k's prize, its top towards the rim: a coin picture with its amount, or the food itself.</summary>
    private static void Sector(RectTransform face, int k, Collection prize, FoodScriptable? food)
    {
        var name = "Sector" + k.ToString(CultureInfo.InvariantCulture);
        var angle = WheelFace.SectorAngle(k) * Mathf.Deg2Rad;
        // 0.3 of 760 is 228 units from the hub. The 200-high sector box then runs from 128 to 328
        // along the radius, inside the rim at 380.
        var reach = WheelSize * 0.3f;
        var sector = Ui.Centred(name, face, new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * reach, new Vector2(170f, 200f));
        // Taking off 90 degrees points the box's top outwards. A sector at 90 degrees sits at (0,
        // 228) and stays upright; one at 0 degrees sits at (228, 0) and is turned by -90, so its
        // top faces right.
        sector.localEulerAngles = new Vector3(0f, 0f, WheelFace.SectorAngle(k) - 90f);
        var picture = Ui.Centred(name + "Picture", sector, new Vector2(0f, 34f), new Vector2(120f, 120f)).gameObject.AddComponent<PrizePicture>();
        if (prize.What == Collection.Food)
        {
            // For a food prize HowMuch is an index into the food collection, not an amount: 3
            // shows the picture of FoodCollection[3]. That is why this branch returns before the
            // amount label is made.
            picture.picture = FoodArtName(food, prize.HowMuch);
            return;
        }

        // Any kind other than food or coin heap gets the single coin picture, so a new prize kind
        // needs its own case here.
        picture.picture = prize.What == Collection.CoinHeap ? PrizeArt.CoinHeap : PrizeArt.Coin;
        Ui.Label(Ui.Centred(name + "Amount", sector, new Vector2(0f, -62f), new Vector2(170f, 70f)), prize.HowMuch.ToString(CultureInfo.InvariantCulture), 54f, FontStyle.Bold, TextAnchor.MiddleCenter).raycastTarget = false;
    }

    /// <summary>The gallery's wheel, caught mid-spin: a third of the way round, the spin button gone.</summary>
    public static GameObject MidSpin(Transform canvas)
    {
        var spinner = Build(FoodScriptable.Load());
        spinner.SpinBttn!.SetActive(false);
        spinner.RotateControl!.localEulerAngles = new Vector3(0f, 0f, 3 * SpinnerControl.SectorDegrees);
        // Play picks the pose at 0.18 of the spin state, and the zero speed on the next line holds
        // it there. The face's offset of three sectors is added to that angle.
        spinner.Rotate!.Play(SpinnerControl.Loop, 0, 0.18f);
        spinner.Rotate.speed = 0f;
        return spinner.SpinnerPanel!;
    }

    /// <summary>
    /// Gives the first sprite name of food i, or an empty string when there is no food data or i is
    /// past the end. Only the upper bound is checked, so i must not be negative, and a food that is
    /// found must have at least one sprite.
    /// </summary>
    private static string FoodArtName(FoodScriptable? food, int i) =>
        food is not null && i < food.FoodCollection.Count ? food.FoodCollection[i].Spritee[0] : string.Empty;

    /// <summary>"Enter", the wheel at rest; "Loop", one spin that ends where it began (it does not go round again).</summary>
    private static AnimatorController States()
    {
        // No transitions are added, so a change of state has to be asked for by name, as MidSpin
        // does with Play. The names come from SpinnerControl so that both sides agree.
        var c = new AnimatorController("PrizeWheel");
        var layer = c.AddLayer("Base");
        layer.defaultState = SpinnerControl.Enter;
        layer.AddState(SpinnerControl.Enter, 1f, loop: true);
        layer.AddState(SpinnerControl.Loop, 0.8f);
        return c;
    }
}
