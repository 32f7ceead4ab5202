/*
 * Compiles the C# examples of README.md and PACKAGE.md in memory, runs them and compares what they
 * print with the comments beside their Console.WriteLine calls. CodeBlock cuts the examples out of
 * the Markdown, Compile turns one into a loaded assembly, Run captures its console output and
 * ExpectedOutput reads the promised lines from the same source. Both files must lie in the test's
 * output directory.
 */
using System.Collections.Immutable;
using System.Reflection;
using System.Text.RegularExpressions;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.Emit;

namespace Huewright.ColorSpaces.Tests;

// Each C# block of the library's README compiles as a fresh console project's Program.cs (top-level statements,
// the SDK's implicit usings, C# 12 of .NET 8) and prints what its comments say.
public partial class ReadmeExampleTests
{
    /// <summary>
    /// The cases are block indexes, so the block's text is read again inside the test.
    /// </summary>
    public static TheoryData<int> Blocks => new(Enumerable.Range(0, CodeBlocks().Count));

    /// <summary>
    /// Without any block the theory below would have no cases to run, so an empty list is reported
    /// here by itself.
    /// </summary>
    [Fact]
    public void The_readme_has_a_csharp_example()
    {
        Assert.NotEmpty(CodeBlocks());
    }

    [Theory]
    [MemberData(nameof(Blocks))]
    public void A_readme_example_compiles_as_pasted_and_prints_what_it_says(int block)
    {
        string code = CodeBlocks()[block];
        Assembly program = Compile(code);

        string[] output = Run(program);

        // The arrays must match in length too, so an example line that prints something without a
        // comment fails the test.
        Assert.Equal(ExpectedOutput(code), output);
    }

    [Fact]
    public void The_package_readme_example_compiles_and_prints_what_it_says_and_every_link_is_absolute()
    {
        string package = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "PACKAGE.md"));
        // Exactly one example is allowed here; a second fails at this line.
        string code = Assert.Single(CodeBlock().Matches(package)).Groups[1].Value;

        Assert.Equal(ExpectedOutput(code), Run(Compile(code)));

        // A package page has no repository around it to resolve a relative link against.
        foreach (Match link in MarkdownLink().Matches(package))
        {
            Assert.StartsWith("https://", link.Groups[1].Value, StringComparison.Ordinal);
        }
    }

    private static List<string> CodeBlocks()
    {
        string readme = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "README.md"));
        return CodeBlock().Matches(readme).Select(m => m.Groups[1].Value).ToList();
    }

    // The comment after each Console.WriteLine, in order.
    private static string[] ExpectedOutput(string code) =>
        code.Split('\n').Select(line => PrintedComment().Match(line)).Where(m => m.Success).Select(m => m.Groups[1].Value.TrimEnd()).ToArray();

    private static Assembly Compile(string code)
    {
        var parse = new CSharpParseOptions(LanguageVersion.CSharp12);
        const string implicitUsings = "global using System; global using System.Collections.Generic; global using System.IO; global using System.Linq; "
            + "global using System.Net.Http; global using System.Threading; global using System.Threading.Tasks;";
        var compilation = CSharpCompilation.Create(
            "ReadmeExample",
            [CSharpSyntaxTree.ParseText(code, parse), CSharpSyntaxTree.ParseText(implicitUsings, parse)],
            References(),
            new CSharpCompilationOptions(OutputKind.ConsoleApplication, nullableContextOptions: NullableContextOptions.Enable));

        // The program is emitted to memory, so no file is left behind.
        using var image = new MemoryStream();
        EmitResult result = compilation.Emit(image);
        // Warnings do not fail an example; the message lists only the errors.
        Assert.True(result.Success, string.Join("\n", result.Diagnostics.Where(d => d.Severity == DiagnosticSeverity.Error)));
        return Assembly.Load(image.ToArray());
    }

    // The platform's own assemblies, the library and the two image libraries of the samples: what a console project
    // referencing the packages sees.
    private static ImmutableArray<MetadataReference> References()
    {
        // The runtime's list can also hold the test's own dependencies, so it is narrowed to
        // System.* and the two facade assemblies; otherwise an example could compile against
        // something a reader's project lacks.
        IEnumerable<string> platform = ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!)
            .Split(Path.PathSeparator)
            .Where(path => Path.GetFileName(path) is var name && (name.StartsWith("System.", StringComparison.Ordinal) || name is "netstandard.dll" or "mscorlib.dll"));
        string[] libraries = [typeof(Rgb).Assembly.Location, typeof(SkiaSharp.SKBitmap).Assembly.Location, typeof(SixLabors.ImageSharp.Image).Assembly.Location];
        return [.. platform.Concat(libraries).Select(path => (MetadataReference)MetadataReference.CreateFromFile(path))];
    }

    private static string[] Run(Assembly program)
    {
        // Console.Out belongs to the whole process, so it is put back even when the example
        // throws.
        TextWriter previous = Console.Out;
        using var output = new StringWriter();
        try
        {
            Console.SetOut(output);
            // Top-level statements compile to an entry point with a string[] parameter, while a
            // hand-written Main may have none; both are called.
            program.EntryPoint!.Invoke(null, program.EntryPoint.GetParameters().Length == 0 ? null : [Array.Empty<string>()]);
        }
        finally
        {
            Console.SetOut(previous);
        }

        // Blank lines are dropped, so an example may print them without a comment.
        return output.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
    }

    /// <summary>
    /// Singleline lets the dot cross line ends, and the lazy match stops at the first closing
    /// fence. A line feed must follow the csharp tag directly.
    /// </summary>
    [GeneratedRegex(@"```csharp\n(.*?)```", RegexOptions.Singleline)]
    private static partial Regex CodeBlock();

    [GeneratedRegex(@"\]\(([^)]*)\)")]
    private static partial Regex MarkdownLink();

    /// <summary>
    /// Applied to one line at a time: Console.WriteLine(x); // red gives red. A call spread over
    /// several lines is not matched.
    /// </summary>
    [GeneratedRegex(@"Console\.WriteLine\(.*\);\s*// (.*)$")]
    private static partial Regex PrintedComment();
}
