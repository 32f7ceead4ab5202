namespace Huewright.ColorSpaces.Comparisons;

/// <summary>
/// CIE76, CIE94 and CIEDE2000 on L*a*b* values, one pair at a time or over whole spans, allocating nothing. Each gives
/// the doubles of its comparison class (<see cref="Cie1976Comparison"/>, <see cref="Cie94Comparison"/>,
/// <see cref="CieDe2000Comparison"/>) for the same L*a*b* operands. The span forms take either <see cref="LabColor"/>
/// values or interleaved single-precision triples (L, a, b, L, a, b, …, as <see cref="Imaging.Pixels"/> writes them),
/// and compare element by element or one reference colour against every element. CIE94 takes its weights from the
/// first operand (the reference), so it is not symmetric.
/// </summary>
public static class ColorDifference
{
    /// <summary>CIE76: the Euclidean distance in L*a*b*.</summary>
    /// <param name="first">One colour.</param>
    /// <param name="second">The other colour.</param>
    /// <returns>ΔE*ab, 0 for equal colours.</returns>
    public static double Cie76(LabColor first, LabColor second) => Cie76(first.L, first.A, first.B, second.L, second.A, second.B);

    /// <summary>CIE94 of <paramref name="sample"/> against <paramref name="reference"/>.</summary>
    /// <param name="reference">The reference colour; the weights come from its chroma.</param>
    /// <param name="sample">The colour compared with it.</param>
    /// <param name="application">The constants: graphic arts (the default) or textiles.</param>
    /// <returns>ΔE*94, 0 for equal colours.</returns>
    /// <exception cref="ArgumentOutOfRangeException"><paramref name="application"/> is not one of <see cref="Cie94Comparison.Application"/>.</exception>
    public static double Cie94(LabColor reference, LabColor sample, Cie94Comparison.Application application = Cie94Comparison.Application.GraphicArts)
    {
        (double kl, double k1, double k2) = Constants(application);
        return Cie94Comparison.Total(reference.L, reference.A, reference.B, sample.L, sample.A, sample.B, kl, k1, k2);
    }

    /// <summary>CIEDE2000 with kL = kC = kH = 1.</summary>
    /// <param name="first">One colour.</param>
    /// <param name="second">The other colour.</param>
    /// <returns>ΔE00, 0 for equal colours.</returns>
    public static double CieDe2000(LabColor first, LabColor second) =>
        CieDe2000Comparison.Total(first.L, first.A, first.B, second.L, second.A, second.B);

    /// <summary>CIE76 of each pair <paramref name="first"/>[i], <paramref name="second"/>[i].</summary>
    /// <param name="first">The first colours.</param>
    /// <param name="second">The second colours, as many as <paramref name="first"/>.</param>
    /// <param name="differences">At least as many numbers, written from the start.</param>
    /// <exception cref="ArgumentException">The spans' lengths do not match.</exception>
    public static void Cie76(ReadOnlySpan<LabColor> first, ReadOnlySpan<LabColor> second, Span<double> differences) =>
        Pairs(first, second, differences, Formula.Cie76, default);

    /// <summary>CIE76 of <paramref name="reference"/> and each of <paramref name="samples"/>.</summary>
    /// <param name="reference">The colour compared with every sample.</param>
    /// <param name="samples">The colours.</param>
    /// <param name="differences">At least as many numbers as samples, written from the start.</param>
    /// <exception cref="ArgumentException"><paramref name="differences"/> is too short.</exception>
    public static void Cie76(LabColor reference, ReadOnlySpan<LabColor> samples, Span<double> differences) =>
        Against(reference, samples, differences, Formula.Cie76, default);

    /// <summary>CIE94 of each <paramref name="samples"/>[i] against <paramref name="references"/>[i].</summary>
    /// <param name="references">The reference colours, whose chroma gives the weights.</param>
    /// <param name="samples">The colours compared with them, as many.</param>
    /// <param name="differences">At least as many numbers, written from the start.</param>
    /// <param name="application">The constants: graphic arts (the default) or textiles.</param>
    /// <exception cref="ArgumentException">The spans' lengths do not match.</exception>
    /// <exception cref="ArgumentOutOfRangeException"><paramref name="application"/> is not one of <see cref="Cie94Comparison.Application"/>.</exception>
    public static void Cie94(
        ReadOnlySpan<LabColor> references,
        ReadOnlySpan<LabColor> samples,
        Span<double> differences,
        Cie94Comparison.Application application = Cie94Comparison.Application.GraphicArts) =>
        Pairs(references, samples, differences, Formula.Cie94, Constants(application));

    /// <summary>CIE94 of each of <paramref name="samples"/> against <paramref name="reference"/>.</summary>
    /// <param name="reference">The reference colour, whose chroma gives the weights.</param>
    /// <param name="samples">The colours compared with it.</param>
    /// <param name="differences">At least as many numbers as samples, written from the start.</param>
    /// <param name="application">The constants: graphic arts (the default) or textiles.</param>
    /// <exception cref="ArgumentException"><paramref name="differences"/> is too short.</exception>
    /// <exception cref="ArgumentOutOfRangeException"><paramref name="application"/> is not one of <see cref="Cie94Comparison.Application"/>.</exception>
    public static void Cie94(
        LabColor reference,
        ReadOnlySpan<LabColor> samples,
        Span<double> differences,
        Cie94Comparison.Application application = Cie94Comparison.Application.GraphicArts) =>
        Against(reference, samples, differences, Formula.Cie94, Constants(application));

