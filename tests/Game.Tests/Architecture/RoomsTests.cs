/*
 * Holds the built game assembly and its source files against the rooms table. Breaches takes the
 * type uses read from the assembly, maps both ends to rooms and words each use the table does not
 * allow; Misplaced does the same for files, by folder and declared namespace. Two tests run these
 * over the real game and expect nothing back. The others pass invented uses and files, or an
 * altered copy of the document, to prove that the checks do complain and in which words.
 */
using System.Text.RegularExpressions;

namespace Roadworthy.Game.Tests.Architecture;

/// <summary>
/// The rooms of src/Game keep to the table in docs/architecture.md: no type uses a room its own room's row does not
/// list, and every source file lies in the room of the namespace it declares, so a partial part of a type cannot
/// sit in another room's folder.
/// </summary>
public partial class RoomsTests
{
    static readonly string Doc = RepositoryFiles.Read("docs/architecture.md");
    /// <summary>
    /// Static fields are set in the order they are written, so Doc must stay above Table.
    /// </summary>
    static readonly RoomTable Table = RoomTable.Parse(Doc);
    static readonly IReadOnlyList<TypeUse> GameUses = TypeDependencies.Read(typeof(GameSetup).Assembly.Location);

    [Fact]
    public void Every_type_of_the_game_uses_only_the_rooms_its_room_may_use()
    {
        var breaches = Breaches(Table, GameUses);
        Assert.True(breaches.Count == 0, "Uses the rooms table does not allow:\n" + string.Join('\n', breaches));
    }

    [Fact]
    public void Every_source_file_of_the_game_lies_in_the_room_of_the_namespace_it_declares()
    {
        // Build folders are left out because the sources generated there do not follow the rooms.
        // The query is lazy: each file's text is read as Misplaced reaches it.
        var files = Directory.EnumerateFiles(Path.Combine(RepositoryFiles.Root, "src/Game"), "*.cs", SearchOption.AllDirectories)
            .Select(path => (File: RepositoryFiles.Relative(path), Path: path))
            .Where(f => !f.File.Contains("/obj/", StringComparison.Ordinal) && !f.File.Contains("/bin/", StringComparison.Ordinal))
            .Select(f => (f.File, File.ReadAllText(f.Path)));
        var misplaced = Misplaced(Table, files);
        Assert.True(misplaced.Count == 0, string.Join('\n', misplaced));
    }

    /// <summary>
    /// A null breach means the use passes: it stays inside one room, goes to a room the row lists,
    /// or ends outside the game, as Roadworthy.Engine does. GlobalConstant counts as Core and the
    /// bare Roadworthy.Game as GameSetup. A user in no room is still reported, under its namespace,
    /// when it reaches into one.
    /// </summary>
    [Theory]
    [InlineData("Roadworthy.Game.Vehicle", "Roadworthy.Game.Items", null)]
    [InlineData("Roadworthy.Game.Items", "Roadworthy.Game.Vehicle", "Items → Vehicle")]
    [InlineData("Roadworthy.Game.Platform.Ads", "Roadworthy.Game.Vehicle", "Platform → Vehicle")]
    [InlineData("Roadworthy.Game.Platform.Ads", "Roadworthy.Game.Platform.FirstPerson", null)]
    [InlineData("Roadworthy.Game.Story", "GlobalConstant", "Story → Core")]
    [InlineData("Roadworthy.Game.Core", "Roadworthy.Engine", null)]
    [InlineData("Roadworthy.Game.Scenes", "Roadworthy.Game", "Scenes → GameSetup")]
    [InlineData("Roadworthy.Game.Yards", "Roadworthy.Game.Scenes", null)]
    [InlineData("Roadworthy.Game.Garage", "Roadworthy.Game.Core", "(no room: Roadworthy.Game.Garage) → Core")]
    public void A_use_passes_or_is_named_as_the_table_says(string from, string to, string? breach)
    {
        // The null source file keeps the file part out of the message, so it ends at "(body of
        // Run)".
        var use = new TypeUse(from + ".User", from, to + ".Used", to, "body of Run", null);
        var expected = breach == null ? [] : new[] { $"{breach}: {from}.User uses {to}.Used (body of Run)" };
        Assert.Equal(expected, Breaches(Table, [use]));
    }

    [Fact]
    public void The_game_fails_the_check_once_a_room_loses_a_use_it_makes()
    {
        var row = Doc.Split('\n').Single(l => l.StartsWith("| `src/Game/Scenes` ", StringComparison.Ordinal));
        // Takes Ads out of the Scenes row. If the row stops ending in ", FrontEnd, Ads |", nothing
        // is replaced and the first check below fails, so this text has to follow the document.
        var stricter = RoomTable.Parse(Doc.Replace(row, row.Replace(", FrontEnd, Ads |", ", FrontEnd |", StringComparison.Ordinal)));
        Assert.Contains(Breaches(stricter, GameUses), b => b.StartsWith("Scenes → Ads: ", StringComparison.Ordinal));
        // The removed use must be the sole cause of complaint, which also shows that the other
        // rows were read unchanged.
        Assert.DoesNotContain(Breaches(stricter, GameUses), b => !b.StartsWith("Scenes → Ads: ", StringComparison.Ordinal));
    }

