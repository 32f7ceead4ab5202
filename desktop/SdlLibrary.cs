using System.Reflection;
using System.Runtime.InteropServices;

namespace Huewright.Desktop;

/// <summary>Points this assembly's calls into SDL at the same library file MonoGame loaded, so they reach the SDL that owns the window.</summary>
internal static class SdlLibrary
{
    public const string Name = "SDL2";

    private static int _registered;

    /// <summary>Call from the static constructor of every class that imports SDL functions.</summary>
    public static void EnsureResolver()
    {
        if (Interlocked.Exchange(ref _registered, 1) == 0)
        {
            NativeLibrary.SetDllImportResolver(typeof(SdlLibrary).Assembly, Resolve);
        }
    }

    private static IntPtr Resolve(string name, Assembly assembly, DllImportSearchPath? searchPath)
    {
        if (name != Name)
        {
            return IntPtr.Zero;
        }

        string file = OperatingSystem.IsWindows() ? "SDL2.dll"
            : OperatingSystem.IsMacOS() ? "libSDL2-2.0.0.dylib"
            : "libSDL2-2.0.so.0";
        return NativeLibrary.Load(file, assembly, searchPath);
    }
}
