using Roadworthy.Engine;

namespace Roadworthy.Game.Tests.FrontEnd;

/// <summary>
/// Every menu and panel is reached and worked with the keys alone and with the pad alone: the arrows or the pad's
/// cross move a focus between its buttons, Enter or the pad's A clicks the one in focus.
/// </summary>
public class FocusNavigationTests
{
    public enum Device { Keys, Pad }

    static readonly (Key Key, PadButton Pad)[] Ways =
        [(Key.Up, PadButton.DPadUp), (Key.Down, PadButton.DPadDown), (Key.Left, PadButton.DPadLeft), (Key.Right, PadButton.DPadRight)];

    static void Move(GameTestHost game, Device device, int way)
    {
        if (device == Device.Keys) game.Press(Ways[way].Key);
        else game.Press(Ways[way].Pad);
    }

    static void Confirm(GameTestHost game, Device device)
    {
        if (device == Device.Keys) game.Press(Key.Enter);
        else game.Press(PadButton.A);
    }

    static string NameOf(Widget? w) => w == null ? "nothing" : w.Object.Parent is { } p ? p.Name + "/" + w.Object.Name : w.Object.Name;

    static bool Named(Widget? w, string name) => w != null && (w.Object.Name == name || NameOf(w) == name);

    /// <summary>What the focus reaches from where it is, moving it every way from every widget it reaches.</summary>
    static HashSet<Widget> Reachable(GameTestHost game, Device device, Func<Widget, bool>? stopAt = null)
    {
        var ui = game.Host.Ui;
        if (!ui.FocusShown) Move(game, device, 1);
        var start = ui.Focused ?? throw new InvalidOperationException("nothing has the focus");
        var seen = new HashSet<Widget> { start };
        var queue = new Queue<Widget>([start]);
        while (queue.Count > 0)
        {
            var from = queue.Dequeue();
            if (stopAt != null && stopAt(from)) return seen;
            for (int way = 0; way < Ways.Length; way++)
            {
                ui.Focus(from, show: true);
                Move(game, device, way);
                if (ui.Focused is { } to && seen.Add(to)) queue.Enqueue(to);
            }
        }
        return seen;
    }

    /// <summary>Moves the focus to the button of that name ("Row Keys/Switch" or "Back") with the device alone, and clicks it.</summary>
    static void Operate(GameTestHost game, Device device, string button)
    {
        var found = Reachable(game, device, w => Named(w, button)).FirstOrDefault(w => Named(w, button));
        Assert.True(found != null, $"{button} cannot be reached with the {device}");
        game.Host.Ui.Focus(found!, show: true);
        Confirm(game, device);
    }

    /// <summary>Every button and slider the player could click on the panel on top.</summary>
    static HashSet<Widget> Clickable(GameTestHost game, string panel)
    {
        var root = game.Object(panel);
        return game.Host.Ui.Widgets
            .Where(w => w is Button { Interactable: true } or Slider { Interactable: true } && w.ScreenRect.Width > 0 && game.Host.Ui.ReachesInput(w))
            .Where(w => { for (var o = w.Object; o != null; o = o.Parent) if (o == root) return true; return false; })
            .ToHashSet();
    }

    // Each panel: the scene; how it is opened (a button clicked through the focus, "key:" a key the keys press and the
    // pad presses through its binding, or "show:" a panel the game shows of itself); the panel; a button then clicked through the focus; and what that shows
    // (nothing: the panel closes).
    public static TheoryData<string, string[], string, string, string> Panels => new()
    {
        { "MainMenu", [], "MenuCanvas", "Settings", "SettingsPanel" },
        { "MainMenu", ["Settings"], "SettingsPanel", "Back", "" },
        { "MainMenu", ["Settings", "Tab Sound"], "SettingsPanel", "Tab Display", "Page Display" },
        { "MainMenu", ["Settings", "Tab Controls"], "SettingsPanel", "Row Keys/Switch", "ControlsPanel" },
        { "MainMenu", ["Settings", "Tab Controls"], "SettingsPanel", "Row Pad buttons/Switch", "PadPanel" },
        { "MainMenu", ["Settings", "Tab Ads & data"], "SettingsPanel", "Tab Controls", "Page Controls" },
        { "MainMenu", ["Settings", "Tab Controls", "Row Keys/Switch"], "ControlsPanel", "Row Use/Key", "KeyPrompt" },
        { "MainMenu", ["Settings", "Tab Controls", "Row Pad buttons/Switch"], "PadPanel", "Back", "" },
        { "MainMenu", ["Exit"], "dialogexit", "No", "" },
        { "CarSelection", [], "SelectionCanvas", "Right", "SelectionCanvas" },
        { "GamePlay", ["key:B"], "ShopPanel", "CloseShop", "" },
        { "GamePlay", ["key:Escape"], "PausePanel", "Settings", "SettingsPanel" },
        { "GamePlay", ["key:Escape", "Quit"], "QuitDialog", "No", "" },
        { "GamePlay", ["key:Tab"], "weaponSelectPanel", "Close", "" },
        { "GamePlay", ["show:QuestPanel"], "QuestPanel", "Close", "" },
        { "GamePlay", ["show:Insuffipannel"], "Insuffipannel", "Ok", "" },
        { "GamePlay", ["show:LevelCompletePanel"], "LevelCompletePanel", "Home", "MenuCanvas" },
        { "GamePlay", ["show:LevelFailedPanel"], "LevelFailedPanel", "Home", "MenuCanvas" },
    };

    [Theory]
    [MemberData(nameof(Panels))]
    public void Every_button_of_the_panel_is_reached_and_clicked_with_the_keys_alone(string scene, string[] open, string panel, string click, string shows) =>
        ReachedAndWorked(Device.Keys, scene, open, panel, click, shows);

    [Theory]
    [MemberData(nameof(Panels))]
    public void Every_button_of_the_panel_is_reached_and_clicked_with_the_pad_alone(string scene, string[] open, string panel, string click, string shows) =>
        ReachedAndWorked(Device.Pad, scene, open, panel, click, shows);

    static void ReachedAndWorked(Device device, string scene, string[] open, string panel, string click, string shows)
    {
        using var game = scene == "GamePlay" ? GameTestHost.Start() : FrontEndFixture.Start(scene);
        game.RunFrames(2);
        foreach (var step in open)
        {
            if (step.StartsWith("show:", StringComparison.Ordinal))
            {
                game.Host.Lifecycle.Objects.First(o => o.Name == step[5..] && !o.IsDestroyed).SetActive(true);
                game.RunFrames(1);
            }
            else if (!step.StartsWith("key:", StringComparison.Ordinal)) Operate(game, device, step);
            else if (Enum.Parse<Key>(step[4..]) is var key && device == Device.Keys) game.Press(key);
            else game.Press(game.Host.Input.BoundPadButton(key));
        }
        Assert.True(game.Object(panel).ActiveInHierarchy, panel + " did not open");

        var clickable = Clickable(game, panel);
        var reached = Reachable(game, device);
        Assert.True(clickable.Count > 0, $"{panel} has no button to click");
        Assert.Empty(clickable.Except(reached).Select(NameOf));

        var panelObject = game.Object(panel);
        Operate(game, device, click);
        if (shows != "") Assert.True(game.Host.FindObject(shows) is { ActiveInHierarchy: true }, $"{click} did not bring {shows}");
        else Assert.False(panelObject.ActiveInHierarchy, $"{click} did not close {panel}");
    }
}
