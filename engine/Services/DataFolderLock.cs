namespace Huewright.Engine;

/// <summary>
/// Keeps a data folder to one running game: an exclusive lock on <c>huewright.lock</c> in the folder, held until
/// disposed. The system drops the lock when the process ends, however it ends, so a crash never leaves it stale.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "huewright.lock";

    // What an open refused because another process holds the lock reports: Windows' sharing violation, or the
    // "would block" of the lock call on Linux and macOS.
    private static readonly int[] HeldElsewhere = [unchecked((int)0x80070020), 11, 35];

    private readonly FileStream? file;

    private DataFolderLock(FileStream? file) => this.file = file;

    /// <summary>
    /// Takes the folder, or returns null when another running game holds it. A folder where the lock file cannot be
    /// written is taken without one: no game can save there, so there is nothing for two of them to overwrite.
    /// </summary>
    public static DataFolderLock? TryTake(string folder)
    {
        ArgumentNullException.ThrowIfNull(folder);
        try
        {
            FileStream file = new(Path.Combine(folder, FileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            try
            {
                // The holder's process id, for a person wondering which game it is.
                file.SetLength(0);
                file.Write(System.Text.Encoding.ASCII.GetBytes(Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture) + "\n"));
                file.Flush();
            }
            catch (IOException)
            {
                // The lock is what matters; the id is a courtesy.
            }

            return new DataFolderLock(file);
        }
        catch (IOException error) when (HeldElsewhere.Contains(error.HResult))
        {
            return null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return new DataFolderLock(null);
        }
    }

    public void Dispose() => file?.Dispose();
}
