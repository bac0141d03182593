using Roadworthy.Engine;

namespace Roadworthy.Game.Ads;

/// <summary>
/// A panel where play pauses (pause, level complete) shows a medium rectangle while it is active and hides it when it
/// is not. There is no counting: any one such panel going hides the rectangle for all of them.
/// </summary>
public abstract class MediumRectanglePanel : Component
{
    protected override void OnEnable()
    {
        if (AdManager.instance is { } manager) Show(manager);
    }

    protected override void OnDisable()
    {
        if (AdManager.instance is { } manager) Hide(manager);
    }

    protected abstract void Show(AdManager manager);
    protected abstract void Hide(AdManager manager);
}
