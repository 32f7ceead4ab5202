using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Huewright.ColorSpaces.Imaging;

// The single-precision formulas of the pixel conversions, over three planes in place. Each runs as many lanes at a
// time as the hardware's vectors hold (Vector<float>: 256 bits with AVX2, 128 with SSE or NEON), then the rest one at
// a time with the very same operations in the same order, so both paths give the same bits. Only +, −, ×, ÷ and
// comparisons are used: neither path fuses a multiply and an add.
internal static class LabKernels
{
    // Whether the vector path may run; the tests turn it off to compare the scalar path with it.
    internal static bool UseVectors = Vector.IsHardwareAccelerated;

    // Linear sRGB to XYZ / white (the reference white divided out of the four-digit matrix).
    private static readonly float Xr = (float)(0.4124 * 100 / Srgb.WhiteX);
    private static readonly float Xg = (float)(0.3576 * 100 / Srgb.WhiteX);
    private static readonly float Xb = (float)(0.1805 * 100 / Srgb.WhiteX);
    private static readonly float Yr = (float)(0.2126 * 100 / Srgb.WhiteY);
    private static readonly float Yg = (float)(0.7152 * 100 / Srgb.WhiteY);
    private static readonly float Yb = (float)(0.0722 * 100 / Srgb.WhiteY);
    private static readonly float Zr = (float)(0.0193 * 100 / Srgb.WhiteZ);
    private static readonly float Zg = (float)(0.1192 * 100 / Srgb.WhiteZ);
    private static readonly float Zb = (float)(0.9505 * 100 / Srgb.WhiteZ);

    // XYZ / white to linear sRGB (the white multiplied into the inverse matrix).
    private static readonly float Rx = (float)(Srgb.WhiteX / 100 * 3.2406);
    private static readonly float Ry = (float)(Srgb.WhiteY / 100 * -1.5372);
    private static readonly float Rz = (float)(Srgb.WhiteZ / 100 * -0.4986);
    private static readonly float Gx = (float)(Srgb.WhiteX / 100 * -0.9689);
    private static readonly float Gy = (float)(Srgb.WhiteY / 100 * 1.8758);
    private static readonly float Gz = (float)(Srgb.WhiteZ / 100 * 0.0415);
    private static readonly float Bx = (float)(Srgb.WhiteX / 100 * 0.0557);
    private static readonly float By = (float)(Srgb.WhiteY / 100 * -0.204);
    private static readonly float Bz = (float)(Srgb.WhiteZ / 100 * 1.057);

    private const float Epsilon = (float)Srgb.Epsilon;
    private const float Kappa = (float)Srgb.Kappa;
    private const float KappaEpsilon = (float)(Srgb.Kappa * Srgb.Epsilon);
    private const float Sixteen116 = 16f / 116f;
    private const float Third = 1f / 3f;

    // fdlibm's first guess at a single-precision cube root: a third of the bit pattern plus this bias.
    private const int CubeRootBias = 709958130;

    /// <summary>Linear sRGB (0 to 1) to CIE L*a*b*, in place.</summary>
    public static void LinearToLab(Span<float> p0, Span<float> p1, Span<float> p2)
    {
        int i = 0;
        if (UseVectors)
        {
            Span<Vector<float>> r = MemoryMarshal.Cast<float, Vector<float>>(p0);
            Span<Vector<float>> g = MemoryMarshal.Cast<float, Vector<float>>(p1);
            Span<Vector<float>> b = MemoryMarshal.Cast<float, Vector<float>>(p2);
            for (int k = 0; k < r.Length; k++)
            {
                Vector<float> fx = Pivot(r[k] * Xr + g[k] * Xg + b[k] * Xb);
                Vector<float> fy = Pivot(r[k] * Yr + g[k] * Yg + b[k] * Yb);
                Vector<float> fz = Pivot(r[k] * Zr + g[k] * Zg + b[k] * Zb);
                Vector<float> l = fy * 116f - new Vector<float>(16f);
                r[k] = Vector.ConditionalSelect(Vector.GreaterThan(l, Vector<float>.Zero), l, Vector<float>.Zero);
                g[k] = (fx - fy) * 500f;
                b[k] = (fy - fz) * 200f;
            }

            i = r.Length * Vector<float>.Count;
        }

        for (; i < p0.Length; i++)
        {
            float fx = Pivot(p0[i] * Xr + p1[i] * Xg + p2[i] * Xb);
            float fy = Pivot(p0[i] * Yr + p1[i] * Yg + p2[i] * Yb);
            float fz = Pivot(p0[i] * Zr + p1[i] * Zg + p2[i] * Zb);
            float l = fy * 116f - 16f;
            p0[i] = l > 0 ? l : 0;
            p1[i] = (fx - fy) * 500f;
            p2[i] = (fy - fz) * 200f;
        }
    }

