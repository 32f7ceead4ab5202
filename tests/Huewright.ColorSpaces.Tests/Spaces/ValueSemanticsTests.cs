/*
 * Covers equality, hash codes and text form of the colour classes. Numeric spaces run through one
 * shared theory, fed by factories that build a colour from an array, while Hex and Munsell have
 * tests of their own because several spellings can mean one colour. Equal colours must also hash
 * alike, or hash-based collections would lose them.
 */
using System.Globalization;

namespace Huewright.ColorSpaces.Tests.Spaces;

public class ValueSemanticsTests
{
    // Every space with numeric components, built from a list of numbers in its components' declaration order.
    public static TheoryData<string, Func<double[], IColorSpace>, int> Spaces => new()
    {
        { "Rgb", c => new Rgb { R = c[0], G = c[1], B = c[2] }, 3 },
        { "Xyz", c => new Xyz { X = c[0], Y = c[1], Z = c[2] }, 3 },
        { "Lab", c => new Lab { L = c[0], A = c[1], B = c[2] }, 3 },
        { "Lch", c => new Lch { L = c[0], C = c[1], H = c[2] }, 3 },
        { "Luv", c => new Luv { L = c[0], U = c[1], V = c[2] }, 3 },
        { "Yxy", c => new Yxy { Y1 = c[0], X = c[1], Y2 = c[2] }, 3 },
        { "HunterLab", c => new HunterLab { L = c[0], A = c[1], B = c[2] }, 3 },
        { "Hsl", c => new Hsl { H = c[0], S = c[1], L = c[2] }, 3 },
        { "Hsv", c => new Hsv { H = c[0], S = c[1], V = c[2] }, 3 },
        { "Hsb", c => new Hsb { H = c[0], S = c[1], B = c[2] }, 3 },
        { "Cmy", c => new Cmy { C = c[0], M = c[1], Y = c[2] }, 3 },
        { "Cmyk", c => new Cmyk { C = c[0], M = c[1], Y = c[2], K = c[3] }, 4 },
    };

    [Theory]
    [MemberData(nameof(Spaces))]
    public void Colours_with_the_same_components_are_equal_and_hash_alike_and_any_one_component_tells_them_apart(string space, Func<double[], IColorSpace> make, int count)
    {
        // The slice fits the array to the space: three components take 1.25, -0 and NaN, and Cmyk
        // also takes the 7. The second array differs only in the sign of its zero.
        double[] components = new[] { 1.25, -0.0, double.NaN, 7 }[..count];
        IColorSpace colour = make(components);
        IColorSpace same = make(new[] { 1.25, 0.0, double.NaN, 7 }[..count]);

        // NaN equals itself and -0 equals 0, as double.Equals has it, so the equality is reflexive.
        Assert.True(colour.Equals(same), space);
        Assert.Equal(colour.GetHashCode(), same.GetHashCode());

        for (int i = 0; i < count; i++)
        {
            // A fresh clone per round leaves exactly one component different; 99 occurs nowhere in
            // the starting values. An Equals that forgot component i would fail here with its
            // index.
            double[] changed = (double[])components.Clone();
            changed[i] = 99;
            Assert.False(colour.Equals(make(changed)), $"{space} component {i}");
        }

        Assert.False(colour.Equals(null));
        Assert.False(colour.Equals("not a colour"));
    }

    [Fact]
    public void Equality_is_exact_and_needs_the_same_space()
    {
        Assert.NotEqual(new Lab { L = 50 }, new Lab { L = 50.000000000001 });
        // Hsv and Hsb hold the same three numbers here, so only the type tells them apart.
        Assert.False(new Hsv { H = 10, S = 0.5, V = 0.5 }.Equals(new Hsb { H = 10, S = 0.5, B = 0.5 }));
        Assert.False(new Xyz().Equals(new Lab()));
    }

    [Fact]
    public void Equal_colours_find_each_other_in_a_hash_set()
    {
        // Lookup needs GetHashCode and Equals to agree, also with several spaces in one set. Hex
        // and Munsell are looked up in another spelling than the one stored.
        var seen = new HashSet<IColorSpace> { new Rgb { R = 255 }, new Lab { L = 53.2 }, new Hex("#abc"), new Munsell("5R 4/8") };

        Assert.Contains(new Rgb { R = 255 }, seen);
        Assert.Contains(new Lab { L = 53.2 }, seen);
        Assert.Contains(new Hex("aabbcc"), seen);
        Assert.Contains(new Munsell("5R 4.0/8"), seen);
        Assert.DoesNotContain(new Rgb { G = 255 }, seen);
    }

