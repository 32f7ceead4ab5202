/*
 * Checks that the Lazy made by MunsellIndex.LoadOnce runs its load function a single time, whether
 * many threads ask at once or the load fails. Both tests count the runs inside the function they
 * pass in, and nothing is loaded until Value is first read.
 */
using Huewright.ColorSpaces.Conversions;
using Huewright.ColorSpaces.Conversions.Utility;
using static Huewright.ColorSpaces.Tests.MunsellColor.MunsellFixtures;

namespace Huewright.ColorSpaces.Tests.MunsellColor;

public class MunsellLoadOnceTests
{
    [Fact]
    public void Many_first_conversions_at_once_share_one_load_and_all_see_the_whole_table()
    {
        var random = new Random(3);
        Rgb[] colours = Enumerable.Range(0, 32)
            .Select(_ => new Rgb { R = random.Next(256), G = random.Next(256), B = random.Next(256) })
            .ToArray();
        // The expected texts come from a separate index used by one thread, so they do not depend
        // on the shared load.
        var reference = new MunsellIndex(new MunsellTable());
        string[] expected = colours.Select(c => ToMunsell(c, reference).ToString()).ToArray();

        int loads = 0;
        Lazy<MunsellIndex> index = MunsellIndex.LoadOnce(() =>
        {
            Interlocked.Increment(ref loads);
            // Hold the load open so that the other threads arrive while it runs.
            Thread.Sleep(100);
            return new MunsellTable();
        });
        using var start = new Barrier(colours.Length);
        string[] results = new string[colours.Length];
        var threads = colours.Select((colour, i) => new Thread(() =>
        {
            // The barrier lets go only when all 32 threads have arrived, so they ask for the index
            // nearly together.
            start.SignalAndWait();
            var munsell = new Munsell();
            MunsellConverter.ToColorSpace(colour, munsell, index.Value);
            // Each thread writes its own slot, and the joins come before the array is read, so no
            // lock is needed.
            results[i] = munsell.ToString();
        })).ToList();

        threads.ForEach(t => t.Start());
        threads.ForEach(t => t.Join());

        Assert.Equal(1, loads);
        Assert.Equal(expected, results);
    }

    [Fact]
    public void A_failed_load_fails_every_later_use_without_loading_again()
    {
        int loads = 0;
        Lazy<MunsellIndex> index = MunsellIndex.LoadOnce(() =>
        {
            loads++;
            return Table("5,R,4");
        });

        Assert.Throws<IndexOutOfRangeException>(() => index.Value);
        // The first exception is kept and thrown again; a second run of the function would raise
        // the count to 2.
        Assert.Throws<IndexOutOfRangeException>(() => index.Value);
        Assert.Equal(1, loads);
    }
}
