namespace Huewright.Engine;

public sealed partial class Transform
{
    /// <summary>Moves the world position to <paramref name="world"/> over <paramref name="seconds"/> of game time.</summary>
    public Tween MoveTo(Vec3 world, float seconds, Action? onComplete = null, Ease ease = Ease.OutQuad) =>
        Owner.Scene.World.Tweens.Start(this, local: false, world, seconds, ease, onComplete);

    /// <summary>Moves the local position to <paramref name="local"/> over <paramref name="seconds"/> of game time.</summary>
    public Tween MoveLocalTo(Vec3 local, float seconds, Action? onComplete = null, Ease ease = Ease.OutQuad) =>
        Owner.Scene.World.Tweens.Start(this, local: true, local, seconds, ease, onComplete);
}
