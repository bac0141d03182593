/*
 * Sends messages by method name up a chain of parents and checks who answers, in which order and
 * with what argument. The receivers' methods are private and have no direct caller: the name in
 * the string is the only link, so renaming one breaks the tests.
 */
namespace Roadworthy.Engine.Tests;

public class MessageTests
{
    sealed class Receiver : Component
    {
        /// <summary>
        /// Replaced by the test's own list, so that receivers on different objects record into one
        /// sequence.
        /// </summary>
        public List<string> Got = new();
        void PickUpItem(SceneObject by) => Got.Add($"PickUpItem {by.Name} at {Object.Name}");
        void ActivateObject() => Got.Add($"ActivateObject at {Object.Name}");
    }

    /// <summary>
    /// Has no method to match, and sits between leaf and root to show that the message climbs past
    /// it.
    /// </summary>
    sealed class Bystander : Component;

    [Fact]
    public void A_message_goes_to_the_object_and_every_ancestor_with_the_argument()
    {
        var got = new List<string>();
        SceneObject leaf = null!, player = null!;
        var (host, _, log) = TestHost.Start(s =>
        {
            var root = s.Create("root");
            root.AddComponent<Receiver>().Got = got;
            var mid = s.Create("mid", root);
            mid.AddComponent<Bystander>();
            leaf = s.Create("leaf", mid);
            leaf.AddComponent<Receiver>().Got = got;
            player = s.Create("FPS Player");
        });
        host.RunFrame(1.0 / 60);
        leaf.SendMessageUpwards("PickUpItem", player);
        leaf.SendMessageUpwards("ActivateObject");
        Assert.Equal(new[]
        {
            "PickUpItem FPS Player at leaf", "PickUpItem FPS Player at root",
            "ActivateObject at leaf", "ActivateObject at root",
        }, got);
        // A message that nobody takes is no error, with or without an argument: the log must stay
        // free of warnings.
        leaf.SendMessageUpwards("NobodyListens", player);
        leaf.SendMessageUpwards("NobodyListens");
        Assert.Empty(log.Of(LogLevel.Warning).Concat(log.Of(LogLevel.Error)));
    }

    [Fact]
    public void A_message_with_an_argument_reaches_an_operation_that_takes_none()
    {
        var got = new List<string>();
        SceneObject o = null!;
        var (host, _, _) = TestHost.Start(s => { o = s.Create("o"); o.AddComponent<Receiver>().Got = got; });
        host.RunFrame(1.0 / 60);
        o.SendMessageUpwards("ActivateObject", o);
        Assert.Equal(new[] { "ActivateObject at o" }, got);
    }
}
