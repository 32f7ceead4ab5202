/*
 * Runs the same colours through the value types and through the class converters and demands equal
 * results without a tolerance. ToColorSpace leads from a value to its class and ToValue leads
 * back, so each comparison is made between two values. Colours supplies the inputs; InCube and
 * WholeColours narrow them for conversions where the two sides agree only on part of the range.
 * The last tests check the bridge itself, including what it does with a missing object.
 */
namespace Huewright.ColorSpaces.Tests.Values;

// The value types compute with the class converters' formulas in the same order, so they agree to the last bit.
public class ClassAgreementTests
{
    // Whole-number colours on a coarse grid with the cube's edges, plus fractional and slightly outside ones.
    public static IEnumerable<RgbColor> Colours()
    {
        // Ten steps per channel give 1,000 colours. 10 and 11 lie on either side of 0.04045 * 255,
        // about 10.3, where the sRGB curve changes from its straight part to the power part.
        int[] steps = [0, 1, 10, 11, 50, 127, 128, 200, 254, 255];
        foreach (int r in steps)
        {
            foreach (int g in steps)
            {
                foreach (int b in steps)
                {
                    yield return new RgbColor(r, g, b);
                }
            }
        }

        yield return new RgbColor(10.5, 20.25, 254.75);
        // Its green channel sits right on the switch point of the sRGB curve, where a different
        // comparison or order of operations would show.
        yield return new RgbColor(0.3, 0.04045 * 255, 128.5);
        // Lies outside the cube on two channels, so InCube drops it and only the tests over
        // Colours see it.
        yield return new RgbColor(-3, 128, 260);
    }

    private static IEnumerable<RgbColor> InCube() => Colours().Where(c => c.R is >= 0 and <= 255 && c.G is >= 0 and <= 255 && c.B is >= 0 and <= 255);

    /// <summary>
    /// Built on InCube, so the casts to byte in the tests below lose nothing.
    /// </summary>
    private static IEnumerable<RgbColor> WholeColours() => InCube().Where(c => c.R % 1 == 0 && c.G % 1 == 0 && c.B % 1 == 0);

    [Fact]
    public void Conversions_out_of_rgb_give_the_class_doubles()
    {
        foreach (RgbColor c in Colours())
        {
            Rgb rgb = c.ToColorSpace();
            // The left side goes value, class, class conversion, value; the right side converts
            // directly.
            Assert.Equal(rgb.To<Xyz>().ToValue(), c.ToXyz());
            Assert.Equal(rgb.To<Lab>().ToValue(), c.ToLab());
            Assert.Equal(rgb.To<Lch>().ToValue(), c.ToLch());
            Assert.Equal(rgb.To<Luv>().ToValue(), c.ToLuv());
            Assert.Equal(rgb.To<Hsv>().ToValue(), c.ToHsv());
        }

        // The class rounds to whole numbers before HSL; the value does not, so they meet on whole numbers.
        foreach (RgbColor c in WholeColours())
        {
            Assert.Equal(c.ToColorSpace().To<Hsl>().ToValue(), c.ToHsl());
            Assert.Equal(c.ToColorSpace().To<Hsl>().ToValue(), new Rgb24((byte)c.R, (byte)c.G, (byte)c.B).ToHsl());
            Assert.Equal(c.ToColorSpace().To<Lab>().ToValue(), new Rgb24((byte)c.R, (byte)c.G, (byte)c.B).ToLab());
        }
    }

