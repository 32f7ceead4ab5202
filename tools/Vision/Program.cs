/*
 * Checks the arguments, decodes the image, simulates the deficiency and saves the result as PNG.
 * The exit code is 2 for bad arguments, 1 for an image that cannot be decoded and 0 on success.
 */
using System.Globalization;
using Huewright.ColorSpaces.Simulation;
using Huewright.Vision;
using SkiaSharp;

// Writes a PNG as a viewer with a colour-vision deficiency sees it:
// <input.png> <output.png> [protanopia|deuteranopia|tritanopia|achromatopsia] [severity 0..1]
if (args.Length is < 2 or > 4)
{
    return Usage();
}

ColorVisionDeficiency deficiency = ColorVisionDeficiency.Deuteranopia;
// Enum.TryParse also accepts plain numbers, so IsDefined turns away those that match no member.
if (args.Length > 2 && !(Enum.TryParse(args[2], ignoreCase: true, out deficiency) && Enum.IsDefined(deficiency)))
{
    return Usage();
}

double severity = 1;
// The range pattern rejects NaN too, since its comparisons are false. The invariant culture makes
// 0.5 parse alike on every machine.
if (args.Length > 3 && !(double.TryParse(args[3], NumberStyles.Float, CultureInfo.InvariantCulture, out severity) && severity is >= 0 and <= 1))
{
    return Usage();
}

using var source = SKBitmap.Decode(args[0]);
if (source is null)
{
    Console.Error.WriteLine($"cannot read {args[0]} as an image");
    return 1;
}

using SKBitmap simulated = SimulatedImage.Simulate(source, new ColorVisionSimulator(deficiency, severity));
using SKData png = simulated.Encode(SKEncodedImageFormat.Png, 100);
File.WriteAllBytes(args[1], png.ToArray());
Console.WriteLine($"wrote {args[1]}: {deficiency}, severity {severity.ToString(CultureInfo.InvariantCulture)}");
return 0;

static int Usage()
{
    Console.Error.WriteLine("usage: dotnet run --project tools/Vision -- <input.png> <output.png> [protanopia|deuteranopia|tritanopia|achromatopsia] [severity 0..1]");
    return 2;
}
