using System.Globalization;

namespace Huewright.ColorSpaces;

/// <summary>The readable text form of a colour: its space's name and components, such as Lab(53.23, 80.11, 67.22).</summary>
internal static class ColorText
{
    public static string Format(string space, double first, double second, double third) =>
        string.Create(CultureInfo.InvariantCulture, $"{space}({Component(first)}, {Component(second)}, {Component(third)})");

    public static string Format(string space, double first, double second, double third, double fourth) =>
        string.Create(CultureInfo.InvariantCulture, $"{space}({Component(first)}, {Component(second)}, {Component(third)}, {Component(fourth)})");

    // At most two decimals; a value that rounds to zero reads 0, not -0.
    private static string Component(double value)
    {
        string text = value.ToString("0.##", CultureInfo.InvariantCulture);
        return text == "-0" ? "0" : text;
    }
}
