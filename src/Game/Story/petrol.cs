using Roadworthy.Engine;
using Roadworthy.Game.Platform.Analytics;

namespace Roadworthy.Game.Story;

/// <summary>The petrol station reached: its panel for 5 s instead of the arrow; then the block goes and the stop is counted.</summary>
public class petrol() : StoryTrigger(StoryTags.PetrolStation)
{
    public SceneObject petrolpanel = null!;
    public SceneObject cube = null!;
    public SceneObject arrow = null!;

    protected override void Entered()
    {
        petrolpanel.SetActive(true);
        arrow.SetActive(false);
        Invoke(nameof(panel), 5f);
    }

    public void panel()
    {
        petrolpanel.SetActive(false);
        cube.SetActive(false);
        Analytics.LogEvent(Host, "On_Petrol");
    }
}
