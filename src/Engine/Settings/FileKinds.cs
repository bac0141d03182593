using System.Runtime.InteropServices;

namespace Roadworthy.Engine;

/// <summary>
/// Tells a regular file from a directory, a FIFO or a device before anything opens it: opening a FIFO waits
/// for a writer for ever, and a device such as /dev/zero never ends. Links are followed.
/// </summary>
internal static class FileKinds
{
    const int AtCurrentFolder = -100;
    const uint WantType = 0x1, WantSize = 0x200;
    const int ModeOffset = 28, SizeOffset = 40, StatxBytes = 256;
    const int TypeMask = 0xF000, RegularType = 0x8000, DirectoryType = 0x4000;

    public static FileKind Of(string path, out long size)
    {
        size = 0;
        if (!OperatingSystem.IsLinux()) return Managed(path, out size);
        // statx's buffer has one layout on every Linux architecture, unlike stat's.
        var buffer = new byte[StatxBytes];
        if (Statx(AtCurrentFolder, path, 0, WantType | WantSize, buffer) != 0) return Missing(path);
        int type = BitConverter.ToUInt16(buffer, ModeOffset) & TypeMask;
        size = BitConverter.ToInt64(buffer, SizeOffset);
        return type switch
        {
            RegularType => FileKind.Regular,
            DirectoryType => FileKind.Directory,
            _ => FileKind.Other,
        };
    }

    // A path that cannot be examined but exists (a link to nowhere, a folder that may not be searched) is not a file to read.
    static FileKind Missing(string path) =>
        File.Exists(path) || Directory.Exists(path) || new FileInfo(path).LinkTarget != null ? FileKind.Other : FileKind.Missing;

    static FileKind Managed(string path, out long size)
    {
        size = 0;
        if (Directory.Exists(path)) return FileKind.Directory;
        var info = new FileInfo(path);
        if (!info.Exists) return FileKind.Missing;
        size = info.Length;
        return FileKind.Regular;
    }

    [DllImport("libc", EntryPoint = "statx", SetLastError = true)]
    static extern int Statx(int folder, string path, int flags, uint mask, byte[] buffer);
}
