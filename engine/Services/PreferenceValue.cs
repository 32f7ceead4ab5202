namespace Huewright.Engine;

/// <summary>One stored entry: either an integer or a string. Ints and strings convert to it, so a batch reads
/// <c>store.SetMany(("Level", 3), ("Music", "true"))</c>.</summary>
public readonly record struct PreferenceValue
{
    private PreferenceValue(int value, string? text)
    {
        Int = value;
        String = text;
    }

    public int Int { get; }

    public string? String { get; }

    public bool IsString => String is not null;

    public static PreferenceValue Of(int value) => new(value, null);

    public static PreferenceValue Of(string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        return new(0, value);
    }

    public static implicit operator PreferenceValue(int value) => Of(value);

    public static implicit operator PreferenceValue(string value) => Of(value);
}
