using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Roadworthy.Engine;

/// <summary>
/// An exclusive lock on the data folder, held while the game runs, which the system lets go of when the process ends,
/// however it ends. On Linux it is an OS lock on the folder itself, so nothing left in the folder can stand in its way;
/// elsewhere a lock on "roadworthy.lock" in it. A folder that cannot be locked is refused when it could be written in
/// (a second copy could then save over this one), and played unlocked only when nothing can be saved there anyway.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "roadworthy.lock";
    readonly IDisposable? held;

    DataFolderLock(IDisposable? held, string? reason)
    {
        this.held = held;
        WhyNotHeld = reason;
    }

    /// <summary>Whether the lock is really held (false when nothing can be written in the folder).</summary>
    public bool Held => held != null;

    /// <summary>Why the lock is not held, as a clause for the player ("the folder cannot be made (…)"); null while it is.</summary>
    public string? WhyNotHeld { get; }

    /// <summary>
    /// Takes the lock, or throws <see cref="DataFolderInUseException"/> when another process holds it and
    /// <see cref="DataFolderUnlockableException"/> when it cannot be taken in a folder that can be written in.
    /// </summary>
    public static DataFolderLock Take(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new DataFolderLock(null, $"the folder cannot be made ({e.Message.TrimEnd('.')})");
        }
        var (held, heldElsewhere, reason) = OperatingSystem.IsLinux() ? LockFolder(folder) : LockFile(folder);
        if (held != null) return new DataFolderLock(held, null);
        if (heldElsewhere) throw new DataFolderInUseException(folder);
        if (CanWrite(folder)) throw new DataFolderUnlockableException(folder, reason!);
        return new DataFolderLock(null, $"the folder can be neither locked ({reason!.TrimEnd('.')}) nor written in");
    }

    const int ReadOnlyCloseOnExec = 0x80000, Exclusive = 2, DoNotWait = 4, WouldBlock = 11;

    // The descriptor is closed on exec: a program the game starts (the desktop's link opener, a browser it starts)
    // must not keep the folder locked after the game ends.
    static (IDisposable?, bool, string?) LockFolder(string folder)
    {
        int fd = open(folder, ReadOnlyCloseOnExec);
        if (fd < 0) return (null, false, Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError()));
        var handle = new SafeFileHandle(fd, ownsHandle: true);
        if (flock(fd, Exclusive | DoNotWait) == 0) return (handle, false, null);
        int error = Marshal.GetLastPInvokeError();
        handle.Dispose();
        return (null, error == WouldBlock, Marshal.GetPInvokeErrorMessage(error));
    }

    static (IDisposable?, bool, string?) LockFile(string folder)
    {
        try
        {
            return (new FileStream(Path.Combine(folder, FileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None), false, null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return (null, e is IOException io && IsHeldElsewhere(io), e.Message);
        }
    }

    // The runtime reports a lock held elsewhere as EWOULDBLOCK (35 on macOS) or a Windows sharing violation.
    static bool IsHeldElsewhere(IOException e) =>
        e is not FileNotFoundException and not DirectoryNotFoundException
        && e.HResult is 35 or unchecked((int)0x80070020) or unchecked((int)0x80070021);

    /// <summary>Whether a file can be made in the folder, tried with a name nothing else uses.</summary>
    static bool CanWrite(string folder)
    {
        try
        {
            using (new FileStream(Path.Combine(folder, $".roadworthy-write-test-{Guid.NewGuid():N}"), FileMode.CreateNew,
                       FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose)) { }
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    public void Dispose() => held?.Dispose();

    [DllImport("libc", SetLastError = true)]
    static extern int open(string path, int flags);

    [DllImport("libc", SetLastError = true)]
    static extern int flock(int fd, int operation);
}
