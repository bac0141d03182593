using Roadworthy.Engine;

namespace Roadworthy.Game.Items;

/// <summary>The coolant refill spot; leaving it hides the spot, then the bottle.</summary>
public class collanfillanim : PourTrigger
{
    public SceneObject collanfillanimanim = null!, interact = null!, collantanimTRIGGER = null!, collantbottle = null!;

    protected override (SceneObject, SceneObject) Parts => (collanfillanimanim, interact);
    protected override SceneObject Supply => collantbottle;
    protected override void HidePoured() => Hide(collantanimTRIGGER, collantbottle);
}
