/*
 * Feeds extreme numbers, strings and sizes to the value types, their parsing and formatting, the
 * colour differences and the pixel conversions. Actions lists the calls as named delegates, and
 * the property runs each one, lets argument and format errors pass and turns four bug-like
 * exceptions into a failure that names the call and its input. Two Convert overloads do the bulk
 * of the work: one takes a boxed colour value, the other a whole Input for pixel buffers.
 */
using FsCheck;
using FsCheck.Fluent;
using FsCheck.Xunit;
using Huewright.ColorSpaces.Comparisons;
using Huewright.ColorSpaces.Imaging;

namespace Huewright.ColorSpaces.Tests.Values;

// Whatever it is given, a member of the value and span API either works or throws an argument or format error; the
// exceptions that mean a bug in the library never come out.
public class NoBugExceptionsPropertyTests
{
    private static readonly double[] Special =
        [double.NaN, double.PositiveInfinity, double.NegativeInfinity, -0.0, 0, 1e308, -1e308, double.Epsilon, 255.5, -0.5, 360, 1e15];

    /// <summary>
    /// The middle source gives hundredths from -10 to 1000, which covers ordinary components and
    /// hues as well as moderate overshoot.
    /// </summary>
    private static readonly Gen<double> Number = Gen.OneOf(
        Gen.Elements(Special),
        Gen.Choose(-1000, 100_000).Select(i => i / 100.0),
        ArbMap.Default.GeneratorFor<double>());

    /// <summary>
    /// Serves both as a hex code to parse and as a format string, so it mixes near-miss codes, some
    /// with full-width letters or NUL characters, with numeric formats such as F2 and E99.
    /// </summary>
    private static readonly Gen<string?> Text = Gen.OneOf(
        Gen.Elements<string?>(null, "", "#", "#F80", "#ff8800", "ff8800", "#ff88001", "#ＦＦ8800", "\0\0\0", "X", "x", "F2", "R", "E99", "#g80"),
        ArbMap.Default.GeneratorFor<string?>());

    /// <summary>
    /// The int limits and 1 &lt;&lt; 20 are there to overflow products of width, height and stride;
    /// -5 to 40 gives sizes that can work.
    /// </summary>
    private static readonly Gen<int> Size = Gen.OneOf(Gen.Elements(0, 1, 2, 3, 4, 7, -1, int.MinValue, int.MaxValue, 1 << 20), Gen.Choose(-5, 40));

    private sealed record Input(double[] D, string? Text, int[] Sizes);

    private static readonly Gen<Input> Inputs =
        from d in Gen.ArrayOf(Number, 6)
        from text in Text
        from sizes in Gen.ArrayOf(Size, 6)
        select new Input(d, text, sizes);

    [Property(MaxTest = 400)]
    public Property No_new_member_throws_a_bug_exception() =>
        Prop.ForAll(Inputs.ToArbitrary(), input =>
        {
            foreach ((string? name, Action? action) in Actions(input))
            {
                try
                {
                    action();
                }
                catch (Exception e) when (e is NullReferenceException or IndexOutOfRangeException or InvalidCastException or OverflowException)
                {
                    // Leaves through the catch block, past its sibling below, and so fails the
                    // property. Exceptions of other types match neither filter and fail it as
                    // well, but without the call's name.
                    throw new InvalidOperationException($"{name} threw {e.GetType().Name} for {string.Join(", ", input.D)} / \"{input.Text}\" / {string.Join(", ", input.Sizes)}", e);
                }
                catch (Exception e) when (e is ArgumentException or FormatException)
                {
                    // The documented errors.
                }
            }
        });

    private static IEnumerable<(string Name, Action Action)> Actions(Input input)
    {
        double[] d = input.D;
        int[] s = input.Sizes;
        var rgb = new RgbColor(d[0], d[1], d[2]);
        // Keeps the low eight bits, so any size makes a valid byte: -1 becomes 255 and
        // int.MinValue becomes 0.
        var bytes = new Rgb24((byte)(s[0] & 255), (byte)(s[1] & 255), (byte)(s[2] & 255));
        // Boxed as object so that one loop can cover all nine types through interfaces, reflection
        // and the type switch in Convert.
        IEnumerable<object> values =
        [
            rgb, bytes, new LinearRgbColor(d[0], d[1], d[2]), new XyzColor(d[0], d[1], d[2]), new LabColor(d[0], d[1], d[2]),
            new LchColor(d[0], d[1], d[2]), new LuvColor(d[0], d[1], d[2]), new HslColor(d[0], d[1], d[2]), new HsvColor(d[0], d[1], d[2]),
        ];

        foreach (object value in values)
        {
            string type = value.GetType().Name;
            yield return (type + " conversions", () => Convert(value));
            yield return (type + ".ToString", () => ((IFormattable)value).ToString(input.Text, null));
            // The buffer holds 0 to 200 characters, so text that does not fit is tried as well.
            yield return (type + ".TryFormat", () => ((ISpanFormattable)value).TryFormat(new char[Math.Clamp(s[3], 0, 200)], out _, input.Text, null));
            // A type without ToColorSpace is skipped by the ?. operator. Invoke wraps what the
            // method throws in a TargetInvocationException, which neither catch takes, so here
            // even an argument error fails the property.
            yield return (type + ".ToColorSpace", () => value.GetType().GetMethod("ToColorSpace")?.Invoke(value, null));
        }

        yield return ("Rgb24.Parse", () => Rgb24.Parse(input.Text!));
        yield return ("Rgb24.TryParse", () => Rgb24.TryParse(input.Text, out _));
        yield return ("Rgb24.TryParse span", () => Rgb24.TryParse(input.Text.AsSpan(), null, out _));
        // The && chain compares only after a successful parse, so hex is not null there, and asks
        // for the hash only if the two are equal.
        yield return ("Hex equality", () => _ = Hex.TryParse(input.Text, out Hex? hex) && hex.Equals(bytes.ToColorSpace()) && hex.GetHashCode() != 0);
        yield return ("ToValue of null", () => ((ILab)null!).ToValue());
        yield return ("ToValue of Hex", () => new Hex { R = input.Text?.Length > 0 ? "F" : "0" }.ToValue());
        yield return ("ColorDifference", () => Differences(d));
        // The three span lengths are drawn independently from 0 to 50, so they usually disagree.
        yield return ("ColorDifference spans", () => ColorDifference.Cie94(new float[Math.Clamp(s[0], 0, 50)], new float[Math.Clamp(s[1], 0, 50)], new float[Math.Clamp(s[2], 0, 50)], (Cie94Comparison.Application)(s[3] & 3)));
        // Sizes go in unclamped, so the int limits reach the arithmetic behind RequiredBytes;
        // nothing is allocated from them.
        yield return ("PixelLayout", () => _ = new PixelLayout((PixelFormat)(s[0] & 3), s[1], s[2], s[3]).RequiredBytes);
        yield return ("PixelLayout.Run", () => PixelLayout.Run((PixelFormat)(s[4] & 3), s[5]));
        // Binds to the Convert overload for Input, which is more specific than the one for object.
        yield return ("Pixels", () => Convert(input));
    }

