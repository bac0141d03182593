/*
 * Checks how Movement moves a walker, turns it and pitches its camera. Walker() builds a small
 * scene inside a GameTestHost and hands back the objects to watch; the tests then feed keys or
 * pointer movement to game.Input, run frames and read positions, rotations and animator values.
 * Frames() lets the same stretch of game time be cut into 30, 60 or 120 steps a second, so that a
 * result depending on the frame length shows up as a failure.
 */
using System.Numerics;
using Roadworthy.Engine;
using Roadworthy.Game.World;

namespace Roadworthy.Game.Tests.World;

public class MovementTests
{
    const float Speed = 0.05f;
    const float TurnPerAxisUnit = 2f;

    /// <summary>
    /// The order of creation matters: Body becomes the first child and Camera Pivot the second,
    /// which is where Movement looks for its camera. The locals start as null! because the build
    /// callback fills them in before Start returns.
    /// </summary>
    static (GameTestHost Game, Movement Walker, SceneObject Pivot, AnimationController Animator) Walker()
    {
        Movement walker = null!;
        SceneObject pivot = null!;
        AnimationController animator = null!;
        var game = GameTestHost.Start(build: scene =>
        {
            var character = scene.Create("Walker");
            character.Rotation = Angles.FromEuler(0f, 90f, 0f);
            var body = scene.Create("Body", character);
            animator = body.AddComponent<AnimationController>().AddFloat("VelocityX").AddFloat("VelocityY");
            pivot = scene.Create("Camera Pivot", character);
            walker = character.AddComponent<Movement>();
            walker.speed = Speed;
            walker.cameraRotSpeed = TurnPerAxisUnit;
            walker.rotClampMin = -30f;
            walker.rotClampMax = 45f;
            walker.getAnim = body;
        });
        return (game, walker, pivot, animator);
    }

    /// <summary>
    /// Rounds to whole frames, so 0.5 s at 30 frames a second is 15 steps of 1/30 s.
    /// </summary>
    static void Frames(GameTestHost game, int framesPerSecond, double seconds)
    {
        for (int i = 0; i < (int)Math.Round(seconds * framesPerSecond); i++) game.Host.RunFrame(1.0 / framesPerSecond);
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(120)]
    public void The_walker_covers_its_speed_per_sixtieth_of_a_second_at_any_frame_rate_in_its_own_frame(int framesPerSecond)
    {
        var (game, walker, _, animator) = Walker();
        var start = walker.Object.Position;
        game.Input.Hold(Key.W);
        game.Input.Hold(Key.D);
        Frames(game, framesPerSecond, 2);

        // Facing +x after its quarter turn: forward is +x and right is -z.
        var walked = walker.Object.Position - start;
        // 0.05 × 60 × 2 = 6 units along each axis: holding two keys does not shorten the diagonal.
        Assert.Equal(Speed * 60f * 2f, walked.X, 0.02f);
        Assert.Equal(-Speed * 60f * 2f, walked.Z, 0.02f);
        Assert.Equal(0f, walked.Y);
        Assert.Equal(1f, animator.GetFloat("VelocityX"));
        Assert.Equal(1f, animator.GetFloat("VelocityY"));

        game.Input.ReleaseAll();
        Frames(game, framesPerSecond, 0.5);
        Assert.Equal(0f, animator.GetFloat("VelocityY"));
    }

    [Fact]
    public void The_walker_stands_still_while_the_game_is_paused()
    {
        var (game, walker, _, animator) = Walker();
        var start = walker.Object.Position;
        game.Host.Clock.TimeScale = 0f;
        game.Input.Hold(Key.W);
        game.RunFrames(60);
        Assert.Equal(start, walker.Object.Position);
        // The animator still gets the key's value: a time scale of zero stops the walking, not the
        // reading of input.
        Assert.Equal(1f, animator.GetFloat("VelocityY"));
    }

    [Theory]
    [InlineData(30)]
    [InlineData(120)]
    public void A_pointer_movement_turns_the_walker_by_the_same_angle_at_any_frame_rate(int framesPerSecond)
    {
        var (game, walker, _, _) = Walker();
        var before = walker.Object.Rotation;
        game.Input.MoveMouse(new Vector2(50f, 0f));
        Frames(game, framesPerSecond, 0.5);

        // At 0.1 axis units a pixel this is 50 × 0.1 × 2 = 10 degrees, sent in one go and expected
        // once, however many frames follow.
        float turned = 50f * Input.MouseAxisPerPixel * TurnPerAxisUnit;
        var expected = before * Angles.FromEuler(0f, turned, 0f);
        // A quaternion and its negative are the same rotation, hence the absolute value. The bound
        // allows about half a degree.
        Assert.True(MathF.Abs(Quaternion.Dot(expected, walker.Object.Rotation)) > 0.99999f);
    }

    [Fact]
    public void Pushed_far_past_the_pitch_limit_the_camera_waits_at_the_limit_until_the_pointer_has_come_back_inside()
    {
        var (game, _, pivot, _) = Walker();
        // Brings an angle given as 0 to 360 into -180 to 180, so that 330 reads as -30 and can be
        // compared with the lower limit.
        float Pitch() => (Angles.ToEuler(pivot.LocalRotation).X + 180f) % 360f - 180f;
        // Moving the pointer down by y pixels pitches by y × 0.1 × 2 degrees.
        void Move(float pixelsDown)
        {
            game.Input.MoveMouse(new Vector2(0f, pixelsDown));
            game.RunFrames(1);
        }

        Move(100f);
        Assert.Equal(20f, Pitch(), 0.01f);
        // The unclamped pitch goes on adding up behind the limit: 20 + 80 = 100, then 60, then
        // 45.2, all shown as 45, and the last 26 pixels bring it to 40.
        Move(400f);
        Assert.Equal(45f, Pitch(), 0.01f);
        Move(-200f);
        Assert.Equal(45f, Pitch(), 0.01f);
        Move(-74f);
        Assert.Equal(45f, Pitch(), 0.01f);
        Move(-26f);
        Assert.Equal(40f, Pitch(), 0.01f);

        // The same at the lower limit: 40 - 200 = -160, then -40, both shown as -30, then -10.
        Move(-1000f);
        Assert.Equal(-30f, Pitch(), 0.01f);
        Move(600f);
        Assert.Equal(-30f, Pitch(), 0.01f);
        Move(150f);
        Assert.Equal(-10f, Pitch(), 0.01f);
    }

    /// <summary>
    /// This walker has no children at all. Thirty frames with a key held must log one error, not
    /// one a frame.
    /// </summary>
    [Fact]
    public void A_walker_without_a_second_child_for_its_camera_says_so_once_and_stays_still()
    {
        Movement walker = null!;
        var game = GameTestHost.Start(build: scene =>
        {
            walker = scene.Create("Walker").AddComponent<Movement>();
            walker.speed = Speed;
        });
        game.Input.Hold(Key.W);
        game.RunFrames(30);
        Assert.Equal(Vector3.Zero, walker.Object.Position);
        Assert.Single(game.Log.Of(LogLevel.Error));
    }
}
