using Roadworthy.Game.Core;
using Roadworthy.Engine;

namespace Roadworthy.Game.FrontEnd;

/// <summary>
/// Returns to the main menu 30 s of game time after its first frame (later when the game was paused meanwhile).
/// The return is scheduled once and stays pending until it comes due, so a paused game does not pile up calls.
/// </summary>
public class testtt : Component
{
    public const float SecondsToMenu = 30f;

    int p;
    public SceneObject? ScencePanel;

    protected override void Update()
    {
        if (p == 0 && !IsInvoking(nameof(asasa))) Invoke(nameof(asasa), SecondsToMenu);
    }

    void asasa()
    {
        Host.Scenes.LoadScene(SceneNames.MainMenu);
        p = 1;
    }
}
