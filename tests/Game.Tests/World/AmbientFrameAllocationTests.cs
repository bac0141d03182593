/*
 * Guards the frame loop against memory allocation, once in a small scene built here and once in
 * the full journey at night. Each test first runs the game for a while, so that one-time set-up is
 * not measured, then hands its frame work to Allocations.AssertNoneIn with a count of 120.
 */
using System.Numerics;
using Roadworthy.Engine;
using Roadworthy.Game.FrontEnd;
using Roadworthy.Game.World;
using Roadworthy.Tests;

namespace Roadworthy.Game.Tests.World;

public class AmbientFrameAllocationTests
{
    [Fact]
    public void A_frame_with_a_turning_rotor_a_walking_character_and_the_menu_timer_allocates_nothing()
    {
        var game = GameTestHost.Start(build: scene =>
        {
            scene.Create("Rotor").AddComponent<RotateWindTurbine>();
            var character = scene.Create("Walker");
            var body = scene.Create("Body", character);
            body.AddComponent<AnimationController>().AddFloat("VelocityX").AddFloat("VelocityY");
            scene.Create("Camera Pivot", character);
            var walker = character.AddComponent<Movement>();
            walker.speed = 0.05f;
            walker.cameraRotSpeed = 2f;
            walker.rotClampMax = 45f;
            walker.getAnim = body;
            scene.Create("Timer").AddComponent<testtt>();
        });
        // W is never released, so the character is still walking during the measured frames.
        game.Input.Hold(Key.W);
        game.RunFrames(10);

        Allocations.AssertNoneIn(120, () =>
        {
            // The mouse moves before each frame, so the turning code has work to do while it is
            // measured.
            game.Input.MoveMouse(new Vector2(3f, -2f));
            game.RunFrames(1);
        }, "frames");
    }

    // At night the lamps are lit and their beam is in the view the window draws each frame.
    [Fact]
    public void A_frame_of_the_journey_at_night_with_the_lamps_lit_allocates_nothing_nor_does_collecting_its_view()
    {
        var game = GameTestHost.Start();
        game.Find<SceneEnvironment>().Sky = SkyPreset.Night;
        game.RunSeconds(8);
        var view = new SceneView();
        view.Collect(game.Host);
        view.Cull(16f / 9f);
        // Exactly one spot proves that the lamp beam reached the view; without it the measurement
        // could pass with nothing lit. The collect and cull above also let the view do its
        // first-time work beforehand.
        Assert.Single(view.Spots);

        Allocations.AssertNoneIn(120, () =>
        {
            game.RunFrames(1);
            view.Collect(game.Host);
            view.Cull(16f / 9f);
        }, "frames");
    }
}
