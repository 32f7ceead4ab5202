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
    public static AudioClip FromWav(string path, string? name = null)
    {
        ArgumentNullException.ThrowIfNull(path);
        using FileStream stream = File.OpenRead(path);
        float length = WavHeader.ReadLength(stream, path);
        return new AudioClip(name ?? System.IO.Path.GetFileNameWithoutExtension(path), length);
    }

    public override string ToString() => Name;
}
