namespace Roadworthy.Engine;

/// <summary>Shows its object while the parameter is on (a float above one half) and hides it otherwise, at once.</summary>
public sealed class ShowHideClip : ProceduralClip
{
    protected internal override void Follow(float weight, float deltaTime)
    {
        bool show = weight > 0.5f;
        if (Object.ActiveSelf != show) Object.SetActive(show);
    }
}
