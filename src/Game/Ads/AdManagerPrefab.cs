using System.Numerics;
using Roadworthy.Engine;

namespace Roadworthy.Game.Ads;

/// <summary>
/// The ad manager as a scene places it (the loading scene, which comes first): its object, and under it the
/// overlay <see cref="AdManager.AdCanvace"/>, so the overlay lives in the keep-alive scene as long as the manager.
/// </summary>
public static class AdManagerPrefab
{
    /// <summary>
    /// Over the game's HUD and panels, under its settings and the exit question (500): a paused game holds the overlay
    /// up, and the settings opened over the pause panel are drawn over it rather than under it.
    /// </summary>
    public const int OverlaySortOrder = 450;

    public static AdManager Create(Scene scene)
    {
        var o = scene.Create("AdManager");
        var manager = o.AddComponent<AdManager>();
        manager.AdCanvace = Overlay(o);
        return manager;
    }

    // A small strip at the foot of the screen that says an advert is coming; it does not take the pointer, so a
    // pause panel under it still works while a paused game holds it up, and it keeps clear of that panel's buttons.
    static SceneObject Overlay(SceneObject parent)
    {
        var o = parent.Scene.Create("AdCanvace", parent);
        o.AddComponent<Canvas>().SortOrder = OverlaySortOrder;
        var strip = parent.Scene.Create("Strip", o);
        strip.AddComponent<RectTransform>().Place(new Vector2(0.5f, 1f), new Vector2(0f, -OverlayStrip.FromBottom), OverlayStrip.Size);
        strip.AddComponent<Image>().Color = new Color(0f, 0f, 0f, 0.75f);
        strip.AddComponent<OverlayStrip>();
        var label = parent.Scene.Create("Label", strip);
        label.AddComponent<RectTransform>();
        var text = label.AddComponent<Text>();
        text.Value = "Advertisement";
        text.Size = 26f;
        text.HorizontalAlignment = HorizontalAlignment.Center;
        text.VerticalAlignment = VerticalAlignment.Middle;
        o.SetActive(false);
        return o;
    }
}
