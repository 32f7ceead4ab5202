namespace Huewright.Engine;

/// <summary>Object templates that game code loads by name.</summary>
public sealed class ResourceRegistry
{
    private readonly Dictionary<string, ObjectTemplate> templates = new(StringComparer.Ordinal);

    public void Register(ObjectTemplate template)
    {
        ArgumentNullException.ThrowIfNull(template);
        templates[template.Name] = template;
    }

    public bool Contains(string name) => templates.ContainsKey(name);

    /// <summary>The template registered under <paramref name="name"/>.</summary>
    /// <exception cref="MissingResourceException">No template has that name.</exception>
    public ObjectTemplate Load(string name) =>
        templates.TryGetValue(name, out ObjectTemplate? template) ? template : throw new MissingResourceException("resource template", name);
}
