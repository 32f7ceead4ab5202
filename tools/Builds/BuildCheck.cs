/*
 * Inspects a published build folder and returns what is wrong with it as a list of messages.
 * Problems reads version, platform and architecture from the folder's name and hands over to one
 * method per platform, which adds its findings to a shared list. Those methods use CheckCommon for
 * content and native libraries, and small readers of file headers for programs and icons. Checks
 * carry on after a failure unless later ones need what failed, so one run can report several
 * problems.
 */
using System.Buffers.Binary;
using System.Xml.Linq;

namespace Huewright.Builds;

/// <summary>
/// What a published build must hold: one executable for its platform, the content, only that platform's native
/// libraries, and the platform's own way of showing the game (a desktop entry and icons on Linux, the icon inside
/// the Windows executable, an application bundle on macOS).
/// </summary>
internal static class BuildCheck
{
    public const string AppId = "io.github.huewright.Huewright";

    /// <summary>
    /// Covers all three platforms, so a library from another one is found too. ".so.0" is listed
    /// because "libSDL2-2.0.so.0" does not end in ".so".
    /// </summary>
    private static readonly string[] NativeSuffixes = [".so", ".so.0", ".dll", ".dylib"];

    /// <summary>
    /// Keys are the platform part of the folder's name. A new platform needs an entry here and a
    /// case in Problems, since CheckCommon indexes this without a fallback.
    /// </summary>
    private static readonly Dictionary<string, string[]> Natives = new(StringComparer.Ordinal)
    {
        ["linux"] = ["libSDL2-2.0.so.0", "libopenal.so"],
        ["win"] = ["SDL2.dll", "openal.dll"],
        ["osx"] = ["libSDL2-2.0.0.dylib", "libopenal.dylib"],
    };

    /// <summary>Everything wrong with the build in <paramref name="folder"/> (named huewright-&lt;version&gt;-&lt;platform&gt;); empty when it is whole.</summary>
    public static IReadOnlyList<string> Problems(string folder)
    {
        var problems = new List<string>();
        // The trailing separator goes first, or the file name would be empty.
        // "huewright-1.2.0-linux-x64" gives four parts, while a version with its own hyphen gives
        // five and is rejected.
        string[] parts = Path.GetFileName(Path.TrimEndingDirectorySeparator(folder)).Split('-');
        if (parts.Length != 4 || parts[0] != "huewright")
        {
            return [$"{folder} is not named huewright-<version>-<os>-<architecture>"];
        }

        string version = parts[1], os = parts[2], architecture = parts[3];
        switch (os)
        {
            case "linux":
                CheckLinux(folder, architecture, problems);
                break;
            case "win":
                CheckWindows(folder, architecture, problems);
                break;
            case "osx":
                CheckMac(folder, version, architecture, problems);
                break;
            default:
                problems.Add($"no checks for the platform \"{os}\"");
                break;
        }
        return problems;
    }

    private static void CheckLinux(string folder, string architecture, List<string> problems)
    {
        string program = Path.Combine(folder, "Huewright");
        // Tested first because ElfIs opens the file.
        if (!IsExecutableFile(program))
        {
            problems.Add("Huewright is missing or not executable");
        }
        else if (!ElfIs(program, architecture))
        {
            problems.Add($"Huewright is not a Linux {architecture} program");
        }

        CheckCommon(folder, folder, folder, "linux", problems);

        if (!IsExecutableFile(Path.Combine(folder, "install.sh")))
        {
            problems.Add("install.sh is missing or not executable");
        }

        string share = Path.Combine(folder, "share");
        foreach (string? file in new[] { $"applications/{AppId}.desktop", $"metainfo/{AppId}.metainfo.xml" })
        {
            if (!File.Exists(Path.Combine(share, file)))
            {
                problems.Add($"share/{file} is missing");
            }
        }
        foreach (int size in new[] { 16, 24, 32, 48, 64, 128, 256, 512 })
        {
            string icon = Path.Combine(share, "icons", "hicolor", $"{size}x{size}", "apps", AppId + ".png");
            // PngSize gives null for a missing or non-PNG file, and null does not equal a size, so
            // those cases land here too.
            if (PngSize(icon) != (size, size))
            {
                problems.Add($"the {size} px icon is missing or not {size} × {size}");
            }
        }
    }

