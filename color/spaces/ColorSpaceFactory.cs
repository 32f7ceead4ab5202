using System.Runtime.CompilerServices;

namespace Huewright.ColorSpaces;

internal static class ColorSpaceFactory
{
    /// <summary>
    /// A new <typeparamref name="T"/> from its parameterless constructor. The library's own spaces are made directly:
    /// in shared generic code <c>new T()</c> goes through the activator, which costs more than many whole conversions.
    /// </summary>
    public static T Create<T>() where T : IColorSpace, new()
    {
        IColorSpace color;
        if (typeof(T) == typeof(Lab))
        {
            color = new Lab();
        }
        else if (typeof(T) == typeof(Rgb))
        {
            color = new Rgb();
        }
        else if (typeof(T) == typeof(Xyz))
        {
            color = new Xyz();
        }
        else if (typeof(T) == typeof(Lch))
        {
            color = new Lch();
        }
        else if (typeof(T) == typeof(Hsl))
        {
            color = new Hsl();
        }
        else if (typeof(T) == typeof(Hsv))
        {
            color = new Hsv();
        }
        else if (typeof(T) == typeof(Cmyk))
        {
            color = new Cmyk();
        }
        else if (typeof(T) == typeof(Hex))
        {
            color = new Hex();
        }
        else if (typeof(T) == typeof(Luv))
        {
            color = new Luv();
        }
        else if (typeof(T) == typeof(Yxy))
        {
            color = new Yxy();
        }
        else if (typeof(T) == typeof(HunterLab))
        {
            color = new HunterLab();
        }
        else if (typeof(T) == typeof(Hsb))
        {
            color = new Hsb();
        }
        else if (typeof(T) == typeof(Cmy))
        {
            color = new Cmy();
        }
        else
        {
            return new T();
        }

        // T is exactly the class just created, so the reference needs no cast check.
        return Unsafe.As<IColorSpace, T>(ref color);
    }
}
