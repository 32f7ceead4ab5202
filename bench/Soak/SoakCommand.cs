/*
 * Parses the arguments, plays one RandomInputSoak in chunks and returns the exit code that Program
 * passes on. A SoakFailure becomes a line on standard error and 1; other exceptions, such as a
 * number that does not parse, go through to the caller. Both returns dispose the soak, which
 * deletes its temporary copy of the content.
 */
using System.Diagnostics;
using System.Globalization;

namespace Huewright.Benchmarks.Soak;

/// <summary>
/// <c>soak [frames] [seed]</c>: the random-input soak, a million frames by default, with its progress and frame
/// rate on standard output. Exits 1 at the first broken rule.
/// </summary>
internal static class SoakCommand
{
    public static int Run(string[] args)
    {
        long frames = args.Length > 0 ? long.Parse(args[0], CultureInfo.InvariantCulture) : 1_000_000;
        int seed = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 1;
        const long Chunk = 100_000;

        using var soak = new RandomInputSoak(seed);
        var clock = Stopwatch.StartNew();
        try
        {
            while (soak.Frames < frames)
            {
                // The last chunk is cut to what remains: 250,000 frames run as 100,000, 100,000
                // and 50,000.
                soak.Run(Math.Min(Chunk, frames - soak.Frames));
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"{soak.Frames} frames, {soak.Frames / clock.Elapsed.TotalSeconds:0} frames/s"));
            }
        }
        catch (SoakFailure failure)
        {
            Console.Error.WriteLine("soak failed at " + failure.Message);
            return 1;
        }

        (int checks, int pours, int boards) = soak.Counts;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"soak passed: {soak.Frames} frames (seed {seed}) in {clock.Elapsed.TotalSeconds:0.0} s, {soak.Frames / clock.Elapsed.TotalSeconds:0} frames/s; {boards} boards, {pours} pours, {checks} checks"));
        return 0;
    }
}
