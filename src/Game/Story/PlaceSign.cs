using Roadworthy.Engine;

namespace Roadworthy.Game.Story;

/// <summary>
/// A sign at a place of the journey: shown when the journey reaches the place that carries its tag, and hidden
/// again a few seconds later by the delayed call of the trigger's own operation.
/// </summary>
public abstract class PlaceSign(string placeTag, float shownSeconds, string hideOperation) : StoryTrigger(placeTag)
{
    protected abstract SceneObject Sign { get; }

    protected sealed override void Entered()
    {
        Sign.SetActive(true);
        Invoke(hideOperation, shownSeconds);
    }

    protected void HideSign() => Sign.SetActive(false);
}
