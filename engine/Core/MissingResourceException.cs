namespace Huewright.Engine;

/// <summary>A scene, template or method was asked for by a name nobody registered.</summary>
public sealed class MissingResourceException : Exception
{
    public MissingResourceException()
    {
    }

    public MissingResourceException(string message)
        : base(message)
    {
    }

    public MissingResourceException(string message, Exception innerException)
        : base(message, innerException)
    {
    }

    public MissingResourceException(string kind, string name)
        : base($"No {kind} named \"{name}\"")
    {
        Name = name;
    }

    /// <summary>The name that was asked for.</summary>
    public string? Name { get; }
}
