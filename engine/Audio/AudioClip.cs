namespace Huewright.Engine;

/// <summary>A sound by content name (a path under game/content/sounds, without extension), with its length.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, float length)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentOutOfRangeException.ThrowIfNegative(length);
        Name = name;
        Length = length;
    }

    public string Name { get; }

    /// <summary>Length in seconds.</summary>
    public float Length { get; }

    /// <summary>A clip named <paramref name="name"/> (default: the file name without extension) whose length is read from a PCM WAV header.</summary>
    /// <exception cref="InvalidDataException">The file is not a PCM WAV file.</exception>
    public static AudioClip FromWav(string path, string? name = null) => throw new NotImplementedException();

    public override string ToString() => Name;
}
