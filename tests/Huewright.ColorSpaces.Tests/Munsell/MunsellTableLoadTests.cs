/*
 * Checks how MunsellTable turns comma-separated lines into rows: which field lands where, which
 * lines are refused and with what exception, and how the source stream is treated. Most tests
 * build a small table from text or bytes, and loading happens in the constructor, so a bad line
 * shows up there and not during enumeration. Enumerator, Clone and the exactness of number reading
 * are tested as well.
 */
using System.Globalization;
using System.Text;
using Huewright.ColorSpaces.Conversions.Utility;
using static Huewright.ColorSpaces.Tests.MunsellColor.MunsellFixtures;

namespace Huewright.ColorSpaces.Tests.MunsellColor;

public class MunsellTableLoadTests
{
    [Fact]
    public void Rows_load_in_order_with_every_column_in_its_place()
    {
        MunsellTable table = Table(
            "2.5,YR,4,6,0.1,0.2,12,40.5,30.25,60.125",
            // 0 of a family is 10 of the previous one; white space around fields and extra fields are fine.
            " 0 , R ,1, 2 ,0.3,0.4,1.21,10,13,350, extra",
            "2.5,YR,4,6,0.1,0.2,12,40.5,30.25,60.125");

        var rows = table.ToList();

        Assert.Equal(3, rows.Count);
        MunsellDat first = rows[0];
        Assert.Equal((2.5, HueBase.YR, 4.0, 6.0), (first.H!.Number, first.H.Base, first.V, first.C));
        // The three fields after the chroma go to X, Y2 and Y1 in that order, so the large third
        // one, 12, ends up in Y1.
        Assert.Equal((0.1, 0.2, 12.0), (first.Yxy!.X, first.Yxy.Y2, first.Yxy.Y1));
        Assert.Equal((40.5, 30.25, 60.125), (first.Lch!.L, first.Lch.C, first.Lch.H));
        Assert.Equal((10.0, HueBase.RP, 1.0, 2.0), (rows[1].H!.Number, rows[1].H!.Base, rows[1].V, rows[1].C));
        // Equal rows are distinct objects and both kept.
        Assert.NotSame(rows[0], rows[2]);
    }

    [Fact]
    public void A_byte_order_mark_and_crlf_line_ends_are_read()
    {
        // The text ends with a line break, yet only two rows may come out: a final line end does
        // not count as an empty line, which would fail the load.
        byte[] bytes = Encoding.UTF8.GetPreamble().Concat(Encoding.UTF8.GetBytes("5,R,4,8,0,0,0,41,36,27\r\n5,R,4,10,0,0,0,41,44,28\r\n")).ToArray();

        var rows = new MunsellTable(new MemoryStream(bytes)).ToList();

        Assert.Equal([8.0, 10.0], rows.Select(r => r.C));
        // A byte order mark left in the text would stick to the first field and spoil the hue
        // number of this row.
        Assert.Equal(HueBase.R, rows[0].H!.Base);
    }

