using System.Numerics;

namespace Roadworthy.Engine;

/// <summary>
/// Holds named bool and float parameters that the game sets ("Open", "Close", "VelocityX") and drives the
/// <see cref="ProceduralClip"/>s bound to them on every frame update, in game time, so a paused game holds its doors.
/// Parameters are declared with <see cref="AddBool"/> and <see cref="AddFloat"/>; setting or reading a name that is
/// not declared (or declared of the other kind) does nothing and is logged once per name.
/// </summary>
public sealed class AnimationController : Component
{
    internal const int Unresolved = -2;
    const int Missing = -1;

    struct Parameter
    {
        public string Name;
        public AnimationParameterKind Kind;
        public float Value;
    }

    // Not read-only, so a cloned controller gets copies of its parameters and of its clips (remapped to the copy's objects).
    List<Parameter> parameters = new();
    List<ProceduralClip> clips = new();
    [DoNotClone] readonly Dictionary<string, int> indexByName = new(StringComparer.Ordinal);
    [DoNotClone] readonly HashSet<string> reported = new(StringComparer.Ordinal);

    public IReadOnlyList<ProceduralClip> Clips => clips;

    public AnimationController AddBool(string name, bool value = false) => Declare(name, AnimationParameterKind.Bool, value ? 1f : 0f);
    public AnimationController AddFloat(string name, float value = 0f) => Declare(name, AnimationParameterKind.Float, value);

    public void SetBool(string name, bool value)
    {
        int i = Find(name, AnimationParameterKind.Bool);
        if (i >= 0) Set(i, value ? 1f : 0f);
    }

    public bool GetBool(string name)
    {
        int i = Find(name, AnimationParameterKind.Bool);
        return i >= 0 && parameters[i].Value != 0f;
    }

    public void SetFloat(string name, float value)
    {
        int i = Find(name, AnimationParameterKind.Float);
        if (i >= 0) Set(i, value);
    }

    public float GetFloat(string name)
    {
        int i = Find(name, AnimationParameterKind.Float);
        return i >= 0 ? parameters[i].Value : 0f;
    }

    /// <summary>Binds a clip (a component on the object it moves) to a parameter of this controller.</summary>
    public T Bind<T>(T clip, string parameter) where T : ProceduralClip
    {
        clip.Parameter = parameter;
        clip.ParameterIndex = Unresolved;
        clips.Add(clip);
        return clip;
    }

    /// <summary>Swings <paramref name="target"/> about its local <paramref name="axis"/> to <paramref name="openAngle"/> while the parameter is on.</summary>
    public HingeClip AddHinge(SceneObject target, string parameter, Vector3 axis, float openAngle, float degreesPerSecond = 90f)
    {
        var hinge = target.AddComponent<HingeClip>();
        hinge.Axis = axis;
        hinge.OpenAngle = openAngle;
        hinge.Speed = degreesPerSecond;
        return Bind(hinge, parameter);
    }

    /// <summary>Slides <paramref name="target"/> by <paramref name="offset"/> while the parameter is on.</summary>
    public SlideClip AddSlide(SceneObject target, string parameter, Vector3 offset, float unitsPerSecond = 1.5f)
    {
        var slide = target.AddComponent<SlideClip>();
        slide.Offset = offset;
        slide.Speed = unitsPerSecond;
        return Bind(slide, parameter);
    }

    /// <summary>Swings <paramref name="target"/> to and fro about its local <paramref name="axis"/> as far as the parameter says, as a limb in a walk.</summary>
    public SwingClip AddSwing(SceneObject target, string parameter, Vector3 axis, float amplitude, float cyclesPerSecond, float phase = 0f)
    {
        var swing = target.AddComponent<SwingClip>();
        swing.Axis = axis;
        swing.Amplitude = amplitude;
        swing.CyclesPerSecond = cyclesPerSecond;
        swing.Phase = phase;
        return Bind(swing, parameter);
    }

    /// <summary>Shows <paramref name="target"/> while the parameter is on and hides it otherwise.</summary>
    public ShowHideClip AddShowHide(SceneObject target, string parameter) => Bind(target.AddComponent<ShowHideClip>(), parameter);

    protected internal override void Update()
    {
        float dt = Time.DeltaTime;
        for (int i = 0; i < clips.Count; i++)
        {
            var clip = clips[i];
            if (clip.IsDestroyed || !clip.Enabled) continue;
            if (clip.ParameterIndex == Unresolved) clip.ParameterIndex = Find(clip.Parameter, null);
            clip.Follow(clip.ParameterIndex >= 0 ? clip.WeightOf(parameters[clip.ParameterIndex].Value) : 0f, dt);
        }
    }

    protected internal override void OnCloned()
    {
        for (int i = 0; i < parameters.Count; i++) indexByName[parameters[i].Name] = i;
    }

    AnimationController Declare(string name, AnimationParameterKind kind, float value)
    {
        if (indexByName.ContainsKey(name)) throw new InvalidOperationException($"The parameter \"{name}\" is declared twice.");
        indexByName[name] = parameters.Count;
        parameters.Add(new Parameter { Name = name, Kind = kind, Value = value });
        return this;
    }

    void Set(int index, float value)
    {
        var p = parameters[index];
        p.Value = value;
        parameters[index] = p;
    }

    /// <summary>The index of a declared parameter of that kind (any kind when null), or Missing after logging it once.</summary>
    int Find(string name, AnimationParameterKind? kind)
    {
        bool declared = indexByName.TryGetValue(name, out int i);
        if (declared && (kind == null || parameters[i].Kind == kind)) return i;
        if (reported.Add(name))
            Log.Warning(declared
                ? $"The animation controller on {Object.Name} has no {KindName(kind)} parameter \"{name}\"; it is a {KindName(parameters[i].Kind)}."
                : $"The animation controller on {Object.Name} has no parameter \"{name}\".");
        return Missing;
    }

    static string KindName(AnimationParameterKind? kind) => kind == AnimationParameterKind.Float ? "float" : "bool";
}
