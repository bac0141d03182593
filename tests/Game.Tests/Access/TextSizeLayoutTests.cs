using System.Numerics;
using Roadworthy.Engine;
using Roadworthy.Game.Core;
using Roadworthy.Game.FrontEnd;
using Roadworthy.Game.Scenes;
using Roadworthy.Game.Story;
using Roadworthy.Game.Tests.Vehicle;

namespace Roadworthy.Game.Tests.Access;

/// <summary>
/// The game's screens at 1280×720 at every text size: no text leaves the window and no two texts that can be seen
/// overlap. Text is measured in the game's own fonts; a text under an opaque panel drawn after it cannot be seen.
/// </summary>
public class TextSizeLayoutTests
{
    static readonly Vector2 Screen = new(1280f, 720f);
    /// <summary>The credits roll up through the window from below it and out at the top: the one text meant to leave it.</summary>
    const string CreditsRoll = "CreditsCanvas/Column/Roll/Text";

    /// <summary>Each screen: how to reach it from a fresh start.</summary>
    static readonly Dictionary<string, Func<int, GameTestHost>> Screens = new()
    {
        ["loading"] = size => Start(LoadingScene.Name, size),
        ["menu"] = size => Start(MainMenuScene.Name, size, g => g.RunSeconds(1)),
        ["menu settings"] = size => Start(MainMenuScene.Name, size, g => Show(g, "SettingsPanel")),
        ["menu controls"] = size => Start(MainMenuScene.Name, size, g => Show(g, "ControlsPanel")),
        ["menu pad buttons"] = size => Start(MainMenuScene.Name, size, g => Show(g, "PadPanel")),
        ["display page"] = size => SettingsPage(size, 0),
        ["sound page"] = size => SettingsPage(size, 1),
        ["controls page"] = size => SettingsPage(size, 2),
        ["text and hud page"] = size => SettingsPage(size, 3),
        ["game page"] = size => SettingsPage(size, 4),
        ["ads and data page"] = size => SettingsPage(size, 5),
        ["vehicle selection"] = size => Start(CarSelectionScene.Name, size, g => g.RunSeconds(1)),
        ["credits"] = size => Start(CreditsScene.Name, size, g => g.RunSeconds(1)),
        ["journey on foot"] = size => Start(GamePlayScene.Name, size, g => g.RunSeconds(1)),
        ["the call"] = size => Start(GamePlayScene.Name, size, g => { g.Tap(StoryControls.Call); g.RunSeconds(1); }),
        ["destination"] = size => Start(GamePlayScene.Name, size, g =>
        {
            g.Tap(StoryControls.Call);
            g.Host.FindObjectOfType<calling>()!.Destination();
            g.RunFrames(2);
        }),
        ["shop"] = size => Start(GamePlayScene.Name, size, g => { g.Tap(Key.B); g.RunFrames(2); }),
        ["pause"] = size => Start(GamePlayScene.Name, size, g => { g.Tap(Key.Escape); g.RunFrames(2); }),
        ["pause settings"] = size => Start(GamePlayScene.Name, size, g => { g.Tap(Key.Escape); g.RunFrames(2); Show(g, "SettingsPanel"); }),
        ["at the wheel"] = size => Driving(size),
    };

    static GameTestHost Start(string scene, int textSize, Action<GameTestHost>? then = null)
    {
        var game = GameTestHost.Start(scene, settings: s =>
        {
            s.Set(StoredKeys.TextSize, textSize);
            s.Set(StoredKeys.SoundCaptions, 1);
        });
        then?.Invoke(game);
        return game;
    }

    static void Show(GameTestHost game, string panel)
    {
        var all = new List<Panel>();
        foreach (var root in game.Host.Scenes.ActiveScene!.Roots) root.GetComponentsInChildren(all, includeInactive: true);
        var o = all.First(p => p.Object.Name == panel).Object;
        for (var up = o; up != null; up = up.Parent) up.SetActive(true);
        game.RunFrames(2);
    }

    static GameTestHost SettingsPage(int textSize, int page) => Start(MainMenuScene.Name, textSize, g =>
    {
        Show(g, "SettingsPanel");
        g.Find<SettingsMenu>().ShowPage(page);
        g.RunFrames(2);
    });

    static GameTestHost Driving(int textSize)
    {
        var f = new UpkeepFixture();
        GameState.Of(f.Game.Host).Access.TextSize = textSize;
        f.Game.Find<calling>().califorina();
        f.Game.Find<calling>().ok();
        f.GetIn();
        f.Game.RunSeconds(2);
        return f.Game;
    }

    public static TheoryData<string, int> Cases()
    {
        var cases = new TheoryData<string, int>();
        foreach (var screen in Screens.Keys)
            foreach (var size in AccessOptions.TextSizes) cases.Add(screen, size);
        return cases;
    }

    /// <summary>What a text of the screen shows: its name and where its letters are.</summary>
    readonly record struct Shown(string Name, Rect Area, int Order);

    static List<Shown> SeenTexts(GameHost host)
    {
        host.Ui.Paint(new MeasuringPainter(Screen));
        var widgets = host.Ui.Widgets;
        var texts = new List<Shown>();
        for (int i = 0; i < widgets.Count; i++)
        {
            var w = widgets[i];
            if (w.Alpha <= 0.05f) continue;
            Rect? area = w switch
            {
                Text { Value.Length: > 0, Color.A: > 0.05f } t => t.DrawnRect,
                Button { Label.Length: > 0 } b => b.LabelRect,
                _ => null,
            };
            if (area is not { Width: > 0f } a) continue;
            if (CoveredLater(widgets, i, a)) continue;
            texts.Add(new Shown(Path(w.Object), a, i));
        }
        return texts;
    }

