using System.Numerics;

namespace Roadworthy.Engine.Tests.UI;

/// <summary>A headless host with scripted input and one canvas, on a screen of the reference size unless told otherwise.</summary>
internal sealed class UiFixture : TestHost
{
    public UiFixture(float width = 1280f, float height = 720f)
    {
        Scene = LoadFixture(null);
        Host.Ui.ScreenSize = new Vector2(width, height);
        Canvas = AddCanvas("Canvas", 0);
    }

    public Scene Scene { get; }
    public Canvas Canvas { get; }

    public Canvas AddCanvas(string name, int sortOrder)
    {
        var canvas = Scene.Create(name).AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>A child object laid out as a fixed box whose top left corner is at <paramref name="topLeft"/> (reference pixels).</summary>
    public SceneObject Box(string name, SceneObject parent, Vector2 topLeft, Vector2 size)
    {
        var o = Scene.Create(name, parent);
        o.AddComponent<RectTransform>().Place(Vector2.Zero, topLeft, size);
        return o;
    }

    public Button AddButton(string name, SceneObject parent, Vector2 topLeft, Vector2 size)
    {
        var b = Box(name, parent, topLeft, size).AddComponent<Button>();
        b.Label = name;
        return b;
    }

    public RecordingPainter Paint()
    {
        var painter = new RecordingPainter(Host.Ui.ScreenSize);
        Host.Ui.Paint(painter);
        return painter;
    }
}

/// <summary>Bound to buttons in tests: records who was clicked, in order.</summary>
internal sealed class ClickCounter : Component
{
    public List<string> Clicked { get; } = new();
    public void Hit(string who) => Clicked.Add(who);
}
