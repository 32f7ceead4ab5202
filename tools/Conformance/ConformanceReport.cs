using System.Globalization;
using System.Text;

namespace Huewright.Conformance;

/// <summary>The colour library's conformance report: measured figures, recomputed on every run.</summary>
internal static class ConformanceReport
{
    public static string Build()
    {
        var text = new StringBuilder();
        text.AppendLine("# Conformance of Huewright.ColorSpaces");
        text.AppendLine();
        text.AppendLine("Figures measured by `dotnet run --project tools/Conformance`, which writes this file; a test of the library");
        text.AppendLine("fails when the committed file differs from a fresh run, on .NET 8 and on .NET 10.");
        text.AppendLine();
        SharmaPairs.Write(text);
        RoundTrips.Write(text);
        MunsellRoundTrip.Write(text);
        PigmentMixing.Write(text);
        OklabConformance.Write(text);
        WideGamutConformance.Write(text);
        AdaptationConformance.Write(text);
        GamutMappingConformance.Write(text);
        ContrastConformance.Write(text);
        return text.ToString().ReplaceLineEndings("\n");
    }

    /// <summary>A figure with four significant digits, invariant culture: small errors stay readable (1.137E-13).</summary>
    public static string Figure(double value) => value.ToString("G4", CultureInfo.InvariantCulture);

    /// <summary>A number with a fixed count of decimals, invariant culture.</summary>
    public static string Fixed(double value, int decimals) => value.ToString("F" + decimals, CultureInfo.InvariantCulture);
}
