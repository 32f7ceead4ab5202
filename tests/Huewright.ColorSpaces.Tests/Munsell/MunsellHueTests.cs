/*
 * Pins how MunsellHue normalises its number and family, and how it compares. The constructor and
 * the Number setter follow one rule: a number of 0 or above 10 moves to a neighbouring family, and
 * the circle closes between RP and R. Equality and hashing work on the normalised values, so two
 * spellings of one hue count as equal.
 */
namespace Huewright.ColorSpaces.Tests.MunsellColor;

public class MunsellHueTests
{
    /// <summary>
    /// Each row holds the number and family given, then those expected. 12.5 R carries 10 and
    /// leaves 2.5 YR; 25 R would leave 15 YR and is held at 10.
    /// </summary>
    public static TheoryData<double, HueBase, double, HueBase> NumberRule => new()
    {
        // 0 of a family is 10 of the previous one, and the circle closes at R.
        { 0, HueBase.R, 10, HueBase.RP },
        { 0, HueBase.YR, 10, HueBase.R },
        { 0, HueBase.RP, 10, HueBase.P },
        // Above 10 carries into the next family; above 20 stops at 10 there.
        { 12.5, HueBase.R, 2.5, HueBase.YR },
        { 12.5, HueBase.RP, 2.5, HueBase.R },
        { 20, HueBase.R, 10, HueBase.YR },
        { 25, HueBase.R, 10, HueBase.YR },
        { 10, HueBase.R, 10, HueBase.R },
        { 5, HueBase.G, 5, HueBase.G },
        // Negative numbers are stored as they are.
        { -2.5, HueBase.R, -2.5, HueBase.R },
        // A neutral hue ignores the number.
        { 5, HueBase.N, 0, HueBase.N },
        { 0, HueBase.N, 0, HueBase.N },
    };

    [Theory]
    [MemberData(nameof(NumberRule))]
    public void Constructor_sets_the_family_first_then_carries_the_number_across_family_borders(
        double number, HueBase family, double expectedNumber, HueBase expectedFamily)
    {
        var hue = new MunsellHue(number, family);

        Assert.Equal((expectedNumber, expectedFamily), (hue.Number, hue.Base));
    }

    [Fact]
    public void Writing_the_number_later_follows_the_same_rule_and_a_neutral_keeps_an_earlier_number()
    {
        var hue = new MunsellHue(5, HueBase.RP);
        // 5 + 7.5 = 12.5 passes the end of RP, the last family, and wraps to 2.5 R.
        hue.Number += 7.5;
        Assert.Equal((2.5, HueBase.R), (hue.Number, hue.Base));

        // Writing the family changes nothing else, and from then on the number is frozen.
        hue.Base = HueBase.N;
        hue.Number = 7;
        // The 7 is ignored and 2.5 stays, whereas a hue constructed as neutral has the number 0.
        Assert.Equal((2.5, HueBase.N), (hue.Number, hue.Base));
    }

    [Fact]
    public void Hues_compare_by_family_and_number()
    {
        var a = new MunsellHue(2.5, HueBase.R);
        var b = new MunsellHue(2.5, HueBase.R);
        // Typed as MunsellHue, so the comparisons below go through its own operators with null on
        // the right, the left or both sides.
        MunsellHue? none = null;

        Assert.True(a == b);
        Assert.False(a != b);
        Assert.True(a.Equals(b));
        Assert.False(a == new MunsellHue(2.5, HueBase.YR));
        Assert.True(a != new MunsellHue(2.6, HueBase.R));
        // 0 R is stored as 10 RP on construction, so the comparison needs no special case.
        Assert.True(new MunsellHue(0, HueBase.R) == new MunsellHue(10, HueBase.RP));

        Assert.False(a == none);
        Assert.True(a != none);
        Assert.True(none == null);
        Assert.False(none != null);
        Assert.False(a.Equals(null));
    }

    [Fact]
    public void Equals_with_another_kind_of_object_is_an_invalid_cast()
    {
        // Null gives false, as checked above, but an object of another type makes Equals throw.
        Assert.Throws<InvalidCastException>(() => new MunsellHue(5, HueBase.R).Equals("5R"));
    }

    [Fact]
    public void Equal_hues_hash_alike_so_sets_and_distinct_treat_them_as_one()
    {
        MunsellHue[] hues = new[] { new MunsellHue(5, HueBase.R), new MunsellHue(5, HueBase.R), new MunsellHue(0, HueBase.YR), new MunsellHue(10, HueBase.R) };

        // 5 R occurs twice and 0 YR is stored as 10 R, so four hues make two. Distinct looks at
        // the hash before it calls Equals, so equal hues with different hashes would be counted
        // twice.
        Assert.Equal(2, hues.Distinct().Count());
    }
}
