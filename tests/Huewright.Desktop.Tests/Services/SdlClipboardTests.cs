/*
 * Writes text to the system clipboard through SdlClipboard and reads it back, with characters
 * outside ASCII and a line break to expose encoding losses.
 */
using Huewright.Desktop.Services;

namespace Huewright.Desktop.Tests.Services;

// SDL's clipboard needs its video layer, which the shared window starts.
[Collection(WindowCollection.Name)]
public class SdlClipboardTests(WindowFixture window)
{
    [WindowFact]
    public void Text_set_on_the_clipboard_reads_back_whole_emoji_and_all()
    {
        // Makes sure the shared window is up before the clipboard is used.
        Assert.NotNull(window.World);
        var clipboard = new SdlClipboard();
        const string text = "Huewright daily 2026-12-25 · 3 pours (par 3) · 98 %\n\U0001F7E5\U0001F7E6\u2B1C";
        clipboard.SetText(text);
        Assert.Equal(text, clipboard.GetText());
    }
}
