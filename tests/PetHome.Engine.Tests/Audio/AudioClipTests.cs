/*
 * Checks how a clip stores and returns interleaved samples, and how WAV files carry them to disk
 * and back. One test writes and reads through the engine's own pair, then feeds the reader bytes
 * built by FloatWav, and finally plays the written file into the fake microphone. The files live
 * in the test's data folder.
 */
using System.Buffers.Binary;
using PetHome.Engine;

namespace PetHome.Engine.Tests.Audio;

public sealed class AudioClipTests : EngineTest
{
    [Fact]
    public void DataWrapsAroundTheEndOfTheClip()
    {
        var clip = AudioClip.Create("pair", 4, 2, 8000, stream: false);
        // Offsets count frames, not floats. Six stereo values from frame 3 of 4 put 1, 2 in frame
        // 3, then wrap to put 3, 4 in frame 0 and 5, 6 in frame 1; frame 2 stays zero.
        Assert.True(clip.SetData([1, 2, 3, 4, 5, 6], 3));
        var all = new float[8];
        clip.GetData(all, 0);
        Assert.Equal([3f, 4, 5, 6, 0, 0, 1, 2], all);

        var wrapped = new float[4];
        // Frame 7 wraps to 7 mod 4 = 3, so the read takes frame 3 and then frame 0.
        clip.GetData(wrapped, 7);
        Assert.Equal([1f, 2, 3, 4], wrapped);
        // Length is frames over rate, 4 / 8000, whatever the channel count.
        Assert.Equal(0.0005f, clip.length);
        Assert.False(clip.GetData(wrapped, -1));
    }

    [Fact]
    public void WavFilesRoundTripAsPcmAndReadAsFloat()
    {
        var clip = AudioClip.Create("voice", 3, 2, 22050, stream: false);
        // The last value is out of range on purpose: it must come back as 1.
        clip.SetData([0.5f, -0.5f, 1f, -1f, 0.25f, 2f], 0);
        var path = Path.Combine(DataDir, "voice.wav");
        WavFile.Write(path, clip);
        var back = WavFile.Read(path);
        Assert.Equal(("voice", 3, 2, 22050), (back.name, back.samples, back.channels, back.frequency));
        var values = new float[6];
        back.GetData(values, 0);
        float[] expected = [0.5f, -0.5f, 1f, -1f, 0.25f, 1f];
        for (var i = 0; i < 6; i++)
        {
            // PCM rounds each sample to an integer step, so only near equality can hold.
            Assert.Equal(expected[i], values[i], 1f / 16000f);
        }

        var floats = Path.Combine(DataDir, "floats.wav");
        File.WriteAllBytes(floats, FloatWav([0.125f, -0.75f], 16000));
        var read = WavFile.Read(floats);
        var data = new float[2];
        read.GetData(data, 0);
        Assert.Equal([0.125f, -0.75f], data);

        // The fake microphone hears a stereo file as its channels mixed down.
        Microphone.Backend = FakeMicrophone.FromWav(path);
        var recording = Microphone.Start(null, false, 1, 22050)!;
        // No frame has run since Start, yet the three frames read below must already be there.
        Assert.True(Microphone.GetPosition(null) >= 3);
        var first = new float[3];
        recording.GetData(first, 0);
        Assert.Equal(0f, first[0], 1f / 16000f);
        // Frame 2 holds 0.25 and the clamped 1, whose mean is 0.625.
        Assert.Equal(0.625f, first[2], 1f / 16000f);
    }

    [Fact]
    public void ABrokenWavFileIsReportedByName()
    {
        var path = Path.Combine(DataDir, "broken.wav");
        File.WriteAllBytes(path, [1, 2, 3]);
        var e = Assert.Throws<InvalidDataException>(() => WavFile.Read(path));
        Assert.Contains("broken.wav", e.Message, StringComparison.Ordinal);
    }

    /// <summary>A minimal 32-bit float WAV, written by hand so the reader is not checked against its own writer.</summary>
    private static byte[] FloatWav(float[] mono, int rate)
    {
        // The header takes 44 bytes: 12 for RIFF/WAVE, 24 for the fmt chunk and 8 for the data
        // chunk's name and size.
        var bytes = new byte[44 + (4 * mono.Length)];
        var s = bytes.AsSpan();
        "RIFF"u8.CopyTo(s);
        // The RIFF size leaves out its own eight bytes of name and size.
        BinaryPrimitives.WriteInt32LittleEndian(s[4..], bytes.Length - 8);
        "WAVEfmt "u8.CopyTo(s[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[16..], 16);
        // Format tag 3 marks IEEE float samples; 1 would mean integer PCM.
        BinaryPrimitives.WriteUInt16LittleEndian(s[20..], 3);
        BinaryPrimitives.WriteUInt16LittleEndian(s[22..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(s[24..], rate);
        BinaryPrimitives.WriteInt32LittleEndian(s[28..], rate * 4);
        BinaryPrimitives.WriteUInt16LittleEndian(s[32..], 4);
        BinaryPrimitives.WriteUInt16LittleEndian(s[34..], 32);
        "data"u8.CopyTo(s[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[40..], 4 * mono.Length);
        for (var i = 0; i < mono.Length; i++)
        {
            BinaryPrimitives.WriteSingleLittleEndian(s[(44 + (4 * i))..], mono[i]);
        }

        return bytes;
    }
}
