using Roadworthy.Engine;

namespace Roadworthy.Game.FrontEnd;

/// <summary>
/// The vehicle selection's keys beside the ones its buttons carry: the walking keys left and right (A and D unless
/// rebound) browse like the arrows, and Enter drives a vehicle the player owns or buys one they do not.
/// </summary>
public class SelectionKeys : Component
{
    public CarSelection selection = null!;
    public Button leftButton = null!, rightButton = null!, buyButton = null!, driveButton = null!;

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.A)) leftButton.Click();
        if (Input.GetKeyDown(Key.D)) rightButton.Click();
        if (!Input.GetKeyDown(Key.Enter)) return;
        if (CarSelection.Owns(Settings, selection.activeObjectIdx)) driveButton.Click();
        else buyButton.Click();
    }
}
