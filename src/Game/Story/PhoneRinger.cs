using Roadworthy.Engine;
using Roadworthy.Game.Platform.Vehicle;

namespace Roadworthy.Game.Story;

/// <summary>
/// Rings the phone while its "Ringing…" line shows and the player is on foot in reach of it: a ring every
/// <see cref="ringEvery"/> seconds from its source.
/// </summary>
public class PhoneRinger : Component
{
    public AudioSource source = null!;
    public AudioClip ring = null!;
    public SceneObject ringingLine = null!;
    public float ringEvery = 3f;

    double nextRingAt;

    protected override void Update()
    {
        if (!ringingLine.ActiveInHierarchy || ActivePlayerVehicle.In(Host) != null)
        {
            nextRingAt = 0;
            return;
        }
        if (Time.RealTime < nextRingAt) return;
        nextRingAt = Time.RealTime + ringEvery;
        source.PlayOneShot(ring);
    }
}
