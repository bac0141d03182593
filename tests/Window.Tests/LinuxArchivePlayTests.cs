/*
 * Tests the unpacked Linux archive by starting its executable directly, with an environment in
 * which no dotnet can be found. One test opens a window on a virtual screen and inspects its
 * properties, log and screenshot; the others run without a display to check the autopilot, the
 * version option and the install script. The archives come from a fixture that xUnit hands to the
 * constructor, while each test gets its own scratch folder for game data, the empty PATH folder
 * and a pretend home. Proof comes from exit codes, the game's log and the files left behind.
 */
using System.Diagnostics;

namespace Roadworthy.Window.Tests;

/// <summary>The Linux archive as a player has it: unpacked into an empty folder on a machine without .NET, played, installed.</summary>
[Collection(ReleaseCollection.Name)]
public class LinuxArchivePlayTests(ReleaseArchives archives) : IDisposable
{
    /// <summary>
    /// Inside this class the bare name System means this string and hides the namespace, so a
    /// qualified name such as System.IO.Path would not compile here.
    /// </summary>
    const string System = "linux-x64";
    // From the loading screen to the menu takes some four seconds of game time; a screenshot's frames are 1/60 s each.
    const int FramesToTheMenu = 700;

    readonly string scratch = Path.Combine(Path.GetTempPath(), "roadworthy-player-" + Guid.NewGuid().ToString("N"));

    /// <summary>No dotnet to be found: an empty folder for the PATH and no DOTNET_ROOT.</summary>
    Dictionary<string, string?> NoDotnet(string? display)
    {
        // Creating bin also creates scratch above it, and a folder that already exists is simply
        // returned.
        string emptyBin = Directory.CreateDirectory(Path.Combine(scratch, "bin")).FullName;
        // These entries only change the inherited environment: StartProgram sets the ones with a
        // value and removes the null ones, so a null display leaves no DISPLAY at all. The
        // executable is started by its full path and does not need the PATH.
        return new() { ["PATH"] = emptyBin, ["DOTNET_ROOT"] = null, ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = null };
    }

    [SkippableFact]
    public void Unpacked_without_dotnet_it_plays_from_the_loading_screen_to_the_menu_in_a_window_a_desktop_can_group()
    {
        using var screen = new VirtualScreen();
        screen.Require();
        XTool.Require();
        string game = Path.Combine(archives.Unpack(System), "roadworthy");
        string data = Path.Combine(scratch, "data"), shot = Path.Combine(scratch, "menu.png");

        var running = GameProcess.StartExecutable(game, NoDotnet(screen.Display),
            "--data-dir", data, "--seed", "3", "--screenshot", shot, "--frames", FramesToTheMenu.ToString());
        // The window exists only while the game runs, so its id and properties must be read before
        // Finish waits for the exit. The anchored name matches that exact title, and the first
        // line is kept because a search may print several ids.
        string window = XTool.Run(screen.Display!, "search", "--sync", "--name", "^Roadworthy$").Split('\n')[0].Trim();
        string properties = XProperties(screen.Display!, window, "WM_CLASS", "_NET_WM_ICON");
        var result = running.Finish();

        Assert.True(result.ExitCode == 0, result.Output);
        // The class a desktop groups the window by, which the launcher names (StartupWMClass), and the icon's sizes.
        Assert.Contains("WM_CLASS(STRING) = \"Roadworthy\", \"Roadworthy\"", properties);
        foreach (int size in new[] { 16, 32, 48, 128 }) Assert.Contains($"Icon ({size} x {size})", properties);
        var log = new GameLog(data).Text;
        string firstLine = log.Split('\n')[0];
        Assert.Contains($"Roadworthy {ReleaseArchives.Version} for linux-x64", firstLine);
        Assert.Contains("compiled ahead of time", firstLine);
        Assert.Contains("Loaded scene MainMenu", log);
        var picture = PngImage.Read(shot);
        Assert.Equal((1280, 720), (picture.Width, picture.Height));
        // Two distant points must differ in colour, so a picture of one flat colour fails even
        // when its size is right.
        Assert.NotEqual(picture[10, 10], picture[640, 100]);
    }

