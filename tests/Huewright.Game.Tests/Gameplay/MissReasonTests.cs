/*
 * Checks the short hint that tells a player how a bottle's colour misses the target. The pairs
 * cover lightness, vividness and hue in both directions, and a separate test covers colours too
 * close to need a hint.
 */
using Huewright.Engine;

public class MissReasonTests
{
    // Target first, bottle second; each pair's largest CIE94 term is the one named.
    public static TheoryData<string, float[], float[], string> Pairs => new()
    {
        { "grey, bottle lighter", [0.5f, 0.5f, 0.5f], [0.8f, 0.8f, 0.8f], "too light" },
        { "grey, bottle darker", [0.5f, 0.5f, 0.5f], [0.25f, 0.25f, 0.25f], "too dark" },
        { "red, bottle greyer", [0.85f, 0.25f, 0.2f], [0.7f, 0.4f, 0.38f], "too dull" },
        { "dusty pink, bottle purer", [0.8f, 0.55f, 0.55f], [0.95f, 0.35f, 0.38f], "too vivid" },
        { "orange, bottle yellower", [1f, 0.55f, 0.1f], [0.95f, 0.75f, 0.05f], "needs more red" },
        { "orange, bottle redder", [1f, 0.55f, 0.1f], [1f, 0.3f, 0.2f], "needs more orange" },
        { "green, bottle bluer", [0.3f, 0.75f, 0.35f], [0.2f, 0.65f, 0.7f], "needs more yellow" },
        { "green, bottle yellower", [0.3f, 0.75f, 0.35f], [0.6f, 0.8f, 0.2f], "needs more green" },
        { "blue, bottle more violet", [0.25f, 0.45f, 0.9f], [0.55f, 0.35f, 0.9f], "needs more blue" },
        { "purple, bottle bluer", [0.6f, 0.3f, 0.7f], [0.35f, 0.3f, 0.8f], "needs more red" },
        { "purple, bottle redder", [0.6f, 0.3f, 0.7f], [0.8f, 0.25f, 0.45f], "needs more purple" },

        // Far off in hue, the word is the target's own hue: peach against teal.
        { "peach, bottle teal", [0.98f, 0.66f, 0.58f], [0.16f, 0.62f, 0.56f], "needs more red" },
    };

    [Theory]
    [MemberData(nameof(Pairs))]
    public void The_largest_term_names_the_reason(string pair, float[] target, float[] bottle, string expected)
    {
        // Argument order matters: the target comes first. Swapping the two would turn "too light"
        // into "too dark" for the grey pairs.
        string reason = MissReason.For(new ColorF(target[0], target[1], target[2], 1f), new ColorF(bottle[0], bottle[1], bottle[2], 1f));

        // Asserting with a message makes a failure show the pair's label and the reason actually
        // given.
        Assert.True(reason == expected, $"{pair}: {reason}");
    }

    [Fact]
    public void Colours_that_look_the_same_get_no_reason()
    {
        var peach = new ColorF(1f, 0.7f, 0.55f, 1f);

        Assert.Equal("", MissReason.For(peach, peach));
        // Green is off by 0.001 and blue by 0.002. The colours are not equal, so this shows that a
        // difference too small to see also gives no reason, not just an exact match.
        Assert.Equal("", MissReason.For(peach, new ColorF(1f, 0.701f, 0.552f, 1f)));
    }
}
