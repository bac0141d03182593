namespace Roadworthy.Engine;

/// <summary>
/// Reading and writing the files the game keeps beside it and in its data folder, where a player or a broken disk
/// may have put anything: only a regular file is opened, so a FIFO (which waits for ever for its other end) or a
/// device such as /dev/zero (which never ends) cannot hold up the game, and what is read has a limit.
/// </summary>
public static class RegularFile
{
    /// <summary>Why the path may not be opened for reading or appending, or null when it names a regular file or nothing.</summary>
    public static string? Problem(string path) => Problem(FileKinds.Of(path, out _));

    static string? Problem(FileKind kind) => kind switch
    {
        FileKind.Missing or FileKind.Regular => null,
        FileKind.Directory => "it is a folder, not a file",
        _ => "it is not a regular file",
    };

    /// <summary>
    /// The whole of a regular file of at most <paramref name="limit"/> bytes. Throws <see cref="FileNotFoundException"/>
    /// when there is none, and <see cref="IOException"/> saying why for anything else that is not such a file.
    /// </summary>
    public static byte[] ReadAtMost(string path, int limit)
    {
        var kind = FileKinds.Of(path, out long size);
        if (kind == FileKind.Missing) throw new FileNotFoundException("there is no such file", path);
        if (Problem(kind) is { } problem) throw new IOException(problem);
        if (size > limit) throw new IOException(TooLarge(limit));
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, bufferSize: 1);
        var buffer = new MemoryStream();
        var chunk = new byte[64 * 1024];
        int read;
        // The file may grow after it was looked at.
        while ((read = stream.Read(chunk)) > 0)
        {
            buffer.Write(chunk, 0, read);
            if (buffer.Length > limit) throw new IOException(TooLarge(limit));
        }
        return buffer.ToArray();
    }

    static string TooLarge(int limit) =>
        limit >= 1024 * 1024 ? $"it is larger than {limit / (1024 * 1024)} MB" : $"it is larger than {limit / 1024} KB";

    /// <summary>
    /// Puts the bytes in place of the file at the path, or leaves it as it was: they are written to a new file beside
    /// it, flushed to the disk and renamed over it, so a full disk leaves no cut-off file where a whole one is expected.
    /// Throws <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/> when that cannot be done.
    /// </summary>
    public static void Replace(string path, ReadOnlySpan<byte> bytes)
    {
        string full = Path.GetFullPath(path);
        string temporary = TemporaryBeside(full);
        try
        {
            using (var file = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 0))
            {
                file.Write(bytes);
                file.Flush(flushToDisk: true);
            }
            File.Move(temporary, full, overwrite: true);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
    }

    /// <summary>
    /// Why <see cref="Replace"/> could not put a file at the path, as far as can be told before there is anything to
    /// write (something other than a file there, a folder that cannot be made or written), or null.
    /// </summary>
    public static string? ReplaceProblem(string path)
    {
        try
        {
            string full = Path.GetFullPath(path);
            if (Problem(full) is { } notAFile) return notAFile;
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            string temporary = TemporaryBeside(full);
            new FileStream(temporary, FileMode.CreateNew, FileAccess.Write).Dispose();
            File.Delete(temporary);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return e.Message;
        }
    }

    // A name of its own, made new: nothing a player left beside the file (a FIFO, a folder) is opened.
    static string TemporaryBeside(string full) =>
        Path.Combine(Path.GetDirectoryName(full)!, $".{Path.GetFileName(full)}.{Guid.NewGuid():N}.tmp");

    static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Nothing more can be done; the temporary file is marked as one by its name.
        }
    }
}
