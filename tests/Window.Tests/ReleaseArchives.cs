using System.Diagnostics;
using System.Formats.Tar;
using System.IO.Compression;

namespace Roadworthy.Window.Tests;

/// <summary>
/// The release archives, built once for the tests that look into them, by the script a release is made with, into
/// release/out/tests of the repository (a build folder git ignores), under a version of their own.
/// </summary>
public sealed class ReleaseArchives : IDisposable
{
    public const string Version = "9.8.7-test";
    public static readonly string[] Systems = ["linux-x64", "windows-x64", "macos-arm64", "macos-x64"];

    /// <summary>A clean checkout restores and compiles all four from nothing; later runs reuse the build folders.</summary>
    static readonly TimeSpan Patience = TimeSpan.FromMinutes(15);

    readonly List<string> unpacked = [];

    public ReleaseArchives()
    {
        string root = RepositoryRoot();
        Folder = Path.Combine(root, "release", "out", "tests");
        if (Directory.Exists(Folder)) Directory.Delete(Folder, recursive: true);
        var info = new ProcessStartInfo("bash") { RedirectStandardOutput = true, RedirectStandardError = true, WorkingDirectory = root };
        foreach (var a in new[] { Path.Combine(root, "release", "build.sh"), Version, Folder }) info.ArgumentList.Add(a);
        using var build = Process.Start(info)!;
        var output = build.StandardOutput.ReadToEndAsync();
        var errors = build.StandardError.ReadToEndAsync();
        if (!build.WaitForExit(Patience))
        {
            build.Kill(entireProcessTree: true);
            throw new TimeoutException($"release/build.sh did not finish within {Patience.TotalMinutes} minutes");
        }
        if (build.ExitCode != 0)
            throw new InvalidOperationException($"release/build.sh failed ({build.ExitCode}): {output.Result}\n{errors.Result}");
    }

    public string Folder { get; }

    public static string FileName(string system) => $"roadworthy-{Version}-{system}" + (system.StartsWith("linux", StringComparison.Ordinal) ? ".tar.gz" : ".zip");

    public string Archive(string system) => Path.Combine(Folder, FileName(system));

    public string SumsFile => Path.Combine(Folder, $"roadworthy-{Version}-SHA256SUMS.txt");

    /// <summary>The archive unpacked into a new empty folder, as a player unpacks it; the folder it holds.</summary>
    public string Unpack(string system)
    {
        string into = Path.Combine(Path.GetTempPath(), "roadworthy-release-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(into);
        lock (unpacked) unpacked.Add(into);
        if (Archive(system).EndsWith(".zip", StringComparison.Ordinal)) ZipFile.ExtractToDirectory(Archive(system), into);
        else
        {
            using var gzip = new GZipStream(File.OpenRead(Archive(system)), CompressionMode.Decompress);
            TarFile.ExtractToDirectory(gzip, into, overwriteFiles: false);
        }
        return Path.Combine(into, $"roadworthy-{Version}-{system}");
    }

    static string RepositoryRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder != null && !File.Exists(Path.Combine(folder.FullName, "Roadworthy.slnx"))) folder = folder.Parent;
        return folder?.FullName ?? throw new InvalidOperationException("Cannot find the repository above " + AppContext.BaseDirectory);
    }

    public void Dispose()
    {
        foreach (var folder in unpacked)
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }
}

/// <summary>
/// The tests of the release archives share one build, and run beside the window tests rather than after them, so the
/// build's minute or so overlaps theirs.
/// </summary>
[CollectionDefinition(Name)]
public sealed class ReleaseCollection : ICollectionFixture<ReleaseArchives>
{
    public const string Name = "Release archives";
}
