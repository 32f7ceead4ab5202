namespace Huewright.Engine;

public enum ProgressionStatus
{
    Start,
    Complete,

    /// <summary>A level given up before it was done (the in-game retry).</summary>
    Fail,
}
