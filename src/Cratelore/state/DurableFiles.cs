using System.Runtime.InteropServices;

namespace Cratelore.Global.SavingSystem;

/// <summary>Small file operations the save needs to survive a kill or a power cut, and to stay away from what is not a file.</summary>
internal static class DurableFiles
{
    /// <summary>Writes the bytes to a new file and waits until the disk has them.</summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 1);
        stream.Write(bytes);
        stream.Flush(flushToDisk: true);
    }

    /// <summary>
    /// True for a plain file that holds something. A directory, a link, and anything the system reports
    /// with no size (an empty file, a pipe, a device, a socket) is not one; those are never opened, so a
    /// pipe in the save's place cannot stall the start.
    /// </summary>
    public static bool IsNonEmptyRegularFile(FileSystemInfo info) =>
        info is FileInfo { Exists: true } file
        && (file.Attributes & (FileAttributes.Directory | FileAttributes.ReparsePoint)) == 0
        && file.Length > 0;

    /// <summary>Whether anything at all, a dangling link included, sits at the path.</summary>
    public static bool Occupies(string path) =>
        File.Exists(path) || Directory.Exists(path) || new FileInfo(path).LinkTarget != null;

    /// <summary>Renames whatever sits at the path, a directory included.</summary>
    public static void Rename(string from, string to)
    {
        if (Directory.Exists(from) && new DirectoryInfo(from).LinkTarget == null) Directory.Move(from, to);
        else File.Move(from, to, overwrite: false);
    }

    /// <summary>Asks the system to keep the folder's latest renames on the disk; a system without the call skips it.</summary>
    public static void FlushFolder(string directory)
    {
        if (OperatingSystem.IsWindows()) return;
        try
        {
            var descriptor = open(directory, 0);
            if (descriptor < 0) return;
            fsync(descriptor);
            close(descriptor);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Without the call the renames still happened; only a power cut right after could undo them.
        }
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", SetLastError = true)]
    private static extern int fsync(int descriptor);

    [DllImport("libc", SetLastError = true)]
    private static extern int close(int descriptor);
}
