/*
 * Checks how a button's bindings find their target method by name and run on a click. Fixture
 * builds a UI with a Shop component, which records its calls, and one button. Tests add bindings,
 * click either through the UI at a point or directly with Click, and compare the recorded calls
 * and the warnings logged. Bindings run in the order they were added, and one that cannot be
 * resolved must not stop the rest.
 */
using System.Numerics;

namespace Roadworthy.Engine.Tests.UI;

public class ButtonBindingTests
{
    /// <summary>
    /// Has to be public because the public Unresolved property names it in its type.
    /// </summary>
    public sealed class Shop : Component
    {
        public List<string> Calls { get; } = new();
        public SceneObject? Watched;
        public void pause() => Calls.Add("pause");
        public void buyinventory(int id) => Calls.Add($"buyinventory({id})");
        public void BtnClick(string name) => Calls.Add($"BtnClick({name})");
        /// <summary>
        /// Reads the state at the moment of the call, which reveals whether an earlier binding has
        /// already run. Watched must be set before this is invoked.
        /// </summary>
        void NoteWatched() => Calls.Add($"watched active: {Watched!.ActiveSelf}");
    }

    static (UiFixture Ui, Shop Shop, Button Button) Fixture()
    {
        var ui = new UiFixture();
        var shop = ui.Scene.Create("GameManager").AddComponent<Shop>();
        // The clicks at (150, 120) in the tests are aimed at this button.
        var button = ui.AddButton("Buy", ui.Canvas.Object, new Vector2(100, 100), new Vector2(200, 60));
        return (ui, shop, button);
    }

    [Fact]
    public void A_click_runs_every_binding_in_order_with_its_argument()
    {
        var (ui, shop, button) = Fixture();
        var panel = ui.Scene.Create("FuelPanel");
        panel.SetActive(false);
        var hud = ui.Scene.Create("Hud");
        shop.Watched = panel;
        // The panel starts inactive, so "watched active: True" can be recorded only if
        // BindSetActive ran before NoteWatched. That method is private, hence the plain string
        // instead of nameof. The binding by object finds the component through its type name,
        // "Shop".
        button.Bind(shop, nameof(Shop.pause))
            .BindSetActive(panel, true)
            .Bind(shop, "NoteWatched")
            .Bind(shop.Object, "Shop", nameof(Shop.buyinventory), 3)
            .Bind(shop, nameof(Shop.BtnClick), "Back")
            .BindSetActive(hud, false);

        ui.ClickAt(new Vector2(150, 120));

        Assert.Equal(new[] { "pause", "watched active: True", "buyinventory(3)", "BtnClick(Back)" }, shop.Calls);
        Assert.True(panel.ActiveSelf);
        Assert.False(hud.ActiveSelf);
        Assert.Empty(ui.Log.Of(LogLevel.Warning));
    }

    /// <summary>
    /// Each case holds a reason, a binding that cannot resolve, and the name its warning must
    /// mention. "buyInventory" fails on the case of one letter, and "GameManager" is the name of
    /// the object, not the type of a component on it.
    /// </summary>
    public static TheoryData<string, Action<Button, Shop>, string> Unresolved => new()
    {
        { "no such operation", (b, s) => b.Bind(s, "buyInventory", 3), "buyInventory" },
        { "argument of the wrong type", (b, s) => b.Bind(s, nameof(Shop.buyinventory), "3"), "buyinventory" },
        { "argument where none is taken", (b, s) => b.Bind(s, nameof(Shop.pause), 1), "pause" },
        { "no component of that type name", (b, s) => b.Bind(s.Object, "GameManager", nameof(Shop.pause)), "GameManager" },
    };

    [Theory]
    [MemberData(nameof(Unresolved))]
    public void A_binding_that_finds_nothing_warns_and_the_others_still_run(string why, Action<Button, Shop> bindBroken, string named)
    {
        var (ui, shop, button) = Fixture();
        button.Bind(shop, nameof(Shop.pause));
        // The broken binding sits between two good ones, so the calls show that it stops neither
        // the one before nor the one after.
        bindBroken(button, shop);
        button.Bind(shop, nameof(Shop.buyinventory), 7);

        button.Click();

        Assert.Equal(new[] { "pause", "buyinventory(7)" }, shop.Calls);
        var warning = Assert.Single(ui.Log.Of(LogLevel.Warning));
        Assert.True(warning.Contains(named, StringComparison.Ordinal), $"{why}: {warning}");
    }

    [Fact]
    public void A_binding_to_a_destroyed_component_warns()
    {
        var (ui, shop, button) = Fixture();
        button.Bind(shop, nameof(Shop.pause));
        // The test still holds the Shop reference after the destroy, so it can check that the
        // click did not reach it. A frame is stepped first to let the destroy take effect.
        ui.Host.Destroy(shop.Object);
        ui.Host.RunFrame(1.0 / 60.0);

        button.Click();

        Assert.Empty(shop.Calls);
        Assert.Single(ui.Log.Of(LogLevel.Warning));
    }

    [Fact]
    public void A_button_that_is_not_interactable_or_not_live_does_nothing()
    {
        var (ui, shop, button) = Fixture();
        button.Bind(shop, nameof(Shop.pause));
        button.Interactable = false;
        ui.ClickAt(new Vector2(150, 120));
        button.Click();
        // Restored before the object is deactivated, so that each condition is tested alone, by
        // pointer and by direct call.
        button.Interactable = true;
        button.Object.SetActive(false);
        button.Click();
        ui.ClickAt(new Vector2(150, 120));
        Assert.Empty(shop.Calls);

        // The binding survives the deactivation, and a single "pause" shows that the earlier
        // clicks were dropped, not queued.
        button.Object.SetActive(true);
        ui.ClickAt(new Vector2(150, 120));
        Assert.Equal(new[] { "pause" }, shop.Calls);
    }
}
