namespace Huewright.Engine;

/// <summary>A state of an animator: the clip it plays and where it goes when the clip ends.</summary>
public sealed record AnimatorState(string Name, AnimationClip? Clip, string? Next);
