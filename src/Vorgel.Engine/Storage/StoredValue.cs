namespace Vorgel.Engine.Storage;

/// <summary>One stored value with its kind; a read of another kind sees the caller's default.</summary>
public readonly record struct StoredValue
{
    private StoredValue(StoredKind kind, int intValue, float floatValue, string? stringValue)
    {
        Kind = kind;
        IntValue = intValue;
        FloatValue = floatValue;
        _string = stringValue;
    }

    private readonly string? _string;

    public StoredKind Kind { get; }
    public int IntValue { get; }
    public float FloatValue { get; }
    public string StringValue => _string ?? "";

    public static StoredValue Of(int value) => new(StoredKind.Int, value, 0f, null);
    public static StoredValue Of(float value) => new(StoredKind.Float, 0, value, null);
    public static StoredValue Of(string? value) => new(StoredKind.String, 0, 0f, value);

    /// <summary>Same kind and same value; floats compare by bits so NaN and -0 count as changes.</summary>
    public bool SameAs(StoredValue other) => Kind == other.Kind && Kind switch
    {
        StoredKind.Int => IntValue == other.IntValue,
        StoredKind.Float => BitConverter.SingleToInt32Bits(FloatValue) == BitConverter.SingleToInt32Bits(other.FloatValue),
        _ => string.Equals(StringValue, other.StringValue, StringComparison.Ordinal),
    };
}
