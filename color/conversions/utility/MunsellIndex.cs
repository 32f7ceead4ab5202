namespace Huewright.ColorSpaces.Conversions.Utility;

/// <summary>
/// Fast lookups over a loaded table that give exactly what scanning the rows in load order gives: pages and rows
/// by dictionary, the nearest row in LCh through a uniform grid searched ring by ring. Ties always go to the row
/// loaded first. Numbers match exactly; for the table's values that is the same as differing by less than
/// <see cref="MunsellHue.Tolerance"/>.
/// </summary>
internal sealed class MunsellIndex
{
    // Cell edge in LCh units; a typical query is settled by its own cell and the 26 around it.
    private const double CellSize = 12;

    // Allowance for rounding in the distance sums when deciding that no farther cell can win or tie.
    private const double Slack = 1e-9;

    private readonly MunsellDat[] rows;
    private readonly Dictionary<PageKey, MunsellPage> pages = new();
    private readonly MunsellPage[] rowPages;

    private readonly Point[] points;
    private readonly int[] cellStart;
    private readonly double minL;
    private readonly double minC;
    private readonly double minH;
    private readonly int countL;
    private readonly int countC;
    private readonly int countH;

    public MunsellIndex(MunsellTable table)
    {
        Table = table;

        // The table builds every row with hue and LCh.
        rows = table.ToArray();
        rowPages = new MunsellPage[rows.Length];
        for (int i = 0; i < rows.Length; i++)
        {
            MunsellHue hue = rows[i].H!;
            var key = new PageKey(hue.Base, hue.Number, rows[i].V);
            if (!pages.TryGetValue(key, out MunsellPage? page))
            {
                page = new MunsellPage();
                pages.Add(key, page);
            }

            page.Add(rows[i].C, i);
            rowPages[i] = page;
        }

        Lch[] lch = rows.Select(r => r.Lch!).ToArray();
        minL = lch.Length == 0 ? 0 : lch.Min(p => p.L);
        minC = lch.Length == 0 ? 0 : lch.Min(p => p.C);
        minH = lch.Length == 0 ? 0 : lch.Min(p => p.H);
        countL = CellCount(lch.Select(p => p.L), minL);
        countC = CellCount(lch.Select(p => p.C), minC);
        countH = CellCount(lch.Select(p => p.H), minH);

        // Counting sort into cells; a stable sort keeps load order within each cell.
        int[] cellOfRow = new int[rows.Length];
        cellStart = new int[countL * countC * countH + 1];
        for (int i = 0; i < rows.Length; i++)
        {
            cellOfRow[i] = Cell(Coordinate(lch[i].L, minL, countL), Coordinate(lch[i].C, minC, countC), Coordinate(lch[i].H, minH, countH));
            cellStart[cellOfRow[i] + 1]++;
        }

        for (int cell = 0; cell + 1 < cellStart.Length; cell++)
        {
            cellStart[cell + 1] += cellStart[cell];
        }

        points = new Point[rows.Length];
        int[] next = (int[])cellStart.Clone();
        for (int i = 0; i < rows.Length; i++)
        {
            points[next[cellOfRow[i]]++] = new Point(lch[i].L, lch[i].C, lch[i].H, i);
        }
    }

    /// <summary>The table the index was built from.</summary>
    public MunsellTable Table { get; }

