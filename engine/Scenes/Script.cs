using System.Collections;
using System.Reflection;

namespace Huewright.Engine;

/// <summary>
/// Game behaviour attached to an object. The world calls <see cref="OnCreate"/> once when the object is built,
/// <see cref="OnStart"/> once before the first update, and <see cref="OnUpdate"/> once per frame while the
/// script is enabled and its object shown.
/// </summary>
public abstract class Script : Component
{
    private bool enabled = true;

    public bool Enabled
    {
        get => enabled;
        set => enabled = value;
    }

    /// <summary>Whether <see cref="OnUpdate"/> still runs while the world is <see cref="World.Paused"/>: set it on the scripts of a pause menu.</summary>
    public bool RunsWhilePaused { get; set; }

    internal bool Created { get; set; }

    internal bool Started { get; set; }

    /// <summary>Runs when the object is built, whether or not the script is enabled.</summary>
    protected virtual void OnCreate()
    {
    }

    /// <summary>Runs once, before the first update, in the first frame the script is enabled and shown.</summary>
    protected virtual void OnStart()
    {
    }

    /// <summary>Runs once per frame while the script is enabled and its object shown.</summary>
    protected virtual void OnUpdate()
    {
    }

    /// <summary>Runs once when the object is destroyed, its scene unloading included, so the script can let go of what outlives it.</summary>
    protected virtual void OnDestroy()
    {
    }

    internal override void OnRemoved()
    {
        try
        {
            OnDestroy();
        }
        catch (Exception error)
        {
            World.LogFailure(this, "OnDestroy", error);
        }
    }

    internal void RunCreate() => OnCreate();

    internal void RunStart() => OnStart();

    internal void RunUpdate() => OnUpdate();

    /// <summary>Starts a timed sequence owned by this script; its first step runs before this returns.</summary>
    public SequenceHandle StartSequence(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        return World.Sequences.Start(this, routine);
    }

    /// <summary>Stops a sequence; a null or finished handle is ignored.</summary>
    public void StopSequence(SequenceHandle? handle) => handle?.Stop();

    /// <summary>Calls the parameterless method <paramref name="methodName"/> of this script after <paramref name="seconds"/> of game time.</summary>
    public void Invoke(string methodName, float seconds)
    {
        MethodInfo method = FindMethod(GetType(), methodName)
            ?? throw new MissingResourceException("method", $"{GetType().Name}.{methodName}");
        World.Sequences.Invoke(this, method, seconds);
    }

    internal static MethodInfo? FindMethod(Type type, string methodName)
    {
        const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        for (Type? current = type; current is not null; current = current.BaseType)
        {
            MethodInfo? method = current.GetMethod(methodName, Flags | BindingFlags.DeclaredOnly, Type.EmptyTypes);
            if (method is not null)
            {
                return method;
            }
        }

        return null;
    }
}
