using System.Text.RegularExpressions;

namespace Roadworthy.Game.Tests.Architecture;

/// <summary>A room of the game: its folder (or file) under the repository, its namespaces and the rooms it may use.</summary>
public sealed record Room(string Name, string Folder, IReadOnlyList<string> Namespaces, IReadOnlyList<string> Uses)
{
    /// <summary>A namespace written with a trailing ".*" covers the ones under it too; any other only itself.</summary>
    public bool Holds(string ns) => Namespaces.Any(n => n.EndsWith(".*", StringComparison.Ordinal)
        ? ns == n[..^2] || ns.StartsWith(n[..^1], StringComparison.Ordinal)
        : ns == n);
}

/// <summary>
/// The rooms table of docs/architecture.md, read as the architecture tests' rules, so the rules are written once and
/// the prose cannot drift from what is checked. A row: "| `folder` (`namespace`, …) | what it holds | Room, Room |",
/// with "nothing" for a room that uses no other.
/// </summary>
public sealed partial class RoomTable
{
    public const string Heading = "## The game's own parts";
    const string Header = "| folder (namespaces) | what it holds | uses |";

    RoomTable(IReadOnlyList<Room> rooms) => Rooms = rooms;

    public IReadOnlyList<Room> Rooms { get; }

    public Room Named(string name) => Rooms.Single(r => r.Name == name);

    /// <summary>The room whose namespaces hold this one, or null for a namespace outside the game.</summary>
    public Room? OfNamespace(string ns) => Rooms.SingleOrDefault(r => r.Holds(ns));

    /// <summary>The room of a source file by where it lies (a path relative to the repository, with '/').</summary>
    public Room? OfFile(string path) => Rooms
        .Where(r => path == r.Folder || path.StartsWith(r.Folder + "/", StringComparison.Ordinal))
        .MaxBy(r => r.Folder.Length);

    public static RoomTable Parse(string markdown)
    {
        var lines = markdown.Split('\n').Select(l => l.TrimEnd('\r')).ToList();
        var heading = lines.IndexOf(Heading);
        if (heading < 0) throw new FormatException($"No \"{Heading}\" heading.");
        var header = lines.FindIndex(heading, l => l.StartsWith('|'));
        if (header < 0 || lines[header] != Header) throw new FormatException($"The rooms table must start with \"{Header}\".");
        var rows = lines.Skip(header + 2).TakeWhile(l => l.StartsWith('|')).Select(ParseRow).ToList();
        var names = rows.Select(r => r.Name).ToHashSet();
        foreach (var row in rows)
            foreach (var used in row.Uses.Where(u => !names.Contains(u)))
                throw new FormatException($"Room {row.Name} uses \"{used}\", which is no room of the table.");
        return new RoomTable(rows);
    }

    static Room ParseRow(string line)
    {
        var cells = line.Trim('|').Split(" | ").Select(c => c.Trim()).ToArray();
        if (cells.Length != 3) throw new FormatException($"A row of the rooms table has three cells: {line}");
        var place = PlaceCell().Match(cells[0]);
        if (!place.Success) throw new FormatException($"The first cell reads \"`folder` (`namespace`, …)\": {cells[0]}");
        var folder = place.Groups["folder"].Value;
        var namespaces = Backticked().Matches(place.Groups["namespaces"].Value).Select(m => m.Groups[1].Value).ToList();
        var uses = cells[2] == "nothing" ? [] : cells[2].Split(", ").ToList();
        return new Room(Path.GetFileNameWithoutExtension(folder), folder, namespaces, uses);
    }

    [GeneratedRegex(@"^`(?<folder>[^`]+)` \((?<namespaces>`[^`]+`(, `[^`]+`)*)\)$")]
    private static partial Regex PlaceCell();

    [GeneratedRegex("`([^`]+)`")]
    private static partial Regex Backticked();
}
