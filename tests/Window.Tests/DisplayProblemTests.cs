namespace Roadworthy.Window.Tests;

// raylib would crash the process (exit 139) on each of these; the game must say how to run it instead.
public class DisplayProblemTests
{
    [SkippableTheory]
    [InlineData(null, null, "neither DISPLAY nor WAYLAND_DISPLAY is set")]
    [InlineData(":99", null, "the display \":99\" in DISPLAY cannot be opened")]
    [InlineData("not a display", null, "the display \"not a display\" in DISPLAY cannot be opened")]
    [InlineData(null, "wayland-0", "only WAYLAND_DISPLAY is set")]
    public void A_display_that_cannot_be_used_is_explained_and_the_game_exits_with_1(string? display, string? wayland, string problem)
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "only Linux needs a display variable");
        string data = Path.Combine(Path.GetTempPath(), "roadworthy-nodisplay-" + Guid.NewGuid().ToString("N"));
        try
        {
            var run = GameProcess.StartWith(new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = wayland },
                "--scene", "Sandbox", "--frames", "5", "--data-dir", data).Finish();
            Assert.Equal(1, run.ExitCode);
            Assert.Contains($"roadworthy: there is no display to open the window on ({problem}", run.Output);
            Assert.Contains("xvfb-run -a dotnet run --project src/Roadworthy", run.Output);
        }
        finally
        {
            if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>
    /// Displays that open but give the window no OpenGL 3.3: the server's arguments, a variable for the GL library, and
    /// what the one line says is missing ({display} is the display's name).
    /// </summary>
    public static TheoryData<string, string?, string> WithoutOpenGl => new()
    {
        { "-screen 0 1280x720x24 -extension GLX", null, "the display \"{display}\" has no GLX, the X extension for OpenGL" },
        { "-screen 0 1280x720x8", null, "the display \"{display}\" has no GLX, the X extension for OpenGL (its screen has 8-bit colour, the window needs 24)" },
        { "-screen 0 1280x720x24", "LIBGL_DRIVERS_PATH=/nowhere", "the display \"{display}\" makes no OpenGL 3.3 core context (X said GLXBadFBConfig; set in the environment: LIBGL_DRIVERS_PATH=/nowhere)" },
        { "-screen 0 1280x720x24", "MESA_GL_VERSION_OVERRIDE=2.1", "the display \"{display}\" makes no OpenGL 3.3 core context (X said GLXBadFBConfig; set in the environment: MESA_GL_VERSION_OVERRIDE=2.1)" },
        { "-screen 0 1280x720x24", "LIBGL_ALWAYS_INDIRECT=1", "the display \"{display}\" makes no OpenGL 3.3 core context (X said GLXBadFBConfig; set in the environment: LIBGL_ALWAYS_INDIRECT=1)" },
    };

    [SkippableTheory]
    [MemberData(nameof(WithoutOpenGl))]
    public void A_display_without_OpenGL_3_3_is_named_in_one_line_and_the_game_exits_with_1(string server, string? variable, string missing)
    {
        using var screen = VirtualScreen.Started(server);
        screen.Require();
        string data = Path.Combine(Path.GetTempPath(), "roadworthy-nogl-" + Guid.NewGuid().ToString("N"));
        var environment = new Dictionary<string, string?> { ["DISPLAY"] = screen.Display, ["WAYLAND_DISPLAY"] = null };
        if (variable?.Split('=') is [var name, var value]) environment[name] = value;
        try
        {
            var run = GameProcess.StartWith(environment, "--scene", "Sandbox", "--frames", "5", "--data-dir", data).Finish();

            Assert.True(run.ExitCode == 1, $"exit code {run.ExitCode}: {run.Output}");
            var lines = run.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
            // Mesa says in its own words which driver it could not load; the game says the rest once.
            var ours = Assert.Single(lines, l => !l.StartsWith("libGL error: ", StringComparison.Ordinal));
            Assert.Equal($"roadworthy: the window needs OpenGL 3.3, and {missing.Replace("{display}", screen.Display)}; --headless plays without a window.", ours);
            // Refused before the host was made: the data folder is not touched.
            Assert.False(Directory.Exists(data));
        }
        finally
        {
            if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
        }
    }
}
