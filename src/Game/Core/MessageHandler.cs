using Roadworthy.Engine;
using Roadworthy.Game.Platform;

namespace Roadworthy.Game.Core;

/// <summary>
/// The one line of guidance on the gameplay HUD. A new message replaces the old one at once; the line stays up
/// until 1000 s of game time have passed without another message, then hides itself. A brief line (that the vehicle
/// is back on the road, what the pump sold) is true for a moment only: it gives the line back to the message under
/// it, as old as that message would be without it.
/// </summary>
public class MessageHandler : Component
{
    const float ShowFor = 1000f;
    /// <summary>How long a brief line stays up, in seconds of game time.</summary>
    public const float BriefSeconds = 4f;

    /// <summary>The message line, taken from this component's own object when it starts.</summary>
    public Text? text;
    /// <summary>Seconds of game time since the last message.</summary>
    public float timer = 1f;

    /// <summary>The message as it was given (its keys as "{F}"), and the one under a brief line with its own age.</summary>
    string shown = "", underneath = "";
    float underneathTimer, briefLeft;
    bool brief;

    /// <summary>The live message handler of the loaded scenes, cached; none when there is none.</summary>
    public static MessageHandler? MessageInstance(GameHost host) => CachedInstance.Find<MessageHandler>(host);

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
        shown = info;
        timer = 0f;
        brief = false;
    }

    /// <summary>Shows a line for <see cref="BriefSeconds"/>, then the message that was up before it again, unless another came meanwhile.</summary>
    public void ShowBriefly(string info)
    {
        if (text == null) return;
        if (!brief) (underneath, underneathTimer) = (shown, timer);
        ShowInfo(info);
        brief = true;
        briefLeft = BriefSeconds;
    }

    protected override void Update()
    {
        if (text != null)
        {
            bool show = timer < ShowFor;
            if (text.Enabled != show) text.Enabled = show;
        }
        timer += Time.DeltaTime;
        if (!brief) return;
        underneathTimer += Time.DeltaTime;
        briefLeft -= Time.DeltaTime;
        if (briefLeft > 0f) return;
        KeyHints.Show(text!, underneath);
        (shown, timer, brief) = (underneath, underneathTimer, false);
    }
}