    /// <summary>
    /// Values just below zero lose their sign, so -0.001 becomes 0, while -0.0104 stays -0.01.
    /// Trailing zeros are dropped, 0.005 goes up to 0.01, and 1e20 is written out without an
    /// exponent.
    /// </summary>
    public static TheoryData<IColorSpace, string> Texts => new()
    {
        { new Rgb { R = 255 }, "Rgb(255, 0, 0)" },
        { new Rgb { R = 254.999, G = 0.071, B = -0.001 }, "Rgb(255, 0.07, 0)" },
        { new Lab { L = 53.2329, A = 80.109, B = 67.2201 }, "Lab(53.23, 80.11, 67.22)" },
        { new Lab { L = 100, A = 0.005, B = -0.0104 }, "Lab(100, 0.01, -0.01)" },
        { new Yxy { Y1 = 21.26, X = 0.64, Y2 = 0.33 }, "Yxy(21.26, 0.64, 0.33)" },
        { new HunterLab { L = -1.5 }, "HunterLab(-1.5, 0, 0)" },
        { new Hsl { H = 30, S = 2.0 / 3, L = 0.47 }, "Hsl(30, 0.67, 0.47)" },
        { new Cmyk { C = 0, M = 0.4, Y = 0.8, K = 0.2156 }, "Cmyk(0, 0.4, 0.8, 0.22)" },
        { new Luv { L = double.NaN, U = double.PositiveInfinity, V = 1e20 }, "Luv(NaN, Infinity, 100000000000000000000)" },
        { new Hex("#abc"), "#aabbcc" },
        { new Munsell("2.5YR 4/6"), "2.5YR 4.0/6" },
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void The_text_form_names_the_space_and_rounds_to_two_decimals_in_any_culture(IColorSpace colour, string expected)
    {
        CultureInfo previous = CultureInfo.CurrentCulture;
        try
        {
            // German writes a decimal comma, so formatting by the current culture would give 53,23
            // instead of 53.23 and blur the component separators.
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");

            Assert.Equal(expected, colour.ToString());
        }
        finally
        {
            // Restored in finally so that a failed assertion does not leave the German culture to
            // whatever runs next in this context.
            CultureInfo.CurrentCulture = previous;
        }
    }

    [Fact]
    public void Hex_codes_are_equal_when_they_stand_for_the_same_colour_whatever_the_letter_case_or_form()
    {
        // The five spellings vary letter case, the leading # and the three-digit form, in which
        // F80 doubles to FF8800.
        Hex[] orange = [new("#ff8800"), new("#FF8800"), new("#F80"), new("f80"), new("Ff8800")];
        foreach (Hex code in orange)
        {
            Assert.Equal(orange[0], code);
            Assert.Equal(orange[0].GetHashCode(), code.GetHashCode());
        }

        Assert.NotEqual(new Hex("#ff8800"), new Hex("#ff8801"));
        // A single digit set as a component is its plain value, so "A" is 0A; only the three-digit
        // code form doubles digits.
        Assert.Equal(new Hex { R = "A", G = "0", B = "00" }, new Hex("#0A0000"));

        // A missing component is 0, as the conversion to RGB has it; the letters stay as they were typed.
        Assert.Equal(new Hex(), new Hex("#000"));
        Assert.Equal("#ff8800", orange[0].Code);
    }

    [Fact]
    public void Munsell_colours_compare_hue_family_and_number_value_and_chroma_not_hue_objects()
    {
        var colour = new Munsell("2.5YR 4/6");

        Assert.Equal(colour, new Munsell("2.5YR 4.0/6.0"));
        Assert.Equal(colour.GetHashCode(), new Munsell("2.5YR 4.0/6.0").GetHashCode());
        // The end of one hue family is the start of the next, so 10RP and 0R are the same hue and
        // must compare equal.
        Assert.Equal(new Munsell("0R 4/6"), new Munsell("10RP 4/6"));
        // The next four lines each change one part of 2.5YR 4/6: family, hue number, value,
        // chroma.
        Assert.NotEqual(colour, new Munsell("2.5R 4/6"));
        Assert.NotEqual(colour, new Munsell("5YR 4/6"));
        Assert.NotEqual(colour, new Munsell("2.5YR 4.1/6"));
        Assert.NotEqual(colour, new Munsell("2.5YR 4/6.1"));
        // Chroma counts for a neutral too, although its notation does not spell one out.
        Assert.NotEqual(new Munsell("N5") { C = 2 }, new Munsell("N5"));
        // With only V set, two colours are still equal, but they differ from the neutral N3 of the
        // same value.
        Assert.Equal(new Munsell { V = 3 }, new Munsell { V = 3 });
        Assert.NotEqual(new Munsell { V = 3 }, new Munsell("N3"));
    }
}
