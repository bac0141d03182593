/*
 * Drives animation controllers through a test host: a test sets bool or float parameters, runs
 * frames, then reads the clips' angles, positions or active flags. Build makes a car whose door
 * hangs on a hinge bound to "Open"; the gate and pump tests set up scenes of their own. Clips move
 * as the host runs, so time has to pass between setting a parameter and checking its effect.
 * Warnings in the test log show whether names and types were matched.
 */
using System.Numerics;

namespace Roadworthy.Engine.Tests.Animation;

public class AnimationControllerTests
{
    /// <summary>
    /// What Build hands to a test. Hinge is the clip AddHinge returned, kept so that its angle can
    /// be read directly.
    /// </summary>
    sealed class Car
    {
        public required GameHost Host;
        public required TestLog Log;
        public required SceneObject Body;
        public required SceneObject Door;
        public required AnimationController Animator;
        public required HingeClip Hinge;
    }

    /// <summary>
    /// The full swing is 80° at 160° per second, so it takes half a second. "Open" and "Close"
    /// start as opposites, but only "Open" is bound to the hinge. The scene callback fills the
    /// locals, so it must have run by the time Start returns.
    /// </summary>
    static Car Build(bool startOpen = false)
    {
        SceneObject body = null!, door = null!;
        AnimationController animator = null!;
        HingeClip hinge = null!;
        var (host, _, log) = TestHost.Start(scene =>
        {
            body = scene.Create("Car");
            door = scene.Create("Door", body);
            door.LocalPosition = new Vector3(-0.9f, 0.5f, 0.4f);
            animator = body.AddComponent<AnimationController>().AddBool("Open", startOpen).AddBool("Close", !startOpen);
            hinge = animator.AddHinge(door, "Open", Vector3.UnitY, openAngle: -80f, degreesPerSecond: 160f);
        });
        return new Car { Host = host, Log = log, Body = body, Door = door, Animator = animator, Hinge = hinge };
    }

    [Fact]
    public void AHingeSwingsToItsAngleAndBackWhenTheBoolFlips()
    {
        var car = Build();
        // One frame runs with the door shut, so the change below is seen as a swing and not as a
        // starting pose.
        car.Host.RunFrames(1);
        Assert.Equal(0f, car.Hinge.Angle);

        car.Animator.SetBool("Close", false);
        car.Animator.SetBool("Open", true);
        car.Host.RunSeconds(0.25);
        // A quarter of a second at 160° per second is 40°, half way. The next half second is
        // longer than the rest of the swing needs, so the angle must stop exactly at -80°.
        Assert.Equal(-40f, car.Hinge.Angle, 1);
        car.Host.RunSeconds(0.5);
        Assert.Equal(-80f, car.Hinge.Angle);
        // Swung about its own vertical axis: the door's front turns outwards to the car's left.
        AssertNear(new Vector3(-MathF.Sin(80f * Angles.DegToRad), 0f, MathF.Cos(80f * Angles.DegToRad)), car.Door.Forward);

        // "Close" stays false and the door still shuts, since the hinge follows "Open" alone. The
        // way back needs 0.5 s of the 0.6.
        car.Animator.SetBool("Open", false);
        car.Host.RunSeconds(0.6);
        Assert.Equal(0f, car.Hinge.Angle);
        AssertNear(Vector3.UnitZ, car.Door.Forward);
    }

    [Fact]
    public void AHingeTurnsAboutItsObjectsOwnAxis()
    {
        var car = Build();
        // A hood facing the car's right, hinged about its own x axis.
        var hood = car.Host.CreateObject("Hood", car.Body);
        // The quarter turn parts the hood's x axis from the car's. A hinge that turned about the
        // car's x axis would leave the hood facing along it, and the check below would fail.
        hood.LocalRotation = Angles.FromEuler(0f, 90f, 0f);
        car.Animator.AddBool("Hood open");
        car.Animator.AddHinge(hood, "Hood open", Vector3.UnitX, openAngle: -80f);
        car.Host.RunFrames(1);

        car.Animator.SetBool("Hood open", true);
        car.Host.RunSeconds(1);

        // Its front lifts while it still faces right.
        AssertNear(new Vector3(MathF.Cos(80f * Angles.DegToRad), MathF.Sin(80f * Angles.DegToRad), 0f), hood.Forward);
    }

    [Fact]
    public void ADoorThatStartsOpenIsOpenOnTheFirstFrame()
    {
        var car = Build(startOpen: true);
        car.Host.RunFrames(1);

        // A frame of a sixtieth of a second would swing the door by less than 3°, so -80° here
        // means it began in its open pose.
        Assert.Equal(-80f, car.Hinge.Angle);
        Assert.True(car.Animator.GetBool("Open"));
        Assert.False(car.Animator.GetBool("Close"));
    }

    [Fact]
    public void APausedGameHoldsTheDoorWhereItIs()
    {
        var car = Build();
        car.Host.RunFrames(1);
        car.Animator.SetBool("Open", true);
        car.Host.RunSeconds(0.25);
        float angle = car.Hinge.Angle;

        // Frames still run at a time scale of 0, but no game time passes; the door was caught part
        // way, so any further movement would show.
        car.Host.Clock.TimeScale = 0f;
        car.Host.RunSeconds(1);

        Assert.Equal(angle, car.Hinge.Angle);
    }

