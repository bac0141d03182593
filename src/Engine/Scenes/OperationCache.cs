using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.ExceptionServices;

namespace Roadworthy.Engine;

/// <summary>
/// An operation of a component type found by name once and then called through a cached invoker,
/// so a call by name costs a dictionary hit and allocates nothing.
/// </summary>
public sealed class Operation
{
    readonly MethodInvoker invoker;

    internal Operation(MethodInfo method)
    {
        Method = method;
        invoker = MethodInvoker.Create(method);
        var parameters = method.GetParameters();
        ParameterType = parameters.Length == 1 ? parameters[0].ParameterType : null;
    }

    public MethodInfo Method { get; }
    /// <summary>The type of the single argument, or null for an operation without arguments.</summary>
    public Type? ParameterType { get; }

    public void Invoke(object target)
    {
        try { invoker.Invoke(target); }
        catch (TargetInvocationException e) when (e.InnerException != null) { ExceptionDispatchInfo.Throw(e.InnerException); }
    }

    /// <summary>Passes the argument when the operation takes one, and calls it without otherwise.</summary>
    public void Invoke(object target, object? argument)
    {
        if (ParameterType == null) { Invoke(target); return; }
        try { invoker.Invoke(target, argument); }
        catch (TargetInvocationException e) when (e.InnerException != null) { ExceptionDispatchInfo.Throw(e.InnerException); }
    }

    internal bool Accepts(object? argument) =>
        ParameterType == null || (argument == null ? !ParameterType.IsValueType : ParameterType.IsInstanceOfType(argument));
}

/// <summary>The operations of one component type, looked up by name and cached.</summary>
public sealed class OperationCache
{
    const BindingFlags AnyInstance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    static readonly ConcurrentDictionary<Type, OperationCache> ByType = new();

    readonly Type type;
    readonly Dictionary<string, Operation?> parameterless = new(StringComparer.Ordinal);
    readonly Dictionary<string, Operation[]> withOneArgument = new(StringComparer.Ordinal);

    OperationCache(Type type) => this.type = type;

    public static OperationCache For(Type type) => ByType.GetOrAdd(type, t => new OperationCache(t));

    /// <summary>The operation of that name that takes no arguments, public or private, or null.</summary>
    public Operation? Parameterless(string name)
    {
        lock (parameterless)
        {
            if (!parameterless.TryGetValue(name, out var op))
            {
                var m = FindMethods(name).FirstOrDefault(m => m.GetParameters().Length == 0);
                op = m == null ? null : new Operation(m);
                parameterless[name] = op;
            }
            return op;
        }
    }

    /// <summary>The receiver of a message without argument.</summary>
    public Operation? Message(string name) => Parameterless(name);

    /// <summary>The receiver of a message with one argument: an operation taking it, else one taking none.</summary>
    public Operation? Message(string name, object? argument)
    {
        var candidates = OneArgument(name);
        foreach (var op in candidates)
            if (op.Accepts(argument)) return op;
        return Parameterless(name);
    }

    /// <summary>The operation of that name taking exactly one argument of that type, or null.</summary>
    public Operation? WithArgument(string name, Type argumentType)
    {
        foreach (var op in OneArgument(name))
            if (op.ParameterType == argumentType) return op;
        return null;
    }

    Operation[] OneArgument(string name)
    {
        lock (withOneArgument)
        {
            if (!withOneArgument.TryGetValue(name, out var ops))
            {
                ops = FindMethods(name).Where(m => m.GetParameters().Length == 1).Select(m => new Operation(m)).ToArray();
                withOneArgument[name] = ops;
            }
            return ops;
        }
    }

    IEnumerable<MethodInfo> FindMethods(string name)
    {
        for (var t = type; t != null && t != typeof(object); t = t.BaseType)
            foreach (var m in t.GetMethods(AnyInstance | BindingFlags.DeclaredOnly))
                if (m.Name == name && !m.IsGenericMethodDefinition && !m.IsAbstract) yield return m;
    }
}