    /// <summary>CIEDE2000 of each pair <paramref name="first"/>[i], <paramref name="second"/>[i].</summary>
    /// <param name="first">The first colours.</param>
    /// <param name="second">The second colours, as many as <paramref name="first"/>.</param>
    /// <param name="differences">At least as many numbers, written from the start.</param>
    /// <exception cref="ArgumentException">The spans' lengths do not match.</exception>
    public static void CieDe2000(ReadOnlySpan<LabColor> first, ReadOnlySpan<LabColor> second, Span<double> differences) =>
        Pairs(first, second, differences, Formula.CieDe2000, default);

    /// <summary>CIEDE2000 of <paramref name="reference"/> and each of <paramref name="samples"/>.</summary>
    /// <param name="reference">The colour compared with every sample.</param>
    /// <param name="samples">The colours.</param>
    /// <param name="differences">At least as many numbers as samples, written from the start.</param>
    /// <exception cref="ArgumentException"><paramref name="differences"/> is too short.</exception>
    public static void CieDe2000(LabColor reference, ReadOnlySpan<LabColor> samples, Span<double> differences) =>
        Against(reference, samples, differences, Formula.CieDe2000, default);

    /// <summary>CIE76 of each pair of interleaved L*a*b* triples, in single precision.</summary>
    /// <param name="first">The first colours: L, a, b, L, a, b, …</param>
    /// <param name="second">The second colours, as many numbers as <paramref name="first"/>.</param>
    /// <param name="differences">At least one number per triple, written from the start.</param>
    /// <exception cref="ArgumentException">A length is not a multiple of 3, or the spans' lengths do not match.</exception>
    public static void Cie76(ReadOnlySpan<float> first, ReadOnlySpan<float> second, Span<float> differences) =>
        Pairs(first, second, differences, Formula.Cie76, default);

    /// <summary>CIE76 of <paramref name="reference"/> and each interleaved L*a*b* triple, in single precision.</summary>
    /// <param name="reference">The colour compared with every sample.</param>
    /// <param name="samples">The colours: L, a, b, L, a, b, …</param>
    /// <param name="differences">At least one number per triple, written from the start.</param>
    /// <exception cref="ArgumentException">A length is not a multiple of 3, or <paramref name="differences"/> is too short.</exception>
    public static void Cie76(LabColor reference, ReadOnlySpan<float> samples, Span<float> differences) =>
        Against(reference, samples, differences, Formula.Cie76, default);

    /// <summary>CIE94 of each interleaved triple of <paramref name="samples"/> against the one of <paramref name="references"/>, in single precision.</summary>
    /// <param name="references">The reference colours: L, a, b, L, a, b, …</param>
    /// <param name="samples">The colours compared with them, as many numbers.</param>
    /// <param name="differences">At least one number per triple, written from the start.</param>
    /// <param name="application">The constants: graphic arts (the default) or textiles.</param>
    /// <exception cref="ArgumentException">A length is not a multiple of 3, or the spans' lengths do not match.</exception>
    /// <exception cref="ArgumentOutOfRangeException"><paramref name="application"/> is not one of <see cref="Cie94Comparison.Application"/>.</exception>
    public static void Cie94(
        ReadOnlySpan<float> references,
        ReadOnlySpan<float> samples,
        Span<float> differences,
        Cie94Comparison.Application application = Cie94Comparison.Application.GraphicArts) =>
        Pairs(references, samples, differences, Formula.Cie94, Constants(application));

    /// <summary>CIE94 of each interleaved triple of <paramref name="samples"/> against <paramref name="reference"/>, in single precision.</summary>
    /// <param name="reference">The reference colour, whose chroma gives the weights.</param>
    /// <param name="samples">The colours: L, a, b, L, a, b, …</param>
    /// <param name="differences">At least one number per triple, written from the start.</param>
    /// <param name="application">The constants: graphic arts (the default) or textiles.</param>
    /// <exception cref="ArgumentException">A length is not a multiple of 3, or <paramref name="differences"/> is too short.</exception>
    /// <exception cref="ArgumentOutOfRangeException"><paramref name="application"/> is not one of <see cref="Cie94Comparison.Application"/>.</exception>
    public static void Cie94(
        LabColor reference,
        ReadOnlySpan<float> samples,
        Span<float> differences,
        Cie94Comparison.Application application = Cie94Comparison.Application.GraphicArts) =>
        Against(reference, samples, differences, Formula.Cie94, Constants(application));

