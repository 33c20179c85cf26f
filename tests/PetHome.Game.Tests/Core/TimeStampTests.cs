/*
 * Checks how TimeStamp turns a moment into text and back, and that unusable text falls back to the
 * current time of Clock.
 */
using System.Globalization;
using PetHome.Engine;
using PetHome.Game.Core;

namespace PetHome.Game.Tests.Core;

public sealed class TimeStampTests
{
    [Fact]
    public void AStampIsNegativeSerialTextThatRestoresTheSameLocalMoment()
    {
        var moment = new DateTime(2026, 7, 1, 21, 30, 15, 123, DateTimeKind.Local);
        var text = TimeStamp.Write(moment);
        // ToBinary sets the top bit for a local time, which makes the number negative.
        Assert.StartsWith("-", text, StringComparison.Ordinal);
        Assert.Equal(moment.ToBinary().ToString(CultureInfo.InvariantCulture), text);
        Assert.Equal(moment, TimeStamp.Read(text));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("yesterday")]
    public void AMissingOrDamagedStampReadsAsNow(string? text)
    {
        Log.ToConsole = false;
        var clock = new ManualClock(new DateTime(2026, 1, 1, 8, 0, 0));
        Clock.Source = clock;
        try
        {
            Assert.Equal(clock.Now, TimeStamp.Read(text));
        }
        finally
        {
            // Clock.Source is static, so the system clock has to return even when the assertion
            // fails.
            Clock.Source = SystemClock.Instance;
        }
    }
}
