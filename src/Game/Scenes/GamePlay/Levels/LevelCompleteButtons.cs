using System.Numerics;
using Roadworthy.Engine;
using Roadworthy.Game.Missions;
using static Roadworthy.Game.Scenes.UiKit;
using static Roadworthy.Game.Scenes.UiStyles;

namespace Roadworthy.Game.Scenes;

/// <summary>
/// The level-complete panel's way on: Next (Enter) to the next level and Rate (T) for the store page, above the
/// panel's Restart and Menu, the panel made taller to hold them and the line that names the reward.
/// </summary>
public static class LevelCompleteButtons
{
    public static void Build(SceneObject panel, LevelManger levels)
    {
        var rect = panel.GetComponent<RectTransform>()!;
        rect.Size = new Vector2(rect.Size.X, 400f);
        // After the last level the journey is over: on to the wedding, not round to the first level again.
        bool last = LevelManges.Levelindex == LevelManger.LevelCount - 1;
        var next = Button(panel, "Next", last ? "To the wedding" : "Next level", LevelControls.Next, style: DialogButton, anchor: BottomLeft,
            position: new(40, -104), size: new(last ? 260 : 200, 60));
        if (last)
        {
            var wedding = panel.Scene.Create("To The Wedding").AddComponent<FrontEnd.SceneLink>();
            wedding.sceneName = Core.SceneNames.Wedding;
            next.Bind(wedding, nameof(FrontEnd.SceneLink.Go));
        }
        else next.Bind(levels, nameof(LevelManger.OnNext));
        Button(panel, "Rate", "Rate", LevelControls.Rate, style: DialogButton, anchor: BottomRight, position: new(-40, -104), size: new(200, 60))
            .Bind(levels, nameof(LevelManger.Rateul));
    }
}