    /// <summary>
    /// CIE L*a*b* to linear sRGB, in place, by the inverse formulas of <see cref="LabColor.ToXyz"/>, limited as
    /// <see cref="ClampToUnit"/> limits for the encoding table.
    /// </summary>
    public static void LabToLinear(Span<float> p0, Span<float> p1, Span<float> p2)
    {
        int i = 0;
        if (UseVectors)
        {
            Span<Vector<float>> l = MemoryMarshal.Cast<float, Vector<float>>(p0);
            Span<Vector<float>> a = MemoryMarshal.Cast<float, Vector<float>>(p1);
            Span<Vector<float>> b = MemoryMarshal.Cast<float, Vector<float>>(p2);
            var epsilon = new Vector<float>(Epsilon);
            for (int k = 0; k < l.Length; k++)
            {
                Vector<float> fy = (l[k] + new Vector<float>(16f)) / 116f;
                Vector<float> fx = a[k] / 500f + fy;
                Vector<float> fz = fy - b[k] / 200f;
                Vector<float> x3 = fx * fx * fx;
                Vector<float> y3 = fy * fy * fy;
                Vector<float> z3 = fz * fz * fz;
                var xr = Vector.ConditionalSelect(Vector.GreaterThan(x3, epsilon), x3, (fx - new Vector<float>(Sixteen116)) / 7.787f);
                var yr = Vector.ConditionalSelect(Vector.GreaterThan(l[k], new Vector<float>(KappaEpsilon)), y3, l[k] / Kappa);
                var zr = Vector.ConditionalSelect(Vector.GreaterThan(z3, epsilon), z3, (fz - new Vector<float>(Sixteen116)) / 7.787f);
                l[k] = Clamp(xr * Rx + yr * Ry + zr * Rz);
                a[k] = Clamp(xr * Gx + yr * Gy + zr * Gz);
                b[k] = Clamp(xr * Bx + yr * By + zr * Bz);
            }

            i = l.Length * Vector<float>.Count;
        }

        for (; i < p0.Length; i++)
        {
            float l = p0[i];
            float fy = (l + 16f) / 116f;
            float fx = p1[i] / 500f + fy;
            float fz = fy - p2[i] / 200f;
            float x3 = fx * fx * fx;
            float y3 = fy * fy * fy;
            float z3 = fz * fz * fz;
            float xr = x3 > Epsilon ? x3 : (fx - Sixteen116) / 7.787f;
            float yr = l > KappaEpsilon ? y3 : l / Kappa;
            float zr = z3 > Epsilon ? z3 : (fz - Sixteen116) / 7.787f;
            p0[i] = Clamp(xr * Rx + yr * Ry + zr * Rz);
            p1[i] = Clamp(xr * Gx + yr * Gy + zr * Gz);
            p2[i] = Clamp(xr * Bx + yr * By + zr * Bz);
        }
    }

    // The largest single-precision value below 1; it encodes to 255, as 1 does.
    private const float BelowOne = 0.99999994f;

