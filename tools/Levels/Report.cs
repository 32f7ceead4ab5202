using System.Globalization;

namespace Huewright.Levels;

/// <summary>The checker's table: one line of figures per level.</summary>
internal static class Report
{
    public const string Header = "  #  file                              bottles  par  first pours  solution  best  boards   prot  deut  trit";

    public static string Line(int index, LevelCheck check)
    {
        string file = Path.GetFileName(check.Level.file);
        if (check.Result is not SolverResult result)
        {
            return string.Create(CultureInfo.InvariantCulture, $"{index,3}  {file,-32}  {check.Level.listOfWaterLevel.Count,7}    -");
        }

        string par = result.Par?.ToString(CultureInfo.InvariantCulture) ?? "-";
        string first = $"{result.PassingFirstPours}/{result.FirstPours} pass";
        return string.Create(CultureInfo.InvariantCulture,
            $"{index,3}  {file,-32}  {check.Level.listOfWaterLevel.Count,7}  {par,3}  {first,11}  {Percent(check.RecordedSimilarity),8}  {result.BestPercent,3}%  {result.BoardsSearched,6}  {Gaps(check)}");
    }

    // The smallest CIEDE2000 between starting colours under protanopia, deuteranopia and tritanopia.
    private static string Gaps(LevelCheck check) => check.VisionGaps.Count == 0
        ? "     -     -     -"
        : string.Join("", check.VisionGaps.Select(g => string.Create(CultureInfo.InvariantCulture, $"{g.Difference,6:F1}")));

    private static string Percent(double? similarity) =>
        similarity is double s ? GameManager.ShownPercent(s).ToString(CultureInfo.InvariantCulture) + "%" : "-";

    public static string Solution(LevelSolution solution) =>
        "{ \"pours\": [" + string.Join(", ", solution.pours.Select(p => $"[{p.from}, {p.to}]")) + "], \"check\": " + solution.check.ToString(CultureInfo.InvariantCulture) + " }";
}
