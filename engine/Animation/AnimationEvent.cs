namespace Huewright.Engine;

/// <summary>A call, by method name, of the animator object's scripts at a time in the clip.</summary>
public readonly record struct AnimationEvent(float Time, string MethodName);
