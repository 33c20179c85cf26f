/*
 * Buys and wears outfits through the wardrobe's own buttons, then relaunches on the same data
 * folder and checks that the pet looks the same. The usual path is to add money, open the wardrobe
 * from the bedroom, pick a class, step to its second item, buy, leave and call Relaunch. Look,
 * Hanging, Worn and Hue read the result from the pet's materials and from the pieces attached to
 * it, not from the save, so they show what a player would see.
 */
using PetHome.Engine;
using PetHome.Game.Art.Outfits;
using PetHome.Game.Core;
using PetHome.Game.Home;
using PetHome.Game.Pet;
using PetHome.Game.Progress;

namespace PetHome.Game.Tests.Home;

/// <summary>The wardrobe as a player visits it from the home, on the game's own catalogue, across launches.</summary>
public sealed class WardrobeVisitTests : HomeTest
{
    /// <summary>
    /// Looked up on each use, because Relaunch starts the game anew and a manager kept from before
    /// would belong to the earlier run.
    /// </summary>
    private static RoomManager Rooms => RoomManager.instance!;

    [Fact]
    public void ASpecialOutfitBoughtIsPaidReportedAndStillWornAfterARestart()
    {
        PrefsSave.instance!.AdDiamonds(50);
        // Read after the gift of 50, so the balance expected at the end is simply this figure less
        // the price.
        var diamonds = PrefsSave.Diamonds;
        // Index 1 is the item that a single tap on the LR1 arrow reaches below, and the one found
        // on the pet as Special1 after the restart.
        var price = Rooms.Rooms[ValueManager.Wardrobe].Assets!.Classes[OutfitCatalogue.Special].Items[1].Price;
        OpenWardrobe();
        Game.Tap(nameof(RoomManager.ArrangSelection) + OutfitCatalogue.Special);
        Game.Seconds(0.5f);
        Game.Tap(nameof(RoomManager.LR) + 1);
        Game.Seconds(0.5f);
        Game.Tap(nameof(RoomManager.Buy));
        Game.Frames(2);

        // The purchase sparkles on the pet, which stands left of the middle here, not at the template's place.
        var sparkle = GameHarness.Find("PrefabPotionEff(Clone)");
        Assert.NotNull(sparkle);
        Assert.Equal(Pet.transform.position.X, sparkle.transform.position.X, 0.01f);
        Assert.True(sparkle.transform.position.Y > Pet.transform.position.Y);

        Game.Tap(nameof(RoomManager.ExitWard));
        Game.Seconds(1f);
        Assert.Equal(diamonds - price, PrefsSave.Diamonds);
        Assert.Equal(1, SaveStore.GetInt(SaveKeys.IsSpecial));
        Assert.Equal(1, SaveStore.GetInt(SaveKeys.RoomClass(ValueManager.Wardrobe, "Special")));
        // The task's place depends on today's list, so it is searched for. FindIndex gives -1 when
        // it is absent, and the next assertion reports that before a wrong save key is read.
        var task = Array.FindIndex(TaskCurrect.instance!.ListOfTasks, t => t.WhatCollect == RoomManager.WardrobeAll);
        Assert.True(task >= 0, "today's list has the wardrobe's task");
        Assert.Equal(1, SaveStore.GetInt(SaveKeys.Task(task)));

        Relaunch();
        Assert.Equal("Special1", Hanging(OutfitCatalogue.Special));
    }