    /// <summary>
    /// Limits linear values to [0, 1) for <see cref="PixelTables.EncodeUnit"/>: anything not above 0 (not-a-number
    /// too) becomes 0, anything from 1 up the largest value below 1. Neither changes the byte a value encodes to.
    /// </summary>
    public static void ClampToUnit(Span<float> plane)
    {
        int i = 0;
        if (UseVectors)
        {
            Span<Vector<float>> v = MemoryMarshal.Cast<float, Vector<float>>(plane);
            for (int k = 0; k < v.Length; k++)
            {
                v[k] = Clamp(v[k]);
            }

            i = v.Length * Vector<float>.Count;
        }

        for (; i < plane.Length; i++)
        {
            plane[i] = Clamp(plane[i]);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector<float> Clamp(Vector<float> v)
    {
        var positive = Vector.ConditionalSelect(Vector.GreaterThan(v, Vector<float>.Zero), v, Vector<float>.Zero);
        return Vector.ConditionalSelect(Vector.LessThan(positive, new Vector<float>(BelowOne)), positive, new Vector<float>(BelowOne));
    }

    private static float Clamp(float v)
    {
        float positive = v > 0 ? v : 0;
        return positive < BelowOne ? positive : BelowOne;
    }

    /// <summary>Linear sRGB to XYZ (white Y = 100), in place.</summary>
    public static void LinearToXyz(Span<float> p0, Span<float> p1, Span<float> p2) =>
        Multiply(p0, p1, p2, Xr * WhiteX, Xg * WhiteX, Xb * WhiteX, Yr * WhiteY, Yg * WhiteY, Yb * WhiteY, Zr * WhiteZ, Zg * WhiteZ, Zb * WhiteZ);

    /// <summary>XYZ (white Y = 100) to linear sRGB, in place, limited as <see cref="ClampToUnit"/> limits for the encoding table.</summary>
    public static void XyzToLinear(Span<float> p0, Span<float> p1, Span<float> p2)
    {
        Multiply(p0, p1, p2, Rx / WhiteX, Ry / WhiteY, Rz / WhiteZ, Gx / WhiteX, Gy / WhiteY, Gz / WhiteZ, Bx / WhiteX, By / WhiteY, Bz / WhiteZ);
        ClampToUnit(p0);
        ClampToUnit(p1);
        ClampToUnit(p2);
    }

    private const float WhiteX = (float)Srgb.WhiteX;
    private const float WhiteY = (float)Srgb.WhiteY;
    private const float WhiteZ = (float)Srgb.WhiteZ;

    private static void Multiply(
        Span<float> p0, Span<float> p1, Span<float> p2, float m00, float m01, float m02, float m10, float m11, float m12, float m20, float m21, float m22)
    {
        int i = 0;
        if (UseVectors)
        {
            Span<Vector<float>> x = MemoryMarshal.Cast<float, Vector<float>>(p0);
            Span<Vector<float>> y = MemoryMarshal.Cast<float, Vector<float>>(p1);
            Span<Vector<float>> z = MemoryMarshal.Cast<float, Vector<float>>(p2);
            for (int k = 0; k < x.Length; k++)
            {
                Vector<float> first = x[k] * m00 + y[k] * m01 + z[k] * m02;
                Vector<float> second = x[k] * m10 + y[k] * m11 + z[k] * m12;
                z[k] = x[k] * m20 + y[k] * m21 + z[k] * m22;
                x[k] = first;
                y[k] = second;
            }

            i = x.Length * Vector<float>.Count;
        }

        for (; i < p0.Length; i++)
        {
            float first = p0[i] * m00 + p1[i] * m01 + p2[i] * m02;
            float second = p0[i] * m10 + p1[i] * m11 + p2[i] * m12;
            p2[i] = p0[i] * m20 + p1[i] * m21 + p2[i] * m22;
            p0[i] = first;
            p1[i] = second;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector<float> Pivot(Vector<float> t)
    {
        var guess = Vector.AsVectorSingle(Vector.ConvertToInt32(Vector.ConvertToSingle(Vector.AsVectorInt32(t)) * Third) + new Vector<int>(CubeRootBias));

        // Two Halley steps take the first guess (within 4 %) to single precision.
        Vector<float> cube = guess * guess * guess;
        Vector<float> root = guess * (cube + t + t) / (cube + cube + t);
        cube = root * root * root;
        root = root * (cube + t + t) / (cube + cube + t);

        return Vector.ConditionalSelect(Vector.GreaterThan(t, new Vector<float>(Epsilon)), root, (t * Kappa + new Vector<float>(16f)) / 116f);
    }

    private static float Pivot(float t)
    {
        float guess = BitConverter.Int32BitsToSingle((int)((float)BitConverter.SingleToInt32Bits(t) * Third) + CubeRootBias);
        float cube = guess * guess * guess;
        float root = guess * (cube + t + t) / (cube + cube + t);
        cube = root * root * root;
        root = root * (cube + t + t) / (cube + cube + t);
        return t > Epsilon ? root : (t * Kappa + 16f) / 116f;
    }
}
