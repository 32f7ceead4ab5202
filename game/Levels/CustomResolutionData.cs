using Huewright.Engine;

/// <summary>One row of the aspect table: bottle sets on screens whose aspect ratio lies in the range get this scale.</summary>
public sealed class CustomResolutionData
{
    /// <summary>x = lowest aspect ratio, y = highest, both inclusive.</summary>
    public Vec2 aspectRange;

    public float bottleSize;
}
