namespace Huewright.Engine;

public enum ProgressionStatus
{
    Start,
    Complete,
}
