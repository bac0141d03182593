namespace Roadworthy.Engine;

/// <summary>
/// One thing a button does when clicked: call an operation of a component by name (with no argument, one
/// integer or one string), or activate or deactivate a scene object. The component is given either directly
/// or as a scene object and the name of a component type on it; names are resolved at each click, and a
/// name that finds nothing writes a warning and does nothing.
/// </summary>
public sealed class ButtonBinding
{
    readonly Component? component;
    readonly SceneObject? target;
    readonly string? componentType;
    readonly string? operation;
    readonly Type? argumentType;
    readonly object? argument;
    readonly bool activate;

    ButtonBinding(Component? component, SceneObject? target, string? componentType, string? operation,
        Type? argumentType, object? argument, bool activate)
    {
        this.component = component;
        this.target = target;
        this.componentType = componentType;
        this.operation = operation;
        this.argumentType = argumentType;
        this.argument = argument;
        this.activate = activate;
    }

    public static ButtonBinding Call(Component target, string operation) => new(target, null, null, operation, null, null, false);
    // The argument is boxed once here, so a click passes it without allocating.
    public static ButtonBinding Call(Component target, string operation, int argument) => new(target, null, null, operation, typeof(int), argument, false);
    public static ButtonBinding Call(Component target, string operation, string argument) => new(target, null, null, operation, typeof(string), argument, false);

    public static ButtonBinding Call(SceneObject target, string componentType, string operation) =>
        new(null, target, componentType, operation, null, null, false);
    public static ButtonBinding Call(SceneObject target, string componentType, string operation, int argument) =>
        new(null, target, componentType, operation, typeof(int), argument, false);
    public static ButtonBinding Call(SceneObject target, string componentType, string operation, string argument) =>
        new(null, target, componentType, operation, typeof(string), argument, false);

    public static ButtonBinding SetActive(SceneObject target, bool active) => new(null, target, null, null, null, null, active);

    /// <summary>The operation's name, or null for an activation.</summary>
    public string? Operation => operation;
    /// <summary>The argument passed, or null for none.</summary>
    public object? Argument => argument;

    internal void Run(Button from, EngineLog log)
    {
        if (operation == null)
        {
            if (target == null || target.IsDestroyed) log.Warning($"Button '{from.Object.Name}': the object to {(activate ? "activate" : "deactivate")} is gone.");
            else target.SetActive(activate);
            return;
        }
        var receiver = component ?? target?.GetComponent(componentType!);
        if (receiver == null || receiver.IsDestroyed)
        {
            string where = component != null ? component.GetType().Name : $"'{componentType}' on '{target?.Name}'";
            log.Warning($"Button '{from.Object.Name}': no component {where} to call '{operation}' on.");
            return;
        }
        var cache = OperationCache.For(receiver.GetType());
        var op = argumentType == null ? cache.Parameterless(operation) : cache.WithArgument(operation, argumentType);
        if (op == null)
        {
            string takes = argumentType == null ? "no argument" : argumentType == typeof(int) ? "an int" : "a string";
            log.Warning($"Button '{from.Object.Name}': {receiver.GetType().Name} has no operation '{operation}' taking {takes}.");
            return;
        }
        op.Invoke(receiver, argument);
    }
}
