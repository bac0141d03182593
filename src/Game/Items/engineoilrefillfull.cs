using Roadworthy.Engine;

namespace Roadworthy.Game.Items;

/// <summary>The engine oil refill spot; leaving it hides the bottle, while the spot itself stays.</summary>
public class engineoilrefillfull : PourTrigger
{
    public SceneObject engineoilanim = null!, interact = null!;
    public SceneObject? ENIGINEOILCOLLIDER;
    public SceneObject engineoilbottle = null!;

    protected override (SceneObject, SceneObject) Parts => (engineoilanim, interact);
    protected override SceneObject Supply => engineoilbottle;
    protected override void HidePoured() => Hide(engineoilbottle);
}
