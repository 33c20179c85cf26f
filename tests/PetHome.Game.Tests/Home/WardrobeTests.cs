/*
 * Checks the wardrobe's rules for choosing, wearing, tinting and taking off items, and how the pet
 * is dressed again from the save. The constructor replaces the wardrobe room's catalogue and
 * hanging points with small ones whose contents the tests know. OpenWardrobe brings the room into
 * its arranging state, and Wear then picks an item as the arrows and buttons would. Results are
 * read in three places: the textures on the pet's materials (Clothes, Hue), the object under a
 * class's point (Hanging) and the saved selection. Some tests write the save directly and let a
 * room change do the dressing.
 */
using PetHome.Engine;
using PetHome.Game.Art.Outfits;
using PetHome.Game.Care.Teeth;
using PetHome.Game.Core;
using PetHome.Game.Home;
using PetHome.Game.Pet;
using PetHome.Game.Pet.Animation;

namespace PetHome.Game.Tests.Home;

/// <summary>The wardrobe's rules on a small catalogue of its own: three items a class, item 0 the plain look.</summary>
public sealed class WardrobeTests : HomeTest
{
    private const int Wardrobe = ValueManager.Wardrobe;

    private readonly ChangeItemsScriptable catalogue = new();

    public WardrobeTests()
    {
        var templates = new GameObject("TestTemplates");
        // The parent is inactive, so the templates below it are not active in the scene and do not
        // show beside the copies worn.
        templates.SetActive(false);
        var room = Rooms.Rooms[Wardrobe];
        room.CreatePoint = [];
        // Classes and points are added in the order of ClassNames, so a constant such as
        // OutfitCatalogue.Hats indexes the catalogue, the points and the names alike.
        for (var c = 0; c < OutfitCatalogue.ClassNames.Length; c++)
        {
            var name = OutfitCatalogue.ClassNames[c];
            var cls = new ClassOfRoom { NameOfClass = name };
            for (var n = 0; n < 3; n++)
            {
                var template = new GameObject(name + n, templates.transform);
                var item = new Item { NameOfAsset = name + " " + n, Price = 10 * n, AssetPrefab = [template] };
                // Item 0 has no picture in the classes before Eyes, so wearing it leaves the
                // material bare. From Eyes on, item 0 has one too.
                item.Clothes.Add(new Ward { What = name, Textures = n == 0 && c < OutfitCatalogue.Eyes ? null : new Texture(2, 2, name + n) });
                if (c == OutfitCatalogue.Fur)
                {
                    item.Clothes.Add(new Ward { What = name, Textures = new Texture(2, 2, name + n + "b") });
                }

                // Eyes 1 and 2 get the start tints 0.25 and 0.5. Eyes 0 get none, which makes them
                // the eyes that cannot be tinted.
                if (c == OutfitCatalogue.Eyes && n > 0)
                {
                    item.Hue.Add(0.25f * n);
                }

                cls.Items.Add(item);
            }

            catalogue.Classes.Add(cls);
            // Each point starts empty and belongs to one class, which lets Hanging insist on
            // exactly one child.
            room.CreatePoint.Add(new TransformToCreate { CreatePoint = [new GameObject("Point" + c, Pet.transform).transform] });
        }

        room.Assets = catalogue;
    }

    private static RoomManager Rooms => RoomManager.instance!;

    /// <summary>
    /// Special outfits and ordinary clothes write to this same texture slot, so its content tells
    /// which of the two is showing.
    /// </summary>
    private static Texture? Clothes => Pet.Meshes[0].material.GetTexture(PetShader.Wardrobe);

    [Fact]
    public void ASpecialOutfitThenClothesTakesTheOutfitOffAndClearsIt()
    {
        OpenWardrobe();
        Wear(OutfitCatalogue.Special, 1);
        Assert.Equal(1, SaveStore.GetInt(SaveKeys.IsSpecial));
        Assert.Equal("Special1", Hanging(OutfitCatalogue.Special));
        Assert.Same(Picture(OutfitCatalogue.Special, 1), Clothes);

        Wear(OutfitCatalogue.Clothes, 2);
        Assert.Equal(0, SaveStore.GetInt(SaveKeys.IsSpecial));
        // Putting on clothes also resets the saved outfit to item 0. Otherwise the room change
        // further down could bring it back.
        Assert.Equal(0, RoomManager.Selected(Wardrobe, OutfitCatalogue.Special));
        Assert.Equal("Special0", Hanging(OutfitCatalogue.Special));

        // Back home the pet wears the clothes, not the outfit.
        Rooms.ExitWard();
        Game.Seconds(0.5f);
        Rooms.GoToRoom(ValueManager.Living);
        Assert.Same(Picture(OutfitCatalogue.Clothes, 2), Clothes);
        Assert.Equal("Special0", Hanging(OutfitCatalogue.Special));
    }

