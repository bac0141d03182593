/*
 * Builds a small object tree for one advert picture. Build makes a container under the caller's
 * parent, chooses shapes by the creative's Picture and passes each through Box or Disc to Shape.
 * Coordinates run from 0 to 1 with y growing downwards, and the pictures rely on later shapes
 * covering earlier ones.
 */
using System.Numerics;
using Roadworthy.Engine;

namespace Roadworthy.Game.Platform.Ads;

/// <summary>
/// Draws a house advert's picture from coloured boxes and discs laid out as fractions of the box it fills, so the
/// same picture serves a banner's square, a rectangle's top and a full-screen card.
/// </summary>
internal static class HouseAdArt
{
    static readonly Color Dark = Color.FromBytes(20, 20, 26), Light = Color.FromBytes(235, 240, 250);
    static readonly Color Sky = Color.FromBytes(120, 180, 235), Grass = Color.FromBytes(70, 150, 70), Asphalt = Color.FromBytes(70, 70, 78);

    /// <summary>A new object under <paramref name="parent"/> filling it, holding the picture.</summary>
    public static SceneObject Build(SceneObject parent, HouseAdCreative creative)
    {
        // Nothing already under the parent is removed, so a caller changing adverts destroys the
        // previous picture first, as FullScreenCard.Present does.
        var art = parent.Scene.Create("Art", parent);
        art.AddComponent<RectTransform>();
        var accent = creative.Accent;
        switch (creative.Picture)
        {
            case HouseAdPicture.Radio:
                Box(art, 0.08f, 0.3f, 0.92f, 0.86f, Dark);
                Box(art, 0.7f, 0.1f, 0.73f, 0.3f, Dark);
                // Both discs centre on (0.32, 0.6), so the dark one leaves a ring of accent. In
                // the card's 280 by 420 art box the outer bounds are 100.8 by 168, giving a circle
                // about 101 across.
                Disc(art, 0.14f, 0.4f, 0.5f, 0.8f, accent);
                Disc(art, 0.24f, 0.5f, 0.4f, 0.7f, Dark);
                // These are top edges, so a smaller number makes a taller bar: 0.4 down to 0.78
                // stands 0.38 high.
                float[] bars = [0.55f, 0.4f, 0.62f, 0.48f];
                for (int i = 0; i < bars.Length; i++) Box(art, 0.56f + i * 0.08f, bars[i], 0.61f + i * 0.08f, 0.78f, accent);
                break;
            case HouseAdPicture.Vehicle:
                Box(art, 0.06f, 0.46f, 0.94f, 0.72f, accent);
                Box(art, 0.26f, 0.24f, 0.72f, 0.48f, accent);
                Box(art, 0.3f, 0.29f, 0.48f, 0.46f, Light);
                Box(art, 0.51f, 0.29f, 0.68f, 0.46f, Light);
                Disc(art, 0.14f, 0.6f, 0.36f, 0.88f, Dark);
                Disc(art, 0.64f, 0.6f, 0.86f, 0.88f, Dark);
                break;
            case HouseAdPicture.Road:
                Box(art, 0f, 0f, 1f, 0.55f, Sky);
                Disc(art, 0.62f, 0.1f, 0.86f, 0.4f, accent);
                Box(art, 0f, 0.55f, 1f, 1f, Grass);
                Box(art, 0.3f, 0.55f, 0.7f, 1f, Asphalt);
                // The dashes start at 0.6, 0.74 and 0.88; the last ends at 0.96, still inside the
                // road.
                for (int i = 0; i < 3; i++) Box(art, 0.48f, 0.6f + i * 0.14f, 0.52f, 0.68f + i * 0.14f, Light);
                break;
            case HouseAdPicture.Settings:
                for (int i = 0; i < 2; i++)
                {
                    float y = 0.2f + i * 0.22f;
                    Box(art, 0.14f, y, 0.86f, y + 0.05f, Light.WithAlpha(0.6f));
                    // Running from y - 0.06 to y + 0.11 centres the knob on y + 0.025, the middle
                    // of its track.
                    Disc(art, 0.3f + i * 0.3f, y - 0.06f, 0.42f + i * 0.3f, y + 0.11f, Light);
                }
                Box(art, 0.22f, 0.66f, 0.78f, 0.86f, Dark);
                Disc(art, 0.58f, 0.64f, 0.78f, 0.88f, accent);
                break;
        }
        return art;
    }

    static void Box(SceneObject art, float x0, float y0, float x1, float y1, Color color) =>
        Shape(art, x0, y0, x1, y1, color, FillMethod.None);

    // A disc is the largest circle that fits its box, centred in it.
    static void Disc(SceneObject art, float x0, float y0, float x1, float y1, Color color) =>
        Shape(art, x0, y0, x1, y1, color, FillMethod.Radial);

    static void Shape(SceneObject art, float x0, float y0, float x1, float y1, Color color, FillMethod fill)
    {
        var o = art.Scene.Create("Shape", art);
        var layout = o.AddComponent<RectTransform>();
        // Placement is by anchors alone, which is what lets a shape scale with its container.
        layout.AnchorMin = new Vector2(x0, y0);
        layout.AnchorMax = new Vector2(x1, y1);
        var image = o.AddComponent<Image>();
        image.Color = color;
        image.FillMethod = fill;
    }
}
