using System.Globalization;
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
/// a key under another type makes the file unreadable, as any other damage does.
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
    /// gives the type a key must have, or null for a key it does not know.
    /// </summary>
    public static string? Read(ReadOnlySpan<byte> json, Dictionary<string, StoreValue> into, Func<string, StoreValueKind?>? layout)
    {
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
                    if (!reader.Read() || !TryReadValue(ref reader, (StoreValueKind)kind, out var value))
                    {
                        return $"\"{key}\" is not a {section}";
                    }

                    if (layout?.Invoke(key) is { } expected && expected != value.Kind)
                    {
                        return $"\"{key}\" is under \"{section}\" but belongs under \"{SectionNames[(int)expected]}\"";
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

    private static bool TryReadValue(ref Utf8JsonReader reader, StoreValueKind kind, out StoreValue value)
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

    private static bool TryReadNonFinite(string text, out StoreValue value)
    {
        var ok = float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) && !float.IsFinite(f);
        value = ok ? StoreValue.Of(f) : default;
        return ok;
    }
}
