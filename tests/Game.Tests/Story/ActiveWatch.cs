using Roadworthy.Engine;

namespace Roadworthy.Game.Tests.Story;

/// <summary>Notes, each frame, the game time at which each watched object is first shown and then first hidden again.</summary>
internal sealed class ActiveWatch : Component
{
    public readonly Dictionary<string, SceneObject> Watched = new();
    public readonly Dictionary<string, double> Shown = new();
    public readonly Dictionary<string, double> Hidden = new();
    public SceneObject? Followed;
    public float FarthestZ;

    protected override void LateUpdate()
    {
        foreach (var (name, o) in Watched)
        {
            if (o.ActiveSelf && !Shown.ContainsKey(name)) Shown[name] = Time.GameTime;
            else if (!o.ActiveSelf && Shown.ContainsKey(name) && !Hidden.ContainsKey(name)) Hidden[name] = Time.GameTime;
        }
        if (Followed != null) FarthestZ = MathF.Max(FarthestZ, MathF.Abs(Followed.Position.Z));
    }

    public double SecondsShown(string name) => Hidden[name] - Shown[name];
}
