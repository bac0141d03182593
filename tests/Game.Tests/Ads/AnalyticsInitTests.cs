/*
 * Checks the component that asks at start whether analytics can run and then either keeps the
 * Analytics service as its App or logs one error. The check runs as a task that a later frame
 * picks up, so Answered waits for the task and then runs a frame before anything is asserted.
 * Start puts the component in a scene and can swap the analytics service first, which is how the
 * failing cases are made.
 */
using Roadworthy.Engine;
using Roadworthy.Game.Ads;
using Roadworthy.Game.Platform.Analytics;

namespace Roadworthy.Game.Tests.Ads;

public class AnalyticsInitTests
{
    /// <summary>Runs the check to its answer: waits for it, if a frame has not taken it yet, then lets a frame take it.</summary>
    static AnalyticsInit Answered(GameTestHost game)
    {
        var init = game.Find<AnalyticsInit>();
        // The check is already null if a frame has taken its answer. The time limit turns a check
        // that hangs into a failed test.
        if (init.Check is { } check) Assert.True(check.Wait(TimeSpan.FromSeconds(10)));
        game.RunFrames(1);
        Assert.Null(init.Check);
        return init;
    }

    static GameTestHost Start(Action<GameHost>? services = null) => GameTestHost.Start(build: scene =>
    {
        // Runs before the component is added, so the component meets the service this case wants.
        services?.Invoke(scene.Host);
        scene.Create("Analytics").AddComponent<AnalyticsInit>();
    });

    [Fact]
    public void With_its_dependencies_there_analytics_comes_up_on_the_default_instance_without_an_error()
    {
        var game = Start();

        var init = Answered(game);

        Assert.Same(game.Host.Services.Get<Analytics>(), init.App);
        Assert.DoesNotContain(game.Log.Lines, l => l.Level == LogLevel.Error);
    }

    /// <summary>
    /// Each row reaches its status by a different way: a sink that reports it, a null service, and
    /// a path that names an existing file, where no folder can be made.
    /// </summary>
    public static TheoryData<string, Action<GameHost>, string> Unresolved => new()
    {
        { "the sink says so", h => h.Services.Add(new Analytics(new CapturingAnalyticsSink { Dependencies = DependencyStatus.UnavailablePermission })), "UnavailablePermission" },
        { "no analytics at all", h => h.Services.Add<Analytics>(null!), "UnavailableMissing" },
        { "a file where the data folder should be", h => h.Services.Add(new Analytics(new FileAnalyticsSink(typeof(AnalyticsInitTests).Assembly.Location))), "UnavailableOther" },
    };

    [Theory]
    [MemberData(nameof(Unresolved))]
    public void Unresolved_dependencies_write_one_error_line_with_the_status_and_are_not_checked_again(
        string why, Action<GameHost> services, string status)
    {
        var game = Start(services);

        var init = Answered(game);
        // Gives a repeated check time to write a second error line, which Single would then catch.
        game.RunSeconds(5);

        Assert.Null(init.App);
        var error = Assert.Single(game.Log.Lines, l => l.Level == LogLevel.Error);
        // Assert.True is used so that the failure text can name the case along with the line that
        // was written.
        Assert.True(error.Message == "Could not resolve all analytics dependencies: " + status, why + ": " + error.Message);
    }
}
