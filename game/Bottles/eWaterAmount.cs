/// <summary>The water in a bottle.</summary>
public enum eWaterAmount
{
    full = 0,
    half = 1,
    empty = 2,
}
