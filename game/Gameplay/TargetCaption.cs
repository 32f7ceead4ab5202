using Huewright.ColorSpaces;
using Huewright.ColorSpaces.Naming;
using Huewright.Engine;

/// <summary>In colour-blind mode, the target's colour name and Munsell notation beside its swatch.</summary>
public class TargetCaption : Script
{
    /// <summary>Names wrap at about this many characters, to stay beside the swatch.</summary>
    private const int LineLength = 15;

    public UiText label = null!;

    private ColorF? described;

    protected override void OnUpdate()
    {
        LevelManager? levels = PlayContext.Of(this)?.LevelManager;
        bool ready = levels != null && levels.listOfBottles.Count > 0;
        label.Owner.SetShown(ready && ColorBlindMode.IsOn);
        if (!ready || described == levels!.toMatch)
        {
            return;
        }

        described = levels.toMatch;
        label.Text = Describe(levels.toMatch);
    }

    /// <summary>The name, wrapped, over the notation, such as "strong orange" and "5YR 6/12".</summary>
    public static string Describe(ColorF color)
    {
        Munsell munsell = MunsellText.Of(color);
        return Wrap(ColorName.Of(munsell)) + "\n" + MunsellText.Format(munsell);
    }

    private static string Wrap(string words)
    {
        var lines = new List<string>();
        string line = "";
        foreach (string word in words.Split(' '))
        {
            if (line.Length > 0 && line.Length + 1 + word.Length > LineLength)
            {
                lines.Add(line);
                line = word;
            }
            else
            {
                line = line.Length == 0 ? word : line + " " + word;
            }
        }
        lines.Add(line);
        return string.Join("\n", lines);
    }
}
