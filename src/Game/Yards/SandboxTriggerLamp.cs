/*
 * Recolours the mesh renderer on its own object when a collider enters or leaves its trigger, and
 * logs each entry.
 */
using Roadworthy.Engine;
using Roadworthy.Game.Scenes;

namespace Roadworthy.Game.Yards;

/// <summary>A trigger zone that lights up green while something is inside it.</summary>
public sealed class SandboxTriggerLamp : Component
{
    public const string EnteredLine = "The falling box entered the trigger";
    /// <summary>
    /// SandboxScene paints the zone with this colour too, so it looks idle before the first trigger
    /// event.
    /// </summary>
    public static readonly Color Idle = new(0.9f, 0.3f, 0.9f, 1f);
    public static readonly Color Lit = new(0.2f, 0.95f, 0.3f, 1f);

    protected override void OnTriggerEnter(Collider other)
    {
        if (Object.GetComponent<MeshRenderer>() is { } r) r.Color = Lit;
        Log.Info(EnteredLine);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (Object.GetComponent<MeshRenderer>() is { } r) r.Color = Idle;
    }
}
