using FsCheck;
using FsCheck.Fluent;
using FsCheck.Xunit;

namespace Huewright.ColorSpaces.Tests.Spaces;

public class InputUnchangedPropertyTests
{
    // Whole and fractional components, a little beyond the cube too, as callers hand them over.
    private static readonly Gen<double> Component = Gen.OneOf(
        Gen.Choose(0, 255).Select(i => (double)i),
        Gen.Choose(-2_000, 257_000).Select(i => i / 1000.0));

    private static readonly Gen<(double R, double G, double B)> Colours =
        from r in Component from g in Component from b in Component select (r, g, b);

    // Every conversion out of RGB, and back from the converted colour; Hex and Munsell only inside the cube.
    private static readonly Func<IRgb, IColorSpace>[] Conversions =
    [
        c => c.To<Rgb>(), c => c.To<Xyz>(), c => c.To<Lab>(), c => c.To<Lch>(), c => c.To<Luv>(), c => c.To<Yxy>(),
        c => c.To<HunterLab>(), c => c.To<Hsl>(), c => c.To<Hsv>(), c => c.To<Hsb>(), c => c.To<Cmy>(), c => c.To<Cmyk>(),
        c => c.To<Hex>(), c => c.To<Munsell>(),
    ];

    [Property(MaxTest = 300)]
    public Property No_conversion_changes_the_colour_it_converts() =>
        Prop.ForAll(Colours.ToArbitrary(), c =>
        {
            bool inCube = c.R is >= 0 and <= 255 && c.G is >= 0 and <= 255 && c.B is >= 0 and <= 255;
            foreach (Func<IRgb, IColorSpace> convert in Conversions)
            {
                var rgb = new Rgb { R = c.R, G = c.G, B = c.B };
                IColorSpace converted;
                try
                {
                    converted = convert(rgb);
                }
                catch (FormatException) when (!inCube)
                {
                    // A hex code cannot hold a component outside 0 to 255.
                    continue;
                }

                Assert.Equal(new Rgb { R = c.R, G = c.G, B = c.B }, rgb);

                string? before = converted.ToString();
                converted.To<Lab>();
                converted.To<Rgb>();
                Assert.Equal(before, converted.ToString());
            }
        });
}
