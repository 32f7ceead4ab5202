using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Huewright.Engine;

/// <summary>The few file operations .NET does not offer on Linux and macOS: opening without blocking, and flushing a folder.</summary>
internal static partial class UnixFiles
{
    private static bool IsUnix => OperatingSystem.IsLinux() || OperatingSystem.IsMacOS();

    /// <summary>
    /// Opens a file for reading without waiting for a writer, so a named pipe in the way is found out instead of
    /// hanging the caller. Elsewhere it is a plain open.
    /// </summary>
    public static FileStream OpenRead(string path)
    {
        if (!IsUnix)
        {
            return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        }

        int flags = OperatingSystem.IsMacOS() ? 0x4 | 0x1000000 : 0x800 | 0x80000; // O_RDONLY | O_NONBLOCK | O_CLOEXEC
        int descriptor = Open(path, flags);
        if (descriptor < 0)
        {
            int error = Marshal.GetLastPInvokeError();
            throw error == 2 ? new FileNotFoundException("no such file", path) : new IOException($"cannot open {path} (error {error})");
        }

        return new FileStream(new SafeFileHandle(descriptor, ownsHandle: true), FileAccess.Read);
    }

    /// <summary>Makes a rename inside <paramref name="folder"/> durable; a no-op where folders cannot be flushed.</summary>
    public static void FlushFolder(string folder)
    {
        if (!IsUnix)
        {
            return;
        }

        int descriptor = Open(folder, 0);
        if (descriptor >= 0)
        {
            _ = FileSync(descriptor);
            _ = Close(descriptor);
        }
    }

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static partial int FileSync(int descriptor);

    [LibraryImport("libc", EntryPoint = "close", SetLastError = true)]
    private static partial int Close(int descriptor);
}
