using System.Runtime.InteropServices;
using Microsoft.Xna.Framework;

namespace Huewright.Desktop.Window;

/// <summary>The few window and display calls of SDL that MonoGame does not offer: usable display areas, a minimum size, the icon.</summary>
internal static unsafe partial class SdlWindow
{
    private const uint PixelFormatRgba32 = 0x16762004;
    private const uint WindowMinimised = 0x40;

    static SdlWindow() => SdlLibrary.EnsureResolver();

    /// <summary>Every display's whole area and the part of it left free by the desktop's panels, in desktop coordinates.</summary>
    public static IReadOnlyList<DisplayArea> Displays()
    {
        var displays = new List<DisplayArea>();
        int count = SDL_GetNumVideoDisplays();
        for (int i = 0; i < count; i++)
        {
            if (SDL_GetDisplayBounds(i, out SdlRect bounds) != 0)
            {
                continue;
            }

            if (SDL_GetDisplayUsableBounds(i, out SdlRect usable) != 0)
            {
                usable = bounds;
            }

            displays.Add(new DisplayArea(bounds.ToRectangle(), usable.ToRectangle()));
        }
        return displays;
    }

    /// <summary>The index in <see cref="Displays"/> of the display the window is on, 0 when SDL cannot tell.</summary>
    public static int DisplayOf(IntPtr window) => Math.Max(0, SDL_GetWindowDisplayIndex(window));

    public static bool IsMinimised(IntPtr window) => (SDL_GetWindowFlags(window) & WindowMinimised) != 0;

    public static void SetMinimumSize(IntPtr window, Point size) => SDL_SetWindowMinimumSize(window, size.X, size.Y);

    /// <summary>Sets the window's icon from straight (not premultiplied) RGBA pixels, rows top to bottom.</summary>
    public static void SetIcon(IntPtr window, int width, int height, byte[] rgba)
    {
        fixed (byte* pixels = rgba)
        {
            nint surface = SDL_CreateRGBSurfaceWithFormatFrom(pixels, width, height, 32, width * 4, PixelFormatRgba32);
            if (surface == IntPtr.Zero)
            {
                return;
            }

            SDL_SetWindowIcon(window, surface);
            SDL_FreeSurface(surface);
        }
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct SdlRect
    {
        public int X, Y, W, H;

        public readonly Rectangle ToRectangle() => new(X, Y, W, H);
    }

    [LibraryImport(SdlLibrary.Name)]
    private static partial int SDL_GetNumVideoDisplays();

    [LibraryImport(SdlLibrary.Name)]
    private static partial int SDL_GetDisplayBounds(int displayIndex, out SdlRect rect);

    [LibraryImport(SdlLibrary.Name)]
    private static partial int SDL_GetDisplayUsableBounds(int displayIndex, out SdlRect rect);

    [LibraryImport(SdlLibrary.Name)]
    private static partial int SDL_GetWindowDisplayIndex(IntPtr window);

    [LibraryImport(SdlLibrary.Name)]
    private static partial uint SDL_GetWindowFlags(IntPtr window);

    [LibraryImport(SdlLibrary.Name)]
    private static partial void SDL_SetWindowMinimumSize(IntPtr window, int width, int height);

    [LibraryImport(SdlLibrary.Name)]
    private static partial IntPtr SDL_CreateRGBSurfaceWithFormatFrom(void* pixels, int width, int height, int depth, int pitch, uint format);

    [LibraryImport(SdlLibrary.Name)]
    private static partial void SDL_SetWindowIcon(IntPtr window, IntPtr surface);

    [LibraryImport(SdlLibrary.Name)]
    private static partial void SDL_FreeSurface(IntPtr surface);
}

/// <summary>A display's whole area and its usable part, in desktop pixels.</summary>
internal readonly record struct DisplayArea(Rectangle Bounds, Rectangle Usable);
