/*
 * Maps scene names, matched case-sensitively, to the builders World runs when switching scenes.
 */
namespace Huewright.Engine;

/// <summary>Scene builders by name.</summary>
public sealed class SceneRegistry
{
    private readonly Dictionary<string, Action<Scene>> builders = new(StringComparer.Ordinal);

    public void Register(string name, Action<Scene> build)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(build);
        // Registering a name again replaces its builder.
        builders[name] = build;
    }

    public bool Contains(string name) => builders.ContainsKey(name);

    /// <summary>
    /// LoadScene calls this so an unknown name throws before anything is queued; SwitchScene
    /// fetches the builder.
    /// </summary>
    internal Action<Scene> Get(string name) =>
        builders.TryGetValue(name, out Action<Scene>? build) ? build : throw new MissingResourceException("scene", name);
}
