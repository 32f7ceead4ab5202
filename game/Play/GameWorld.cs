using Huewright.Engine;

/// <summary>The one way game code without a scene object of its own reaches the running world.</summary>
public static class GameWorld
{
    /// <summary>The world being run; game code runs only inside one.</summary>
    public static World Current => World.Current ?? throw new InvalidOperationException("No game world is running.");
}
