using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Huewright.Desktop.Input;

/// <summary>
/// Sees SDL's pointer and key events as they arrive. MonoGame only exposes the mouse as a polled state, which
/// loses a click whose press and release fall between two frames; SDL's event watch sees both.
/// </summary>
internal static unsafe partial class SdlEventWatch
{
    private const string Sdl = SdlLibrary.Name;
    private const uint WindowEvent = 0x200;
    private const byte WindowExposed = 3;
    private const uint KeyDown = 0x300;
    private const uint KeyUp = 0x301;
    private const uint TextInput = 0x303;
    private const uint MouseMotion = 0x400;
    private const uint MouseButtonDown = 0x401;
    private const uint MouseButtonUp = 0x402;
    private const uint FingerDown = 0x700;
    private const uint FingerUp = 0x701;
    private const uint FingerMotion = 0x702;
    private const uint TouchMouseId = uint.MaxValue;
    private const byte LeftButton = 1;

    private static IInputEventSink? _sink;

    static SdlEventWatch() => SdlLibrary.EnsureResolver();

    /// <summary>Sends SDL's input events to <paramref name="sink"/> from now on; call after the window exists.</summary>
    public static void Attach(IInputEventSink sink)
    {
        bool first = _sink is null;
        _sink = sink;
        if (first)
        {
            SDL_AddEventWatch(&OnEvent, IntPtr.Zero);
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnEvent(IntPtr userData, IntPtr sdlEvent)
    {
        IInputEventSink? sink = _sink;
        if (sink is null)
        {
            return 1;
        }

        byte* bytes = (byte*)sdlEvent;
        uint type = *(uint*)bytes;
        switch (type)
        {
            // SDL_WindowEvent: which window event at 12.
            case WindowEvent when bytes[12] == WindowExposed:
                sink.Exposed();
                break;
            // SDL_KeyboardEvent: the key code (layout-aware) at 20, the modifier keys held at 24.
            case KeyDown or KeyUp:
                sink.Key(type == KeyDown, *(int*)(bytes + 20), *(ushort*)(bytes + 24));
                break;
            // SDL_TextInputEvent: up to 32 bytes of null-terminated UTF-8 at 12.
            case TextInput:
                sink.Text(Marshal.PtrToStringUTF8((IntPtr)(bytes + 12)) ?? "");
                break;
            // SDL_MouseButtonEvent: which at 12, button at 16, x and y (window points) at 20 and 24.
            case MouseButtonDown or MouseButtonUp when *(uint*)(bytes + 12) != TouchMouseId && bytes[16] == LeftButton:
                sink.MouseButton(type == MouseButtonDown, *(int*)(bytes + 20), *(int*)(bytes + 24));
                break;
            // SDL_MouseMotionEvent: which at 12, x and y at 20 and 24.
            case MouseMotion when *(uint*)(bytes + 12) != TouchMouseId:
                sink.MouseMove(*(int*)(bytes + 20), *(int*)(bytes + 24));
                break;
            // SDL_TouchFingerEvent: finger id at 16, x and y normalised to the window at 24 and 28.
            case FingerDown or FingerUp or FingerMotion:
                sink.Finger(type == FingerDown ? FingerPhase.Down : type == FingerUp ? FingerPhase.Up : FingerPhase.Move,
                    *(long*)(bytes + 16), *(float*)(bytes + 24), *(float*)(bytes + 28));
                break;
        }
        return 1;
    }

    /// <summary>
    /// Reads the window's pending events, for callers that step the game with <c>RunOneFrame</c>, which does not.
    /// </summary>
    public static void PumpEvents() => SDL_PumpEvents();

    [LibraryImport(Sdl)]
    [UnmanagedCallConv(CallConvs = [typeof(CallConvCdecl)])]
    private static partial void SDL_AddEventWatch(delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int> filter, IntPtr userData);

    [LibraryImport(Sdl)]
    [UnmanagedCallConv(CallConvs = [typeof(CallConvCdecl)])]
    private static partial void SDL_PumpEvents();
}

internal enum FingerPhase
{
    Down,
    Move,
    Up,
}

/// <summary>Receives raw input: mouse in window points, fingers normalised to 0..1 of the window, keys as SDL key codes with SDL's modifier bits.</summary>
internal interface IInputEventSink
{
    /// <summary>The window's pixels were lost (uncovered, restored) and must be drawn again.</summary>
    void Exposed();

    void Key(bool down, int keyCode, int modifiers);

    /// <summary>Characters typed, as the keyboard layout and input method make them.</summary>
    void Text(string text);

    void MouseButton(bool down, int x, int y);
    void MouseMove(int x, int y);
    void Finger(FingerPhase phase, long fingerId, float x, float y);
}
