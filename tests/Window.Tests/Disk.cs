using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Roadworthy.Window.Tests;

/// <summary>
/// What a player's disk can do, made for a test: a small file system of its own (full, or read-only) where the test
/// may mount one (as root), and files the system itself will not let change.
/// </summary>
internal static class Disk
{
    public static bool IsRoot => OperatingSystem.IsLinux() && GetEuid() == 0;

    /// <summary>Mounts a small tmpfs on the folder; false where this process may not.</summary>
    public static bool TryMountTmpfs(string folder, int kilobytes) =>
        IsRoot && Run("mount", "-t", "tmpfs", "-o", $"size={kilobytes}k", "tmpfs", folder) == 0;

    public static void RemountReadOnly(string folder) => Must(Run("mount", "-o", "remount,ro", folder), "remount read-only");

    public static void Unmount(string folder) => Run("umount", folder);

    /// <summary>Fills the file system under the folder until a write fails.</summary>
    public static void Fill(string folder)
    {
        using var filler = new FileStream(Path.Combine(folder, "filler"), FileMode.Create);
        var block = new byte[4096];
        try
        {
            while (true) filler.Write(block);
        }
        catch (IOException) { }
    }

    /// <summary>
    /// Makes a file or folder that nothing may change, rename or replace: immutable (chattr +i) as root, whom file
    /// modes do not stop; read-only by its mode otherwise.
    /// </summary>
    public static void Freeze(string path)
    {
        if (IsRoot) Must(Run("chattr", "+i", path), "chattr +i (e2fsprogs)");
        else if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(path, Directory.Exists(path) ? UnixFileMode.UserRead | UnixFileMode.UserExecute : UnixFileMode.UserRead);
    }

    public static void Thaw(string path)
    {
        if (IsRoot) Run("chattr", "-i", path);
        else if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }

    /// <summary>The inode number of a file or folder, as the system's lists name it.</summary>
    public static string Inode(string path)
    {
        var info = new ProcessStartInfo("stat", ["-c", "%i", path]) { RedirectStandardOutput = true, UseShellExecute = false };
        using var p = Process.Start(info)!;
        string inode = p.StandardOutput.ReadToEnd().Trim();
        p.WaitForExit();
        return inode;
    }

    static int Run(string program, params string[] arguments)
    {
        var info = new ProcessStartInfo(program) { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var a in arguments) info.ArgumentList.Add(a);
        using var p = Process.Start(info)!;
        p.StandardOutput.ReadToEnd();
        p.StandardError.ReadToEnd();
        p.WaitForExit();
        return p.ExitCode;
    }

    static void Must(int exitCode, string what)
    {
        if (exitCode != 0) throw new InvalidOperationException($"{what} failed with exit code {exitCode}");
    }

    [DllImport("libc", EntryPoint = "geteuid")]
    static extern uint GetEuid();
}
