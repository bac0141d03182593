using System.Numerics;

namespace Roadworthy.Engine;

/// <summary>
/// A thing in a scene: a name, a tag, a pose relative to its parent, children and components.
/// It is shown by activating it and hidden by deactivating it; an object is active in the hierarchy
/// only while it and all its ancestors are active.
/// </summary>
public sealed partial class SceneObject
{
    readonly List<SceneObject> children = new();
    readonly List<Component> components = new();
    Vector3 localPosition;
    Quaternion localRotation = Quaternion.Identity;
    Vector3 localScale = Vector3.One;
    bool activeSelf = true;

    internal SceneObject(GameHost host, Scene scene, string name)
    {
        Host = host;
        Scene = scene;
        Name = name;
        ActiveInHierarchy = true;
    }

    public GameHost Host { get; }
    public Scene Scene { get; internal set; }
    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    public int Layer { get; set; }
    public SceneObject? Parent { get; private set; }
    public IReadOnlyList<SceneObject> Children => children;
    public IReadOnlyList<Component> Components => components;
    public bool ActiveSelf => activeSelf;
    public bool ActiveInHierarchy { get; private set; }
    /// <summary>True once destroyed or asked to be destroyed; such objects are no longer found.</summary>
    public bool IsDestroyed { get; internal set; }
    internal bool DestroyApplied { get; set; }
    /// <summary>Scenery that never moves; the renderer and physics may treat it as fixed.</summary>
    public bool IsStatic { get; set; }

    public bool CompareTag(string tag) => string.Equals(Tag, tag, StringComparison.Ordinal);

    public void SetActive(bool active)
    {
        if (activeSelf == active) return;
        activeSelf = active;
        RefreshActive();
    }

    void RefreshActive()
    {
        // The parent's cached flag already sums up its ancestors, so one level is enough here.
        // DestroyApplied keeps a destroyed object inactive whatever SetActive says.
        bool now = activeSelf && (Parent == null || Parent.ActiveInHierarchy) && !DestroyApplied;
        // Descendants depend on this object only through this flag, so an unchanged value ends the
        // walk.
        if (now == ActiveInHierarchy) return;
        // Must be stored before the recursion, because each child reads it through its Parent.
        ActiveInHierarchy = now;
        foreach (var c in components) Host.Lifecycle.LivenessChanged(c, objectChanged: true);
        foreach (var child in children) child.RefreshActive();
    }

    // ---------- hierarchy ----------

    /// <summary>Reparents this object; by default the world pose stays where it is.</summary>
    public void SetParent(SceneObject? parent, bool keepWorldPose = true)
    {
        if (parent == Parent) return;
        // Walks up from the new parent, starting with the parent itself, so self-parenting is
        // refused too. A cycle would make the parent walks endless.
        for (var p = parent; p != null; p = p.Parent)
            if (p == this) throw new InvalidOperationException($"'{Name}' cannot become a child of its own descendant '{parent!.Name}'.");
        // Read while the old parent is still linked; after relinking, the same getters would
        // answer relative to the new one.
        Vector3 pos = Position; Quaternion rot = Rotation; Vector3 scale = LossyScale;
        if (Parent != null) Parent.children.Remove(this); else Scene.RemoveRoot(this);
        Parent = parent;
        if (parent != null)
        {
            parent.children.Add(this);
            if (parent.Scene != Scene) MoveToScene(parent.Scene);
        }
        else Scene.AddRoot(this);
        // With Parent already switched, the world setters convert into the new parent's space.
        // Scale is divided per axis: a world scale of 2 under a parent of scale 4 is stored as
        // 0.5. Without keepWorldPose the local values stay, and the object may jump in the world.
        if (keepWorldPose)
        {
            Position = pos;
            Rotation = rot;
            Vector3 ps = parent?.LossyScale ?? Vector3.One;
            localScale = new Vector3(SafeDiv(scale.X, ps.X), SafeDiv(scale.Y, ps.Y), SafeDiv(scale.Z, ps.Z));
        }
        RefreshActive();
    }

