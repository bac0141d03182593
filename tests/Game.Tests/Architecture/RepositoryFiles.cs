namespace Roadworthy.Game.Tests.Architecture;

/// <summary>The repository the tests were built from, found by walking up to the solution file.</summary>
public static class RepositoryFiles
{
    public static readonly string Root = FindRoot();

    public static string Read(string relativePath) => File.ReadAllText(Path.Combine(Root, relativePath));

    /// <summary>A path relative to the repository, with '/' between folders.</summary>
    public static string Relative(string path) => Path.GetRelativePath(Root, path).Replace('\\', '/');

    static string FindRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder != null && !File.Exists(Path.Combine(folder.FullName, "Roadworthy.slnx"))) folder = folder.Parent;
        return folder?.FullName ?? throw new DirectoryNotFoundException("No Roadworthy.slnx above " + AppContext.BaseDirectory);
    }
}
