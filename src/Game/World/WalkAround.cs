using Roadworthy.Engine;

namespace Roadworthy.Game.World;

/// <summary>
/// Lets the player walk the figure about the menu's stage. <see cref="Walk"/> puts the menu away, so none of its keys
/// answers, looks through the figure's camera, captures the pointer and lets the keys and the mouse walk and turn it;
/// <see cref="Back"/> puts the menu back as it was, the figure standing where it was left.
/// </summary>
public class WalkAround : Component
{
    public Movement walker = null!;
    public SceneObject walkerCamera = null!;
    public SceneObject stageCamera = null!;
    /// <summary>The menu's canvas, and the line of the walk's own keys shown instead of it.</summary>
    public SceneObject menu = null!, hint = null!;

    public bool Walking { get; private set; }

    public void Walk() => SetWalking(true);

    public void Back() => SetWalking(false);

    // Asked for every frame, as the game's own look does, so the window keeps it captured.
    protected override void Update()
    {
        if (Walking) Input.PointerCaptured = true;
    }

    protected override void OnDisable()
    {
        if (Walking) Input.PointerCaptured = false;
    }

    void SetWalking(bool on)
    {
        Walking = on;
        walker.Enabled = on;
        walkerCamera.SetActive(on);
        stageCamera.SetActive(!on);
        menu.SetActive(!on);
        hint.SetActive(on);
        Input.PointerCaptured = on;
    }
}
