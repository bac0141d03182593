using Roadworthy.Engine;
using Roadworthy.Game.Core;

namespace Roadworthy.Game.Tests.Core;

public class SingletonTests
{
    static (GameHost Host, MessageHandler Handler) HostWithInfoLine()
    {
        MessageHandler handler = null!;
        // The engine's host alone: a second game host would reset the statics the first one's instances sit in.
        var test = TestHost.Start(scene =>
        {
            var line = scene.Create("InfoLine");
            line.AddComponent<Text>();
            handler = line.AddComponent<MessageHandler>();
        });
        test.RunFrame();
        return (test.Host, handler);
    }

    [Fact]
    public void An_accessor_answers_with_the_callers_own_host_and_never_another()
    {
        GameStatics.Reset();
        var (first, firstLine) = HostWithInfoLine();
        var (second, secondLine) = HostWithInfoLine();

        Assert.Same(firstLine, MessageHandler.MessageInstance(first));
        Assert.Same(secondLine, MessageHandler.MessageInstance(second));
        Assert.Same(firstLine, MessageHandler.MessageInstance(first));
        Assert.Null(GameManager.GameInstance(first));
    }

    [Fact]
    public void The_reset_forgets_every_cached_instance()
    {
        GameStatics.Reset();
        var (host, line) = HostWithInfoLine();
        Assert.Same(line, MessageHandler.MessageInstance(host));
        // Taken off its object without being destroyed: only a reset lets go of it.
        line.Enabled = false;
        Assert.Same(line, MessageHandler.MessageInstance(host));
        GameStatics.Reset();
        Assert.Null(MessageHandler.MessageInstance(host));
    }
}
