using Huewright.Engine;

namespace Huewright.Desktop.Input;

/// <summary>Keys held now and keys that went down since the last frame, from the window's key events.</summary>
internal sealed class KeyTracker
{
    private KeySet _down;
    private KeySet _pressed;

    public KeySet Down => _down;

    public void KeyDown(Key key)
    {
        // Auto-repeat sends more downs while a key is held; only the first one is a press.
        if (!_down.Contains(key))
        {
            _pressed = _pressed.With(key);
        }

        _down = _down.With(key);
    }

    public void KeyUp(Key key) => _down = _down.Without(key);

    /// <summary>The keys pressed since the last call.</summary>
    public KeySet TakePressed()
    {
        KeySet pressed = _pressed;
        _pressed = KeySet.Empty;
        return pressed;
    }
}
