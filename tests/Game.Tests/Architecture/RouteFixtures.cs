// Two namespaces whose only link is one use per type, each by another route, for the dependency reader's tests.
namespace Roadworthy.Game.Tests.Architecture.Used
{
    public class UsedBase;
    public interface IUsed;
    public class UsedConstraint;
    public class UsedField;
    public class UsedProperty;
    public class UsedEventArgument;
    public class UsedParameter;
    public class UsedReturn;
    public sealed class UsedAttribute : Attribute;
    public static class UsedStatic { public static void Do() { } }
    public class UsedCreated;
    public class UsedGenericArgument;
    public class UsedLocal;
    public static class UsedInLambda { public static void Do() { } }
    public class UsedByNested;
    public class UsedTypeof;
    /// <summary>
    /// Not a constant, so reading it refers to this class at run time, unlike UsedConstant below.
    /// </summary>
    public static class UsedStaticField { public static int Value; }
    public static class UsedConstant { public const int Value = 7; }
}

namespace Roadworthy.Game.Tests.Architecture.Users
{
    using Roadworthy.Game.Tests.Architecture.Used;

    public class ByBaseType : UsedBase;
    public class ByInterface : IUsed;
    /// <summary>
    /// The constraint names the type in the declaration alone; no member mentions it.
    /// </summary>
    public class ByConstraint<T> where T : UsedConstraint;
    public class ByField { public UsedField? Field; }
    public interface ByProperty { UsedProperty Property { get; } }
    public interface ByEvent { event Action<UsedEventArgument> Happened; }
    public interface ByParameter { void Take(UsedParameter parameter); }
    public interface ByReturn { UsedReturn Give(); }
    [Used] public class ByAttribute;
    public class ByCall { public static void Run() => UsedStatic.Do(); }
    /// <summary>
    /// Returning object keeps UsedCreated out of the signature, which leaves the new expression as
    /// the one mention.
    /// </summary>
    public class ByNew { public static object Run() => new UsedCreated(); }
    /// <summary>
    /// Make returns its own T and Run returns object, so the type appears just as the argument of
    /// the call.
    /// </summary>
    public class ByGenericArgument { public static T? Make<T>() => default; public static object? Run() => Make<UsedGenericArgument>(); }
    /// <summary>
    /// KeepAlive gives the local a use, and the null avoids creating an object, which would be
    /// ByNew's route.
    /// </summary>
    public class ByLocal { public static void Run() { UsedLocal? local = null; GC.KeepAlive(local); } }
    /// <summary>
    /// Run hands back the lambda without calling it, so the use sits in the lambda's body and not
    /// among Run's own steps.
    /// </summary>
    public class ByLambda { public static Action Run() => () => UsedInLambda.Do(); }
    /// <summary>
    /// The outer class mentions nothing itself; the use belongs to Inner.
    /// </summary>
    public class ByNestedType { public class Inner { public UsedByNested? Field; } }
    public class ByTypeof { public static Type Run() => typeof(UsedTypeof); }
    public class ByStaticField { public static int Run() => UsedStaticField.Value; }
    /// <summary>
    /// C# copies a constant's value to where it is read, so the built method holds 7 and no
    /// reference to UsedConstant.
    /// </summary>
    public class ByConstant { public static int Run() => UsedConstant.Value; }
}
