namespace Huewright.ColorSpaces.Comparisons;

internal static class LabOperand
{
    /// <summary>
    /// The operand as <c>To&lt;Lab&gt;()</c> gives it, without the generic dispatch and the copy: the formulas only read it,
    /// so a <see cref="Lab"/> is read in place.
    /// </summary>
    public static Lab From(IColorSpace color)
    {
        if (color.GetType() == typeof(Lab))
        {
            return (Lab)color;
        }

        if (color is ColorSpace)
        {
            var lab = new Lab();
            lab.Initialize(color.ToRgb());
            return lab;
        }

        return color.To<Lab>();
    }
}
