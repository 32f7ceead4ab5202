namespace Huewright.Engine;

/// <summary>The window or device screen in pixels.</summary>
public sealed class Screen
{
    private Rect? safeArea;

    public int Width { get; private set; } = 540;

    public int Height { get; private set; } = 960;

    /// <summary>The part of the screen free of notches and rounded corners; the whole screen unless a host says otherwise.</summary>
    public Rect SafeArea
    {
        get => safeArea ?? new Rect(0f, 0f, Width, Height);
        set => safeArea = value;
    }

    /// <summary>Called by hosts when the window changes size.</summary>
    public void Resize(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Width = width;
        Height = height;
    }
}
