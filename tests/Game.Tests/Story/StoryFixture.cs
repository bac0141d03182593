using System.Numerics;
using System.Reflection;
using Roadworthy.Engine;

namespace Roadworthy.Game.Tests.Story;

/// <summary>
/// One story component on a trigger volume at the origin, an object for each of its scene object fields (named
/// after the field, active only when listed), and a visitor with a tag that walks in and out on a kinematic body.
/// </summary>
internal sealed class StoryFixture
{
    static readonly Vector3 Outside = new(30f, 1f, 0f);
    static readonly Vector3 Inside = new(0f, 1f, 0f);

    readonly FieldInfo[] fields;

    StoryFixture(GameTestHost game, Component component, SceneObject visitor, FieldInfo[] fields)
    {
        Game = game;
        Component = component;
        Visitor = visitor;
        this.fields = fields;
    }

    public GameTestHost Game { get; }
    public Component Component { get; }
    public SceneObject Visitor { get; }

    public static StoryFixture Start(Type type, string visitorTag = "Untagged", params string[] initiallyActive)
    {
        Component component = null!;
        SceneObject visitor = null!;
        var fields = type.GetFields(BindingFlags.Public | BindingFlags.Instance).Where(f => f.FieldType == typeof(SceneObject)).ToArray();
        var game = GameTestHost.Start(build: scene =>
        {
            var volume = scene.Create("Volume");
            volume.Position = Inside;
            var box = volume.AddComponent<BoxCollider>();
            box.IsTrigger = true;
            box.Size = new Vector3(2f, 2f, 2f);
            component = volume.AddComponent(type);
            foreach (var field in fields)
            {
                var o = scene.Create(field.Name);
                o.SetActive(initiallyActive.Contains(field.Name));
                field.SetValue(component, o);
            }
            visitor = scene.Create("Visitor");
            visitor.Tag = visitorTag;
            visitor.Position = Outside;
            visitor.AddComponent<BoxCollider>().Size = new Vector3(0.6f, 1.8f, 0.6f);
            visitor.AddComponent<RigidBody>().IsKinematic = true;
        });
        return new StoryFixture(game, component, visitor, fields);
    }

    public static StoryFixture Start<T>(string visitorTag = "Untagged", params string[] initiallyActive) where T : Component =>
        Start(typeof(T), visitorTag, initiallyActive);

    public SceneObject this[string field] => (SceneObject)fields.Single(f => f.Name == field).GetValue(Component)!;

    /// <summary>The names of the field objects that are active (compare them as a set: the order is the fields').</summary>
    public string[] Active() => fields.Where(f => ((SceneObject)f.GetValue(Component)!).ActiveSelf).Select(f => f.Name).ToArray();

    public void WalkIn()
    {
        Visitor.Position = Inside;
        Game.RunSeconds(0.1);
    }

    public void WalkOut()
    {
        Visitor.Position = Outside;
        Game.RunSeconds(0.1);
    }

    /// <summary>Clicks a button bound, as the scenes bind them, to the component's operation of that name.</summary>
    public void Press(string operation)
    {
        var button = Game.Host.CreateObject(operation + " button").AddComponent<Button>();
        button.Bind(Component, operation).Click();
        Assert.Empty(Game.Log.Of(LogLevel.Warning));
    }
}
