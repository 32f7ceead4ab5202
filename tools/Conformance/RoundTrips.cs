using System.Globalization;
using System.Text;
using Huewright.ColorSpaces;
using Huewright.ColorSpaces.Comparisons;
using static Huewright.Conformance.ConformanceReport;

namespace Huewright.Conformance;

/// <summary>RGB → every space → RGB over two fixed sets of colours: how far a colour moves on the way.</summary>
internal static class RoundTrips
{
    private static readonly (string Name, Func<Rgb, IColorSpace> Convert)[] Spaces =
    [
        ("Xyz", c => c.To<Xyz>()), ("Lab", c => c.To<Lab>()), ("Lch", c => c.To<Lch>()), ("Luv", c => c.To<Luv>()),
        ("Yxy", c => c.To<Yxy>()), ("HunterLab", c => c.To<HunterLab>()), ("Hsl", c => c.To<Hsl>()), ("Hsv", c => c.To<Hsv>()),
        ("Hsb", c => c.To<Hsb>()), ("Cmy", c => c.To<Cmy>()), ("Cmyk", c => c.To<Cmyk>()), ("Hex", c => c.To<Hex>()),
        ("Munsell", c => c.To<Munsell>()),
    ];

    public static void Write(StringBuilder text)
    {
        Rgb[] grid = Grid().ToArray();
        Rgb[] fractional = Fractional().ToArray();
        text.AppendLine("## Round trips through every space");
        text.AppendLine();
        text.AppendLine(CultureInfo.InvariantCulture, $"Each colour goes RGB → space → RGB. The whole-number grid is every colour whose components are 0, 15, 30, … 255");
        text.AppendLine(CultureInfo.InvariantCulture, $"({grid.Length:N0} colours); the fractional set is {fractional.Length:N0} random colours with fractional components (fixed seed).");
        text.AppendLine("Component errors are on the 0–255 scale; ΔE00 is CIEDE2000 between the colour and its round trip.");
        text.AppendLine("HSL and hex round their input to whole numbers, and Munsell goes through the renotation table, so their");
        text.AppendLine("fractional errors are expected.");
        text.AppendLine();
        text.AppendLine("| Space | Largest error, grid | at | Largest error, fractional | at | Largest ΔE00, both sets |");
        text.AppendLine("|---|---:|---|---:|---|---:|");
        foreach ((string? name, Func<Rgb, IColorSpace>? convert) in Spaces)
        {
            (double Error, Rgb At, double DeltaE) onGrid = Worst(grid, convert);
            (double Error, Rgb At, double DeltaE) onFractions = Worst(fractional, convert);
            text.AppendLine(CultureInfo.InvariantCulture, $"| `{name}` | {Figure(onGrid.Error)} | {onGrid.At} | {Figure(onFractions.Error)} | {onFractions.At} | {Figure(Math.Max(onGrid.DeltaE, onFractions.DeltaE))} |");
        }

        text.AppendLine();
    }

    private static (double Error, Rgb At, double DeltaE) Worst(Rgb[] colours, Func<Rgb, IColorSpace> convert)
    {
        var comparison = new CieDe2000Comparison();
        (double Error, Rgb At, double DeltaE) worst = (-1, colours[0], 0);
        foreach (Rgb colour in colours)
        {
            IRgb back = convert(colour).ToRgb();
            double error = Math.Max(Math.Abs(back.R - colour.R), Math.Max(Math.Abs(back.G - colour.G), Math.Abs(back.B - colour.B)));
            double deltaE = comparison.Compare(colour, back);
            worst = (error > worst.Error ? error : worst.Error, error > worst.Error ? colour : worst.At, Math.Max(worst.DeltaE, deltaE));
        }

        return worst;
    }

    private static IEnumerable<Rgb> Grid()
    {
        for (int r = 0; r <= 255; r += 15)
        {
            for (int g = 0; g <= 255; g += 15)
            {
                for (int b = 0; b <= 255; b += 15)
                {
                    yield return new Rgb { R = r, G = g, B = b };
                }
            }
        }
    }

    private static IEnumerable<Rgb> Fractional()
    {
        uint state = 7;
        double Next()
        {
            state = state * 1664525 + 1013904223;
            return state / 4294967296.0 * 255;
        }

        for (int i = 0; i < 10_000; i++)
        {
            yield return new Rgb { R = Next(), G = Next(), B = Next() };
        }
    }
}
