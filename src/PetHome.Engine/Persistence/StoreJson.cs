using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace PetHome.Engine;

/// <summary>
/// The file format of both stores: one map per value type, each sorted by key, empty maps left out:
/// <code>
/// {
///   "int": { "Coins": 2000, "Level": 3 },
///   "float": { "MusicVolume": 0.75 },
///   "bool": { "TutorialDone": true },
///   "string": { "PetName": "Bo" }
/// }
/// </code>
/// (written one key a line). A key lives in one map only. Floats are written in round-trip form ("R") so
/// they read back bit for bit; NaN and the infinities, which JSON has no number for, are written as the
/// strings "NaN", "Infinity" and "-Infinity". Letters of every language are written as they are (only
/// control characters, quotes, backslashes and characters beyond the basic plane such as emoji are escaped),
/// so the file stays readable. A store may know the type some keys belong to (its layout); an entry of such
/// a key under another type is read as that type when its value plainly is one ("3" for an int) and makes the
/// file unreadable otherwise, as any other damage does.
/// </summary>
internal static class StoreJson
{
    public static readonly JsonWriterOptions WriterOptions = new()
    {
        Indented = true,
        NewLine = "\n",
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    private static readonly string[] SectionNames = ["int", "float", "bool", "string"];

    private static ReadOnlySpan<byte> ByteOrderMark => [0xEF, 0xBB, 0xBF];

    /// <summary>Writes <paramref name="values"/>; <paramref name="sortedKeys"/> holds their keys in ordinal order.</summary>
    public static void Write(Utf8JsonWriter writer, Dictionary<string, StoreValue> values, List<string> sortedKeys)
    {
        writer.WriteStartObject();
        for (var kind = StoreValueKind.Int; kind <= StoreValueKind.String; kind++)
        {
            var open = false;
            foreach (var key in sortedKeys)
            {
                var value = values[key];
                if (value.Kind != kind)
                {
                    continue;
                }

                if (!open)
                {
                    writer.WriteStartObject(SectionNames[(int)kind]);
                    open = true;
                }

                writer.WritePropertyName(key);
                WriteValue(writer, value);
            }

            if (open)
            {
                writer.WriteEndObject();
            }
        }

        writer.WriteEndObject();
        writer.Flush();
    }

    /// <summary>
    /// Reads a whole file into <paramref name="into"/> (which starts empty). Returns null when it loaded, else
    /// what is wrong with it; the caller drops what a broken file half filled in. <paramref name="layout"/>
    /// gives the type a key must have, or null for a key it does not know. What is clearly meant is read as
    /// meant and named in <paramref name="repairs"/>: a byte-order mark, a whole number written with an
    /// exponent or a fraction of zero ("3e0"), and a known key whose value only has the wrong form ("3" for an
    /// int, 5 under "float" for an int key); the caller writes the store back in its own form.
    /// </summary>
    public static string? Read(
        ReadOnlySpan<byte> json, Dictionary<string, StoreValue> into, Func<string, StoreValueKind?>? layout, List<string> repairs)
    {
        if (json.StartsWith(ByteOrderMark))
        {
            json = json[ByteOrderMark.Length..];
            repairs.Add("it begins with a byte-order mark, which is dropped");
        }

        var reader = new Utf8JsonReader(json);
        try
        {
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
            {
                return "it is not a JSON object";
            }

            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                var section = reader.GetString()!;
                var kind = Array.IndexOf(SectionNames, section);
                if (kind < 0)
                {
                    return $"unknown section \"{section}\"";
                }

                if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
                {
                    return $"section \"{section}\" is not an object";
                }

                while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
                {
                    var key = reader.GetString()!;
                    var expected = layout?.Invoke(key);
                    if (!reader.Read())
                    {
                        return $"\"{key}\" has no value";
                    }

                    var problem = ReadEntry(ref reader, key, (StoreValueKind)kind, expected, repairs, out var value);
                    if (problem is not null)
                    {
                        return problem;
                    }

                    if (!into.TryAdd(key, value))
                    {
                        return $"\"{key}\" appears twice";
                    }
                }
            }

            // Anything after the closing brace makes the reader throw, so a file spliced from two writes is caught too.
            if (reader.TokenType != JsonTokenType.EndObject || reader.CurrentDepth != 0 || reader.Read())
            {
                return "it does not end where its object ends";
            }
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            // The reader throws InvalidOperationException for text that is not UTF-8 or holds half a surrogate pair.
            return e.Message;
        }

        return null;
    }