    [Fact]
    public void Conversions_into_rgb_give_the_class_doubles_inside_the_gamut_rules_they_share()
    {
        // The class clips XYZ and L*a*b* but not HSV and HSL, so these start inside the cube.
        foreach (RgbColor c in InCube())
        {
            // The starting points are themselves converted from colours inside the cube, so the
            // way back should land in or very near it.
            XyzColor xyz = c.ToXyz();
            LabColor lab = c.ToLab();
            LchColor lch = c.ToLch();
            LuvColor luv = c.ToLuv();
            HsvColor hsv = c.ToHsv();
            Assert.Equal(xyz.ToColorSpace().ToRgb().ToValue(), xyz.ToRgb());
            Assert.Equal(lab.ToColorSpace().ToRgb().ToValue(), lab.ToRgb());
            Assert.Equal(lch.ToColorSpace().ToRgb().ToValue(), lch.ToRgb());
            Assert.Equal(luv.ToColorSpace().ToRgb().ToValue(), luv.ToRgb());
            Assert.Equal(hsv.ToColorSpace().ToRgb().ToValue(), hsv.ToRgb());
        }

        // The class does not clip HSL; inside the cube there is nothing to clip.
        foreach (RgbColor c in WholeColours())
        {
            HslColor hsl = c.ToHsl();
            Assert.Equal(hsl.ToColorSpace().ToRgb().ToValue(), hsl.ToRgb());
        }

        // One colour far outside the cube, allowed here because both sides clip L*a*b*.
        Assert.Equal(new Lab { L = 50, A = 120, B = -120 }.ToRgb().ToValue(), new LabColor(50, 120, -120).ToRgb());
    }

    [Fact]
    public void Bytes_and_hex_codes_are_the_same_colour_both_ways()
    {
        foreach (RgbColor c in WholeColours())
        {
            var bytes = c.ToRgb24();
            Hex hex = c.ToColorSpace().To<Hex>();
            // Compares the text, so the leading # and the letter case must match as well, which
            // Hex equality on its own would let pass.
            Assert.Equal(hex.Code, bytes.ToString());
            Assert.Equal(bytes, hex.ToValue());
            Assert.Equal(hex, bytes.ToColorSpace());
            Assert.Equal(c, bytes.ToRgb());
        }
    }

    [Fact]
    public void Every_value_goes_to_its_class_and_back_unchanged()
    {
        // Assert.Equal compares through Equals, under which NaN equals NaN; the == operator on
        // doubles would say otherwise.
        Assert.Equal(new RgbColor(1.5, -0.0, double.NaN), new RgbColor(1.5, -0.0, double.NaN).ToColorSpace().ToValue());
        Assert.Equal(new XyzColor(1, 2, 3), new XyzColor(1, 2, 3).ToColorSpace().ToValue());
        Assert.Equal(new LabColor(1, -2, 3), new LabColor(1, -2, 3).ToColorSpace().ToValue());
        // A hue of 370 must come back as 370: the trip copies components and neither wraps nor
        // clips them, as the out-of-range HSL and HSV values below also show.
        Assert.Equal(new LchColor(1, 2, 370), new LchColor(1, 2, 370).ToColorSpace().ToValue());
        Assert.Equal(new LuvColor(1, 2, -3), new LuvColor(1, 2, -3).ToColorSpace().ToValue());
        Assert.Equal(new HslColor(1, 2, 3), new HslColor(1, 2, 3).ToColorSpace().ToValue());
        Assert.Equal(new HsvColor(-1, 2, 3), new HsvColor(-1, 2, 3).ToColorSpace().ToValue());
        Assert.Equal(new Rgb24(0xAB, 0x0C, 0xFF), new Rgb24(0xAB, 0x0C, 0xFF).ToColorSpace().ToValue());
        // A lone digit counts as its own value, so "A" gives 10, and the two components left unset
        // give 0.
        Assert.Equal(new Rgb24(0x0A, 0, 0), new Hex { R = "A" }.ToValue());
    }

    [Fact]
    public void A_missing_object_is_an_argument_error_naming_it()
    {
        // An instance method called on null would throw NullReferenceException; ToValue is reached
        // with the null as its argument and names it.
        Assert.Equal("color", Assert.Throws<ArgumentNullException>(() => ((Rgb)null!).ToValue()).ParamName);
        Assert.Equal("color", Assert.Throws<ArgumentNullException>(() => ((Hex)null!).ToValue()).ParamName);
    }
}
