using System.Globalization;

namespace Huewright.Levels;

/// <summary>The checker's table: one line of figures per level.</summary>
internal static class Report
{
    public const string Header = "  #  file                              bottles  par  first pours  best  boards";

    public static string Line(int index, LevelCheck check)
    {
        string file = Path.GetFileName(check.Level.file);
        if (check.Result is not SolverResult result)
            return string.Create(CultureInfo.InvariantCulture, $"{index,3}  {file,-32}  {check.Level.listOfWaterLevel.Count,7}    -");
        string par = result.Par?.ToString(CultureInfo.InvariantCulture) ?? "-";
        string first = $"{result.PassingFirstPours}/{result.FirstPours} pass";
        return string.Create(CultureInfo.InvariantCulture,
            $"{index,3}  {file,-32}  {check.Level.listOfWaterLevel.Count,7}  {par,3}  {first,11}  {result.BestPercent,3}%  {result.BoardsSearched,6}");
    }

    public static string Solution(LevelSolution solution) =>
        "{ \"pours\": [" + string.Join(", ", solution.pours.Select(p => $"[{p.from}, {p.to}]")) + "], \"check\": " + solution.check.ToString(CultureInfo.InvariantCulture) + " }";
}