    /// <summary>Loads a table and indexes it at first use, once: a second first user waits for the same load, and a failed load fails every use.</summary>
    public static Lazy<MunsellIndex> LoadOnce(Func<MunsellTable> load) =>
        new(() => new MunsellIndex(load()), LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>The row at a position in load order; the table's own object, not to be changed.</summary>
    public MunsellDat Row(int row) => rows[row];

    /// <summary>The page a row belongs to: the rows of its hue at its value.</summary>
    public MunsellPage PageOf(int row) => rowPages[row];

    /// <summary>The rows of one hue at one value, or null when there are none.</summary>
    public MunsellPage? FindPage(MunsellHue hue, double value)
    {
        // Not-a-number equals nothing, though the dictionary would match it.
        if (double.IsNaN(hue.Number) || double.IsNaN(value))
        {
            return null;
        }

        return pages.GetValueOrDefault(new PageKey(hue.Base, hue.Number, value));
    }


    /// <summary>
    /// The first row in load order at the smallest distance |ΔL| + |ΔC| + |ΔH| from the given LCh, the hue term
    /// being the plain difference of the angles; -1 for an empty table.
    /// </summary>
    public int Nearest(double l, double c, double h, out double distance)
    {
        var query = new Point(l, c, h, -1);

        // A query far outside the grid is moved to just outside it: that brings it no nearer to any row,
        // so distances bounded from there hold for the query itself.
        double nearL = Math.Clamp(l, minL - CellSize, minL + (countL + 1) * CellSize);
        double nearC = Math.Clamp(c, minC - CellSize, minC + (countC + 1) * CellSize);
        double nearH = Math.Clamp(h, minH - CellSize, minH + (countH + 1) * CellSize);
        int centreL = Coordinate(nearL, minL, countL);
        int centreC = Coordinate(nearC, minC, countC);
        int centreH = Coordinate(nearH, minH, countH);

        int best = -1;
        distance = double.PositiveInfinity;
        ScanInnerBlock(query, centreL, centreC, centreH, ref best, ref distance);
        for (int ring = 1; ; ring++)
        {
            if (ring > 1)
            {
                ScanRing(query, centreL, centreC, centreH, ring, ref best, ref distance);
            }

            if (centreL - ring <= 0 && centreL + ring >= countL - 1
                && centreC - ring <= 0 && centreC + ring >= countC - 1
                && centreH - ring <= 0 && centreH + ring >= countH - 1)
            {
                break;
            }

            // Rows not scanned yet lie outside the cube of the rings so far, at least as far away as its nearest face.
            double reach = Math.Min(
                Math.Min(Reach(nearL, minL, centreL, ring), Reach(nearC, minC, centreC, ring)),
                Reach(nearH, minH, centreH, ring));
            if (distance < reach - Slack)
            {
                break;
            }
        }

        return best;
    }

    // Rings 0 and 1 at once, which settle most queries: for each of the nine (L, C) columns around the centre, its
    // three H cells lie side by side in the sorted points, so they are read as one run, without per-cell work.
    private void ScanInnerBlock(Point query, int centreL, int centreC, int centreH, ref int best, ref double distance)
    {
        int fromH = Math.Max(0, centreH - 1), toH = Math.Min(countH - 1, centreH + 1);
        if (fromH > toH)
        {
            return;
        }

        for (int i = Math.Max(0, centreL - 1); i <= Math.Min(countL - 1, centreL + 1); i++)
        {
            for (int j = Math.Max(0, centreC - 1); j <= Math.Min(countC - 1, centreC + 1); j++)
            {
                ScanPoints(query, cellStart[Cell(i, j, fromH)], cellStart[Cell(i, j, toH) + 1], ref best, ref distance);
            }
        }
    }

    private void ScanRing(Point query, int centreL, int centreC, int centreH, int ring, ref int best, ref double distance)
    {
        int fromH = Math.Max(0, centreH - ring), toH = Math.Min(countH - 1, centreH + ring);
        for (int i = Math.Max(0, centreL - ring); i <= Math.Min(countL - 1, centreL + ring); i++)
        {
            bool edgeL = Math.Abs(i - centreL) == ring;
            for (int j = Math.Max(0, centreC - ring); j <= Math.Min(countC - 1, centreC + ring); j++)
            {
                // Cells whose nearest corner is already farther than the best row so far cannot hold a nearer one.
                double gapLC = Gap(query.L, minL, i) + Gap(query.C, minC, j);
                if (gapLC > distance + Slack)
                {
                    continue;
                }

                if (edgeL || Math.Abs(j - centreC) == ring)
                {
                    for (int k = fromH; k <= toH; k++)
                    {
                        ScanCell(query, i, j, k, gapLC, ref best, ref distance);
                    }
                }
                else
                {
                    if (centreH - ring >= 0)
                    {
                        ScanCell(query, i, j, centreH - ring, gapLC, ref best, ref distance);
                    }

                    if (centreH + ring < countH)
                    {
                        ScanCell(query, i, j, centreH + ring, gapLC, ref best, ref distance);
                    }
                }
            }
        }
    }

    private void ScanCell(Point query, int l, int c, int h, double gapLC, ref int best, ref double distance)
    {
        if (gapLC + Gap(query.H, minH, h) > distance + Slack)
        {
            return;
        }

        int cell = Cell(l, c, h);
        ScanPoints(query, cellStart[cell], cellStart[cell + 1], ref best, ref distance);
    }

    private void ScanPoints(Point query, int from, int to, ref int best, ref double distance)
    {
        for (int p = from; p < to; p++)
        {
            Point point = points[p];
            double d = Math.Abs(point.L - query.L) + Math.Abs(point.C - query.C) + Math.Abs(point.H - query.H);
            if (d < distance || (d == distance && point.Row < best))
            {
                distance = d;
                best = point.Row;
            }
        }
    }

    private static int CellCount(IEnumerable<double> values, double min) =>
        values.Any() ? (int)Math.Floor((values.Max() - min) / CellSize) + 1 : 1;

    private static int Coordinate(double value, double min, int count) =>
        (int)Math.Clamp(Math.Floor((value - min) / CellSize), -1, count);

    // How far a value lies outside a cell's range along one axis; 0 inside it.
    private static double Gap(double value, double min, int cell) =>
        Math.Max(0, Math.Max(min + cell * CellSize - value, value - (min + (cell + 1) * CellSize)));

    private static double Reach(double value, double min, int centre, int ring) =>
        Math.Min(value - (min + (centre - ring) * CellSize), min + (centre + ring + 1) * CellSize - value);

    private int Cell(int l, int c, int h) => (l * countC + c) * countH + h;

    private readonly record struct Point(double L, double C, double H, int Row);

    private readonly struct PageKey(HueBase family, double number, double value) : IEquatable<PageKey>
    {
        private readonly HueBase family = family;
        private readonly double number = number;
        private readonly double value = value;

        public bool Equals(PageKey other) => family == other.family && number == other.number && value == other.value;

        public override bool Equals(object? obj) => obj is PageKey other && Equals(other);

        // Hashes -0 and +0 alike, as the equality above treats them.
        public override int GetHashCode() => HashCode.Combine(family, number, value);
    }
}
