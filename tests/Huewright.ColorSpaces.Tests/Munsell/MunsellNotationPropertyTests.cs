/*
 * Feeds well-formed, damaged and random notations to the Munsell parser and checks rules that must
 * hold for whatever text comes. The generators build up from number, letter and space fragments to
 * Notations, which the properties draw from. The properties cover which exceptions may escape,
 * what a failed parse leaves behind, and that TryParse, the constructor and a plain regex agree. A
 * separate timed test guards against slow matching of long digit runs.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using FsCheck;
using FsCheck.Fluent;
using FsCheck.Xunit;

namespace Huewright.ColorSpaces.Tests.MunsellColor;

public class MunsellNotationPropertyTests
{
    /// <summary>
    /// "1.2.3" and "." consist of digits and periods, so they fit the notation pattern and fail
    /// only later, when they are read as numbers.
    /// </summary>
    private static readonly Gen<string> Number =
        Gen.Elements("0", "2.5", "10", "12.5", "25", ".5", "5.", "1.2.3", ".", "007", "123456789012345678901234567890");

    /// <summary>
    /// "RR" and "BP" use permitted letters but name no family, whereas "r" and the empty text do
    /// not fit the pattern at all.
    /// </summary>
    private static readonly Gen<string> Letters = Gen.Elements("R", "YR", "Y", "GY", "PB", "RP", "RR", "BP", "N", "r", "");

    /// <summary>
    /// The pattern wants exactly one white-space character, so the double space and the empty text
    /// must be refused, while tab, line feed and no-break space pass.
    /// </summary>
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

    /// <summary>
    /// The weights add up to 10, so about four texts in ten are notations with small edits, close
    /// enough to valid ones to reach the later parsing steps. The default string generator also
    /// brings in null and empty texts.
    /// </summary>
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

            Exception? error = Record.Exception(() => munsell.SetMunsellString(text));

            if (error is null)
            {
                // A successful parse must put in a new hue object, not write into the one the
                // caller handed over.
                Assert.NotSame(hue, munsell.H);
                Assert.True(munsell.V >= 0);
                // Indexing is possible here because null and empty texts must have thrown; if one
                // were accepted, this line would fail the property.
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
            // Only a FormatException may come after the hue was replaced, as with "2.5R ./6",
            // whose value cannot be read. After the other errors, or with the old hue still in
            // place, the value must still be 3.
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
            Exception? error = Record.Exception(() => new Munsell(text));

            if (error is not null)
            {
                AssertDocumentedError(error, text);
            }
        });

    [Property(MaxTest = 3000)]
    public Property Try_parse_succeeds_exactly_when_the_constructor_does_and_reads_the_same_colour() =>
        Prop.ForAll(Notations.ToArbitrary(), text =>
        {
            Exception? error = Record.Exception(() => new Munsell(text));

            bool read = Munsell.TryParse(text, out Munsell? munsell);

            Assert.Equal(error is null, read);
            if (read)
            {
                // The two colours are built separately, so this compares their contents.
                Assert.Equal(new Munsell(text), munsell);
            }
        });

    // The pattern as first written, without the look-behind that keeps long digit runs linear.
    private static readonly Regex Unguarded = new(@"([0-9.]+)([RYGBP]+)\s([0-9.]+)\/([0-9.]+)");

    [Property(MaxTest = 3000)]
    public Property A_notation_inside_other_text_is_found_where_the_unguarded_pattern_finds_it() =>
        Prop.ForAll(Notations.ToArbitrary(), Notations.ToArbitrary(), (before, notation) =>
        {
            // Not starting with N, so the chromatic pattern applies.
            string text = "x" + before + notation;
            // Only the leftmost match counts. In "x1.2.3R 5/55R 4/6" that is "1.2.3R 5/55", whose
            // hue number is unreadable, so null is expected although "5R 4/6" follows.
            Match match = Unguarded.Match(text);
            GroupCollection groups = match.Groups;
            Munsell? expected = match.Success
                && TryNumber(groups[1].Value, out double number) && Enum.TryParse<HueBase>(groups[2].Value, out HueBase family)
                && TryNumber(groups[3].Value, out double value) && TryNumber(groups[4].Value, out double chroma)
                ? new Munsell { H = new MunsellHue(number, family), V = value, C = chroma }
                : null;

            Munsell.TryParse(text, out Munsell? munsell);

            Assert.Equal(expected, munsell);
        });

    private static bool TryNumber(string text, out double number) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out number);

    [Fact(Timeout = 60_000)]
    public async Task A_long_run_of_digits_is_read_in_linear_time()
    {
        // Read from every one of its characters in turn, this run would take minutes; read once, milliseconds.
        string digits = new string('1', 4_000_000);

        // The parsing is synchronous, and the test's timeout can only take effect while the test
        // method is awaiting, hence the separate task.
        await Task.Run(() =>
        {
            // Without the slash there is no match, so a search that starts again at each digit
            // would have to try them all before giving up.
            Assert.Throws<FormatException>(() => new Munsell(digits + "R 5"));
            Assert.Equal(5.0, new Munsell(digits + "R 5/" + digits).V);
        });
    }

    private static void AssertDocumentedError(Exception error, string text)
    {
        // The exact type is looked up, so a derived one such as ArgumentNullException fails too.
        Assert.Contains(error.GetType(), new[] { typeof(FormatException), typeof(ArgumentException), typeof(IndexOutOfRangeException), typeof(NullReferenceException) });
        // This works both ways: an empty text must give this error, and no other text may. The
        // next line does the same for null.
        Assert.Equal(error is IndexOutOfRangeException, text == "");
        Assert.Equal(error is NullReferenceException, text is null);
    }

    private static string Apply(string text, (int Kind, int Position, char Char) edit)
    {
        // An insertion has one more possible place than a removal or replacement. For "5R" and
        // position 5, an insertion goes to 5 % 3 = 2, the end, while a removal takes 5 % 2 = 1,
        // the "R". In an empty text only insertion does anything.
        int at = text.Length == 0 ? 0 : edit.Position % (text.Length + (edit.Kind == 0 ? 1 : 0));
        return edit.Kind switch
        {
            0 => text.Insert(Math.Min(at, text.Length), edit.Char.ToString()),
            1 when text.Length > 0 => text.Remove(at, 1),
            2 when text.Length > 0 => text.Remove(at, 1).Insert(at, edit.Char.ToString()),
            _ => text,
        };
    }
}