    /// <summary>
    /// Calls each type's conversions to the other types; building the tuple is what runs them, and
    /// its value is dropped. There is no default case, so a type added to the list in Actions needs
    /// a case here or its conversions go untested.
    /// </summary>
    private static void Convert(object value)
    {
        switch (value)
        {
            case RgbColor c: _ = (c.ToRgb24(), c.ToLinearRgb(), c.ToXyz(), c.ToLab(), c.ToLch(), c.ToLuv(), c.ToHsl(), c.ToHsv()); break;
            case Rgb24 c: _ = (c.ToRgb(), c.ToLinearRgb(), c.ToXyz(), c.ToLab(), c.ToLch(), c.ToLuv(), c.ToHsl(), c.ToHsv(), c.ToString("x", null)); break;
            case LinearRgbColor c: _ = (c.ToRgb(), c.ToRgb24(), c.ToXyz(), c.ToLab(), c.ToLch(), c.ToLuv(), c.ToHsl(), c.ToHsv()); break;
            case XyzColor c: _ = (c.ToRgb(), c.ToRgb24(), c.ToLinearRgb(), c.ToLab(), c.ToLch(), c.ToLuv(), c.ToHsl(), c.ToHsv()); break;
            case LabColor c: _ = (c.ToRgb(), c.ToRgb24(), c.ToLinearRgb(), c.ToXyz(), c.ToLch(), c.ToLuv(), c.ToHsl(), c.ToHsv()); break;
            case LchColor c: _ = (c.ToRgb(), c.ToRgb24(), c.ToLinearRgb(), c.ToXyz(), c.ToLab(), c.ToLuv(), c.ToHsl(), c.ToHsv()); break;
            case LuvColor c: _ = (c.ToRgb(), c.ToRgb24(), c.ToLinearRgb(), c.ToXyz(), c.ToLab(), c.ToLch(), c.ToHsl(), c.ToHsv()); break;
            case HslColor c: _ = (c.ToRgb(), c.ToRgb24(), c.ToLinearRgb(), c.ToXyz(), c.ToLab(), c.ToLch(), c.ToLuv(), c.ToHsv()); break;
            case HsvColor c: _ = (c.ToRgb(), c.ToRgb24(), c.ToLinearRgb(), c.ToXyz(), c.ToLab(), c.ToLch(), c.ToLuv(), c.ToHsl()); break;
        }
    }

    private static void Differences(double[] d)
    {
        (LabColor p, LabColor q) = (new LabColor(d[0], d[1], d[2]), new LabColor(d[3], d[4], d[5]));
        _ = (ColorDifference.Cie76(p, q), ColorDifference.Cie94(p, q), ColorDifference.CieDe2000(p, q));
        // Also runs the form that compares one colour with several; the destination has one slot
        // for each of the two candidates.
        ColorDifference.CieDe2000(p, [q, p], new double[2]);
    }

    // Random layouts, spaces and buffer lengths, and the random numbers as the colours to write.
    private static void Convert(Input input)
    {
        int[] s = input.Sizes;
        // Clamped to small ranges that still include -1, so that bad values occur but buffers stay
        // small.
        var layout = new PixelLayout((PixelFormat)(s[0] & 3), Math.Clamp(s[1], -1, 9), Math.Clamp(s[2], -1, 5), Math.Clamp(s[3], -1, 60));
        var space = (PixelColorSpace)(s[4] & 7);
        // Its length, 0 to 400, is drawn apart from the layout, so the pixels may not fit.
        byte[] pixels = new byte[Math.Clamp(s[5], 0, 400)];
        // Three numbers per pixel and at least one pixel, repeating the six inputs by i % 6. A
        // double too large for float becomes infinity in the cast and does not throw.
        float[] numbers = Enumerable.Range(0, 3 * Math.Max(layout.PixelCount, 1)).Select(i => (float)input.D[i % 6]).ToArray();
        // Writes first, so that the calls below read back pixels made from the extreme numbers. An
        // argument error here ends the action before them.
        Pixels.FromColors(numbers, space, pixels, layout);
        Pixels.ToColors(pixels, layout, space, numbers.AsSpan());
        // The third plane's length comes from s[0], so it often differs from the other two.
        Pixels.ToColors(pixels, layout, space, new double[numbers.Length / 3], new double[numbers.Length / 3], new double[Math.Clamp(s[0], 0, 40)]);
    }
}
