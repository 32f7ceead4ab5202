using Huewright.Desktop.Content;

namespace Huewright.Desktop.Tests.Content;

public sealed class ContentFolderTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("huewright-content-").FullName;

    public void Dispose() => Directory.Delete(_root, recursive: true);

    [Theory]
    // A plain build: content beside the program.
    [InlineData(true, false, "MacOS/content")]
    // A macOS bundle: the program in Contents/MacOS, its content in Contents/Resources.
    [InlineData(false, true, "Resources/content")]
    // Both: the one beside the program wins.
    [InlineData(true, true, "MacOS/content")]
    // Neither: the usual place, so the messages about missing content name it.
    [InlineData(false, false, "MacOS/content")]
    public void Content_is_beside_the_program_or_in_the_bundles_resources(bool beside, bool inResources, string expected)
    {
        string program = Directory.CreateDirectory(Path.Combine(_root, "MacOS")).FullName;
        if (beside)
        {
            Directory.CreateDirectory(Path.Combine(program, "content"));
        }

        if (inResources)
        {
            Directory.CreateDirectory(Path.Combine(_root, "Resources", "content"));
        }

        Assert.Equal(Path.Combine(_root, expected), ContentFolder.Find(program));
    }
}
