using Huewright.Engine;

namespace Huewright.Desktop.Rendering;

/// <summary>
/// Lays a text's lines out in its rectangle so that every one stays inside the window: a line aligned past an edge
/// is moved in, and one wider than the window is broken between words. Texts that fit are drawn as aligned.
/// </summary>
internal static class TextFit
{
    /// <summary>The lines to draw and each one's left edge, in screen pixels.</summary>
    public static List<(string Text, float X)> Lay(string text, Func<string, float> measure, float areaX, float areaWidth, TextAlign align,
        float screenWidth, float margin)
    {
        var laid = new List<(string, float)>();
        float room = Math.Max(1f, screenWidth - 2f * margin);
        foreach (string line in text.Replace("\r", "", StringComparison.Ordinal).Split('\n'))
        {
            foreach (string part in measure(line) <= room ? [line] : Break(line, measure, room))
            {
                float width = measure(part);
                float x = align switch
                {
                    TextAlign.Left => areaX,
                    TextAlign.Right => areaX + areaWidth - width,
                    _ => areaX + (areaWidth - width) / 2f,
                };
                // Moved in from the right edge first, so a line wider than the room still starts at the left margin.
                x = Math.Max(margin, Math.Min(x, screenWidth - margin - width));
                laid.Add((part, x));
            }
        }
        return laid;
    }

    /// <summary>The line broken between words into pieces no wider than <paramref name="room"/>, where its words allow.</summary>
    private static List<string> Break(string line, Func<string, float> measure, float room)
    {
        var pieces = new List<string>();
        string current = "";
        foreach (string word in line.Split(' '))
        {
            string longer = current.Length == 0 ? word : current + " " + word;
            if (current.Length > 0 && measure(longer) > room)
            {
                pieces.Add(current);
                current = word;
            }
            else
            {
                current = longer;
            }
        }
        pieces.Add(current);
        return pieces;
    }
}
