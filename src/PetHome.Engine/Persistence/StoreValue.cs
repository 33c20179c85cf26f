using System.Globalization;

namespace PetHome.Engine;

/// <summary>One value of the settings or save store, with the type it was written as.</summary>
public readonly record struct StoreValue
{
    private readonly string? text;

    private StoreValue(StoreValueKind kind, int number, float real, string? text)
    {
        Kind = kind;
        Int = number;
        Float = real;
        this.text = text;
    }

    public StoreValueKind Kind { get; }

    /// <summary>The value of an int (and, as 0 or 1, of a bool).</summary>
    public int Int { get; }

    public float Float { get; }

    public bool Bool => Int != 0;

    public string Text => text ?? "";

    public static StoreValue Of(int value) => new(StoreValueKind.Int, value, 0f, null);

    public static StoreValue Of(float value) => new(StoreValueKind.Float, 0, value, null);

    public static StoreValue Of(bool value) => new(StoreValueKind.Bool, value ? 1 : 0, 0f, null);

    public static StoreValue Of(string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        return new StoreValue(StoreValueKind.String, 0, 0f, value);
    }

    /// <summary>
    /// Whether writing <paramref name="other"/> would change nothing on disk: floats compare by their bits, so
    /// 0 and -0 differ and NaN equals itself.
    /// </summary>
    internal bool IsSameAs(StoreValue other) =>
        Kind == other.Kind
        && Int == other.Int
        && BitConverter.SingleToInt32Bits(Float) == BitConverter.SingleToInt32Bits(other.Float)
        && string.Equals(text, other.text, StringComparison.Ordinal);

    public override string ToString() => Kind switch
    {
        StoreValueKind.Int => Int.ToString(CultureInfo.InvariantCulture),
        StoreValueKind.Float => Float.ToString("R", CultureInfo.InvariantCulture),
        StoreValueKind.Bool => Bool ? "true" : "false",
        _ => Text,
    };
}