    /// <summary>One entry of section <paramref name="section"/>; null when <paramref name="value"/> holds it.</summary>
    private static string? ReadEntry(
        ref Utf8JsonReader reader, string key, StoreValueKind section, StoreValueKind? expected, List<string> repairs, out StoreValue value)
    {
        var kind = expected ?? section;
        if (kind == section && TryReadExact(ref reader, kind, out value))
        {
            return null;
        }

        // A whole number written as a real is the same number for any key; another form is taken only for a
        // key the game knows, else the store cannot tell what was meant.
        var read = TryReadWhole(ref reader, kind, out value)
            || (expected is not null && (TryReadExact(ref reader, kind, out value) || TryReadOtherForm(ref reader, kind, out value)));
        if (!read)
        {
            return kind != section && TryReadExact(ref reader, section, out _)
                ? $"\"{key}\" is under \"{SectionNames[(int)section]}\" but belongs under \"{SectionNames[(int)kind]}\""
                : $"\"{key}\" is not a {SectionNames[(int)kind]}";
        }

        var written = reader.TokenType == JsonTokenType.String ? $"\"{reader.GetString()}\"" : Encoding.UTF8.GetString(reader.ValueSpan);
        repairs.Add($"\"{key}\" was written as {written} under \"{SectionNames[(int)section]}\"; it is read as the {SectionNames[(int)kind]} {value}");
        return null;
    }

    private static void WriteValue(Utf8JsonWriter writer, StoreValue value)
    {
        switch (value.Kind)
        {
            case StoreValueKind.Int:
                writer.WriteNumberValue(value.Int);
                break;
            case StoreValueKind.Float:
                Span<char> text = stackalloc char[32];
                value.Float.TryFormat(text, out var length, "R", CultureInfo.InvariantCulture);
                if (float.IsFinite(value.Float))
                {
                    writer.WriteRawValue(text[..length], skipInputValidation: true);
                }
                else
                {
                    writer.WriteStringValue(text[..length]);
                }

                break;
            case StoreValueKind.Bool:
                writer.WriteBooleanValue(value.Bool);
                break;
            default:
                writer.WriteStringValue(value.Text);
                break;
        }
    }

    /// <summary>A value of <paramref name="kind"/> in its own JSON form.</summary>
    private static bool TryReadExact(ref Utf8JsonReader reader, StoreValueKind kind, out StoreValue value)
    {
        value = default;
        switch (kind)
        {
            case StoreValueKind.Int when reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out var i):
                value = StoreValue.Of(i);
                return true;
            case StoreValueKind.Float when reader.TokenType == JsonTokenType.Number && reader.TryGetSingle(out var f):
                value = StoreValue.Of(f);
                return true;
            case StoreValueKind.Float when reader.TokenType == JsonTokenType.String:
                return TryReadNonFinite(reader.GetString()!, out value);
            case StoreValueKind.Bool when reader.TokenType is JsonTokenType.True or JsonTokenType.False:
                value = StoreValue.Of(reader.GetBoolean());
                return true;
            case StoreValueKind.String when reader.TokenType == JsonTokenType.String:
                value = StoreValue.Of(reader.GetString()!);
                return true;
            default:
                return false;
        }
    }

    /// <summary>An int written as a whole real: 3e0 and 3.0 are the number 3 in any reading, 3.5 or 2^31 no int at all.</summary>
    private static bool TryReadWhole(ref Utf8JsonReader reader, StoreValueKind kind, out StoreValue value)
    {
        value = default;
        if (kind != StoreValueKind.Int || reader.TokenType != JsonTokenType.Number || !reader.TryGetDouble(out var d) || !TryWhole(d, out var whole))
        {
            return false;
        }

        value = StoreValue.Of(whole);
        return true;
    }

    /// <summary>A number, text or flag of a known key written in another plain form: "3" or 3.0 for an int, 1 for a flag, -85 for a text.</summary>
    private static bool TryReadOtherForm(ref Utf8JsonReader reader, StoreValueKind kind, out StoreValue value)
    {
        value = default;
        var token = reader.TokenType;
        var text = token switch
        {
            JsonTokenType.String => reader.GetString()!.Trim(),
            JsonTokenType.Number => Encoding.UTF8.GetString(reader.ValueSpan),
            _ => null,
        };
        if (text is null)
        {
            return false;
        }

        switch (kind)
        {
            case StoreValueKind.Int when double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var d) && TryWhole(d, out var whole):
                value = StoreValue.Of(whole);
                return true;
            case StoreValueKind.Float when float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var f):
                value = StoreValue.Of(f);
                return true;
            case StoreValueKind.Bool when token == JsonTokenType.String && bool.TryParse(text, out var b):
                value = StoreValue.Of(b);
                return true;
            case StoreValueKind.Bool when text is "0" or "1":
                value = StoreValue.Of(text == "1");
                return true;
            case StoreValueKind.String when token == JsonTokenType.Number:
                value = StoreValue.Of(text);
                return true;
            default:
                return false;
        }
    }

    private static bool TryWhole(double d, out int whole)
    {
        var ok = d == Math.Floor(d) && d >= int.MinValue && d <= int.MaxValue;
        whole = ok ? (int)d : 0;
        return ok;
    }

    private static bool TryReadNonFinite(string text, out StoreValue value)
    {
        var ok = float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) && !float.IsFinite(f);
        value = ok ? StoreValue.Of(f) : default;
        return ok;
    }
}
