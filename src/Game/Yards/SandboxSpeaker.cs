using Roadworthy.Engine;
using Roadworthy.Game.Core;
using Roadworthy.Game.Scenes;


namespace Roadworthy.Game.Yards;

/// <summary>Plays the click when the sandbox's button is pressed, and says so in the log.</summary>
public sealed class SandboxSpeaker : Component
{
    public void PlayClick()
    {
        Object.GetComponent<AudioSource>()?.PlayOneShot(GameSounds.ButtonClick);
        Log.Info(SandboxHud.ClickedLine);
    }
}