    private static void CheckWindows(string folder, string architecture, List<string> problems)
    {
        string program = Path.Combine(folder, "Huewright.exe");
        if (!File.Exists(program))
        {
            problems.Add("Huewright.exe is missing");
        }
        else
        {
            byte[] exe = File.ReadAllBytes(program);
            if (Pe.Machine(exe) != (architecture == "arm64" ? 0xAA64 : 0x8664))
            {
                problems.Add($"Huewright.exe is not a Windows {architecture} program");
            }

            if (Pe.Subsystem(exe) != Pe.WindowsGui)
            {
                problems.Add("Huewright.exe opens a console: it is not built as a windowed program");
            }

            IReadOnlyList<int> sizes = Pe.IconSizes(exe);
            // Only the two ends of the range are required; sizes between them are not checked.
            if (!sizes.Contains(256) || !sizes.Contains(16))
            {
                problems.Add($"Huewright.exe carries no icon from 16 to 256 px (found: {string.Join(", ", sizes)})");
            }
        }
        CheckCommon(folder, folder, folder, "win", problems);
    }

    private static void CheckMac(string folder, string version, string architecture, List<string> problems)
    {
        string contents = Path.Combine(folder, "Huewright.app", "Contents");
        string plistPath = Path.Combine(contents, "Info.plist");
        if (!File.Exists(plistPath))
        {
            problems.Add("Huewright.app/Contents/Info.plist is missing");
            // Stops here because the names of the executable and icon come from the plist; the
            // content and library checks are skipped as well.
            return;
        }
        Dictionary<string, string> plist;
        try
        {
            plist = PlistStrings(XDocument.Load(plistPath));
        }
        catch (System.Xml.XmlException e)
        {
            problems.Add("Info.plist is not well-formed: " + e.Message);
            return;
        }
        void Expect(string key, string value)
        {
            // A missing key leaves actual null, which prints as an empty string in the message.
            if (!plist.TryGetValue(key, out string? actual) || actual != value)
            {
                problems.Add($"Info.plist {key} is \"{actual}\", not \"{value}\"");
            }
        }
        Expect("CFBundlePackageType", "APPL");
        Expect("CFBundleIdentifier", AppId);
        // The bundle must carry the version from the folder's name, so the two have to change
        // together.
        Expect("CFBundleShortVersionString", version);
        Expect("CFBundleInfoDictionaryVersion", "6.0");

        string macOS = Path.Combine(contents, "MacOS");
        // With the key missing, "?" lets the path still be built, and the failed lookup is
        // reported as a problem instead of throwing.
        string program = Path.Combine(macOS, plist.GetValueOrDefault("CFBundleExecutable", "?"));
        if (!IsExecutableFile(program))
        {
            problems.Add($"the bundle's executable MacOS/{Path.GetFileName(program)} is missing or not executable");
        }
        else if (MachO.CpuType(program) != (architecture == "arm64" ? MachO.Arm64 : MachO.X64))
        {
            problems.Add($"{Path.GetFileName(program)} is not a macOS {architecture} program");
        }
        else if (!MachO.IsSigned(program))
        {
            problems.Add($"{Path.GetFileName(program)} carries no code signature (macOS on Apple silicon refuses to run it)");
        }

        string icon = Path.Combine(contents, "Resources", plist.GetValueOrDefault("CFBundleIconFile", "?"));
        // The short-circuit keeps ReadAllBytes away from a missing file. An icns file opens with
        // these four letters.
        if (!File.Exists(icon) || !File.ReadAllBytes(icon).AsSpan().StartsWith("icns"u8))
        {
            problems.Add($"the bundle's icon Resources/{Path.GetFileName(icon)} is missing or not an icns file");
        }

        // In a bundle the content lives under Resources and the libraries beside the program in
        // MacOS; on the other platforms all three arguments are the build folder.
        CheckCommon(folder, macOS, Path.Combine(contents, "Resources"), "osx", problems);
    }

