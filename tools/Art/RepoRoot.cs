namespace Huewright.Tools;

/// <summary>Finds the repository root by walking up to the folder that holds Huewright.slnx; shared by the art and sound tools.</summary>
internal static class RepoRoot
{
    public static string Find()
    {
        for (DirectoryInfo? dir = new(Environment.CurrentDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Huewright.slnx")))
            {
                return dir.FullName;
            }
        }
        throw new InvalidOperationException("Run this from inside the Huewright repository (no Huewright.slnx found above the current folder).");
    }
}
