using Roadworthy.Engine;

namespace Roadworthy.Game.Core;

/// <summary>Gives its camera the field of view the player chose for that view, as it wakes and whenever the settings change it.</summary>
public class StoredFieldOfView : Component
{
    /// <summary>Which view's setting: walking or driving.</summary>
    public FloatKey key;

    protected override void OnEnable() => ReadSettings();

    public void ReadSettings()
    {
        if (GetComponent<Camera>() is { } camera) camera.FieldOfView = Math.Clamp(Settings.Get(key), MinDegrees, MaxDegrees);
    }

    public const float MinDegrees = 60f, MaxDegrees = 100f;
}
