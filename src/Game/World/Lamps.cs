using Roadworthy.Engine;

namespace Roadworthy.Game.World;

/// <summary>
/// A vehicle's lamps, lit while its scene's sky calls for them (<see cref="SkyLight.LampsLit"/>, at dusk and at night):
/// <see cref="lamps"/> holds the glowing lamp faces and the beams and is shown then, hidden by day, when the body's own
/// lamp colours show. Followed every frame, also while paused.
/// </summary>
public class Lamps : Component
{
    public SceneObject lamps = null!;

    SceneEnvironment? environment;

    protected override void Start()
    {
        environment = Host.FindObjectOfType<SceneEnvironment>();
        Follow();
    }

    protected override void Update() => Follow();

    void Follow()
    {
        bool lit = environment is { IsLive: true } e && SkyLight.For(e.Sky).LampsLit;
        if (lamps.ActiveSelf != lit) lamps.SetActive(lit);
    }
}
