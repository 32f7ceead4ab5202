namespace Huewright.ColorSpaces;

/// <summary>A Hunter Lab colour.</summary>
public interface IHunterLab : IColorSpace
{
    /// <summary>Hunter lightness L, 10 × √Y.</summary>
    double L { get; set; }

    /// <summary>Hunter a, the red–green opponent axis.</summary>
    double A { get; set; }

    /// <summary>Hunter b, the yellow–blue opponent axis.</summary>
    double B { get; set; }
}
