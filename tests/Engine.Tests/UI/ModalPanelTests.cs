/*
 * Checks that a modal panel cuts the game off from input and gives it back afterwards. Build sets
 * up a HUD button and a hidden notice whose button shares the Esc key, a Reader that records what
 * a game component sees, and a counter that lists the clicked buttons. The tests show or hide the
 * notice, run a frame, and play the same input through PlayWithEverything to compare both records.
 */
using System.Numerics;

namespace Roadworthy.Engine.Tests.UI;

public class ModalPanelTests
{
    /// <summary>Reads input the way the game's components do, every frame.</summary>
    sealed class Reader : Component
    {
        public int EscapePresses, Fires;
        /// <summary>
        /// Peaks, not current values, so an axis that moves for a single frame still shows once the
        /// input is over.
        /// </summary>
        public float MaxHorizontal, MaxLook;
        protected internal override void Update()
        {
            if (Input.GetKeyDown(Key.Escape)) EscapePresses++;
            if (Input.GetButtonDown("Fire1")) Fires++;
            MaxHorizontal = MathF.Max(MaxHorizontal, MathF.Abs(Input.GetAxis("Horizontal")));
            MaxLook = MathF.Max(MaxLook, MathF.Abs(Input.GetAxis("Mouse X")));
        }
    }

    sealed record Fixture(UiFixture Ui, Reader Reader, ClickCounter ClickCounter, SceneObject Notice);

    /// <summary>A HUD with an Esc button, and above it on another canvas a full-screen modal notice with its own Esc button.</summary>
    static Fixture Build()
    {
        var ui = new UiFixture();
        var reader = ui.Scene.Create("reader").AddComponent<Reader>();
        var counter = ui.Scene.Create("counter").AddComponent<ClickCounter>();
        var pause = ui.AddButton("pause", ui.Canvas.Object, new Vector2(1100, 20), new Vector2(160, 60));
        pause.Key = Key.Escape;
        pause.Bind(counter, nameof(ClickCounter.Hit), "pause");

        var top = ui.AddCanvas("Top", 100);
        var notice = ui.Box("Notice", top.Object, Vector2.Zero, new Vector2(1280, 720));
        notice.AddComponent<Panel>().Modal = true;
        var close = ui.AddButton("close", notice, new Vector2(500, 600), new Vector2(280, 60));
        close.Key = Key.Escape;
        close.Bind(counter, nameof(ClickCounter.Hit), "close");
        // Hiding the notice takes its close button along, so a test starts with the HUD alone
        // until it activates the notice.
        notice.SetActive(false);
        ui.Host.RunFrame(1.0 / 60.0);
        return new Fixture(ui, reader, counter, notice);
    }

    /// <summary>
    /// Gives one Esc press, one frame of D with the mouse moving sideways, and one click. The click
    /// at (1180, 50) falls inside the HUD's pause button, which spans 1100 to 1260 by 20 to 80, and
    /// outside the notice's close button.
    /// </summary>
    static void PlayWithEverything(UiFixture ui)
    {
        ui.Press(Key.Escape);
        ui.Input.Hold(Key.D);
        ui.Input.MoveMouse(new Vector2(40, 0));
        ui.Host.RunFrame(1.0 / 60.0);
        ui.Input.Release(Key.D);
        ui.ClickAt(new Vector2(1180, 50));
    }

    [Fact]
    public void While_a_modal_panel_is_up_the_game_sees_no_input_and_only_the_panel_gets_keys_and_clicks()
    {
        var f = Build();
        f.Notice.SetActive(true);
        f.Ui.Host.RunFrame(1.0 / 60.0);

        PlayWithEverything(f.Ui);

        Assert.True(f.Ui.Host.Input.HeldByModalPanel);
        Assert.False(f.Ui.Host.Input.PointerCaptured);
        Assert.Equal((0, 0, 0f, 0f), (f.Reader.EscapePresses, f.Reader.Fires, f.Reader.MaxHorizontal, f.Reader.MaxLook));
        // Esc went to the notice's button, not to the HUD's under it; the click on the HUD's button reached nothing.
        Assert.Equal(new[] { "close" }, f.ClickCounter.Clicked);
    }

    /// <summary>
    /// Esc goes down while the notice is up and is still held when it disappears. The reader must
    /// not take that for a press of its own, so its count stays at 0 until Esc is pressed afresh.
    /// </summary>
    [Fact]
    public void Once_the_modal_panel_goes_the_game_gets_its_input_back_and_a_key_held_across_is_no_new_press()
    {
        var f = Build();
        f.Notice.SetActive(true);
        f.Ui.Host.RunFrame(1.0 / 60.0);
        f.Ui.Input.Hold(Key.Escape);
        f.Ui.Host.RunFrame(1.0 / 60.0);
        f.Notice.SetActive(false);
        f.Ui.Host.RunFrame(1.0 / 60.0);
        f.Ui.Input.Release(Key.Escape);
        f.Ui.Host.RunFrame(1.0 / 60.0);
        Assert.Equal(0, f.Reader.EscapePresses);

        PlayWithEverything(f.Ui);

        Assert.False(f.Ui.Host.Input.HeldByModalPanel);
        Assert.Equal((1, 1, 1f), (f.Reader.EscapePresses, f.Reader.Fires, f.Reader.MaxHorizontal));
        Assert.True(f.Reader.MaxLook > 0f);
        // The first entry comes from the Esc held while the notice was up. The two pauses come
        // from the later round, one by its Esc key and one by its click.
        Assert.Equal(new[] { "close", "pause", "pause" }, f.ClickCounter.Clicked);
    }
}
