namespace Roadworthy.Engine;

public sealed partial class SceneObject
{
    public T AddComponent<T>() where T : Component, new() => (T)Attach(new T());

    public Component AddComponent(Type type) =>
        Attach((Component)(Activator.CreateInstance(type)
            ?? throw new InvalidOperationException($"Cannot create a component of type {type.Name}.")));

    internal Component Attach(Component component)
    {
        component.Object = this;
        components.Add(component);
        Host.Lifecycle.Register(component);
        return component;
    }

    internal void DetachDestroyed(Component component) => components.Remove(component);

    /// <summary>The first component of that type on this object, also a disabled one.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (!c.IsDestroyed && c is T t) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public void GetComponents<T>(List<T> into) where T : class
    {
        foreach (var c in components)
            if (!c.IsDestroyed && c is T t) into.Add(t);
    }

    /// <summary>The first component of that type whose class is named so (no namespace), or null.</summary>
    public Component? GetComponent(string typeName)
    {
        foreach (var c in components)
            if (!c.IsDestroyed && c.GetType().Name == typeName) return c;
        return null;
    }

    /// <summary>This object, then its ancestors: the first active one with such a component.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (var o = this; o != null; o = o.Parent)
        {
            if (!includeInactive && !o.ActiveInHierarchy) continue;
            var c = o.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    /// <summary>This object, then its descendants depth first: the first such component.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (IsDestroyed || (!includeInactive && !ActiveInHierarchy)) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in children)
        {
            var c = child.GetComponentInChildren<T>(includeInactive);
            if (c != null) return c;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> into, bool includeInactive = false) where T : class
    {
        if (IsDestroyed || (!includeInactive && !ActiveInHierarchy)) return;
        GetComponents(into);
        foreach (var child in children) child.GetComponentsInChildren(into, includeInactive);
    }

    /// <summary>
    /// Calls the operation of that name on every component of this object and of each ancestor.
    /// Finding no receiver is not an error.
    /// </summary>
    public void SendMessageUpwards(string operation)
    {
        for (var o = this; o != null; o = o.Parent) o.SendMessage(operation);
    }

    public void SendMessageUpwards(string operation, object? argument)
    {
        for (var o = this; o != null; o = o.Parent) o.SendMessage(operation, argument);
    }

    /// <summary>Calls the operation of that name on every component of this object; none is fine.</summary>
    public void SendMessage(string operation)
    {
        if (!ActiveInHierarchy) return;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.IsDestroyed) OperationCache.For(c.GetType()).Message(operation)?.Invoke(c);
        }
    }

    /// <summary>A message with a yes or no: the two answers are boxed once, so sending one allocates nothing.</summary>
    public void SendMessage(string operation, bool argument) => SendMessage(operation, argument ? BoxedTrue : BoxedFalse);

    static readonly object BoxedTrue = true, BoxedFalse = false;

    public void SendMessage(string operation, object? argument)
    {
        if (!ActiveInHierarchy) return;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.IsDestroyed) OperationCache.For(c.GetType()).Message(operation, argument)?.Invoke(c, argument);
        }
    }
}
