namespace Huewright.Engine.Tests.Services;

/// <summary>
/// A test that needs a folder the test process cannot write to; skipped where folder permissions do not bind it
/// (Windows, or root with its usual capabilities), found by trying.
/// </summary>
public sealed class ReadOnlyFolderFactAttribute : FactAttribute
{
    public ReadOnlyFolderFactAttribute()
    {
        if (OperatingSystem.IsWindows())
        {
            Skip = "Folder permissions are Unix modes here.";
        }
        else if (CanWriteToReadOnlyFolder())
        {
            Skip = "This user may write to a read-only folder (root), so the folder would not be read-only.";
        }
    }

    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    private static bool CanWriteToReadOnlyFolder()
    {
        string folder = Directory.CreateTempSubdirectory("huewright-ro-").FullName;
        try
        {
            File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserExecute);
            File.WriteAllText(Path.Combine(folder, "probe"), "");
            return true;
        }
        catch (UnauthorizedAccessException)
        {
            return false;
        }
        finally
        {
            File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
            Directory.Delete(folder, recursive: true);
        }
    }
}