    [Fact]
    public void AHatAndTintedEyesComeBackAfterARestart()
    {
        PrefsSave.instance!.AdCoins(1000);
        OpenWardrobe();
        Game.Tap(nameof(RoomManager.ArrangSelection) + OutfitCatalogue.Hats);
        Game.Seconds(0.5f);
        Game.Tap(nameof(RoomManager.LR) + 1);
        Game.Tap(nameof(RoomManager.Buy));
        Game.Tap(nameof(RoomManager.ArrangSelection) + OutfitCatalogue.Eyes);
        Game.Seconds(0.5f);
        Game.Tap(nameof(RoomManager.LR) + 1);
        Game.Tap(nameof(RoomManager.Buy));
        Game.Drag("SlidHandle", 180f, 0f, 0.5f);
        // The tint is kept from the live material and must exceed 0.1, so that finding it again
        // after the restart cannot pass on an untouched slider.
        var hue = Hue;
        Assert.True(hue > 0.1f, "the slider tints the eyes");
        Game.Tap(nameof(RoomManager.ExitWard));
        Game.Seconds(1f);

        Relaunch();
        Assert.Equal("Hat1", Hanging(OutfitCatalogue.Hats));
        Assert.Equal(hue, Hue, 0.001f);
    }

    /// <summary>
    /// One row per entry of ClassNames, so a class added to the catalogue is tested without a
    /// change here.
    /// </summary>
    public static TheoryData<int> Classes => [.. Enumerable.Range(0, OutfitCatalogue.ClassNames.Length)];

    [Theory]
    [MemberData(nameof(Classes))]
    public void WhatThePetWasDressedInIsWhatItWearsAfterARestart(int c)
    {
        PrefsSave.instance!.AdCoins(1000);
        PrefsSave.instance.AdDiamonds(100);
        var plain = Look(c);
        OpenWardrobe();
        Game.Tap(nameof(RoomManager.ArrangSelection) + c);
        Game.Seconds(0.5f);
        Game.Tap(nameof(RoomManager.LR) + 1);
        Game.Tap(nameof(RoomManager.Buy));
        Game.Tap(nameof(RoomManager.ExitWard));
        Game.Seconds(1f);
        var dressed = Look(c);
        // Without this check, a purchase that changed nothing would still match itself after the
        // restart.
        Assert.NotEqual(plain, dressed);

        Relaunch();
        Assert.Equal(1, RoomManager.Selected(ValueManager.Wardrobe, c));
        Assert.Equal(dressed, Look(c));
    }

    /// <summary>What the pet shows of class <paramref name="c"/>: the piece hanging on it, or the picture on its body or eyes.</summary>
    private static string Look(int c) => c switch
    {
        OutfitCatalogue.Clothes => Pet.Meshes[0].material.GetTexture(PetShader.Wardrobe)?.name ?? "none",
        OutfitCatalogue.Eyes => Pet.Meshes[2].material.GetTexture(PetShader.Eye)?.name ?? "none",
        OutfitCatalogue.Fur => Pet.Meshes[0].material.GetTexture(PetShader.Fur)?.name ?? "none",
        _ => string.Join(",", Worn(c).Select(t => t.name)) + " over " + (Pet.Meshes[0].material.GetTexture(PetShader.Wardrobe)?.name ?? "none"),
    };

    private static float Hue => Pet.Meshes[2].material.GetFloat(PetShader.Hue);

    /// <summary>As a player: the bedroom's button, then the wardrobe's door.</summary>
    private void OpenWardrobe()
    {
        Game.Tap("RoomButton" + ValueManager.Bedroom);
        Game.Seconds(1f);
        Game.Tap(GoToCollider.Wardrobe);
        Game.Seconds(1.5f);
        // Stops a failed visit here, before later taps miss their buttons and give a misleading
        // error.
        Assert.Equal(EnumControl.What.Arrang, EnumControl.CurrectState);
    }

    /// <summary>The wardrobe item hanging on the pet for class <paramref name="c"/>.</summary>
    private static string Hanging(int c)
    {
        var worn = Worn(c);
        // Exactly one piece may hang there, so an old item left on beside the new one fails as
        // well.
        Assert.Single(worn);
        return worn[0].name;
    }

    private static List<Transform> Worn(int c)
    {
        var point = Rooms.Rooms[ValueManager.Wardrobe].CreatePoint[c].CreatePoint[0];
        // Only children carrying an ItemCopy count as worn; whatever else sits under the
        // attachment point is skipped.
        return [.. Enumerable.Range(0, point.childCount).Select(point.GetChild).Where(t => t.GetComponent<ItemCopy>() is not null)];
    }
}
