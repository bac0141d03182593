using System.Numerics;
using Roadworthy.Engine;

namespace Roadworthy.Game.Platform.Ads;

/// <summary>
/// Draws one banner view in its corner while it is shown and filled: the advert's picture, headline and button
/// words on its colour. It sits above the game's canvases but moves down out of the way of any button of theirs
/// that it would cover, so a HUD button and its key stay in sight. A click opens the advert's page.
/// </summary>
internal sealed class BannerSlot : Component
{
    /// <summary>Space left between a banner and a button it keeps clear of, in reference pixels.</summary>
    const float Gap = 8f;

    BannerView view = null!;
    AdNetwork network = null!;
    RectTransform layout = null!;
    Button face = null!;
    SceneObject artBox = null!;
    SceneObject? art;
    Text headline = null!, action = null!;
    Text? line;
    Image? actionBox;

    internal BannerView View => view;

    internal static BannerSlot Build(SceneObject parent, BannerView view, AdNetwork network)
    {
        var o = parent.Scene.Create("Banner " + view.AdUnitId, parent);
        var anchor = view.Position == AdPosition.TopLeft ? Vector2.Zero : Vector2.UnitX;
        var size = new Vector2(view.Size.Width, view.Size.Height);
        var slot = o.AddComponent<BannerSlot>();
        slot.view = view;
        slot.network = network;
        slot.layout = o.AddComponent<RectTransform>().Place(anchor, Vector2.Zero, size);
        slot.face = o.AddComponent<Button>();
        slot.face.Bind(slot, nameof(Open));
        if (view.Size.Height < 100) slot.BuildStrip(size);
        else slot.BuildRectangle(size);
        o.SetActive(false);
        return slot;
    }

    // A standard banner: the picture in a square on the left, the headline over the button words.
    void BuildStrip(Vector2 size)
    {
        artBox = AdWidgets.Box(Object, "ArtBox", Vector2.Zero, new Vector2(size.Y, size.Y));
        headline = AdWidgets.Label(Object, "Headline", new Vector2(size.Y + 8, 3), new Vector2(size.X - size.Y - 40, 25), 17, Color.White, wrap: false);
        action = AdWidgets.Label(Object, "Action", new Vector2(size.Y + 8, 27), new Vector2(size.X - size.Y - 16, 20), 14, Color.White, wrap: false);
        AdWidgets.Badge(Object, new Vector2(size.X - 30, 4), new Vector2(26, 17), 12);
    }

    // A medium rectangle: the picture across the top, the headline and a line under it, a button at the foot.
    void BuildRectangle(Vector2 size)
    {
        artBox = AdWidgets.Box(Object, "ArtBox", Vector2.Zero, new Vector2(size.X, 112));
        headline = AdWidgets.Label(Object, "Headline", new Vector2(12, 116), new Vector2(size.X - 24, 52), 19, Color.White);
        line = AdWidgets.Label(Object, "Line", new Vector2(12, 168), new Vector2(size.X - 24, 40), 14, Color.White);
        actionBox = AdWidgets.Fill(Object, "ActionBox", new Vector2(12, size.Y - 38), new Vector2(size.X - 24, 30), Color.White);
        action = AdWidgets.Label(actionBox.Object, "Action", Vector2.Zero, new Vector2(size.X - 24, 30), 16, Color.Black,
            HorizontalAlignment.Center, wrap: false);
        AdWidgets.Badge(Object, new Vector2(6, 6), new Vector2(32, 20), 14);
    }

    /// <summary>Bound to the banner's face.</summary>
    public void Open() => network.OpenLanding(view);

    internal void Fill(HouseAdCreative creative)
    {
        face.NormalColor = creative.Background;
        face.HighlightedColor = Color.Lerp(creative.Background, Color.White, 0.15f);
        face.PressedColor = Color.Lerp(creative.Background, Color.Black, 0.3f);
        if (art != null) Host.Destroy(art);
        art = HouseAdArt.Build(artBox, creative);
        if (actionBox == null || line == null)
        {
            headline.Value = creative.Short;
            action.Value = creative.CallToAction;
            action.Color = creative.Accent;
            return;
        }
        headline.Value = "<b>" + creative.Headline + "</b>";
        KeyHints.Show(line, creative.Line);
        actionBox.Color = creative.Accent;
        action.Value = creative.CallToAction;
    }

    /// <summary>After the frame's updates: on screen only while shown and filled, and clear of the game's buttons.</summary>
    internal void Place()
    {
        bool shown = view.Visible && view.State == AdState.Loaded;
        if (Object.ActiveSelf != shown) Object.SetActive(shown);
        if (shown) KeepClear();
    }

    // Pushes the banner down from its corner below every game button it would overlap, as laid out at the frame's UI pass.
    void KeepClear()
    {
        float scale = face.Scale;
        float width = view.Size.Width * scale, height = view.Size.Height * scale;
        float x = view.Position == AdPosition.TopLeft ? 0f : Host.Ui.ScreenSize.X - width;
        var place = Host.Ui.ClearOfButtons(new Rect(x, 0f, width, height), Gap * scale, drawnAt: AdLayer.SortOrder);
        layout.Position = new Vector2(0f, place.Y / scale);
    }
}
