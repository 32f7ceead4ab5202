/*
 * Lays out a minimal Linux build in a temporary folder, then checks that the build checker finds
 * nothing wrong with it and that each single fault put into it is reported. xUnit creates a new
 * instance for each test case, so the constructor gives every case its own whole build and Dispose
 * removes it. A fault case changes one thing through the file system, runs the checker and looks
 * for the expected problem. When the checker gains a new requirement, the constructor must meet it
 * too, or the whole build stops passing.
 */
using Huewright.Builds;

namespace Huewright.Tools.Tests.Packaging;

/// <summary>The build checker on a small stand-in Linux build: quiet when it is whole, and it names each fault.</summary>
public sealed class BuildCheckTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("huewright-build-").FullName;
    private readonly string _build;

    public BuildCheckTests()
    {
        _build = Path.Combine(_root, "huewright-1.0.0-linux-x64");
        byte[] elf = new byte[64];
        "\u007fELF"u8.CopyTo(elf);
        // Byte 18 is the low byte of the ELF machine field; 0x3E is x86-64.
        elf[18] = 0x3E;
        Write("Huewright", elf, executable: true);
        Write("install.sh", "#!/bin/sh\n"u8.ToArray(), executable: true);
        foreach (string? file in new[] { "levels.json", "settings.json", "sounds.json", "sprites/background.png", "fonts/Comfortaa-Bold.ttf" })
        {
            // Empty files are enough here, as the whole build passes with them.
            Write("content/" + file, []);
        }

        Write("libSDL2-2.0.so.0", []);
        Write("libopenal.so", []);
        Write($"share/applications/{BuildCheck.AppId}.desktop", []);
        Write($"share/metainfo/{BuildCheck.AppId}.metainfo.xml", []);
        foreach (int size in new[] { 16, 24, 32, 48, 64, 128, 256, 512 })
        {
            // Real icons are needed, since the checker compares an icon's pixel size with its
            // folder.
            byte[] icon = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "packaging", $"huewright-{size}.png"));
            Write($"share/icons/hicolor/{size}x{size}/apps/{BuildCheck.AppId}.png", icon);
        }
    }

    /// <summary>
    /// Deletes the temporary root, which holds the build folder and all that a case added to it.
    /// </summary>
    public void Dispose() => Directory.Delete(_root, recursive: true);

    private void Write(string relative, byte[] bytes, bool executable = false)
    {
        string path = Path.Combine(_build, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
        // Setting a Unix file mode throws on Windows, so the flag has no effect there.
        if (executable && !OperatingSystem.IsWindows())
        {
            File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
    }

    [Fact]
    public void A_whole_build_passes() => Assert.Empty(BuildCheck.Problems(_build));

    [Theory]
    [InlineData("windows native", "native libraries are [SDL2.dll, libSDL2-2.0.so.0, libopenal.so]")]
    [InlineData("icon missing", "the 48 px icon is missing")]
    [InlineData("icon wrong size", "the 64 px icon is missing or not 64 × 64")]
    [InlineData("not executable", "Huewright is missing or not executable")]
    [InlineData("other machine", "Huewright is not a Linux x64 program")]
    [InlineData("no levels", "content/levels.json is missing")]
    [InlineData("symbols", "debug symbols (.pdb) are in the build")]
    public void Each_fault_is_named(string fault, string expected)
    {
        switch (fault)
        {
            case "windows native":
                // Put under content and not beside the program, so the case also shows that
                // subfolders are searched and that the library is listed by bare file name.
                Write("content/SDL2.dll", []);
                break;
            case "icon missing":
                File.Delete(Path.Combine(_build, $"share/icons/hicolor/48x48/apps/{BuildCheck.AppId}.png"));
                break;
            case "icon wrong size":
                // A valid 32 px PNG takes the 64 px place: the file exists, so only reading its
                // size can reveal the fault.
                File.Copy(Path.Combine(AppContext.BaseDirectory, "packaging", "huewright-32.png"),
                    Path.Combine(_build, $"share/icons/hicolor/64x64/apps/{BuildCheck.AppId}.png"), overwrite: true);
                break;
            case "not executable" when !OperatingSystem.IsWindows():
                File.SetUnixFileMode(Path.Combine(_build, "Huewright"), UnixFileMode.UserRead | UnixFileMode.UserWrite);
                break;
            case "other machine":
                byte[] arm = File.ReadAllBytes(Path.Combine(_build, "Huewright"));
                // 0xB7 is the ELF machine number for 64-bit ARM; the magic and the execute bit
                // stay right, so the machine alone is wrong.
                arm[18] = 0xB7;
                Write("Huewright", arm, executable: true);
                break;
            case "no levels":
                File.Delete(Path.Combine(_build, "content/levels.json"));
                break;
            case "symbols":
                Write("Huewright.pdb", []);
                break;
        }

        IReadOnlyList<string> problems = BuildCheck.Problems(_build);

        // Other problems may stand beside the expected one, and text may follow the prefix.
        Assert.Contains(problems, problem => problem.StartsWith(expected, StringComparison.Ordinal));
    }
}