    [Fact]
    public void WithTheOutfitOnARoomChangeShowsItAndSkipsTheClothes()
    {
        // Both selections are written straight to the save, so the room change has to dress the
        // pet from there. With both present, IsSpecial alone decides: 1 shows the outfit, 0 the
        // clothes.
        SaveStore.SetInt(SaveKeys.RoomClass(Wardrobe, "Clothes"), 2);
        SaveStore.SetInt(SaveKeys.RoomClass(Wardrobe, "Special"), 1);
        SaveStore.SetInt(SaveKeys.IsSpecial, 1);
        Rooms.GoToRoom(ValueManager.Kitchen);
        Assert.Same(Picture(OutfitCatalogue.Special, 1), Clothes);
        Assert.Equal("Special1", Hanging(OutfitCatalogue.Special));

        SaveStore.SetInt(SaveKeys.IsSpecial, 0);
        Rooms.GoToRoom(ValueManager.Living);
        Assert.Same(Picture(OutfitCatalogue.Clothes, 2), Clothes);
    }

    [Theory]
    [InlineData(OutfitCatalogue.Glasses, OutfitCatalogue.Hats)]
    [InlineData(OutfitCatalogue.Hats, OutfitCatalogue.Glasses)]
    public void GlassesAndHatsAreWornOneAtATime(int worn, int other)
    {
        OpenWardrobe();
        // The other class goes on first, so the second Wear has something to take off. Running
        // both orders shows that the rule works both ways.
        Wear(other, 1);
        Wear(worn, 2);
        Assert.Equal(0, RoomManager.Selected(Wardrobe, other));
        Assert.Equal(OutfitCatalogue.ClassNames[worn] + "2", Hanging(worn));
        Assert.Equal(OutfitCatalogue.ClassNames[other] + "0", Hanging(other));
    }

    [Fact]
    public void LeavingDressedUpReturnsToTheBedroomWithTheRoomsGivenBack()
    {
        OpenWardrobe();
        Wear(OutfitCatalogue.Clothes, 1);
        Wear(OutfitCatalogue.Hats, 1);
        Rooms.ExitWard();
        Game.Seconds(0.5f);
        Assert.Equal(ValueManager.Bedroom, PrefsSave.LastRoom);
        Assert.Equal(EnumControl.What.None, EnumControl.CurrectState);
        Assert.True(Rooms.HUD!.activeSelf);
        Assert.False(Shown("ChangeItemUI"));
        Assert.True(PetHome.Game.Progress.TaskRewards.Dressed());
        Assert.Equal("Hats1", Hanging(OutfitCatalogue.Hats));
    }

    [Fact]
    public void TheEyeTintChosenIsKeptAndRestored()
    {
        OpenWardrobe();
        Rooms.ArrangSelection(OutfitCatalogue.Eyes);
        Assert.False(Rooms.Slid!.gameObject.activeSelf);
        Rooms.LR(1);
        Assert.True(Rooms.Slid.gameObject.activeSelf);
        // The slider starts at the item's own tint, 0.25 * 1 for eyes 1.
        Assert.Equal(0.25f, Rooms.Slid.value);
        ChangeItemsScriptable.BuyIt(Wardrobe, OutfitCatalogue.Eyes, 1);
        // The eyes are selected before the slider moves, and the new tint is then saved under item
        // 1.
        Rooms.Select();
        Rooms.Slid.value = 0.6f;
        Assert.Equal(0.6f, Hue);

        Rooms.ExitWard();
        Game.Seconds(0.5f);
        // The tint on the material is wiped first, so LoadHue can only get 0.6 back from the save.
        Pet.Meshes[2].material.SetFloat(PetShader.Hue, 0f);
        Pet.LoadHue();
        Assert.Equal(0.6f, Hue);
        Assert.Equal(0.6f, SaveStore.GetFloat(SaveKeys.RoomClassAssetHue(Wardrobe, "Eyes", 1)));

        // Eyes that cannot be tinted show none.
        ChangeItemsScriptable.Select(Wardrobe, OutfitCatalogue.Eyes, 0);
        Pet.LoadHue();
        Assert.Equal(0f, Hue);
        Assert.False(CharacterControll.CanHue);
    }

