/*
 * Converts between WAVE bytes and audio clips, holding the whole file in memory in both
 * directions. Reading walks the chunks in file order, remembers the format fields it meets, and at
 * the first data chunk hands them with the raw bytes to the decoder, which checks them and fills a
 * new clip. Writing lays out a fixed 44-byte header followed by the samples. No state is kept
 * between calls, and content that cannot be read raises InvalidDataException.
 */
using System.Buffers.Binary;

namespace PetHome.Engine;

/// <summary>RIFF WAVE files: reads 16-bit PCM and 32-bit float at any rate and channel count; writes 16-bit PCM.</summary>
public static class WavFile
{
    private const ushort Pcm = 1;
    private const ushort IeeeFloat = 3;
    private const ushort Extensible = 0xFFFE;

    /// <summary>Reads a file into a clip named after it.</summary>
    public static AudioClip Read(string path)
    {
        var bytes = File.ReadAllBytes(path);
        // The length test comes first because the tag checks slice four bytes at 0 and 8. The RIFF
        // size in bytes 4 to 7 is not consulted; the array length bounds the walk.
        if (bytes.Length < 12 || !Tag(bytes, 0, "RIFF"u8) || !Tag(bytes, 8, "WAVE"u8))
        {
            throw new InvalidDataException($"{path}: not a WAVE file");
        }

        ushort format = 0, channels = 0, bits = 0;
        var rate = 0;
        for (var at = 12; at + 8 <= bytes.Length;)
        {
            // A declared size larger than what is left is cut to the remaining bytes, so the slice
            // below stays in range and a truncated recording still yields its samples. The minimum
            // also fits an int.
            var size = (int)Math.Min(BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(at + 4)), (uint)(bytes.Length - at - 8));
            var body = bytes.AsSpan(at + 8, size);
            if (Tag(bytes, at, "fmt "u8) && size >= 16)
            {
                format = BinaryPrimitives.ReadUInt16LittleEndian(body);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(body[2..]);
                rate = BinaryPrimitives.ReadInt32LittleEndian(body[4..]);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(body[14..]);
                if (format == Extensible && size >= 26)
                {
                    // The real format is the first two bytes of the sub-format GUID.
                    format = BinaryPrimitives.ReadUInt16LittleEndian(body[24..]);
                }
            }
            else if (Tag(bytes, at, "data"u8))
            {
                return Decode(path, body, format, channels, rate, bits);
            }

            // Chunks are padded to even lengths and the pad byte is not counted in the size: a
            // 5-byte chunk advances by 8 + 5 + 1 = 14.
            at += 8 + size + (size & 1);
        }

        throw new InvalidDataException($"{path}: no sound data");
    }

    /// <summary>Writes a clip as 16-bit PCM (values beyond full scale are clamped).</summary>
    public static void Write(string path, AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        var data = clip.data;
        var payload = data.Length * 2;
        var bytes = new byte[44 + payload];
        var span = bytes.AsSpan();
        "RIFF"u8.CopyTo(span);
        // The RIFF size leaves out its own 8-byte tag and size field, hence 44 - 8 = 36 plus the
        // samples.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], 36 + payload);
        "WAVEfmt "u8.CopyTo(span[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteUInt16LittleEndian(span[20..], Pcm);
        BinaryPrimitives.WriteUInt16LittleEndian(span[22..], (ushort)clip.channels);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], clip.frequency);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], clip.frequency * clip.channels * 2);
        BinaryPrimitives.WriteUInt16LittleEndian(span[32..], (ushort)(clip.channels * 2));
        BinaryPrimitives.WriteUInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], payload);
        for (var i = 0; i < data.Length; i++)
        {
            // Clamping before the cast keeps the value within a short. Full scale becomes ±32767
            // while reading divides by 32768, so 1.0 comes back as about 0.99997.
            var v = (short)MathF.Round(Mathf.Clamp(data[i], -1f, 1f) * short.MaxValue);
            BinaryPrimitives.WriteInt16LittleEndian(span[(44 + (2 * i))..], v);
        }

        File.WriteAllBytes(path, bytes);
    }

    private static AudioClip Decode(string path, ReadOnlySpan<byte> body, ushort format, ushort channels, int rate, ushort bits)
    {
        var width = format switch
        {
            Pcm when bits == 16 => 2,
            IeeeFloat when bits == 32 => 4,
            _ => throw new InvalidDataException($"{path}: only 16-bit PCM and 32-bit float are read, not format {format} with {bits} bits"),
        };
        if (channels == 0 || rate <= 0)
        {
            throw new InvalidDataException($"{path}: no format chunk before the sound data");
        }

        // Integer division drops an incomplete last frame: 10 bytes of 16-bit stereo give 10 / 4 =
        // 2 frames.
        var frames = body.Length / (width * channels);
        if (frames == 0)
        {
            throw new InvalidDataException($"{path}: the sound data is empty");
        }

        var clip = AudioClip.Create(Path.GetFileNameWithoutExtension(path), frames, channels, rate, stream: false);
        var data = clip.data;
        for (var i = 0; i < data.Length; i++)
        {
            var at = body[(i * width)..];
            // Dividing by 32768 maps the lowest short to exactly -1; float samples are taken as
            // stored, even beyond full scale.
            data[i] = width == 2
                ? BinaryPrimitives.ReadInt16LittleEndian(at) / 32768f
                : BinaryPrimitives.ReadSingleLittleEndian(at);
        }

        return clip;
    }

    private static bool Tag(byte[] bytes, int at, ReadOnlySpan<byte> tag) => bytes.AsSpan(at, 4).SequenceEqual(tag);
}
