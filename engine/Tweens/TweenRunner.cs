namespace Huewright.Engine;

/// <summary>Advances the tweens of one world.</summary>
internal sealed class TweenRunner
{
    private readonly World world;

    public TweenRunner(World world) => this.world = world;

    public Tween Start(Transform target, bool local, Vec3 to, float seconds, Ease ease, Action? onComplete) =>
        throw new NotImplementedException();

    public void Step() => throw new NotImplementedException();

    internal World World => world;
}
