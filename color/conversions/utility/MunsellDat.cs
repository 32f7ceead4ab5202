using System.ComponentModel;
namespace Huewright.ColorSpaces.Conversions.Utility;

/// <summary>One row of the Munsell table: a notation with the sample's Yxy and LCh coordinates.</summary>
[EditorBrowsable(EditorBrowsableState.Never)]
[Obsolete("A row of the Munsell table, the data behind the Munsell conversion; use Munsell.Initialize or To<Munsell>() and Munsell.ToRgb(). It stays for compatibility.")]
public class MunsellDat
{
    /// <summary>The hue: family and number.</summary>
    public MunsellHue? H { get; set; }

    /// <summary>The Munsell value.</summary>
    public double V { get; set; }

    /// <summary>The Munsell chroma.</summary>
    public double C { get; set; }

    /// <summary>The sample's luminance Y and chromaticity x, y, as published (illuminant C).</summary>
    public Yxy? Yxy { get; set; }

    /// <summary>The sample in the library's LCh space, as computed from RGB.</summary>
    public Lch? Lch { get; set; }

    /// <summary>Copies the row deeply: new hue, Yxy and LCh objects with the same numbers; missing parts stay missing.</summary>
    /// <returns>The copy.</returns>
    public MunsellDat Clone() => new()
    {
        H = H is null ? null : new MunsellHue(H.Number, H.Base),
        V = V,
        C = C,
        Yxy = Yxy is null ? null : new Yxy { Y1 = Yxy.Y1, X = Yxy.X, Y2 = Yxy.Y2 },
        Lch = Lch is null ? null : new Lch { L = Lch.L, C = Lch.C, H = Lch.H },
    };
}
