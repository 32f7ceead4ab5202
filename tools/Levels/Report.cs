/*
 * Turns check results into padded text rows and returns them as strings, leaving the writing to
 * the caller. Line builds a level's row from the solver's result, with Gaps and Depth filling the
 * vision and depth columns, while Tier and Solution format lines of their own. A missing figure
 * shows as a dash padded like a number, so the columns after it keep their place. Decimal figures
 * use the invariant culture, so the output does not vary with the machine's locale.
 */
using System.Globalization;

namespace Huewright.Levels;

/// <summary>The checker's table: one line of figures per level, then one per tier.</summary>
internal static class Report
{
    /// <summary>
    /// The spacing here has to change together with the widths in Line, Gaps and Depth.
    /// </summary>
    public const string Header =
        "  #  file                              bottles  par  first pours  solution  best  boards   prot  deut  trit  greedy    luck  recipes  nearest  chroma  trap:prot  deut  trit";

    public static string Line(int index, LevelCheck check)
    {
        string file = Path.GetFileName(check.Level.file);
        // Without a solver result the row stops at a dash after the bottle count; a result that
        // merely has no par still prints a full row.
        if (check.Result is not SolverResult result)
        {
            return string.Create(CultureInfo.InvariantCulture, $"{index,3}  {file,-32}  {check.Level.listOfWaterLevel.Count,7}    -");
        }

        string par = result.Par?.ToString(CultureInfo.InvariantCulture) ?? "-";
        string first = $"{result.PassingFirstPours}/{result.FirstPours} pass";
        return string.Create(CultureInfo.InvariantCulture,
            $"{index,3}  {file,-32}  {check.Level.listOfWaterLevel.Count,7}  {par,3}  {first,11}  {Percent(check.RecordedSimilarity),8}  {result.BestPercent,3}%  {result.BoardsSearched,6}  {Gaps(check)}  {Depth(check)}");
    }

    // The smallest CIEDE2000 between starting colours under protanopia, deuteranopia and tritanopia.
    private static string Gaps(LevelCheck check) => check.VisionGaps.Count == 0
        ? "     -     -     -"
        : string.Join("", check.VisionGaps.Select(g => string.Create(CultureInfo.InvariantCulture, $"{g.Difference,6:F1}")));

    private static string Depth(LevelCheck check)
    {
        DepthFigures? depth = check.Depth;
        string greedy = depth == null ? "-" : depth.Greedy ? "solves" : "fails";
        string luck = depth == null ? "-" : depth.Luck.ToString("F4", CultureInfo.InvariantCulture);
        string recipes = depth?.Recipes.ToString(CultureInfo.InvariantCulture) ?? "-";
        // The first trap gap is padded to 9 characters, the width of "trap:prot", and later ones
        // to 6, so the dashes for a missing trap fill the same 21 characters as three gaps.
        string trap = depth == null || depth.Trap.Count == 0
            ? "        -     -     -"
            : string.Concat(depth.Trap.Select((t, i) => t.Difference.ToString("F1", CultureInfo.InvariantCulture).PadLeft(i == 0 ? 9 : 6)));
        return string.Create(CultureInfo.InvariantCulture,
            $"{greedy,6}  {luck,6}  {recipes,7}  {Number(check.NearestTarget),7}  {Number(check.TargetChroma),6}  {trap}");
    }

    private static string Number(double? value) => value is double v ? v.ToString("F1", CultureInfo.InvariantCulture) : "-";

    /// <summary>
    /// The cast to double keeps the share from integer division, where 3 of 4 levels would come out
    /// as 0.
    /// </summary>
    public static string Tier(TierFigures tier) => string.Create(CultureInfo.InvariantCulture,
        $"tier \"{tier.Tier}\": {tier.Levels} levels, median par {tier.MedianPar:0.#}, median luck {tier.MedianLuck:F4}, greedy solves {tier.GreedySolved} of {tier.Levels} ({tier.GreedySolved / (double)tier.Levels:P0})");

    private static string Percent(double? similarity) =>
        similarity is double s ? GameManager.ShownPercent(s).ToString(CultureInfo.InvariantCulture) + "%" : "-";

    public static string Solution(LevelSolution solution) =>
        "{ \"pours\": [" + string.Join(", ", solution.pours.Select(p => $"[{p.from}, {p.to}]")) + "], \"check\": " + solution.check.ToString(CultureInfo.InvariantCulture) + " }";
}