    [Fact]
    public void ThePetLooksAtEachPieceAndJumpsForJoyAtAPurchase()
    {
        OpenWardrobe();
        Rooms.ArrangSelection(OutfitCatalogue.Hats);
        Rooms.LR(1);
        Game.Frames(2);
        Assert.Equal(PetAnimationSets.ArrowIddle, PetState());

        // 100 coins cover the hat's price of 10 * 1. Buy pays and also selects the hat, with no
        // separate Select.
        PrefsSave.instance!.AdCoins(100);
        var coins = PrefsSave.Coins;
        Rooms.Buy();
        Game.Frames(2);
        Assert.Equal(PetAnimationSets.BuyIddle, PetState());
        Assert.Equal(coins - catalogue.Classes[OutfitCatalogue.Hats].Items[1].Price, PrefsSave.Coins);
        Assert.Equal(1, RoomManager.Selected(Wardrobe, OutfitCatalogue.Hats));
        Game.Seconds(2f);
        Assert.Equal(PetAnimationSets.WardrobeIddle, PetState());
    }

    [Fact]
    public void TheTeethSceneUndressesThePetAndTheWayBackDressesItAgain()
    {
        // The clothes and the hat exist only as saved selections. The teeth scene shows the plain
        // look without changing them, so both can be put back on after Unload.
        SaveStore.SetInt(SaveKeys.RoomClass(Wardrobe, "Clothes"), 1);
        SaveStore.SetInt(SaveKeys.RoomClass(Wardrobe, "Hats"), 2);
        Rooms.GoToRoom(ValueManager.Wc);
        Assert.Same(Picture(OutfitCatalogue.Clothes, 1), Clothes);

        Game.Tap(GoToCollider.Teeths);
        Game.Seconds(0.6f);
        Assert.Null(Clothes);
        Assert.Equal("Hats0", Hanging(OutfitCatalogue.Hats));

        TeethManager.instance!.Unload();
        Game.Frames(2);
        Assert.Same(Picture(OutfitCatalogue.Clothes, 1), Clothes);
        Assert.Equal("Hats2", Hanging(OutfitCatalogue.Hats));
    }

    private static float Hue => Pet.Meshes[2].material.GetFloat(PetShader.Hue);

    private void OpenWardrobe()
    {
        Rooms.GoToRoom(ValueManager.Bedroom);
        Rooms.GoToRoom(Wardrobe);
        Rooms.GoToArrang(1);
        Game.Seconds(0.5f);
        // This guards the tests themselves: choosing items makes sense only once the room is in
        // its arranging state.
        Assert.Equal(EnumControl.What.Arrang, EnumControl.CurrectState);
    }

    /// <summary>As a player: the class, the arrows to item <paramref name="n"/>, buy (owned for free here) and select.</summary>
    private void Wear(int c, int n)
    {
        Rooms.ArrangSelection(c);
        // The loop ends only when the right arrow lands on n, so n must be an item the arrows can
        // reach, here 0 to 2.
        while (Rooms.CurrectAsset != n)
        {
            Rooms.LR(1);
        }

        ChangeItemsScriptable.BuyIt(Wardrobe, c, n);
        Rooms.Select();
    }

    private Texture? Picture(int c, int n) => catalogue.Classes[c].Items[n].Clothes[0].Textures;

    private static string Hanging(int c)
    {
        var point = Rooms.Rooms[Wardrobe].CreatePoint[c].CreatePoint[0];
        // Exactly one child means that the piece worn before was removed when the new one was
        // hung.
        Assert.Equal(1, point.childCount);
        return point.GetChild(0).name;
    }
}
