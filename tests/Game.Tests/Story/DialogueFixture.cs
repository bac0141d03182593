using Roadworthy.Engine;
using Roadworthy.Game.Story;

namespace Roadworthy.Game.Tests.Story;

/// <summary>
/// A dialogue box with its label, beside (not inside) the two conversation panels and the caller's picture,
/// typing at 0.1 s a character; the first frame has run, so the first character is shown.
/// </summary>
internal sealed class DialogueFixture
{
    public const float TextSpeed = 0.1f;

    DialogueFixture(GameTestHost game, Dialogue dialogue)
    {
        Game = game;
        Dialogue = dialogue;
    }

    public GameTestHost Game { get; }
    public Dialogue Dialogue { get; }
    public SceneObject Box => Dialogue.Object;
    public string Label => Dialogue.textComponent.Value;

    public static DialogueFixture Start(params string[]? lines)
    {
        Dialogue dialogue = null!;
        var game = GameTestHost.Start(build: scene =>
        {
            var box = scene.Create("Dialogue Box");
            dialogue = box.AddComponent<Dialogue>();
            dialogue.textComponent = scene.Create("Line", box).AddComponent<Text>();
            dialogue.lines = lines!;
            dialogue.textSpeed = TextSpeed;
            dialogue.chatpanel1 = scene.Create("Chat Panel 1");
            dialogue.chatpanel2 = scene.Create("Chat Panel 2");
            dialogue.persion = scene.Create("Caller Picture");
        });
        return new DialogueFixture(game, dialogue);
    }

    /// <summary>Runs frame by frame for that long and returns each text the label took, in order.</summary>
    public List<string> Watch(double seconds)
    {
        var seen = new List<string> { Label };
        for (double t = 0; t < seconds; t += 1.0 / 60)
        {
            Game.Host.RunFrame(1.0 / 60);
            if (Label != seen[^1]) seen.Add(Label);
        }
        return seen;
    }
}
