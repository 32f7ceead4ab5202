/*
 * Gives a test its own folder on disk, created with the object and deleted with all its content on
 * Dispose.
 */
namespace Huewright.Engine.Tests.Services;

/// <summary>A fresh folder per test, removed afterwards.</summary>
internal sealed class TempFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("huewright-").FullName;

    /// <summary>
    /// Only builds the path and creates nothing. System.IO.Path is written in full because Path
    /// here means the property above.
    /// </summary>
    public string File(string name) => System.IO.Path.Combine(Path, name);

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
