using System.Numerics;
using Roadworthy.Engine;
using Roadworthy.Game.Core;
using static Roadworthy.Game.Scenes.UiKit;
using static Roadworthy.Game.Scenes.UiStyles;

namespace Roadworthy.Game.Scenes;

/// <summary>The captions at the foot of the screen: a canvas over the HUD and its panels, under the settings.</summary>
public static class CaptionStripPrefab
{
    public const int SortOrder = 30;

    public static CaptionStrip Build(Scene scene)
    {
        var canvas = Canvas(scene, "CaptionCanvas", SortOrder).Object;
        var strip = canvas.AddComponent<CaptionStrip>();
        strip.sortOrder = SortOrder;
        strip.backings = new RectTransform[Captions.Kept];
        strip.labels = new Text[Captions.Kept];
        for (int i = 0; i < Captions.Kept; i++)
        {
            // Opaque: where no place is clear of everything else, a caption covers what is under it rather than mixing with it.
            var backing = Panel(canvas, "Caption " + i, style: Backing with { Background = Backing.Background.WithAlpha(0.95f) },
                anchor: Bottom, position: Vector2.Zero, size: new(100, 40));
            var label = Label(backing, "Text", "", style: Body with { Wrap = false }, anchor: Middle, position: Vector2.Zero, size: Vector2.Zero);
            label.RichText = false;
            label.Object.GetComponent<RectTransform>()!.Stretch(8f, 4f, 8f, 4f);
            strip.backings[i] = backing.GetComponent<RectTransform>()!;
            strip.labels[i] = label;
            backing.SetActive(false);
        }
        return strip;
    }
}
