using System.Runtime.InteropServices;

namespace Huewright.Desktop.Window;

/// <summary>
/// The names the desktop knows the game by. The installed desktop entry and the AppStream file carry the same
/// ones, so the task bar pairs the window with the entry's icon and name.
/// </summary>
public static partial class DesktopIdentity
{
    /// <summary>The X11 window class (WM_CLASS), the desktop entry's StartupWMClass.</summary>
    public const string WindowClass = "Huewright";

    /// <summary>The reverse-DNS application id: the desktop entry's file name, its icon's name, the Wayland app id.</summary>
    public const string AppId = "io.github.huewright.Huewright";

    /// <summary>
    /// Names the window's class before SDL makes the window. Without it SDL takes the executable's name, which is
    /// "dotnet" when the game runs through the dotnet command. SDL reads these from the process environment when
    /// its video starts, so they go there (the runtime's own environment calls do not reach native code on
    /// Linux); a class the user set already is kept.
    /// </summary>
    public static void NameWindowClass()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            return;
        }

        SetIfUnset("SDL_VIDEO_X11_WMCLASS", WindowClass);
        SetIfUnset("SDL_VIDEO_WAYLAND_WMCLASS", AppId);
    }

    private static void SetIfUnset(string name, string value)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable(name)))
        {
            _ = setenv(name, value, 0);
        }
    }

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int setenv(string name, string value, int overwrite);
}
