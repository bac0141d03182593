/*
 * Runs TypeDependencies over this very test assembly and looks for known uses between the fixture
 * namespaces Users and Used. The assembly is read once into a static list that the tests then
 * query. The theory covers the routes a type can be reached by, and the two facts cover inlined
 * constants and the absence of false uses.
 */
namespace Roadworthy.Game.Tests.Architecture;

/// <summary>The dependency reader finds a use by every route a type can take to another, read from this assembly.</summary>
public class TypeDependenciesTests
{
    const string Users = "Roadworthy.Game.Tests.Architecture.Users.";
    const string Used = "Roadworthy.Game.Tests.Architecture.Used.";

    static readonly IReadOnlyList<TypeUse> Uses = TypeDependencies.Read(typeof(TypeDependenciesTests).Assembly.Location);

    /// <summary>
    /// The first two names are completed with the Users and Used prefixes. Generic types carry
    /// their arity, hence ByConstraint`1.
    /// </summary>
    [Theory]
    [InlineData("ByBaseType", "UsedBase", "base type")]
    [InlineData("ByInterface", "IUsed", "interface")]
    [InlineData("ByConstraint`1", "UsedConstraint", "generic constraint")]
    [InlineData("ByField", "UsedField", "field Field")]
    [InlineData("ByProperty", "UsedProperty", "property Property")]
    [InlineData("ByEvent", "UsedEventArgument", "event Happened")]
    [InlineData("ByParameter", "UsedParameter", "signature of Take")]
    [InlineData("ByReturn", "UsedReturn", "signature of Give")]
    [InlineData("ByAttribute", "UsedAttribute", "attribute")]
    [InlineData("ByCall", "UsedStatic", "body of Run")]
    [InlineData("ByNew", "UsedCreated", "body of Run")]
    [InlineData("ByGenericArgument", "UsedGenericArgument", "body of Run")]
    [InlineData("ByLocal", "UsedLocal", "body of Run")]
    [InlineData("ByLambda", "UsedInLambda", "body of <Run>")]
    [InlineData("ByNestedType", "UsedByNested", "field Field")]
    [InlineData("ByTypeof", "UsedTypeof", "body of Run")]
    [InlineData("ByStaticField", "UsedStaticField", "body of Run")]
    public void A_use_is_found_by_its_route_and_charged_to_the_outermost_type(string user, string used, string how)
    {
        var found = Uses.Where(u => u.From == Users + user && u.To == Used + used).Select(u => u.How).ToList();
        // A prefix is compared because the compiler adds to some names: a lambda in Run becomes a
        // method whose name starts with "<Run>".
        Assert.Contains(found, h => h.StartsWith(how, StringComparison.Ordinal));
    }

    [Fact]
    public void A_constant_leaves_no_trace_in_the_code_but_its_namespace_is_used_by_the_file()
    {
        var byConstant = Uses.Where(u => u.From == Users + "ByConstant").ToList();
        Assert.DoesNotContain(byConstant, u => u.To == Used + "UsedConstant");
        // Single needs exactly one entry, and the reader adds one per local scope, so another
        // method or block scope in the ByConstant fixture would break this.
        var import = Assert.Single(byConstant, u => u.How == "using" && u.To == Used.TrimEnd('.'));
        Assert.EndsWith("tests/Game.Tests/Architecture/RouteFixtures.cs", import.SourceFile?.Replace('\\', '/'));
    }

    [Fact]
    public void A_type_that_uses_nothing_of_the_other_namespace_has_no_use_of_it()
    {
        Assert.DoesNotContain(Uses, u => u.FromNamespace + "." == Used && u.ToNamespace + "." == Users);
    }
}
