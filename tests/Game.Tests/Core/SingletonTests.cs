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
        // Asking for the first host again catches a cache that keeps only the latest answer.
        Assert.Same(firstLine, MessageHandler.MessageInstance(first));
        Assert.Null(GameManager.GameInstance(first));
    }

    [Fact]
    public void A_cached_instance_stays_while_switched_off_and_gives_way_to_the_next_once_destroyed()
    {
        GameStatics.Reset();
        var (host, line) = HostWithInfoLine();
        Assert.Same(line, MessageHandler.MessageInstance(host));
        // Taken off its object without being destroyed: still the cached one, though a search would not find it.
        line.Enabled = false;
        Assert.Same(line, MessageHandler.MessageInstance(host));

        var next = host.CreateObject("Second line");
        next.AddComponent<Text>();
        var second = next.AddComponent<MessageHandler>();
        host.Destroy(line.Object);
        host.RunFrames(1);
        Assert.Same(second, MessageHandler.MessageInstance(host));
    }
}