    [Fact]
    public void Numbers_load_with_a_period_under_any_culture()
    {
        CultureInfo previous = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");

            MunsellDat row = Table("2.5,YR,4.5,6,0.1,0.2,12.5,40.5,30.25,60.125").Single();

            Assert.Equal((2.5, 4.5, 12.5, 60.125), (row.H!.Number, row.V, row.Yxy!.Y1, row.Lch!.H));
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }
    }

    /// <summary>
    /// The header line shows the order of reading: "hue" is no number, yet the error is the
    /// ArgumentException for the family, so the family is checked first. "3" is refused as a family
    /// although enum parsing by itself accepts numbers. A trailing comma leaves an empty tenth
    /// field, a format error and not a missing column.
    /// </summary>
    public static TheoryData<string, Type> BadLines => new()
    {
        { "5,R,4,8,0,0,0,41,36", typeof(IndexOutOfRangeException) },
        { "", typeof(IndexOutOfRangeException) },
        { "5,R,4,8,0,0,0,41,3 6,27", typeof(FormatException) },
        { "5,R,4,8,0,0,0,41,36,x", typeof(FormatException) },
        { "5,R,4,8,0,0,0,41,36,", typeof(FormatException) },
        { "5,RR,4,8,0,0,0,41,36,27", typeof(ArgumentException) },
        { "5,r,4,8,0,0,0,41,36,27", typeof(ArgumentException) },
        { "5,3,4,8,0,0,0,41,36,27", typeof(ArgumentException) },
        { "hue,family,value,chroma,x,y,Y,L,C,H", typeof(ArgumentException) },
    };

    [Theory]
    [MemberData(nameof(BadLines))]
    public void A_bad_line_fails_the_load_and_closes_the_stream(string line, Type error)
    {
        // The bad line stands between two good ones, so the load must neither skip it nor stop
        // quietly with the rows read so far.
        var stream = new MemoryStream(Encoding.UTF8.GetBytes("5,R,4,6,0,0,0,41,30,26\n" + line + "\n5,R,4,8,0,0,0,41,36,27"));

        Assert.Throws(error, () => new MunsellTable(stream));
        // The table takes over the stream it is given and must close it even when the constructor
        // throws, since the caller gets no table to dispose of.
        Assert.False(stream.CanRead);
    }

    [Fact]
    public void Loading_fails_when_no_resource_name_ends_with_munsell_csv()
    {
        Assert.Throws<ArgumentException>(() => new MunsellTable(typeof(MunsellTableLoadTests).Assembly));
    }

    [Fact]
    public void An_empty_resource_gives_an_empty_table()
    {
        Assert.Empty(Table());
    }

    [Fact]
    public void The_enumerator_cannot_be_reset()
    {
        using IEnumerator<MunsellDat> rows = new MunsellTable().GetEnumerator();

        // Moving on first shows that the enumerator works and has rows, so the exception below
        // comes from Reset alone.
        Assert.True(rows.MoveNext());
        Assert.Throws<NotSupportedException>(rows.Reset);
    }

    [Fact]
    public void Clone_copies_every_part_into_new_objects_and_leaves_missing_parts_missing()
    {
        MunsellDat row = Table("7.5,GY,6,10,0.35,0.45,30.05,61,50,125").Single();

        MunsellDat copy = row.Clone();

        // New part objects matter because hues and the other parts can be changed: with shared
        // ones, an edit to the copy would reach the table's row.
        Assert.NotSame(row.H, copy.H);
        Assert.NotSame(row.Yxy, copy.Yxy);
        Assert.NotSame(row.Lch, copy.Lch);
        Assert.Equal((7.5, HueBase.GY, 6.0, 10.0), (copy.H!.Number, copy.H.Base, copy.V, copy.C));
        Assert.Equal((0.35, 0.45, 30.05), (copy.Yxy!.X, copy.Yxy.Y2, copy.Yxy.Y1));
        Assert.Equal((61.0, 50.0, 125.0), (copy.Lch!.L, copy.Lch.C, copy.Lch.H));

        MunsellDat bare = new MunsellDat { V = 3 }.Clone();
        // Missing parts must stay null; cloning must neither fail on them nor fill in empty
        // objects.
        Assert.Equal((null, null, null, 3.0), (bare.H, bare.Yxy, bare.Lch, bare.V));
    }

    [Fact]
    public void Numbers_load_to_the_very_doubles_the_general_parser_gives()
    {
        // Short plain decimals take a quicker path than long ones, exponents, signs and spaces: all must agree.
        var random = new Random(5);
        // Makes 1 to 20 digits, in three cases out of four with a period that may also stand first
        // or last. Then one text in ten each gets a minus sign, an exponent or a leading space.
        string Number()
        {
            string digits = string.Concat(Enumerable.Range(0, random.Next(1, 21)).Select(_ => (char)('0' + random.Next(10))));
            int point = random.Next(digits.Length + 1);
            string text = random.Next(4) == 0 ? digits : digits.Insert(point, ".");
            return random.Next(10) switch
            {
                0 => "-" + text,
                1 => text + "e-3",
                2 => " " + text,
                _ => text,
            };
        }

        // Hue number and family stay fixed at 5 and R so that no line is refused; the eight random
        // fields of 3000 lines give 24000 numbers to compare.
        string[][] lines = Enumerable.Range(0, 3000).Select(_ => new[] { "5", "R" }.Concat(Enumerable.Range(0, 8).Select(_ => Number())).ToArray()).ToArray();

        var rows = new MunsellTable(new MemoryStream(Encoding.UTF8.GetBytes(string.Join("\n", lines.Select(l => string.Join(",", l)))))).ToList();

        Assert.All(Enumerable.Range(0, lines.Length), i =>
        {
            MunsellDat row = rows[i];
            double[] loaded = new[] { row.V, row.C, row.Yxy!.X, row.Yxy.Y2, row.Yxy.Y1, row.Lch!.L, row.Lch.C, row.Lch.H };
            IEnumerable<double> parsed = lines[i][2..].Select(text => double.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture));
            // Comparing bits is stricter than comparing doubles: it tells -0 from 0, which count
            // as equal otherwise, and shows a difference in the last binary digit.
            Assert.Equal(parsed.Select(BitConverter.DoubleToInt64Bits), loaded.Select(BitConverter.DoubleToInt64Bits));
        });
    }
}
