using System.Reflection;
using System.Runtime.CompilerServices;
using Roadworthy.Engine;

namespace Roadworthy.Game.Tests;

/// <summary>
/// The game keeps process-wide state in static fields only where its descriptions put it there; everything else it
/// keeps lives on a host. Each of those statics registers its own reset, so none outlives a test.
/// </summary>
public class ProcessStaticsTests
{
    /// <summary>Every static field of the game that can be assigned after the class is set up (compilers' caches aside).</summary>
    static FieldInfo[] MutableStatics() => typeof(GameSetup).Assembly.GetTypes()
        .Where(t => !t.IsDefined(typeof(CompilerGeneratedAttribute), inherit: false))
        .SelectMany(t => t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
        .Where(f => !f.IsLiteral && !f.IsInitOnly)
        .ToArray();

    static string Named(FieldInfo f) => f.DeclaringType!.Name + "." + f.Name;

    [Fact]
    public void The_only_mutable_statics_are_the_flags_the_level_the_kill_flag_the_menus_switches_and_the_registered_instances()
    {
        string[] globalFlags =
        [
            "isSplashScreen", "isFirstTime", "isGameStartFirst", "isPlayerActive", "haveItemPicked", "fuelPicked",
            "coolantPicked", "engineOilPicked", "engineOilQuest", "coolantQuest", "fuelTankQuest", "isPause",
            "isGameOver", "isSuccess", "isGameStart",
        ];
        var expected = globalFlags.Select(f => "Global." + f).Concat(
        [
            "LevelManges.Levelindex", "CharacterDamage.aa", "MainMenU.firstcheck", "MenuController.AppOpenAd",
            "AdManager.instance", "fueltrigger.instance", "GameManager.instance", "LevelManger.instance",
        ]);
        Assert.Equal(expected.Order(StringComparer.Ordinal), MutableStatics().Select(Named).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void Every_mutable_static_goes_back_to_how_a_new_process_finds_it()
    {
        var fields = MutableStatics();
        Assert.DoesNotContain(fields, f => f.DeclaringType!.ContainsGenericParameters);
        ProcessStatics.ResetAll();
        // Reading a field sets its class up, which registers the class's reset.
        var fresh = fields.Select(f => f.GetValue(null)).ToArray();
        foreach (var f in fields) f.SetValue(null, Other(f.FieldType, f.GetValue(null)));

        ProcessStatics.ResetAll();

        for (int i = 0; i < fields.Length; i++) Assert.True(Equals(fresh[i], fields[i].GetValue(null)), Named(fields[i]) + " was not reset");
    }

    /// <summary>A value of the field's type that differs from <paramref name="value"/>.</summary>
    static object Other(Type type, object? value) => value switch
    {
        bool b => !b,
        int n => n + 1,
        null => RuntimeHelpers.GetUninitializedObject(type),
        _ => throw new InvalidOperationException("No other value made for " + type.Name),
    };
}
