using Roadworthy.Engine;
using Roadworthy.Game.Platform;

namespace Roadworthy.Game.Core;

/// <summary>
/// The one line of guidance on the gameplay HUD. A new message replaces the old one at once; the line stays up
/// until 1000 s of game time have passed without another message, then hides itself.
/// </summary>
public class MessageHandler : Component
{
    const float ShowFor = 1000f;

    static readonly CachedInstance<MessageHandler> messageInstance = new();

    /// <summary>The message line, taken from this component's own object when it starts.</summary>
    public Text? text;
    /// <summary>Seconds of game time since the last message.</summary>
    public float timer = 1f;

    /// <summary>The live message handler of the loaded scenes, cached; none when there is none.</summary>
    public static MessageHandler? MessageInstance(GameHost host) => messageInstance.Find(host);


    protected override void Start()
    {
        text = Object.GetComponent<Text>();
        if (text != null) text.Enabled = false;
        MessageInstance(Host)?.ShowInfo(InfoLines.OpenGate);
    }

    /// <summary>
    /// Shows a message from the next frame on; does nothing before this component has started. A key named in it as
    /// "{F}" shows as the player has bound it.
    /// </summary>
    public void ShowInfo(string info)
    {
        if (text == null) return;
        KeyHints.Show(text, info);
        timer = 0f;
    }

    protected override void Update()
    {
        if (text != null)
        {
            bool show = timer < ShowFor;
            if (text.Enabled != show) text.Enabled = show;
        }
        timer += Time.DeltaTime;
    }
}
