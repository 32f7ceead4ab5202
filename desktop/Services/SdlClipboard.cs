/*
 * Implements the clipboard with native SDL calls and the calendar with the system clock. GetText
 * copies SDL's string into a managed one and SetText passes its text as UTF-8, both relying on the
 * static constructor to register the library resolver before the first native call.
 */
using System.Runtime.InteropServices;
using Huewright.Engine;

namespace Huewright.Desktop.Services;

/// <summary>The system clipboard through SDL, which MonoGame's desktop build already loads.</summary>
internal sealed partial class SdlClipboard : IClipboard
{
    static SdlClipboard() => SdlLibrary.EnsureResolver();

    public string GetText()
    {
        nint text = SDL_GetClipboardText();
        if (text == IntPtr.Zero)
        {
            return "";
        }

        try
        {
            return Marshal.PtrToStringUTF8(text) ?? "";
        }
        finally
        {
            // SDL allocates this text for the caller, so it is released even if the conversion
            // throws.
            SDL_free(text);
        }
    }

    public void SetText(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        SDL_SetClipboardText(text);
    }

    [LibraryImport(SdlLibrary.Name)]
    private static partial IntPtr SDL_GetClipboardText();

    [LibraryImport(SdlLibrary.Name, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SDL_SetClipboardText(string text);

    [LibraryImport(SdlLibrary.Name)]
    private static partial void SDL_free(IntPtr memory);
}

/// <summary>The machine's local calendar date, read when the game asks for it.</summary>
internal sealed class LocalCalendar : ICalendar
{
    public DateOnly Today => DateOnly.FromDateTime(DateTime.Now);
}
