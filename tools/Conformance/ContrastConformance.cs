using System.Globalization;
using System.Text;
using Huewright.ColorSpaces;
using Huewright.ColorSpaces.Contrast;
using static Huewright.Conformance.ConformanceReport;

namespace Huewright.Conformance;

/// <summary>The WCAG 2 contrast ratio and APCA Lc against published pairs.</summary>
internal static class ContrastConformance
{
    private static readonly (int Foreground, int Background, double Ratio, string Source)[] Wcag =
    [
        (0x000000, 0xFFFFFF, 21, "the largest ratio"),
        (0xFFFFFF, 0xFFFFFF, 1, "the smallest"),
        (0x767676, 0xFFFFFF, 4.54, "the lightest grey that passes 4.5:1 on white"),
        (0x777777, 0xFFFFFF, 4.48, "the next grey, which fails"),
    ];

    private static readonly (int Text, int Background, double Lc)[] Apca =
    [
        (0x888888, 0xFFFFFF, 63.056469930209424),
        (0xFFFFFF, 0x888888, -68.54146436644962),
        (0x000000, 0xAAAAAA, 58.146262578561334),
        (0xAAAAAA, 0x000000, -56.24113336839742),
    ];

    public static void Write(StringBuilder text)
    {
        text.AppendLine("## Contrast");
        text.AppendLine();
        text.AppendLine("WCAG 2 contrast ratio (`WcagContrast.Ratio`), published to two decimals:");
        text.AppendLine();
        text.AppendLine("| Foreground | Background | Published | Computed | Note |");
        text.AppendLine("|---|---|---:|---:|---|");
        foreach ((int foreground, int background, double ratio, string? source) in Wcag)
        {
            double computed = WcagContrast.Ratio(Rgb(foreground), Rgb(background));
            text.AppendLine(CultureInfo.InvariantCulture, $"| #{foreground:X6} | #{background:X6} | {ratio:0.00} | {Fixed(computed, 4)} | {source} |");
        }

        text.AppendLine();
        text.AppendLine("APCA Lc (`ApcaContrast.Lc`, APCA-W3 0.0.98G-4g) against the test values published with the formula:");
        text.AppendLine();
        text.AppendLine("| Text | Background | Published Lc | Computed | Difference |");
        text.AppendLine("|---|---|---:|---:|---:|");
        foreach ((int textColour, int background, double lc) in Apca)
        {
            double computed = ApcaContrast.Lc(Rgb(textColour), Rgb(background));
            text.AppendLine(CultureInfo.InvariantCulture, $"| #{textColour:X6} | #{background:X6} | {lc:R} | {computed:R} | {Figure(computed - lc)} |");
        }

        text.AppendLine();
    }

    private static RgbColor Rgb(int hex) => new((hex >> 16) & 0xFF, (hex >> 8) & 0xFF, hex & 0xFF);
}
