/// <summary>The scene the game opens with: normally the default, or a developer's pick with "--scene NAME".</summary>
public static class StartScene
{
    private const string Option = "--scene";

    /// <summary>The scene named on the command line, or <paramref name="defaultScene"/>; exits with code 2 on a name the game does not register.</summary>
    public static string FromArgs(IReadOnlyList<string> args, string defaultScene, Func<string, bool> isRegistered)
    {
        if (TryChoose(args, defaultScene, isRegistered, out string scene, out string? error))
        {
            return scene;
        }

        Console.Error.WriteLine(error);
        Environment.Exit(2);
        return defaultScene;
    }

    internal static bool TryChoose(IReadOnlyList<string> args, string defaultScene, Func<string, bool> isRegistered, out string scene, out string? error)
    {
        scene = defaultScene;
        error = null;
        int at = args.ToList().IndexOf(Option);
        if (at < 0)
        {
            return true;
        }

        if (at + 1 >= args.Count)
        {
            error = $"{Option} needs a scene name, such as {Option} {ColorMixPocScene.Name}";
            return false;
        }

        string name = args[at + 1];
        if (!isRegistered(name))
        {
            error = $"There is no scene \"{name}\"";
            return false;
        }

        scene = name;
        return true;
    }
}
