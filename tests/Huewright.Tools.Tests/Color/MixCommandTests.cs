/*
 * Runs the mix command through string writers and checks the hex code it prints, or the code 2 and
 * error text it gives for bad input.
 */
using Huewright.ColorTool;

namespace Huewright.Tools.Tests.Color;

public class MixCommandTests
{
    /// <summary>
    /// Weights are relative, so 2:2 equals no weights and a weight of 0 adds nothing. Averaging
    /// works per channel: red 3 to blue 1 gives 191.25 and 63.75, rounded to BF and 40.
    /// </summary>
    [Theory]
    [InlineData("#559144", "mix", "--paint", "#002185", "#FCD200")]
    [InlineData("#559144", "mix", "--paint", "#002185:2", "#FCD200:2", "#000000:0")]
    [InlineData("#7E7A43", "mix", "#002185", "#FCD200")]
    [InlineData("#BF0040", "mix", "--average", "#FF0000:3", "#0000FF")]
    [InlineData("#fcd200", "mix", "--paint", "#fcd200")]
    public void Prints_the_mix_as_a_hex_code(string expected, params string[] args)
    {
        (int exit, string? output, string? error) = Run(args);

        // The tool prints capitals even for a colour given in small letters.
        Assert.Equal((0, expected.ToUpperInvariant(), ""), (exit, output.Trim(), error));
    }

    /// <summary>
    /// Weights that sum to 0 are refused, as are CSS names and both modes together.
    /// </summary>
    [Theory]
    [InlineData("mix")]
    [InlineData("mix", "#12345")]
    [InlineData("mix", "red")]
    [InlineData("mix", "#FF0000:-1")]
    [InlineData("mix", "#FF0000:x")]
    [InlineData("mix", "#FF0000:0")]
    [InlineData("mix", "--paint", "--average", "#FF0000")]
    [InlineData("mix", "--glossy", "#FF0000")]
    [InlineData("blend", "#FF0000")]
    [InlineData]
    public void Bad_input_gets_a_line_on_standard_error_and_exit_code_2(params string[] args)
    {
        (int exit, string? output, string? error) = Run(args);

        Assert.Equal(2, exit);
        Assert.Equal("", output);
        Assert.NotEqual("", error.Trim());
    }

    private static (int Exit, string Output, string Error) Run(string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        int exit = Commands.Run(args, output, error);
        return (exit, output.ToString(), error.ToString());
    }
}
