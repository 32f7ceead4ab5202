using FsCheck;
using FsCheck.Fluent;
using FsCheck.Xunit;

namespace Huewright.ColorSpaces.Tests.MunsellColor;

public class MunsellNotationPropertyTests
{
    private static readonly Gen<string> Number =
        Gen.Elements("0", "2.5", "10", "12.5", "25", ".5", "5.", "1.2.3", ".", "007", "123456789012345678901234567890");

    private static readonly Gen<string> Letters = Gen.Elements("R", "YR", "Y", "GY", "PB", "RP", "RR", "BP", "N", "r", "");

    private static readonly Gen<string> Space = Gen.Elements(" ", "  ", "\t", "", "\u00a0", "\n");

    private static readonly Gen<string> Chromatic =
        from number in Number
        from letters in Letters
        from space in Space
        from value in Number
        from chroma in Number
        select $"{number}{letters}{space}{value}/{chroma}";

    private static readonly Gen<string> Neutral = from space in Space from value in Number select $"N{space}{value}";

    private static readonly Gen<char> Noise = Gen.Elements("0123456789./ NRYGBPx,-\t".ToCharArray());

    private static readonly Gen<(int Kind, int Position, char Char)> Edit =
        from kind in Gen.Choose(0, 2)
        from position in Gen.Choose(0, 40)
        from c in Noise
        select (kind, position, c);

    private static readonly Gen<string> Mutated =
        from text in Gen.OneOf(Chromatic, Neutral)
        from edits in Gen.ListOf(Edit)
        select edits.Aggregate(text, Apply);

    private static readonly Gen<string> Notations = Gen.Frequency(
        (2, Chromatic),
        (1, Neutral),
        (4, Mutated),
        (2, Gen.ArrayOf(Noise).Select(chars => new string(chars))),
        (1, ArbMap.Default.GeneratorFor<string>()));

    [Property(MaxTest = 3000)]
    public Property Parsing_fails_only_in_the_documented_ways_and_keeps_what_it_must() =>
        Prop.ForAll(Notations.ToArbitrary(), text =>
        {
            var hue = new MunsellHue(5, HueBase.G);
            var munsell = new Munsell { H = hue, V = 3, C = 4 };

            var error = Record.Exception(() => munsell.SetMunsellString(text));

            if (error is null)
            {
                Assert.NotSame(hue, munsell.H);
                Assert.True(munsell.V >= 0);
                if (text[0] == 'N')
                {
                    Assert.Equal((HueBase.N, 4.0), (munsell.H!.Base, munsell.C));
                }
                else
                {
                    Assert.NotEqual(HueBase.N, munsell.H!.Base);
                    Assert.True(munsell.C >= 0);
                }

                Assert.NotNull(munsell.ToString());
                return;
            }

            AssertDocumentedError(error, text);

            // The old hue object is never touched, the chroma is written last, and the value only after a new hue.
            Assert.Equal((5.0, HueBase.G, 4.0), (hue.Number, hue.Base, munsell.C));
            if (error is not FormatException || ReferenceEquals(hue, munsell.H))
            {
                Assert.Same(hue, munsell.H);
                Assert.Equal(3.0, munsell.V);
            }
        });

    [Property(MaxTest = 1000)]
    public Property The_constructor_fails_only_in_the_documented_ways() =>
        Prop.ForAll(Notations.ToArbitrary(), text =>
        {
            var error = Record.Exception(() => new Munsell(text));

            if (error is not null)
            {
                AssertDocumentedError(error, text);
            }
        });

    private static void AssertDocumentedError(Exception error, string text)
    {
        Assert.Contains(error.GetType(), new[] { typeof(FormatException), typeof(ArgumentException), typeof(IndexOutOfRangeException), typeof(NullReferenceException) });
        Assert.Equal(error is IndexOutOfRangeException, text == "");
        Assert.Equal(error is NullReferenceException, text is null);
    }

    private static string Apply(string text, (int Kind, int Position, char Char) edit)
    {
        var at = text.Length == 0 ? 0 : edit.Position % (text.Length + (edit.Kind == 0 ? 1 : 0));
        return edit.Kind switch
        {
            0 => text.Insert(Math.Min(at, text.Length), edit.Char.ToString()),
            1 when text.Length > 0 => text.Remove(at, 1),
            2 when text.Length > 0 => text.Remove(at, 1).Insert(at, edit.Char.ToString()),
            _ => text,
        };
    }
}
