using System.Globalization;
using System.Text;
using Huewright.ColorSpaces;
using Huewright.ColorSpaces.Css;
using Huewright.ColorSpaces.Gamut;
using static Huewright.Conformance.ConformanceReport;

namespace Huewright.Conformance;

/// <summary>Gamut mapping by Oklch chroma reduction over many colours outside each gamut, and a few worked examples.</summary>
internal static class GamutMappingConformance
{
    private static readonly (string Text, CssColorSpace Gamut)[] Examples =
    [
        ("color(display-p3 1 0 0)", CssColorSpace.Srgb),
        ("oklch(0.7 0.3 150)", CssColorSpace.Srgb),
        ("oklch(0.9 0.3 100)", CssColorSpace.Srgb),
        ("oklch(0.5 0.4 264)", CssColorSpace.Srgb),
        ("color(rec2020 0 1 0)", CssColorSpace.DisplayP3),
        ("oklch(0.8 0.5 30)", CssColorSpace.Rec2020),
    ];

    public static void Write(StringBuilder text)
    {
        text.AppendLine("## Gamut mapping");
        text.AppendLine();
        text.AppendLine("The CSS Color 4 method: Oklch lightness and hue kept, chroma found by bisection (to 0.0001) for the most chromatic");
        text.AppendLine("colour whose clipped form lies within ΔEOK 0.02 of it, then clipped. Over 20,000 random Oklch colours outside each");
        text.AppendLine("gamut (lightness 0.02 to 0.98, chroma up to 0.5, any hue; fixed seed):");
        text.AppendLine();
        text.AppendLine("| Gamut | Results inside | Largest lightness change | Largest hue change (result chroma ≥ 0.1) | Results more chromatic than the colour | Median / largest ΔEOK moved |");
        text.AppendLine("|---|---:|---:|---:|---:|---:|");
        WriteGamut(text, "sRGB", RgbGamut.Srgb, c => OklabColor.FromRgb(GamutMapping.ToSrgb(c)));
        WriteGamut(text, "Display P3", RgbGamut.DisplayP3, c => GamutMapping.ToDisplayP3(c).ToOklab());
        WriteGamut(text, "Rec. 2020", RgbGamut.Rec2020, c => GamutMapping.ToRec2020(c).ToOklab());
        text.AppendLine();
        text.AppendLine("The last clip may move a colour by up to that ΔEOK of 0.02 in any direction: so the lightness changes by up to");
        text.AppendLine("0.02, a hue by a few degrees where the result is chromatic, and a few colours near grey come out a little more");
        text.AppendLine("chromatic than they went in.");
        text.AppendLine();
        text.AppendLine("Worked examples (the same components, to 1e-6, as colorjs.io's \"css\" gamut mapping gave for them):");
        text.AppendLine();
        text.AppendLine("| Colour | Into | Mapped | ΔEOK moved |");
        text.AppendLine("|---|---|---|---:|");
        foreach ((string? colourText, CssColorSpace gamut) in Examples)
        {
            var colour = CssColor.Parse(colourText);
            CssColor mapped = colour.ToGamut(gamut);
            double moved = Distance(colour.To(CssColorSpace.Oklab), mapped.To(CssColorSpace.Oklab));
            text.AppendLine(CultureInfo.InvariantCulture, $"| `{colourText}` | {Name(gamut)} | `{mapped.Round(6)}` | {Fixed(moved, 5)} |");
        }

        text.AppendLine();
    }

    private static void WriteGamut(StringBuilder text, string name, RgbGamut gamut, Func<OklchColor, OklabColor> map)
    {
        var random = new Random(2026);
        (int inside, int count, double lightness, double hue, int moreChromatic) = (0, 0, 0.0, 0.0, 0);
        var moved = new List<double>();
        while (count < 20_000)
        {
            var colour = new OklchColor(0.02 + random.NextDouble() * 0.96, random.NextDouble() * 0.5, random.NextDouble() * 360);
            if (colour.IsInGamut(gamut))
            {
                continue;
            }

            count++;
            OklabColor mapped = map(colour);
            OklchColor polar = mapped.ToOklch();
            inside += polar.IsInGamut(gamut) ? 1 : 0;
            lightness = Math.Max(lightness, Math.Abs(mapped.L - colour.L));
            if (polar.C >= 0.1)
            {
                double turn = Math.Abs(polar.H - colour.H) % 360;
                hue = Math.Max(hue, Math.Min(turn, 360 - turn));
            }

            moreChromatic += polar.C > colour.C + 1e-12 ? 1 : 0;
            moved.Add(mapped.DistanceTo(colour.ToOklab()));
        }

        moved.Sort();
        text.AppendLine(CultureInfo.InvariantCulture,
            $"| {name} | {inside:N0} of {count:N0} | {Figure(lightness)} | {Figure(hue)}° | {moreChromatic} | {Fixed(moved[moved.Count / 2], 4)} / {Fixed(moved[^1], 4)} |");
    }

    private static string Name(CssColorSpace gamut) => gamut switch
    {
        CssColorSpace.DisplayP3 => "display-p3",
        CssColorSpace.Rec2020 => "rec2020",
        _ => "srgb",
    };

    private static double Distance(CssColor a, CssColor b) =>
        new OklabColor(a.C0, a.C1, a.C2).DistanceTo(new OklabColor(b.C0, b.C1, b.C2));
}
