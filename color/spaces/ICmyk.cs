namespace Huewright.ColorSpaces;

/// <summary>A colour as cyan, magenta, yellow and key (black).</summary>
public interface ICmyk : IColorSpace
{
    /// <summary>Cyan, 0 to 1.</summary>
    double C { get; set; }

    /// <summary>Magenta, 0 to 1.</summary>
    double M { get; set; }

    /// <summary>Yellow, 0 to 1.</summary>
    double Y { get; set; }

    /// <summary>Key (black), 0 to 1.</summary>
    double K { get; set; }
}
