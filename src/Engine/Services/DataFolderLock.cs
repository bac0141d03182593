namespace Roadworthy.Engine;

/// <summary>
/// An exclusive lock on the data folder, held while the game runs: an OS lock on "roadworthy.lock" in it, which the
/// system lets go of when the process ends, however it ends. A folder that cannot hold the file (a read-only disk)
/// is not locked, but nothing can be saved there either.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "roadworthy.lock";
    readonly FileStream? file;

    DataFolderLock(FileStream? file) => this.file = file;

    /// <summary>Whether the lock is really held (false when the folder could not hold the lock file).</summary>
    public bool Held => file != null;

    /// <summary>Takes the lock, or throws <see cref="DataFolderInUseException"/> when another process holds it.</summary>
    public static DataFolderLock Take(string folder)
    {
        string path = Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            return new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException e) when (IsHeldElsewhere(e))
        {
            throw new DataFolderInUseException(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A lock file left by an earlier run can still be locked through a read-only handle.
            return TakeReadOnly(path, folder);
        }
    }

    static DataFolderLock TakeReadOnly(string path, string folder)
    {
        try
        {
            return new DataFolderLock(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None));
        }
        catch (IOException e) when (IsHeldElsewhere(e))
        {
            throw new DataFolderInUseException(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new DataFolderLock(null);
        }
    }

    // The runtime reports a lock held elsewhere as EWOULDBLOCK (11 on Linux, 35 on macOS) or a Windows sharing violation.
    static bool IsHeldElsewhere(IOException e) =>
        e is not FileNotFoundException and not DirectoryNotFoundException
        && e.HResult is 11 or 35 or unchecked((int)0x80070020) or unchecked((int)0x80070021);

    public void Dispose() => file?.Dispose();
}
