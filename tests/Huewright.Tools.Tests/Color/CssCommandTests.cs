/*
 * Runs the colour tool's commands in-process and checks the exact text they print and the exit
 * code they return. Run passes string writers in place of the console, so the result and the error
 * text can be checked apart. Good input must give one line on output and code 0; bad input must
 * give one line on error, nothing on output and code 2.
 */
using Huewright.ColorTool;

namespace Huewright.Tools.Tests.Color;

public class CssCommandTests
{
    /// <summary>
    /// Argument order matters in two commands. Contrast takes text before background, so light text
    /// on dark gives a negative Lc, and fully transparent black on white gives 1.00:1 because the
    /// background shows through. CIE94 gives 70.5760 for red to blue but 61.2424 for blue to red.
    /// Space names ignore case, as "OKLAB" shows.
    /// </summary>
    [Theory]
    [InlineData("oklch(.62796 .25768 29.23388)", "convert", "#ff0000", "--to", "oklch")]
    [InlineData("#ff0000", "convert", "oklch(0.627955 0.257683 29.2339)", "--to", "hex")]
    [InlineData("#0f0", "convert", "hsl(120, 100%, 50%)", "--to", "srgb")]
    [InlineData("rgb(255 0 0)", "convert", "red", "--to", "rgb")]
    [InlineData("rgb(255 11.36523 11.71256)", "convert", "color(display-p3 1 0 0)", "--to", "rgb")]
    [InlineData("oklab(1 0 0)", "convert", "white", "--to", "OKLAB")]
    [InlineData("WCAG 2 21.00:1, APCA Lc 106.0", "contrast", "black", "white")]
    [InlineData("WCAG 2 4.47:1, APCA Lc 71.1", "contrast", "#777", "#fff")]
    [InlineData("WCAG 2 3.54:1, APCA Lc -68.5", "contrast", "#fff", "#888")]
    [InlineData("WCAG 2 1.00:1, APCA Lc 0.0", "contrast", "rgb(0 0 0 / 0)", "white")]
    [InlineData("in gamut of srgb: red", "gamut", "#f00")]
    [InlineData("out of gamut of srgb: rgb(255 11.36535 11.71215)", "gamut", "color(display-p3 1 0 0)")]
    [InlineData("in gamut of display-p3: color(display-p3 1 0 0)", "gamut", "color(display-p3 1 0 0)", "--space", "display-p3")]
    [InlineData("CIEDE2000 52.8787", "diff", "#ff0000", "#0000ff")]
    [InlineData("CIE94 70.5760", "diff", "red", "blue", "--formula", "94")]
    [InlineData("CIE94 61.2424", "diff", "blue", "red", "--formula", "94")]
    [InlineData("CIE76 176.3327", "diff", "red", "blue", "--formula", "76")]
    [InlineData("CMC 2:1 108.5778", "diff", "red", "blue", "--formula", "cmc")]
    [InlineData("ΔEOK 0.53709", "diff", "red", "blue", "--formula", "ok")]
    [InlineData("dark red (CSS name: darkred)", "name", "#8b0000")]
    [InlineData("vivid red (nearest CSS name: tomato)", "name", "#ff6348")]
    public void Each_command_prints_one_result_line(string expected, params string[] args)
    {
        (int exit, string? output, string? error) = Run(args);

        // Checked before the exit code, so a failing command shows its message in the test result.
        Assert.Equal("", error);
        Assert.Equal(0, exit);
        // Dropping empty entries removes the piece after the final line break, and TrimEnd below
        // removes a carriage return where the platform writes one.
        string line = Assert.Single(output.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal(expected, line.TrimEnd());
    }

    /// <summary>
    /// The cases cover missing and surplus colours, an option without its value, unknown names and
    /// options, and no arguments at all.
    /// </summary>
    [Theory]
    [InlineData("convert", "red")]
    [InlineData("convert", "red", "--to")]
    [InlineData("convert", "nope", "--to", "lab")]
    [InlineData("convert", "red", "--to", "cmyk")]
    [InlineData("convert", "red", "blue", "--to", "lab")]
    [InlineData("contrast", "red")]
    [InlineData("contrast", "red", "rgb(1 2)")]
    [InlineData("gamut", "red", "--space", "lab")]
    [InlineData("gamut", "red", "--space", "cmyk")]
    [InlineData("gamut", "red", "--depth", "8")]
    [InlineData("diff", "red")]
    [InlineData("diff", "red", "blue", "--formula", "99")]
    [InlineData("name")]
    [InlineData("name", "#12")]
    [InlineData("blend", "red")]
    [InlineData]
    public void Bad_input_gets_one_line_on_standard_error_and_exit_code_2(params string[] args)
    {
        (int exit, string? output, string? error) = Run(args);

        Assert.Equal(2, exit);
        // Output must stay empty so that a script reading it never takes part of a failed run for
        // a result.
        Assert.Equal("", output);
        Assert.Single(error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    [Fact]
    public void Help_lists_every_command_on_standard_output()
    {
        (int exit, string output, string error) = Run(["help"]);

        // Comparing code and error text as one pair shows both when either is wrong.
        Assert.Equal((0, ""), (exit, error));
        foreach (string command in new[] { "mix", "convert", "contrast", "gamut", "diff", "name" })
        {
            // The space after the name stops a longer word with the same beginning from matching.
            Assert.Contains(output.Split('\n'), line => line.StartsWith(command + " ", StringComparison.Ordinal));
        }
    }

    private static (int Exit, string Output, string Error) Run(string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        int exit = Commands.Run(args, output, error);
        // Carriage returns are removed so that a blank line is truly empty and the one-line count
        // on error holds on every platform.
        return (exit, output.ToString(), error.ToString().Replace("\r", ""));
    }
}
