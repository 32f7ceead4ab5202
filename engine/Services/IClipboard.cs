namespace Huewright.Engine;

/// <summary>The system clipboard's text, for results a player shares.</summary>
public interface IClipboard
{
    /// <summary>The clipboard's text; empty when it holds none.</summary>
    string GetText();

    void SetText(string text);
}

/// <summary>A clipboard of the world's own, for headless runs and tests.</summary>
public sealed class MemoryClipboard : IClipboard
{
    private string text = "";

    public string GetText() => text;

    public void SetText(string text) => this.text = text ?? throw new ArgumentNullException(nameof(text));
}
