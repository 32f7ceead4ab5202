using System.Collections;
using System.Reflection;

namespace Huewright.Engine;

/// <summary>Steps the timed sequences and delayed calls of one world.</summary>
internal sealed class SequenceRunner
{
    private readonly World world;

    public SequenceRunner(World world) => this.world = world;

    public SequenceHandle Start(Script owner, IEnumerator routine) => throw new NotImplementedException();

    public void Invoke(Script owner, MethodInfo method, float seconds) => throw new NotImplementedException();

    public void Step() => throw new NotImplementedException();

    internal World World => world;
}
