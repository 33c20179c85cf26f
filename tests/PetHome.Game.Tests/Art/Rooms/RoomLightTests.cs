/*
 * Checks the parts of a room that are built switched off: the warning lights and the bedroom's
 * night. A test shows a gallery scene, finds the part by name, confirms it is inactive, then
 * activates it, steps two frames and compares what Recorder drew before and after. Lights are
 * recognised by the colour and area of their fills, the night by one large dark blue fill.
 */
using PetHome.Engine;
using PetHome.Game.Art.Rooms;

namespace PetHome.Game.Tests.Art.Rooms;

public sealed class RoomLightTests : RoomTest
{
    [Theory]
    [InlineData(1, "KitchenLight0")]
    [InlineData(2, "BathLight0")]
    [InlineData(2, "BathLight1")]
    public void AWarningLightIsBuiltOffAndGlowsRedOrangeWhenShown(int room, string light)
    {
        Show(RoomGallery.Prefix + room);
        var lamp = Room(room).Find(light);
        Assert.NotNull(lamp);
        Assert.False(lamp.gameObject.activeSelf);
        // The room itself must have no fill of this colour, so the area found later can be put
        // down to the lamp.
        Assert.Equal(0, RedOrangeArea());

        lamp.gameObject.SetActive(true);
        Frames(2);

        // A bulb and its halo: well over the area of a 40 px bulb.
        Assert.True(RedOrangeArea() > 40f * 40f, $"red-orange area {RedOrangeArea()}");
    }

    [Fact]
    public void TheNightIsBuiltHiddenAndDarkensTheWholeBedroomWithStarsInTheWindow()
    {
        Show(RoomGallery.Prefix + 3);
        var night = Room(3).Find(RoomArt.Night);
        Assert.NotNull(night);
        Assert.False(night.gameObject.activeSelf);
        // The count is copied now because the next Render clears the same list.
        var byDay = Recorder.Render().Fills.Count;

        night.gameObject.SetActive(true);
        Frames(2);
        Recorder.Render();

        // The overlay is picked by its look: half transparent, dark, and bluer than it is red. If
        // none matches, Find returns a default fill with area 0, and the next check fails.
        var navy = Recorder.Fills.Find(f => !f.Image && f.Color.a is > 0.5f and < 0.6f && f.Color.b > f.Color.r && f.Color.b < 0.4f);
        Assert.True(navy.Area >= Screen.width * Screen.height, $"the darkest overlay covers {navy.Area} px");
        Assert.True(night.Find("Sky/Moon") is not null);
        Assert.True(Recorder.Fills.Count > byDay + 5, "no moon and stars over the dark");
    }

    [Fact]
    public void TheGalleryShowsTheBedroomAtNight()
    {
        Show(RoomGallery.BedroomAtNight);
        // Unlike the plain bedroom scene, this one must switch the night on by itself.
        Assert.True(Room(3).Find(RoomArt.Night)!.gameObject.activeSelf);
        Assert.NotNull(GameObject.Find("PetStandIn"));
    }

    /// <summary>Screen area drawn this frame in a strong red-orange: the colour of a warning light.</summary>
    private float RedOrangeArea()
    {
        var area = 0f;
        foreach (var fill in Recorder.Render().Fills)
        {
            Color.RgbToHsv(fill.Color, out var hue, out var saturation, out var value);
            // Hue runs from 0 to 1, so 0.09 is about 32 degrees: pure red at 0 counts, and a red
            // leaning to magenta, near 1, does not. Pale, dark or faint fills are left out.
            if (hue <= 0.09f && saturation > 0.7f && value > 0.9f && fill.Color.a > 0.2f)
            {
                // Areas are added fill by fill, so overlapping ones, such as a bulb on its halo,
                // count twice.
                area += fill.Area;
            }
        }

        return area;
    }
}