    /// <summary>
    /// The first two cases are the halves of one partial type, each put in the other's folder.
    /// Loose.cs lies directly in src/Game, where GameSetup's room is a single file and not the
    /// folder, so no room claims it.
    /// </summary>
    [Theory]
    [InlineData("src/Game/Missions/CharacterDamage.Kills.cs", "namespace Roadworthy.Game.Platform.FirstPerson;", "lies in Missions but declares Roadworthy.Game.Platform.FirstPerson")]
    [InlineData("src/Game/Platform/FirstPerson/CharacterDamage.Kills.cs", "namespace Roadworthy.Game.Missions;", "lies in Platform but declares Roadworthy.Game.Missions")]
    [InlineData("src/Game/Loose.cs", "namespace Roadworthy.Game;", "lies in no room's folder")]
    [InlineData("src/Game/Core/NoNamespace.cs", "public class NoNamespace;", "declares no namespace")]
    [InlineData("src/Game/Garage/Door.cs", "namespace Roadworthy.Game.Garage;", "lies in no room's folder")]
    public void A_file_out_of_its_room_is_named(string file, string text, string complaint)
    {
        // The using line in front makes the namespace start on a later line, as it does in real
        // files.
        Assert.Equal([$"{file} {complaint}"], Misplaced(Table, [(file, "using Roadworthy.Engine;\n\n" + text)]));
    }

    /// <summary>
    /// A namespace below Platform.FirstPerson passes because the table's entry covers what lies
    /// under it, and GameSetup.cs passes by being a room's whole path.
    /// </summary>
    [Theory]
    [InlineData("src/Game/Platform/FirstPerson/Deep.cs", "namespace Roadworthy.Game.Platform.FirstPerson.Deep;")]
    [InlineData("src/Game/Core/Global.cs", "namespace GlobalConstant;")]
    [InlineData("src/Game/GameSetup.cs", "namespace Roadworthy.Game;")]
    public void A_file_in_its_room_passes(string file, string text)
    {
        Assert.Empty(Misplaced(Table, [(file, text)]));
    }

    [Fact]
    public void A_table_that_names_a_room_it_does_not_have_is_refused()
    {
        var row = Doc.Split('\n').Single(l => l.StartsWith("| `src/Game/Story` ", StringComparison.Ordinal));
        // Cuts the row at its closing bar and adds a room before it, so the row stays well formed
        // and Parse refuses it for the unknown name alone.
        var error = Assert.Throws<FormatException>(() => RoomTable.Parse(Doc.Replace(row, row[..row.LastIndexOf(" |", StringComparison.Ordinal)] + ", Garage |")));
        Assert.Contains("Garage", error.Message);
    }

    /// <summary>
    /// Uses that end outside the rooms are dropped first, so e.to is set from there on. A user
    /// without a room has no list of uses and counts as allowed nothing. Repeated messages collapse
    /// into one, and sorting keeps the report steady between runs.
    /// </summary>
    static List<string> Breaches(RoomTable table, IEnumerable<TypeUse> uses) => uses
        .Select(use => (use, from: table.OfNamespace(use.FromNamespace), to: table.OfNamespace(use.ToNamespace)))
        .Where(e => e.to != null && e.from != e.to && !(e.from?.Uses.Contains(e.to.Name) ?? false))
        .Select(e => $"{e.from?.Name ?? "(no room: " + e.use.FromNamespace + ")"} → {e.to!.Name}: {e.use.From} uses {e.use.To} ({e.use.How}{At(e.use.SourceFile)})")
        .Distinct()
        .Order()
        .ToList();

    static List<string> Misplaced(RoomTable table, IEnumerable<(string File, string Text)> files)
    {
        var misplaced = new List<string>();
        foreach (var (file, text) in files)
        {
            var room = table.OfFile(file);
            var declared = Namespace().Matches(text).Select(m => m.Groups[1].Value).ToList();
            // The folder is judged before the text, so a file outside the rooms gets one complaint
            // whatever it declares. A file with several namespaces gets one for each that its room
            // does not hold.
            if (room == null) misplaced.Add($"{file} lies in no room's folder");
            else if (declared.Count == 0) misplaced.Add($"{file} declares no namespace");
            else misplaced.AddRange(declared.Where(ns => !room.Holds(ns)).Select(ns => $"{file} lies in {room.Name} but declares {ns}"));
        }
        return misplaced;
    }

    static string Relative(string? file) => file == null ? "" : RepositoryFiles.Relative(file);

    static string At(string? file) => file == null ? "" : ", " + Relative(file);

    /// <summary>
    /// Matches both the file-scoped and the braced form, since the name ends at the first character
    /// that is not a letter, digit, underscore or dot.
    /// </summary>
    [GeneratedRegex(@"^\s*namespace\s+([\w.]+)", RegexOptions.Multiline)]
    private static partial Regex Namespace();
}
