using Roadworthy.Engine;
using Roadworthy.Game.Scenes;

namespace Roadworthy.Game.Yards;

/// <summary>A usable thing for the test range: it logs what the use action sends it and changes colour each use.</summary>
public sealed class UseLogger : Component
{
    static readonly Color[] Colors = [Color.FromBytes(250, 150, 30), Color.FromBytes(60, 200, 120), Color.FromBytes(80, 140, 250)];
    int uses;

    void PickUpItem(SceneObject user)
    {
        Log.Info("PickUpItem from " + user.Name);
        uses++;
        var look = GetComponent<MeshRenderer>();
        if (look != null) look.Color = Colors[uses % Colors.Length];
    }

    void ActivateObject() => Log.Info("ActivateObject");
}