    /// <summary>The content beside (or, in a bundle, apart from) the program, and only this platform's native libraries.</summary>
    private static void CheckCommon(string build, string programFolder, string contentParent, string os, List<string> problems)
    {
        string content = Path.Combine(contentParent, "content");
        foreach (string? needed in new[] { "levels.json", "settings.json", "sprites/background.png", "fonts/Comfortaa-Bold.ttf", "sounds.json" })
        {
            if (!File.Exists(Path.Combine(content, needed)))
            {
                problems.Add($"content/{needed} is missing");
            }
        }
        // Searches the whole build but keeps names only, sorted like the expected list. A library
        // too many, one missing or a second copy in another folder makes the two differ.
        var natives = Directory.EnumerateFiles(build, "*", SearchOption.AllDirectories)
            .Where(path => NativeSuffixes.Any(suffix => path.EndsWith(suffix, StringComparison.Ordinal)))
            .Select(Path.GetFileName)
            .Order(StringComparer.Ordinal)
            .ToList();
        var expected = Natives[os].Order(StringComparer.Ordinal).ToList();
        if (!natives.SequenceEqual(expected))
        {
            problems.Add($"native libraries are [{string.Join(", ", natives)}], not this platform's [{string.Join(", ", expected)}]");
        }

        foreach (string? native in expected)
        {
            // The comparison above ignores folders, so this confirms where each library lies.
            if (!File.Exists(Path.Combine(programFolder, native)))
            {
                problems.Add($"{native} is not beside the program");
            }
        }
        if (Directory.EnumerateFiles(programFolder, "*.pdb").Any())
        {
            problems.Add("debug symbols (.pdb) are in the build");
        }
    }

    /// <summary>
    /// Windows has no Unix mode bits and GetUnixFileMode is unsupported there, so existence is
    /// enough; elsewhere the owner's execute bit decides.
    /// </summary>
    private static bool IsExecutableFile(string path) =>
        File.Exists(path) && (OperatingSystem.IsWindows() || (File.GetUnixFileMode(path) & UnixFileMode.UserExecute) != 0);

    private static bool ElfIs(string path, string architecture)
    {
        // Twenty bytes reach just past the two-byte machine field at offset 18.
        byte[] header = new byte[20];
        using (FileStream file = File.OpenRead(path))
        {
            file.ReadExactly(header);
        }

        ushort machine = BinaryPrimitives.ReadUInt16LittleEndian(header.AsSpan(18));
        return header.AsSpan(0, 4).SequenceEqual("\u007fELF"u8) && machine == (architecture == "arm64" ? 0xB7 : 0x3E);
    }

    /// <summary>The width and height in a PNG's header, or null when the file is missing or not a PNG.</summary>
    public static (int Width, int Height)? PngSize(string path)
    {
        if (!File.Exists(path))
        {
            return null;
        }

        byte[] bytes = File.ReadAllBytes(path);
        // After the 8-byte signature come the first chunk's length and type, 4 bytes each, so
        // width sits at 16 and height at 20, both big-endian. Fewer than 24 bytes cannot hold
        // them.
        if (bytes.Length < 24 || !bytes.AsSpan(0, 8).SequenceEqual(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 13, 10, 26, 10 }))
        {
            return null;
        }

        return (BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(16)), BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(20)));
    }

    /// <summary>A property list's top-level keys whose values are strings.</summary>
    private static Dictionary<string, string> PlistStrings(XDocument plist)
    {
        var result = new Dictionary<string, string>(StringComparer.Ordinal);
        // Without a root or a dict the list is empty, and CheckMac then reports each expected key.
        List<XElement> items = plist.Root?.Element("dict")?.Elements().ToList() ?? [];
        for (int i = 0; i + 1 < items.Count; i++)
        {
            // Keys and values are siblings, so a key counts when the element right after it is a
            // string. Keys with other values, such as true, are passed over, nested dictionaries
            // are not entered, and a repeated key keeps its last value.
            if (items[i].Name == "key" && items[i + 1].Name == "string")
            {
                result[items[i].Value] = items[i + 1].Value;
            }
        }
        return result;
    }
}
