using Roadworthy.Engine;

namespace Roadworthy.Game.Items;

/// <summary>The fuel refill spot; leaving it hides the spot, then the can.</summary>
public class fuelrefillanimation : PourTrigger
{
    public SceneObject animation = null!, interact = null!, FUELTRIGGER = null!, FUELBOTTLE = null!;

    protected override (SceneObject, SceneObject) Parts => (animation, interact);
    protected override SceneObject Supply => FUELBOTTLE;
    protected override void HidePoured() => Hide(FUELTRIGGER, FUELBOTTLE);
}
