using Huewright.Engine;

/// <summary>
/// A one-line text box: a click gives it the keyboard, typed characters it accepts are added, Backspace takes the
/// last one back and Enter hands the text on. It shows a caret while it has the keyboard.
/// </summary>
public sealed class TextField : Script
{
    public UiText label = null!;
    public UiImage box = null!;
    public int maxLength = 24;
    public Func<char, bool> accepts = _ => true;

    /// <summary>Called after every change of the text by typing.</summary>
    public Action<string>? changed;

    /// <summary>Called when Enter is pressed while the field has the keyboard.</summary>
    public Action<string>? submitted;

    private static readonly ColorF IdleBox = new(1f, 1f, 1f, 0.85f);
    private static readonly ColorF FocusedBox = new(1f, 1f, 1f, 1f);

    private string text = "";

    public string Text
    {
        get => text;
        set
        {
            text = value;
            Show();
        }
    }

    public bool HasKeyboard { get; private set; }

    public void TakeKeyboard()
    {
        HasKeyboard = true;
        Show();
    }

    public void ReleaseKeyboard()
    {
        HasKeyboard = false;
        Show();
    }

    protected override void OnStart() => Show();

    protected override void OnUpdate()
    {
        if (!HasKeyboard)
        {
            return;
        }

        Keyboard keys = World.Keyboard;
        string before = text;
        foreach (char typed in keys.TextTyped)
        {
            if (text.Length < maxLength && !char.IsControl(typed) && accepts(typed))
            {
                text += typed;
            }
        }
        if (keys.WasPressedThisFrame(Key.Backspace) && text.Length > 0)
        {
            text = text[..^1];
        }

        if (text != before)
        {
            Show();
            changed?.Invoke(text);
        }
        if (keys.WasPressedThisFrame(Key.Enter))
        {
            submitted?.Invoke(text);
        }
    }

    private void Show()
    {
        label.Text = HasKeyboard ? text + "|" : text;
        box.Color = HasKeyboard ? FocusedBox : IdleBox;
    }
}
