using Roadworthy.Engine;

namespace Roadworthy.Game.FrontEnd;

/// <summary>
/// The settings panel: its pages, one shown at a time, chosen by their tabs along the top, by Tab or by
/// the pad's shoulder buttons. Each page's rows store and apply their own settings; the panel tells whoever listens
/// to <see cref="MusicVolumeChanged"/> (the radio) of a new music volume.
/// </summary>
public class SettingsMenu : Component
{
    /// <summary>The pages in the order of their tabs, and the tabs.</summary>
    public SceneObject[] pages = [];
    public Button[] tabs = [];
    public Widget panel = null!;
    /// <summary>A tab's colour, and the shown page's tab's.</summary>
    public Color tabColor, shownTabColor;

    int shown;

    /// <summary>The page on show, counted from 0.</summary>
    public int Shown => shown;

    /// <summary>Told each time the music volume changes, with the new volume.</summary>
    public event Action<float>? MusicVolumeChanged;

    protected override void OnEnable() => ShowPage(shown);

    public void ShowPage(int page) => Turn(page, byKeys: false);

    void Turn(int page, bool byKeys)
    {
        shown = (page % pages.Length + pages.Length) % pages.Length;
        for (int i = 0; i < pages.Length; i++)
        {
            pages[i].SetActive(i == shown);
            tabs[i].NormalColor = i == shown ? shownTabColor : tabColor;
        }
        if (FirstRow(pages[shown]) is { } first) Host.Ui.Focus(first, show: byKeys);
    }

    // The keys and the pad start a turned page at its top row.
    static Widget? FirstRow(SceneObject page)
    {
        for (int i = 0; i < page.ChildCount; i++)
        {
            var row = page.GetChild(i);
            if (!row.Name.StartsWith("Row ", StringComparison.Ordinal)) continue;
            return row.GetComponentInChildren<Slider>() as Widget ?? row.GetComponentInChildren<Button>();
        }
        return null;
    }

    protected override void Update()
    {
        var ui = Host.Ui;
        // LB stands for Tab (the weapons' panel); here it turns back, so its Tab is not a turn forward as well.
        bool back = ui.PadButtonDown(panel, PadButton.LeftShoulder);
        if (ui.KeyDown(panel, Key.Tab) && !back) Turn(shown + 1, byKeys: true);
        if (ui.PadButtonDown(panel, PadButton.RightShoulder)) Turn(shown + 1, byKeys: true);
        if (back) Turn(shown - 1, byKeys: true);
    }

    /// <summary>The music row's step: the new volume to the radio.</summary>
    public void MusicChanged(float volume) => MusicVolumeChanged?.Invoke(volume);
}