    /// <summary>CIEDE2000 of each pair of interleaved L*a*b* triples (computed in double precision, stored in single).</summary>
    /// <param name="first">The first colours: L, a, b, L, a, b, …</param>
    /// <param name="second">The second colours, as many numbers as <paramref name="first"/>.</param>
    /// <param name="differences">At least one number per triple, written from the start.</param>
    /// <exception cref="ArgumentException">A length is not a multiple of 3, or the spans' lengths do not match.</exception>
    public static void CieDe2000(ReadOnlySpan<float> first, ReadOnlySpan<float> second, Span<float> differences) =>
        Pairs(first, second, differences, Formula.CieDe2000, default);

    /// <summary>CIEDE2000 of <paramref name="reference"/> and each interleaved L*a*b* triple (computed in double precision, stored in single).</summary>
    /// <param name="reference">The colour compared with every sample.</param>
    /// <param name="samples">The colours: L, a, b, L, a, b, …</param>
    /// <param name="differences">At least one number per triple, written from the start.</param>
    /// <exception cref="ArgumentException">A length is not a multiple of 3, or <paramref name="differences"/> is too short.</exception>
    public static void CieDe2000(LabColor reference, ReadOnlySpan<float> samples, Span<float> differences) =>
        Against(reference, samples, differences, Formula.CieDe2000, default);

    private enum Formula
    {
        Cie76,
        Cie94,
        CieDe2000,
    }

    private static double Cie76(double l1, double a1, double b1, double l2, double a2, double b2)
    {
        double dl = l1 - l2;
        double da = a1 - a2;
        double db = b1 - b2;
        return Math.Sqrt(dl * dl + da * da + db * db);
    }

    private static double Measure(Formula formula, (double Kl, double K1, double K2) constants, double l1, double a1, double b1, double l2, double a2, double b2) =>
        formula switch
        {
            Formula.Cie76 => Cie76(l1, a1, b1, l2, a2, b2),
            Formula.Cie94 => Cie94Comparison.Total(l1, a1, b1, l2, a2, b2, constants.Kl, constants.K1, constants.K2),
            _ => CieDe2000Comparison.Total(l1, a1, b1, l2, a2, b2),
        };

    private static void Pairs(ReadOnlySpan<LabColor> first, ReadOnlySpan<LabColor> second, Span<double> differences, Formula formula, (double, double, double) constants)
    {
        if (second.Length != first.Length)
        {
            throw new ArgumentException($"Expected as many second colours as first ones, {first.Length}; got {second.Length}.", nameof(second));
        }

        CheckRoom(differences.Length, first.Length);
        for (int i = 0; i < first.Length; i++)
        {
            (LabColor p, LabColor q) = (first[i], second[i]);
            differences[i] = Measure(formula, constants, p.L, p.A, p.B, q.L, q.A, q.B);
        }
    }

    private static void Against(LabColor reference, ReadOnlySpan<LabColor> samples, Span<double> differences, Formula formula, (double, double, double) constants)
    {
        CheckRoom(differences.Length, samples.Length);
        for (int i = 0; i < samples.Length; i++)
        {
            LabColor q = samples[i];
            differences[i] = Measure(formula, constants, reference.L, reference.A, reference.B, q.L, q.A, q.B);
        }
    }

    private static void Pairs(ReadOnlySpan<float> first, ReadOnlySpan<float> second, Span<float> differences, Formula formula, (double, double, double) constants)
    {
        CheckTriples(first.Length, nameof(first));
        if (second.Length != first.Length)
        {
            throw new ArgumentException($"Expected as many numbers as in the first colours, {first.Length}; got {second.Length}.", nameof(second));
        }

        int count = first.Length / 3;
        CheckRoom(differences.Length, count);
        for (int i = 0, at = 0; i < count; i++, at += 3)
        {
            differences[i] = (float)Measure(formula, constants, first[at], first[at + 1], first[at + 2], second[at], second[at + 1], second[at + 2]);
        }
    }

    private static void Against(LabColor reference, ReadOnlySpan<float> samples, Span<float> differences, Formula formula, (double, double, double) constants)
    {
        CheckTriples(samples.Length, nameof(samples));
        int count = samples.Length / 3;
        CheckRoom(differences.Length, count);
        for (int i = 0, at = 0; i < count; i++, at += 3)
        {
            differences[i] = (float)Measure(formula, constants, reference.L, reference.A, reference.B, samples[at], samples[at + 1], samples[at + 2]);
        }
    }

    private static (double Kl, double K1, double K2) Constants(Cie94Comparison.Application application) => application switch
    {
        Cie94Comparison.Application.GraphicArts => (1.0, 0.045, 0.015),
        Cie94Comparison.Application.Textiles => (2.0, 0.048, 0.014),
        _ => throw new ArgumentOutOfRangeException(nameof(application), application, "Expected GraphicArts or Textiles."),
    };

    private static void CheckTriples(int length, string name)
    {
        if (length % 3 != 0)
        {
            throw new ArgumentException($"Expected L*a*b* triples, a multiple of 3 numbers; got {length}.", name);
        }
    }

    private static void CheckRoom(int length, int needed)
    {
        if (length < needed)
        {
            throw new ArgumentException($"Expected room for {needed} differences; got {length}.", "differences");
        }
    }
}