    [Fact]
    public void ASlideTravelsAtItsSpeedAndAFloatDrivesItPartWay()
    {
        var (host, scene, _) = TestHost.Start();
        var gate = scene.Create("Gate");
        // The gate rests away from the origin, so the checks can tell a slide measured from its
        // rest position from one that sets the position outright.
        gate.LocalPosition = new Vector3(0f, 0f, 12f);
        var animator = gate.AddComponent<AnimationController>().AddFloat("Lift");
        animator.AddSlide(gate, "Lift", new Vector3(0f, 3f, 0f), unitsPerSecond: 1.5f);
        host.RunFrames(1);

        animator.SetFloat("Lift", 1f);
        host.RunSeconds(1);
        // One second at 1.5 units covers half of the 3; the next 1.5 s are more than the other
        // half needs, so the gate must stop at its end.
        AssertNear(new Vector3(0f, 1.5f, 12f), gate.LocalPosition);
        host.RunSeconds(1.5);
        AssertNear(new Vector3(0f, 3f, 12f), gate.LocalPosition);

        // A quarter of the 3 units is 0.75. The value 7 further down counts as 1 and stops at 3,
        // not 21. Each move is 2.25 units, done in 1.5 of the 3 s.
        animator.SetFloat("Lift", 0.25f);
        host.RunSeconds(3);
        AssertNear(new Vector3(0f, 0.75f, 12f), gate.LocalPosition);
        animator.SetFloat("Lift", 7f);
        host.RunSeconds(3);
        AssertNear(new Vector3(0f, 3f, 12f), gate.LocalPosition);
    }

    [Fact]
    public void ShowAndHideFollowTheBoolAndCanShowAHiddenObjectAgain()
    {
        var (host, scene, _) = TestHost.Start();
        var pump = scene.Create("Pump");
        var pour = scene.Create("Pour animation", pump);
        var animator = pump.AddComponent<AnimationController>().AddBool("Pouring");
        // The controller sits on the pump and the clip hides only its child, so the controller's
        // own object stays active and can show the child again.
        animator.AddShowHide(pour, "Pouring");

        host.RunFrames(1);
        Assert.False(pour.ActiveSelf);
        animator.SetBool("Pouring", true);
        host.RunFrames(1);
        Assert.True(pour.ActiveSelf);
        animator.SetBool("Pouring", false);
        host.RunFrames(1);
        Assert.False(pour.ActiveSelf);
    }

    [Fact]
    public void UnknownOrMistypedParametersAreLoggedOncePerName()
    {
        var car = Build();
        car.Animator.AddFloat("Hood");
        // No parameter "Window" exists, and the warning for it comes first in the list below,
        // ahead of those for the later calls.
        car.Animator.Bind(car.Door.AddComponent<SlideClip>(), "Window");
        car.Host.RunFrames(1);

        // Names are case sensitive, so "open" is not "Open". The repeated call and the read that
        // gives false must add no second warning.
        car.Animator.SetBool("open", true);
        car.Animator.SetBool("open", true);
        Assert.False(car.Animator.GetBool("open"));
        car.Animator.SetFloat("Open", 1f);
        car.Animator.SetBool("Hood", true);
        // Further frames show that the clip bound to a missing parameter does not warn again in
        // each one.
        car.Host.RunFrames(3);

        Assert.Equal(
            new[]
            {
                "The animation controller on Car has no parameter \"Window\".",
                "The animation controller on Car has no parameter \"open\".",
                "The animation controller on Car has no float parameter \"Open\"; it is a bool.",
                "The animation controller on Car has no bool parameter \"Hood\"; it is a float.",
            },
            car.Log.Of(LogLevel.Warning));
        // The call with the wrong type changed nothing: the bool is still false and the door shut.
        Assert.False(car.Animator.GetBool("Open"));
        Assert.Equal(0f, car.Hinge.Angle);
    }

    [Fact]
    public void ACloneOpensItsOwnDoor()
    {
        var car = Build();
        var copy = car.Host.Instantiate(car.Body, new Vector3(10f, 0f, 0f), Quaternion.Identity);
        var copyAnimator = copy.GetComponent<AnimationController>()!;
        car.Host.RunFrames(1);

        copyAnimator.SetBool("Open", true);
        car.Host.RunSeconds(1);

        // The door is the body's only child. The copy's hinge must follow the copy's controller,
        // or the first car's door would move or this one stay shut.
        Assert.Equal(-80f, copy.GetChild(0).GetComponent<HingeClip>()!.Angle);
        Assert.Equal(0f, car.Hinge.Angle);
        Assert.Empty(car.Log.Of(LogLevel.Warning));
    }

    /// <summary>
    /// Allows a thousandth of a unit, for the rounding that builds up over many frames.
    /// </summary>
    static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    static void AssertNear(Quaternion expected, Quaternion actual) =>
        Assert.True(MathF.Abs(Quaternion.Dot(expected, actual)) > 1f - 1e-5f, $"expected {expected}, got {actual}");
}
