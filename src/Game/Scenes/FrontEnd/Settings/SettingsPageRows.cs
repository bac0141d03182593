using System.Globalization;
using System.Numerics;
using Roadworthy.Engine;
using Roadworthy.Game.Core;
using Roadworthy.Game.FrontEnd;
using Roadworthy.Game.World;
using static Roadworthy.Game.Scenes.UiKit;
using static Roadworthy.Game.Scenes.UiStyles;

namespace Roadworthy.Game.Scenes;

/// <summary>
/// Builds the rows of one settings page, top to bottom, each a box named "Row " and its label: a slider with its
/// value, a button that goes through a few values, or a row of the page's own; each row's setting is registered for
/// the page's reset. A page holds up to <see cref="MostRows"/> rows.
/// </summary>
public sealed class SettingsPageRows(SceneObject page, SceneObject canvas, SceneObject settingsPanel, SettingsMenu menu, skybox sky)
{
    public const int MostRows = 10;
    const float RowsTop = 116f, RowStep = 46f, RowHeight = 42f, RowWidth = 680f;
    /// <summary>Where a row's control begins, and where a second control beside it goes.</summary>
    public const float ControlX = 330f, SecondX = 470f;

    readonly List<SettingRow> settings = new();
    int count;

    public SceneObject Page => page;
    /// <summary>The settings' canvas, for a panel that a row opens over the settings.</summary>
    public SceneObject Canvas => canvas;
    public SceneObject SettingsPanel => settingsPanel;
    public SettingsMenu Menu => menu;
    public skybox Sky => sky;
    public IReadOnlyList<SettingRow> Settings => settings;

    /// <summary>An empty row with its name on the left.</summary>
    public SceneObject Row(string label)
    {
        if (count == MostRows) throw new InvalidOperationException($"A settings page holds {MostRows} rows.");
        var row = Box(page, "Row " + label, Top, new(0, RowsTop + count++ * RowStep), new(RowWidth, RowHeight));
        Label(row, "Name", label, style: Body.Left with { Size = 21f }, anchor: Left, position: new(16, 0), size: new(310, RowHeight));
        return row;
    }

    /// <summary>A button of a row, <paramref name="x"/> from the row's left.</summary>
    public static Button RowButton(SceneObject row, string name, string label, float x, float width) =>
        UiKit.Button(row, name, label, Key.None, style: DialogButton with { LabelSize = 20f }, anchor: Left, position: new(x, 0),
            size: new(width, RowHeight - 4f));

    /// <summary>Registers a row's setting for the page's reset, with what puts it to work.</summary>
    public T Add<T>(T setting, Action<GameHost>? applies) where T : SettingRow
    {
        setting.applies = applies;
        settings.Add(setting);
        return setting;
    }

    /// <summary>A stored float on a slider with its value beside it; <paramref name="texts"/> holds one text per step from <paramref name="min"/>.</summary>
    public SliderSetting Slider(string label, FloatKey key, float min, float max, float step, string[] texts, Action<GameHost>? applies,
        float width = 200f)
    {
        var row = Row(label);
        var slider = Box(row, "Slider", Left, new(ControlX, 0), new(width, 20)).AddComponent<Slider>();
        slider.Min = min;
        slider.Max = max;
        slider.FillColor = Accent;
        var value = Label(row, "Value", "", style: Body.Right with { Size = 21f }, anchor: Left, position: new(ControlX + width + 4, 0),
            size: new(80, RowHeight));
        // Changed every frame while the slider is dragged: plain text, no markup to parse.
        value.RichText = false;
        var setting = row.AddComponent<SliderSetting>();
        (setting.slider, setting.valueText, setting.key, setting.step, setting.texts) = (slider, value, key, step, texts);
        return Add(setting, applies);
    }

    /// <summary>A stored integer on a button that goes through <paramref name="values"/>, showing each one's name.</summary>
    public ChoiceSetting Choice(string label, IntKey key, int[] values, string[] labels, Action<GameHost>? applies) =>
        Choice(Row(label), "Switch", ControlX, key, values, labels, applies);

    /// <summary>Off and on.</summary>
    public ChoiceSetting Switch(string label, IntKey key, Action<GameHost>? applies) => Choice(label, key, [0, 1], ["Off", "On"], applies);

    /// <summary>A choice's button in a row of its own making.</summary>
    public ChoiceSetting Choice(SceneObject row, string name, float x, IntKey key, int[] values, string[] labels, Action<GameHost>? applies,
        float width = 130f)
    {
        var setting = row.AddComponent<ChoiceSetting>();
        setting.button = RowButton(row, name, "", x, width).Bind(setting, nameof(ChoiceSetting.Next));
        (setting.key, setting.values, setting.labels) = (key, values, labels);
        return Add(setting, applies);
    }

    /// <summary>One text per step from <paramref name="from"/> to <paramref name="to"/>, written by <paramref name="text"/>.</summary>
    public static string[] Steps(float from, float to, float step, Func<float, string> text)
    {
        int count = (int)MathF.Round((to - from) / step) + 1;
        var texts = new string[count];
        for (int i = 0; i < count; i++) texts[i] = text(from + i * step);
        return texts;
    }

    public static string Percent(float share) => MathF.Round(share * 100f).ToString(CultureInfo.InvariantCulture) + " %";

    /// <summary>A modal panel over the settings that a row opens, in the settings' place until its Back.</summary>
    public SceneObject OpenedPanel(string name, Vector2 size) => SettingsPanelPrefab.ModalPanel(canvas, name, size);
}