    /// <summary>
    /// A parent flattened to zero on an axis has no inverse there; returning 0 keeps infinities and
    /// NaN from division by zero out of the pose.
    /// </summary>
    static float SafeDiv(float a, float b) => b == 0f ? 0f : a / b;

    internal void MoveToScene(Scene scene)
    {
        Scene = scene;
        foreach (var c in children) c.MoveToScene(scene);
    }

    public int ChildCount => children.Count;
    public SceneObject GetChild(int index) => children[index];

    /// <summary>The direct child of that name, or a path of names separated by '/'.</summary>
    public SceneObject? Find(string path)
    {
        // Descends one level per name, so "a/b" looks for a here and then b under a. The first
        // match at each level is final, with no return to a later sibling of the same name.
        SceneObject? current = this;
        foreach (var part in path.Split('/'))
        {
            SceneObject? next = null;
            foreach (var c in current!.children)
                if (!c.IsDestroyed && c.Name == part) { next = c; break; }
            if (next == null) return null;
            current = next;
        }
        return current;
    }

    /// <summary>
    /// The walk starts at this object, so an object counts as a child of itself.
    /// </summary>
    public bool IsChildOf(SceneObject other)
    {
        for (var p = this; p != null; p = p.Parent) if (p == other) return true;
        return false;
    }

    // ---------- pose ----------

    public Vector3 LocalPosition { get => localPosition; set => localPosition = value; }
    public Quaternion LocalRotation { get => localRotation; set => localRotation = Quaternion.Normalize(value); }
    public Vector3 LocalScale { get => localScale; set => localScale = value; }
    public Vector3 LocalEulerAngles { get => Angles.ToEuler(localRotation); set => localRotation = Angles.FromEuler(value); }

    public Vector3 Position
    {
        get => Parent == null ? localPosition : Parent.TransformPoint(localPosition);
        set => localPosition = Parent == null ? value : Parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get => Parent == null ? localRotation : Quaternion.Normalize(Parent.Rotation * localRotation);
        // Undoes the parent's rotation on the left, mirroring the getter's parent-times-local
        // order; normalizing curbs rounding drift.
        set => localRotation = Parent == null
            ? Quaternion.Normalize(value)
            : Quaternion.Normalize(Quaternion.Inverse(Parent.Rotation) * value);
    }

    public Vector3 EulerAngles { get => Angles.ToEuler(Rotation); set => Rotation = Angles.FromEuler(value); }

    /// <summary>
    /// Multiplied axis by axis without regard to rotation, so shear from a rotated child under
    /// unevenly scaled parents is not represented.
    /// </summary>
    public Vector3 LossyScale => Parent == null ? localScale : Parent.LossyScale * localScale;

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    public Vector3 TransformPoint(Vector3 local)
    {
        WorldPose(out var position, out var rotation, out var scale);
        return position + Vector3.Transform(local * scale, rotation);
    }

    /// <summary>
    /// Position, rotation and scale in the world in one walk up the parents (each getter on its own would walk them
    /// again for every level), computed as the getters compute them.
    /// </summary>
    void WorldPose(out Vector3 position, out Quaternion rotation, out Vector3 scale)
    {
        if (Parent == null)
        {
            position = localPosition;
            rotation = localRotation;
            scale = localScale;
            return;
        }
        Parent.WorldPose(out var parentPosition, out var parentRotation, out var parentScale);
        position = parentPosition + Vector3.Transform(localPosition * parentScale, parentRotation);
        rotation = Quaternion.Normalize(parentRotation * localRotation);
        scale = parentScale * localScale;
    }
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);
    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        WorldPose(out var position, out var rotation, out var s);
        Vector3 v = Vector3.Transform(world - position, Quaternion.Inverse(rotation));
        return new Vector3(SafeDiv(v.X, s.X), SafeDiv(v.Y, s.Y), SafeDiv(v.Z, s.Z));
    }

    /// <summary>The matrix from this object's space to the world (scale, then rotation, then position).</summary>
    public Matrix4x4 LocalToWorld
    {
        get
        {
            WorldPose(out var position, out var rotation, out var scale);
            return Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position);
        }
    }

    public override string ToString() => Name;
}
