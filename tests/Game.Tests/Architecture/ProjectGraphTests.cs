/*
 * Compares two sets of names for each project: References reads one from the project file's XML,
 * and Lines reads the other from the document's bullet lines. Differences are gathered and
 * reported together. The other two tests feed each reader small written-out inputs, so a mistake
 * in reading shows apart from a mistake in the graph.
 */
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Roadworthy.Game.Tests.Architecture;

/// <summary>
/// Every project of src/ references exactly the projects and packages its line in docs/architecture.md lists
/// ("- Game → Engine."), so the one-way graph the document draws is the one the build uses.
/// </summary>
public partial class ProjectGraphTests
{
    [Fact]
    public void Every_project_of_src_references_exactly_what_its_line_lists()
    {
        var lines = Lines(RepositoryFiles.Read("docs/architecture.md"));
        var projects = Directory.GetFiles(Path.Combine(RepositoryFiles.Root, "src"), "*.csproj", SearchOption.AllDirectories);
        // With no projects found the loop would compare nothing and the test would pass.
        Assert.NotEmpty(projects);
        var wrong = new List<string>();
        foreach (var project in projects)
        {
            var name = Path.GetFileNameWithoutExtension(project);
            if (!lines.TryGetValue(name, out var listed)) { wrong.Add($"{name} has no line"); continue; }
            var actual = References(XDocument.Load(project));
            // The sets must match both ways: a reference the line leaves out fails, and so does a
            // listed name the project does not reference.
            if (!actual.SetEquals(listed))
                wrong.Add($"{name} references {string.Join(", ", actual.Order())}; its line lists {string.Join(", ", listed.Order())}");
        }
        Assert.True(wrong.Count == 0, string.Join('\n', wrong));
    }

    [Theory]
    [InlineData("""<Project><ItemGroup><ProjectReference Include="..\Engine\Engine.csproj" /></ItemGroup></Project>""", "Engine")]
    [InlineData("""<Project><ItemGroup><PackageReference Include="Raylib-cs" Version="7.0.2" /><ProjectReference Include="..\..\src\Engine.Raylib\Engine.Raylib.csproj" /></ItemGroup></Project>""", "Engine.Raylib, Raylib-cs")]
    [InlineData("""<Project Sdk="Microsoft.NET.Sdk"><ItemGroup><InternalsVisibleTo Include="Roadworthy.Game.Tests" /></ItemGroup></Project>""", "")]
    public void A_project_file_references_its_projects_by_file_name_and_its_packages_by_id(string xml, string expected)
    {
        Assert.Equal(expected, string.Join(", ", References(XDocument.Parse(xml)).Order()));
    }

    [Fact]
    public void The_lines_name_a_project_and_what_it_references()
    {
        var lines = Lines("Text.\n\n- Game → Engine.\n- Roadworthy → Game, Engine, System.CommandLine.\n- the tests → what they measure.\n");
        // "the tests" starts with a small letter, which the pattern does not take for a project,
        // so two keys remain.
        Assert.Equal(["Game", "Roadworthy"], lines.Keys.Order());
        Assert.Equal(["Engine", "Game", "System.CommandLine"], lines["Roadworthy"].Order());
    }

    /// <summary>
    /// LocalName matches with or without an XML namespace. Backslashes become '/' first because
    /// they separate folders only on Windows: ..\Engine\Engine.csproj gives Engine on every system.
    /// A package id lacks the .csproj ending and stays whole.
    /// </summary>
    static HashSet<string> References(XDocument project) => project.Descendants()
        .Where(e => e.Name.LocalName is "ProjectReference" or "PackageReference")
        .Select(e => (string)e.Attribute("Include")!)
        .Select(include => include.EndsWith(".csproj", StringComparison.Ordinal) ? Path.GetFileNameWithoutExtension(include.Replace('\\', '/')) : include)
        .ToHashSet();

    /// <summary>
    /// A project may have one line only, since ToDictionary throws on a repeated key.
    /// </summary>
    static Dictionary<string, HashSet<string>> Lines(string markdown) => Line().Matches(markdown)
        .ToDictionary(m => m.Groups["project"].Value, m => m.Groups["uses"].Value.Split(", ").ToHashSet());

    /// <summary>
    /// The uses group runs to the line's last full stop, so "Game, Engine, System.CommandLine."
    /// keeps the dot inside the package name and loses the final one.
    /// </summary>
    [GeneratedRegex(@"^- (?<project>[A-Z][\w.]*) → (?<uses>.+)\.$", RegexOptions.Multiline)]
    private static partial Regex Line();
}