    /// <summary>What xprop (x11-utils) tells of these properties of a window.</summary>
    static string XProperties(string display, string window, params string[] names)
    {
        if (VirtualScreen.FindOnPath("xprop") == null)
        {
            // Assert.Fail throws, so the skip below is reached only where the window tests are
            // optional.
            if (VirtualScreen.MustHaveOne) Assert.Fail("xprop (x11-utils) is not installed, though the window tests are expected to run here");
            Skip.If(true, "xprop (x11-utils) is not installed");
        }
        var info = new ProcessStartInfo("xprop") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { "-id", window }.Concat(names)) info.ArgumentList.Add(a);
        info.Environment["DISPLAY"] = display;
        using var xprop = Process.Start(info)!;
        // Both streams are drained while xprop runs; a full pipe that nobody reads would block it,
        // and WaitForExit would then never return.
        var said = xprop.StandardOutput.ReadToEndAsync();
        _ = xprop.StandardError.ReadToEndAsync();
        xprop.WaitForExit();
        return said.Result;
    }

    /// <summary>
    /// The native build keeps what the engine finds by reflection: cloning prefabs (road pieces, supplies), delayed
    /// calls and messages by name, the stored settings read and written. The autopilot plays the journey through
    /// all of it.
    /// </summary>
    [Fact]
    public void Unpacked_without_dotnet_the_autopilot_plays_the_first_levels_through_everything_found_by_reflection()
    {
        string game = Path.Combine(archives.Unpack(System), "roadworthy");
        string data = Path.Combine(scratch, "data");

        // Finish kills a game still running after 600 seconds of real time (60 times BusyMachine)
        // and throws; the six minutes given here are game time.
        var result = GameProcess.StartExecutable(game, NoDotnet(null),
            "--headless", "--autopilot", "--game-minutes", "6", "--seed", "7", "--data-dir", data).Finish();

        Assert.True(result.ExitCode == 0, result.Output);
        var log = new GameLog(data).Text;
        Assert.Contains("Autopilot: level 2 of 10 complete", log);
        Assert.DoesNotContain("[error]", log);
        Assert.True(File.Exists(Path.Combine(data, "settings.json")), "the settings were never saved");
    }

    [Fact]
    public void Its_version_option_names_the_release()
    {
        string game = Path.Combine(archives.Unpack(System), "roadworthy");

        var result = GameProcess.StartExecutable(game, NoDotnet(null), "--version").Finish();

        Assert.Equal(0, result.ExitCode);
        // Output joins standard output and standard error, so an extra line on either one breaks
        // the equality; Trim only removes the line end that Keep appends.
        Assert.Equal(ReleaseArchives.Version, result.Output.Trim());
    }

    [Fact]
    public void The_install_script_puts_the_game_its_launcher_and_icon_where_the_desktop_finds_them_for_one_user_and_takes_them_away()
    {
        string folder = archives.Unpack(System);
        // A folder name with a space and a dollar sign: the launcher must quote it.
        string home = Directory.CreateDirectory(Path.Combine(scratch, "home of $me")).FullName;
        string share = Path.Combine(home, ".local", "share");

        Assert.Equal(0, Install(folder, home).ExitCode);

        string launcher = File.ReadAllText(Path.Combine(share, "applications", "roadworthy.desktop"));
        string installed = Path.Combine(share, "roadworthy-game", "roadworthy");
        // The C# literal stands for two backslashes and a dollar, so the file must hold "home of
        // \\$me". A desktop entry is unescaped twice, first as a string and then as a quoted
        // argument: \\$ becomes \$, then $.
        Assert.Contains($"Exec=\"{installed.Replace("$", "\\\\$")}\"", launcher);
        Assert.Contains("Icon=roadworthy", launcher);
        Assert.Contains("StartupWMClass=Roadworthy", launcher);
        foreach (int size in new[] { 16, 32, 48, 128, 256 })
            Assert.True(File.Exists(Path.Combine(share, "icons", "hicolor", $"{size}x{size}", "apps", "roadworthy.png")), $"no {size} px icon");
        Assert.Equal(ReleaseArchives.Version, GameProcess.StartExecutable(installed, NoDotnet(null), "--version").Finish().Output.Trim());
        // LinkTarget gives the target as the link stores it, so the link must hold the absolute
        // path of the installed game.
        Assert.Equal(installed, new FileInfo(Path.Combine(home, ".local", "bin", "roadworthy")).LinkTarget);

        Assert.Equal(0, Install(folder, home, "--uninstall").ExitCode);
        Assert.False(File.Exists(Path.Combine(share, "applications", "roadworthy.desktop")));
        Assert.False(Directory.Exists(Path.Combine(share, "roadworthy-game")));
        Assert.False(File.Exists(Path.Combine(share, "icons", "hicolor", "64x64", "apps", "roadworthy.png")));
    }

    static (int ExitCode, string Output) Install(string folder, string home, params string[] arguments)
    {
        var info = new ProcessStartInfo(Path.Combine(folder, "install.sh")) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in arguments) info.ArgumentList.Add(a);
        info.Environment["HOME"] = home;
        // By the XDG convention this variable, where set, replaces .local/share under HOME;
        // inherited from the tester's session, it could lead the script away from the pretend
        // home.
        info.Environment.Remove("XDG_DATA_HOME");
        using var script = Process.Start(info)!;
        string output = script.StandardOutput.ReadToEnd() + script.StandardError.ReadToEnd();
        script.WaitForExit();
        return (script.ExitCode, output);
    }

    public void Dispose()
    {
        // xUnit builds a new instance for each test, so this removes one test's folder; a test
        // skipped early may never have created it.
        if (Directory.Exists(scratch)) Directory.Delete(scratch, recursive: true);
    }
}
