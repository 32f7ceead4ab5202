using Huewright.ColorSpaces;
using Huewright.ColorSpaces.Mixing;
using Huewright.Engine;

/// <summary>
/// Mixes the game's colours as paint: the colour library's pigment mixer (Kubelka–Munk on smoothest reflectances),
/// every entry one part. Blue and yellow make green, white lightens, black darkens.
/// </summary>
public static class PaintMixer
{
    // The library's mixer keeps each colour's pigment, so a board's few colours are reconstructed once per run.
    private static readonly PigmentMixer Pigments = new();

    private const int OnStack = 8;

    /// <summary>The paint mix of the entries, opaque; needs at least one entry.</summary>
    public static ColorF Mix(ReadOnlySpan<ColorF> entries)
    {
        if (entries.IsEmpty)
        {
            throw new ArgumentException("colors can not be empty", nameof(entries));
        }

        // Equal entries become one colour with a count: a bottle holds few colours but may hold many entries.
        Span<WeightedColor> parts = entries.Length <= OnStack ? stackalloc WeightedColor[OnStack] : new WeightedColor[entries.Length];
        int count = 0;
        foreach (ColorF entry in entries)
        {
            var color = new RgbColor(entry.r * 255.0, entry.g * 255.0, entry.b * 255.0);
            int at = 0;
            while (at < count && parts[at].Color != color)
            {
                at++;
            }

            if (at == count)
            {
                parts[count++] = new WeightedColor(color, 1);
            }
            else
            {
                parts[at] = parts[at] with { Weight = parts[at].Weight + 1 };
            }
        }

        RgbColor mixed = Pigments.Mix(parts[..count]);
        return new ColorF((float)(mixed.R / 255), (float)(mixed.G / 255), (float)(mixed.B / 255), 1f);
    }
}
