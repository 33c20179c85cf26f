using System.Text.Json;
using PetHome.Engine;

namespace PetHome.Game.Core;

/// <summary>
/// Reads the tuning files of Assets/ and checks them: every error names the file and the field, so a
/// broken catalogue stops the start with a message a designer can act on.
/// </summary>
public sealed class AssetJson : IDisposable
{
    private readonly JsonDocument doc;

    private AssetJson(string fileName, JsonDocument doc)
    {
        FileName = fileName;
        this.doc = doc;
    }

    public string FileName { get; }

    public JsonElement Root => doc.RootElement;

    /// <summary>The asset file <paramref name="fileName"/> read through <paramref name="read"/>, the document let go after.</summary>
    public static T Read<T>(string fileName, Func<AssetJson, T> read)
    {
        ArgumentNullException.ThrowIfNull(read);
        using var file = Load(fileName);
        return read(file);
    }

    /// <summary>The text <paramref name="json"/>, standing for the asset <paramref name="fileName"/>, read through <paramref name="read"/>.</summary>
    public static T Read<T>(string fileName, string json, Func<AssetJson, T> read)
    {
        ArgumentNullException.ThrowIfNull(read);
        using var file = Parse(fileName, json);
        return read(file);
    }

    public static AssetJson Load(string fileName)
    {
        var text = Resources.LoadText(fileName) ?? throw new InvalidDataException($"{fileName}: the file is missing from Assets.");
        return Parse(fileName, text);
    }

    public static AssetJson Parse(string fileName, string json)
    {
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(json);
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"{fileName}: not valid JSON ({e.Message}).", e);
        }

        if (doc.RootElement.ValueKind != JsonValueKind.Object)
        {
            var kind = doc.RootElement.ValueKind;
            doc.Dispose();
            throw new InvalidDataException($"{fileName}: the top level is not an object but {KindName(kind)}.");
        }

        return new AssetJson(fileName, doc);
    }

    public JsonElement Object(JsonElement parent, string field, string path)
    {
        if (!Field(parent, field, path, out var v) || v.ValueKind != JsonValueKind.Object)
        {
            throw Fault(path, "is missing or not an object");
        }

        return v;
    }

    public JsonElement Array(JsonElement parent, string field, string path)
    {
        if (!Field(parent, field, path, out var v) || v.ValueKind != JsonValueKind.Array)
        {
            throw Fault(path, "is missing or not a list");
        }

        return v;
    }

    /// <summary>A finite number, at least <paramref name="min"/> (and above it when <paramref name="exclusive"/>).</summary>
    public float Number(JsonElement parent, string field, string path, float min = float.NegativeInfinity, bool exclusive = false)
    {
        if (!Field(parent, field, path, out var v) || v.ValueKind != JsonValueKind.Number)
        {
            throw Fault(path, "is missing or not a number");
        }

        var f = v.GetSingle();
        if (!float.IsFinite(f) || f < min || (exclusive && f == min))
        {
            throw Fault(path, $"must be {(exclusive ? "above" : "at least")} {min}, not {f}");
        }

        return f;
    }

    /// <summary>A whole number from <paramref name="min"/> up to 100000 (prices, counts, points).</summary>
    public int WholeNumber(JsonElement parent, string field, string path, int min = 0)
    {
        var v = Number(parent, field, path, min);
        return v == MathF.Floor(v) && v <= 100000f ? (int)v : throw Fault(path, "is not a whole number up to 100000");
    }

    public string Text(JsonElement parent, string field, string path)
    {
        if (!Field(parent, field, path, out var v) || v.ValueKind != JsonValueKind.String)
        {
            throw Fault(path, "is missing or not text");
        }

        return v.GetString()!;
    }

    /// <summary>true or false.</summary>
    public bool Flag(JsonElement parent, string field, string path)
    {
        if (!Field(parent, field, path, out var v) || v.ValueKind is not (JsonValueKind.True or JsonValueKind.False))
        {
            throw Fault(path, "is missing or not true or false");
        }

        return v.GetBoolean();
    }

    /// <summary>A colour written "#RRGGBB" or "#RRGGBBAA"; <see cref="Color.Hex"/> alone would let a missing '#' or spaces through.</summary>
    public Color Colour(string text, string path)
    {
        if (text.Length is not (7 or 9) || text[0] != '#' || !text.Skip(1).All(char.IsAsciiHexDigit))
        {
            throw Fault(path, $"is '{text}', not \"#RRGGBB\" or \"#RRGGBBAA\"");
        }

        return Color.Hex(text);
    }

    /// <summary>An absolute http or https address: the browser is the one thing a press may open.</summary>
    public string WebAddress(JsonElement parent, string field, string path) =>
        WebAddress(parent.TryGetProperty(field, out var v) ? v : default, path);

    /// <summary>The address <paramref name="value"/> itself, an absolute http or https address.</summary>
    public string WebAddress(JsonElement value, string path)
    {
        var link = value.ValueKind == JsonValueKind.String ? value.GetString()! : throw Fault(path, "is missing or not text");
        return Application.IsWebAddress(link, out _) ? link : throw Fault(path, $"must be an http or https address, not '{link}'");
    }

    /// <summary>A list of three numbers, [x, y, z].</summary>
    public Vector3 Vector(JsonElement parent, string field, string path)
    {
        var a = Array(parent, field, path);
        if (a.GetArrayLength() != 3 || a.EnumerateArray().Any(e => e.ValueKind != JsonValueKind.Number))
        {
            throw Fault(path, "must be a list of three numbers");
        }

        return new Vector3(a[0].GetSingle(), a[1].GetSingle(), a[2].GetSingle());
    }

    public InvalidDataException Fault(string path, string problem) => new($"{FileName}: '{path}' {problem}.");

    /// <summary>
    /// The field of an object. Paths name a field below its parent ("parent.field"), so a parent that is
    /// not an object at all (a list entry of the wrong kind) is named by the path up to its last dot.
    /// </summary>
    private bool Field(JsonElement parent, string field, string path, out JsonElement value)
    {
        if (parent.ValueKind != JsonValueKind.Object)
        {
            var dot = path.LastIndexOf('.');
            throw Fault(dot < 0 ? path : path[..dot], $"is not an object but {KindName(parent.ValueKind)}");
        }

        return parent.TryGetProperty(field, out value);
    }

    private static string KindName(JsonValueKind kind) => kind switch
    {
        JsonValueKind.Array => "a list",
        JsonValueKind.Number => "a number",
        JsonValueKind.String => "text",
        JsonValueKind.True or JsonValueKind.False => kind.ToString().ToLowerInvariant(),
        _ => "null",
    };

    public void Dispose() => doc.Dispose();
}
