// Writes ever larger counters through a file preference store and reports each finished pair of sets on
// standard output, until it is killed. The kill test checks what survives. With "together" each pair is one
// write; otherwise the counter and its text are two.
using Huewright.Engine;

if (args.Length is not (1 or 2))
{
    Console.Error.WriteLine("usage: Huewright.PreferenceWriter <prefs file> [together]");
    return 2;
}

bool together = args.Length == 2 && args[1] == "together";
FilePreferenceStore store = new(args[0], new DebugLog(Console.Error, null));
for (int i = store.GetInt("Counter") + 1; ; i++)
{
    if (together)
    {
        store.SetMany(("Counter", i), ("Text", PreferenceWriter.TextFor(i)));
    }
    else
    {
        store.SetInt("Counter", i);
        store.SetString("Text", PreferenceWriter.TextFor(i));
    }

    Console.Out.WriteLine(i);
    Console.Out.Flush();
}

internal static class PreferenceWriter
{
    /// <summary>Long enough that a write spans more than one disk block.</summary>
    public static string TextFor(int i) => $"value {i} " + new string('x', 6000);
}
