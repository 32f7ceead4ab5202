/*
 * Checks the arguments, then renders each catalog sprite to a PNG under the repository root, has
 * AppIcons write the desktop icons and, if asked, saves the preview. Bad arguments end with exit
 * code 1 before anything is written; success returns 0.
 */
using Huewright.Art;
using Huewright.Tools;

// Draws every game sprite into game/content/sprites/ and the desktop icons into packaging/. "--preview <file>"
// also writes a composed preview.
string? previewPath = null;
for (int i = 0; i < args.Length; i++)
{
    if (args[i] == "--preview" && i + 1 < args.Length)
    {
        // Advancing i here consumes the file name. If the option is repeated, the last one wins.
        previewPath = args[++i];
    }
    else
    {
        Console.Error.WriteLine("usage: dotnet run --project tools/Art [-- --preview <file.png>]");
        return 1;
    }
}

string outputDir = Path.Combine(RepoRoot.Find(), "game", "content", "sprites");
Directory.CreateDirectory(outputDir);
foreach (SpriteDrawing sprite in SpriteCatalog.All)
{
    File.WriteAllBytes(Path.Combine(outputDir, sprite.Name + ".png"), PngRenderer.Render(sprite));
}
Console.WriteLine($"wrote {SpriteCatalog.All.Count} sprites to {outputDir}");

string packagingDir = Path.Combine(RepoRoot.Find(), "packaging");
AppIcons.WriteAll(packagingDir);
Console.WriteLine($"wrote the desktop icons to {packagingDir}");

if (previewPath is not null)
{
    File.WriteAllBytes(previewPath, Preview.Render());
    Console.WriteLine($"wrote preview to {previewPath}");
}
return 0;
