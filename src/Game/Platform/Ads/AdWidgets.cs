using System.Numerics;
using Roadworthy.Engine;

namespace Roadworthy.Game.Platform.Ads;

/// <summary>The few widget shapes the network's formats are built from, in reference pixels from the parent's top left.</summary>
internal static class AdWidgets
{
    public static readonly Color BadgeColor = new(0f, 0f, 0f, 0.6f);

    public static SceneObject Box(SceneObject parent, string name, Vector2 topLeft, Vector2 size)
    {
        var o = parent.Scene.Create(name, parent);
        o.AddComponent<RectTransform>().Place(Vector2.Zero, topLeft, size);
        return o;
    }

    public static Text Label(SceneObject parent, string name, Vector2 topLeft, Vector2 size, float textSize, Color color,
        HorizontalAlignment align = HorizontalAlignment.Left, bool wrap = true)
    {
        var text = Box(parent, name, topLeft, size).AddComponent<Text>();
        text.Size = textSize;
        text.Color = color;
        text.HorizontalAlignment = align;
        text.VerticalAlignment = VerticalAlignment.Middle;
        text.Wrap = wrap;
        return text;
    }

    public static Image Fill(SceneObject parent, string name, Vector2 topLeft, Vector2 size, Color color)
    {
        var image = Box(parent, name, topLeft, size).AddComponent<Image>();
        image.Color = color;
        return image;
    }

    /// <summary>The "Ad" mark every format carries, so an advert is never mistaken for the game's own screen.</summary>
    public static void Badge(SceneObject parent, Vector2 topLeft, Vector2 size, float textSize)
    {
        var badge = Fill(parent, "AdBadge", topLeft, size, BadgeColor).Object;
        Label(badge, "Text", Vector2.Zero, size, textSize, Color.White, HorizontalAlignment.Center, wrap: false).Value = "Ad";
    }
}
