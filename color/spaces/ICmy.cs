namespace Huewright.ColorSpaces;

/// <summary>A colour as cyan, magenta and yellow: the complement of RGB.</summary>
public interface ICmy : IColorSpace
{
    /// <summary>Cyan, 0 to 1.</summary>
    double C { get; set; }

    /// <summary>Magenta, 0 to 1.</summary>
    double M { get; set; }

    /// <summary>Yellow, 0 to 1.</summary>
    double Y { get; set; }
}