    // Under a panel or picture drawn after it and opaque enough to hide it, a text is not seen.
    static bool CoveredLater(IReadOnlyList<Widget> widgets, int index, Rect area)
    {
        for (int j = index + 1; j < widgets.Count; j++)
        {
            var cover = widgets[j] switch
            {
                Panel p when p.Color.A * p.Alpha >= 0.9f => p.ScreenRect,
                Image { FillMethod: FillMethod.None } m when m.Color.A * m.Alpha >= 0.9f => m.ScreenRect,
                _ => (Rect?)null,
            };
            if (cover is { } c && Overlap(c, area) && c.X <= area.X + 1 && c.Y <= area.Y + 1 && c.Right >= area.Right - 1 && c.Bottom >= area.Bottom - 1)
                return true;
        }
        return false;
    }

    // Where two texts meet under an opaque panel drawn between them, the earlier one cannot be seen there.
    static bool Hidden(IReadOnlyList<Widget> widgets, Shown under, Shown over)
    {
        float x0 = MathF.Max(under.Area.X, over.Area.X), y0 = MathF.Max(under.Area.Y, over.Area.Y);
        float x1 = MathF.Min(under.Area.Right, over.Area.Right), y1 = MathF.Min(under.Area.Bottom, over.Area.Bottom);
        for (int k = under.Order + 1; k < over.Order; k++)
            if (widgets[k] is Panel p && p.Color.A * p.Alpha >= 0.9f && p.ScreenRect.X <= x0 && p.ScreenRect.Y <= y0
                && p.ScreenRect.Right >= x1 && p.ScreenRect.Bottom >= y1)
                return true;
        return false;
    }

    static bool Overlap(Rect a, Rect b) => a.X < b.Right - 1f && b.X < a.Right - 1f && a.Y < b.Bottom - 1f && b.Y < a.Bottom - 1f;

    static string Path(SceneObject o) => o.Parent == null ? o.Name : Path(o.Parent) + "/" + o.Name;

    /// <summary>
    /// Texts of the small packed panels, which grow with the text size where the window has room: at 200 % each is
    /// drawn at least this much larger than at 100 %, not held back to what its box at 100 % leaves room for.
    /// </summary>
    const float GrownAtDouble = 1.7f;

    // Not the shop: 560 px tall with the first-aid kit's row, it grows only as far as the window's height (about 1.3×).
    public static TheoryData<string, string> KeyTexts() => new()
    {
        { "at the wheel", "GamePlayCanvas/Status/PlayerScoreText" },
        { "at the wheel", "GamePlayCanvas/GamePlayPanel/Mission HUD/Mission/Objective" },
        { "at the wheel", "GamePlayCanvas/GamePlayPanel/Mission HUD/Mission/Enemies Left" },
        { "at the wheel", "Driving HUD/Gauges/Speed" },
        { "at the wheel", "Driving HUD/Gauges/Gearbox" },
        { "at the wheel", "Driving HUD/Gauges/Upkeep/Fuel" },
        { "at the wheel", "GamePlayCanvas/RadioPanel/trackTextUI" },
        { "at the wheel", "StoryCanvas/Next Place/Text" },
        { "pause", "GamePlayCanvas/PausePanel/Title" },
        { "pause", "GamePlayCanvas/PausePanel/Resume" },
        { "the call", "StoryCanvas/conversationpanel/Line" },
        { "journey on foot", "FPS Canvas/Magazine" },
    };

    // The size a text or a button's label was drawn at, in screen pixels.
    static float DrawnSize(GameTestHost game, string path)
    {
        game.Host.Ui.Paint(new MeasuringPainter(Screen));
        foreach (var w in game.Host.Ui.Widgets)
            if (Path(w.Object) == path)
                return w switch { Text t => t.DrawnSize, Button b => b.LabelRect.Height, _ => 0f };
        Assert.Fail($"{path} is not drawn");
        return 0f;
    }

    [Theory]
    [MemberData(nameof(KeyTexts))]
    public void At_double_the_text_size_a_small_panels_text_is_drawn_near_double(string screen, string text)
    {
        float own = DrawnSize(Screens[screen](100), text), grown = DrawnSize(Screens[screen](200), text);
        Assert.True(grown >= own * GrownAtDouble, $"{text} on {screen}: {own:0.0} px at 100 %, {grown:0.0} px at 200 %");
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void No_text_leaves_the_window_and_no_two_texts_overlap(string screen, int textSize)
    {
        var game = Screens[screen](textSize);
        Assert.Equal(textSize / 100f, game.Host.Ui.TextScale);
        var texts = SeenTexts(game.Host);
        Assert.NotEmpty(texts);
        var faults = new List<string>();
        foreach (var t in texts)
            if (!t.Name.EndsWith(CreditsRoll, StringComparison.Ordinal) && (t.Area.X < -1f || t.Area.Y < -1f || t.Area.Right > Screen.X + 1f || t.Area.Bottom > Screen.Y + 1f))
                faults.Add($"{t.Name} leaves the window at {t.Area}");
        for (int i = 0; i < texts.Count; i++)
            for (int j = i + 1; j < texts.Count; j++)
                if (Overlap(texts[i].Area, texts[j].Area) && !Hidden(game.Host.Ui.Widgets, texts[i], texts[j]))
                    faults.Add($"{texts[i].Name} {texts[i].Area} overlaps {texts[j].Name} {texts[j].Area}");
        Assert.True(faults.Count == 0, $"{faults.Count} at {screen}, {textSize} %:\n" + string.Join("\n", faults));
    }
}

