using System.Globalization;
using Huewright.ColorSpaces;
using Huewright.Engine;

/// <summary>Munsell notation as the game prints it: one decimal at most, none when it is zero (5YR 6/12, 4.8YR 6.1/11.6, N6.5).</summary>
public static class MunsellText
{
    public static Munsell Of(ColorF color) => ColorDiffCalculator.ToRgb(color).To<Munsell>();

    public static string Format(Munsell munsell)
    {
        MunsellHue? hue = munsell.H;
        if (hue == null || hue.Base == HueBase.N)
        {
            return "N" + Number(munsell.V);
        }

        return Number(hue.Number) + hue.Base.ToString() + " " + Number(munsell.V) + "/" + Number(munsell.C);
    }

    private static string Number(double value) =>
        Math.Round(value, 1, MidpointRounding.AwayFromZero).ToString("0.#", CultureInfo.InvariantCulture);
}
