/*
 * Runs whole room scenes for many frames to check two things: that a warmed-up room allocates
 * nothing, and that its swinging and bobbing pieces stay near where they began. Both tests load a
 * gallery scene with Show, which already runs one frame, and then step the engine by a thirtieth
 * of a second at a time. The first also renders into Recorder, while the second reads transforms
 * only.
 */
using PetHome.Engine;
using PetHome.Game.Art.Rooms;

namespace PetHome.Game.Tests.Art.Rooms;

public sealed class RoomFrameTests : RoomTest
{
    [Theory]
    [InlineData("gallery:room/0")]
    [InlineData("gallery:room/1-lights")]
    [InlineData("gallery:room/2-lights")]
    [InlineData("gallery:room/3")]
    [InlineData("gallery:room/3-night")]
    [InlineData("gallery:room/4")]
    public void ASteadyFrameOfARoomAllocatesNothing(string scene)
    {
        Show(scene);

        // Long enough for every swing, bob, puff and pulse to have run its whole cycle once.
        for (var i = 0; i < 300; i++)
        {
            // 300 steps of a thirtieth of a second are ten seconds of room time.
            Runtime.Frame(1f / 30f);
            Recorder.Render();
        }

        long allocated = 0;
        for (var i = 0; i < 30; i++)
        {
            // Only the frame and its rendering lie between the two readings, and the sums are
            // added up, so one allocation in any of the 30 frames fails the test.
            var before = GC.GetAllocatedBytesForCurrentThread();
            Runtime.Frame(1f / 30f);
            Recorder.Render();
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
        }

        Assert.Equal(0, allocated);
        // Rendering clears the list first, so this counts the last frame alone and shows that the
        // room really was drawn while measured.
        Assert.True(Recorder.Fills.Count > 100, $"only {Recorder.Fills.Count} fills drawn");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void LittleMotionsMoveButStayWithinReachOfWhereTheyWereBuilt(int room)
    {
        Show(RoomGallery.Prefix + room);
        var swings = Room(room).gameObject.GetComponentsInChildren<Swing>();
        var bobs = Room(room).gameObject.GetComponentsInChildren<Bob>();
        Assert.NotEmpty(swings);
        // The resting values are read after the frame that Show runs; the margins of 0.5 degrees
        // and 0.01 below leave room for motion already made by then.
        var restAngles = Array.ConvertAll(swings, s => s.transform.localEulerAngles.Z);
        var restPlaces = Array.ConvertAll(bobs, b => b.transform.localPosition);
        var moved = new bool[swings.Length];

        for (var frame = 0; frame < 30 * 12; frame++)
        {
            Runtime.Frame(1f / 30f);
            for (var i = 0; i < swings.Length; i++)
            {
                var off = MathF.Abs(swings[i].transform.localEulerAngles.Z - restAngles[i]);
                Assert.True(off <= swings[i].amplitude + 0.5f, $"{swings[i].name} swung {off} degrees");
                // Once a swing has passed half its amplitude the flag stays set. With an amplitude
                // of 6 it may never be more than 6.5 off, and must at some time be more than 3
                // off.
                moved[i] |= off > swings[i].amplitude * 0.5f;
            }

            for (var i = 0; i < bobs.Length; i++)
            {
                var off = bobs[i].transform.localPosition - restPlaces[i];
                // Bobs are only bounded, by the length of their offset: (3, 4) allows a drift of
                // 5.01. A room without bobs passes.
                Assert.True(new Vector2(off.X, off.Y).Length() <= bobs[i].offset.Length() + 0.01f, $"{bobs[i].name} drifted {off}");
            }
        }

        Assert.All(moved, Assert.True);
    }
}
