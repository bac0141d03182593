using System.Numerics;
using System.Reflection;
using Roadworthy.Engine;
using Roadworthy.Game.Items;

namespace Roadworthy.Game.Tests.Items;

/// <summary>
/// One service trigger volume at the origin named "Service spot", an object for each of its scene object fields
/// (named after the field), and a visitor that walks in and out on a kinematic body.
/// </summary>
internal sealed class ServiceTriggerFixture
{
    public const string TriggerName = "Service spot";
    /// <summary>
    /// Far outside the volume, which reaches only 1 unit from its centre along x.
    /// </summary>
    static readonly Vector3 Outside = new(30f, 1f, 0f);

    public required GameTestHost Game { get; init; }
    public required ServiceTrigger Trigger { get; init; }
    public required SceneObject Visitor { get; init; }
    public required Dictionary<string, SceneObject> Fields { get; init; }
    public required AnimationController Animator { get; init; }

    public static ServiceTriggerFixture Start(Type triggerType, string visitorName, params string[] initiallyActive)
    {
        // These locals are assigned in the build callback, which runs while the scene loads, so
        // they are set by the time GameTestHost.Start returns.
        ServiceTrigger trigger = null!;
        SceneObject visitor = null!;
        AnimationController animator = null!;
        var fields = new Dictionary<string, SceneObject>();
        var game = GameTestHost.Start(build: scene =>
        {
            var spot = scene.Create(TriggerName);
            spot.Position = new Vector3(0f, 1f, 0f);
            var volume = spot.AddComponent<BoxCollider>();
            volume.IsTrigger = true;
            volume.Size = new Vector3(2f, 2f, 2f);
            animator = spot.AddComponent<AnimationController>().AddBool("Open").AddBool("Close", true);
            trigger = (ServiceTrigger)spot.AddComponent(triggerType);
            foreach (var field in triggerType.GetFields(BindingFlags.Public | BindingFlags.Instance))
            {
                // Fields of another type, including arrays of scene objects, are left as they are.
                if (field.FieldType != typeof(SceneObject)) continue;
                var o = scene.Create(field.Name);
                // Objects start inactive unless named in initiallyActive; a name that matches no
                // field is ignored without an error.
                o.SetActive(Array.IndexOf(initiallyActive, field.Name) >= 0);
                field.SetValue(trigger, o);
                fields[field.Name] = o;
            }
            visitor = scene.Create(visitorName);
            visitor.Position = Outside;
            visitor.AddComponent<BoxCollider>().Size = new Vector3(0.6f, 1.8f, 0.6f);
            visitor.AddComponent<RigidBody>().IsKinematic = true;
        });
        // The trigger gets time to start with the visitor still outside, so that the first WalkIn
        // counts as an entry.
        game.RunSeconds(0.1);
        return new ServiceTriggerFixture { Game = game, Trigger = trigger, Visitor = visitor, Fields = fields, Animator = animator };
    }

    public void WalkIn()
    {
        Visitor.Position = new Vector3(0f, 1f, 0f);
        // The visitor jumps straight to the centre, and the overlap is noticed only as the game
        // runs on.
        Game.RunSeconds(0.1);
    }

    public void WalkOut()
    {
        Visitor.Position = Outside;
        Game.RunSeconds(0.1);
    }

    /// <summary>The names of the field objects that are active (compare them as a set: the order is the fields').</summary>
    public string[] Active() => Fields.Where(f => f.Value.ActiveSelf).Select(f => f.Key).ToArray();

    /// <summary>
    /// The match is case-sensitive, so log lines beginning with a lowercase hello are not included.
    /// </summary>
    public string[] Greetings() => Game.Log.Messages.Where(m => m.StartsWith("Hello", StringComparison.Ordinal)).ToArray();
}
