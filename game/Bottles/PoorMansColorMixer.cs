using System.Globalization;
using System.Numerics;
using Huewright.Engine;

/// <summary>Mixes colours by plain averaging, and splits a colour into random colours that mix back to it.</summary>
public class PoorMansColorMixer
{
    /// <summary>The channel-wise average of <paramref name="colors"/>, always opaque.</summary>
    public ColorF Mix(ColorF[] colors) => Mix(colors, MixingRule.Average);

    /// <summary>The mix of <paramref name="colors"/> by <paramref name="rule"/>, logged as <see cref="Mix(ColorF[])"/> logs it.</summary>
    public ColorF Mix(ColorF[] colors, MixingRule rule)
    {
        ArgumentNullException.ThrowIfNull(colors);
        ArgumentNullException.ThrowIfNull(rule);
        if (colors.Length == 0)
        {
            throw new ArgumentException("colors can not be empty");
        }

        ColorF mixed = rule.Mix(colors);
        Log(string.Format(CultureInfo.InvariantCulture, "mixed color: {0}", mixed));
        return mixed;
    }

    /// <summary>The mix of <see cref="Mix"/> without its log line, for code that mixes many boards; needs at least one colour.</summary>
    public static ColorF Average(ReadOnlySpan<ColorF> colors)
    {
        // Sums run in double so long pour histories don't drift; the average itself is a float division.
        double r = 0, g = 0, b = 0;
        foreach (ColorF color in colors)
        {
            r += color.r;
            g += color.g;
            b += color.b;
        }
        float count = colors.Length;
        return new ColorF((float)r / count, (float)g / count, (float)b / count, 1f);
    }

    /// <summary>Splits <paramref name="color"/> into <paramref name="count"/> random colours whose mix is <paramref name="color"/>.</summary>
    public ColorF[] Split(ColorF color, int count)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(count);
        if (count == 2)
        {
            return SplitTwo(color);
        }

        if (count == 1)
        {
            return [color];
        }
        // Halving reaches only powers of two; any other count would never end.
        if (!BitOperations.IsPow2(count))
        {
            throw new ArgumentOutOfRangeException(nameof(count), count, "count must be 1 or a power of two");
        }

        ColorF[] colors = [color];
        while (colors.Length != count)
        {
            colors = [.. colors.SelectMany(SplitTwo)];
        }

        return colors;
    }

    /// <summary>Two random colours that mirror each other about <paramref name="color"/>.</summary>
    public ColorF[] SplitTwo(ColorF color)
    {
        // A channel can move only as far as its nearer end of 0..1, so its mirror stays in range too.
        float safeR = Math.Min(1f - color.r, color.r);
        float safeG = Math.Min(1f - color.g, color.g);
        float safeB = Math.Min(1f - color.b, color.b);
        Log(string.Format(CultureInfo.InvariantCulture, "safe intervals calculated: [{0}, {1}, {2}]", safeR, safeG, safeB));

        RandomSource random = Running.Random;
        float r = random.Range(color.r - safeR, color.r + safeR);
        float g = random.Range(color.g - safeG, color.g + safeG);
        float b = random.Range(color.b - safeB, color.b + safeB);
        var first = new ColorF(r, g, b, 1f);
        var second = new ColorF(
            first.r + (color.r - first.r) * 2f,
            first.g + (color.g - first.g) * 2f,
            first.b + (color.b - first.b) * 2f,
            first.a + (color.a - first.a) * 2f);

        Log(string.Format(CultureInfo.InvariantCulture, "color 1: {0}, color 2: {1}", first, second));
        return [first, second];
    }

    private static void Log(string line) => Running.Log.Detail(line);

    private static World Running => GameWorld.Current;
}
