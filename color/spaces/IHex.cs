using System.Diagnostics.CodeAnalysis;

namespace Huewright.ColorSpaces;

/// <summary>A colour as a hexadecimal code such as #FF8800, kept as three component strings.</summary>
public interface IHex : IColorSpace
{
    /// <summary>Red as one or two hexadecimal digits, letter case kept; null until set.</summary>
    /// <exception cref="FormatException">The value is not one or two hexadecimal digits.</exception>
    /// <exception cref="ArgumentNullException">The value is null.</exception>
    [DisallowNull]
    string? R { get; set; }

    /// <summary>Green as one or two hexadecimal digits, letter case kept; null until set.</summary>
    /// <exception cref="FormatException">The value is not one or two hexadecimal digits.</exception>
    /// <exception cref="ArgumentNullException">The value is null.</exception>
    [DisallowNull]
    string? G { get; set; }

    /// <summary>Blue as one or two hexadecimal digits, letter case kept; null until set.</summary>
    /// <exception cref="FormatException">The value is not one or two hexadecimal digits.</exception>
    /// <exception cref="ArgumentNullException">The value is null.</exception>
    [DisallowNull]
    string? B { get; set; }

    /// <summary>
    /// "#" followed by the three components as stored. Setting it accepts three or six hexadecimal digits with an optional
    /// leading "#"; each digit of the short form is doubled.
    /// </summary>
    /// <exception cref="FormatException">The code has neither form; nothing is changed.</exception>
    /// <exception cref="ArgumentNullException">The code is null.</exception>
    string Code { get; set; }

    /// <summary>The code, as <see cref="Code"/> reads it.</summary>
    /// <returns>The code.</returns>
    string ToString();
}
