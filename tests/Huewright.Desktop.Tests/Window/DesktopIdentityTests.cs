/*
 * Compares the packaging files copied beside the test assembly with the constants in
 * DesktopIdentity and the game's title, so renaming one side alone fails here.
 */
using System.Xml.Linq;
using Huewright.Desktop.Window;

namespace Huewright.Desktop.Tests.Window;

/// <summary>The task bar pairs a window with its menu entry only when the packaging files use the game's own names.</summary>
public class DesktopIdentityTests
{
    private static string Packaged(string name) => Path.Combine(AppContext.BaseDirectory, "packaging", name);

    [Fact]
    public void The_desktop_entry_is_named_for_the_app_and_matches_the_window_class()
    {
        string path = Packaged(DesktopIdentity.AppId + ".desktop");
        // Lines without an equals sign, such as group headers, are dropped. Splitting into at most
        // two parts keeps later equals signs in the value, and a repeated key makes ToDictionary
        // throw.
        var keys = File.ReadAllLines(path)
            .Where(line => line.Contains('=', StringComparison.Ordinal))
            .Select(line => line.Split('=', 2))
            .ToDictionary(pair => pair[0], pair => pair[1]);

        Assert.Equal(DesktopIdentity.WindowClass, keys["StartupWMClass"]);
        Assert.Equal(DesktopIdentity.AppId, keys["Icon"]);
        Assert.Equal(HuewrightGame.Title, keys["Name"]);
    }

    [Fact]
    public void The_AppStream_file_and_the_macOS_bundle_carry_the_same_app_id()
    {
        XElement metainfo = XDocument.Load(Packaged(DesktopIdentity.AppId + ".metainfo.xml")).Root!;
        Assert.Equal(DesktopIdentity.AppId, metainfo.Element("id")?.Value);
        Assert.Equal(DesktopIdentity.AppId + ".desktop", metainfo.Element("launchable")?.Value);

        var plist = XDocument.Load(Packaged("Info.plist")).Root!.Element("dict")!.Elements().ToList();
        // A plist dictionary stores each key and its value as neighbouring elements, so the value
        // is the element right after the key.
        int key = plist.FindIndex(element => element.Name == "key" && element.Value == "CFBundleIdentifier");
        Assert.Equal(DesktopIdentity.AppId, plist[key + 1].Value);
    }
}
