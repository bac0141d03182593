using System.Numerics;
using Roadworthy.Game.Scenes;
using Roadworthy.Engine;
using Roadworthy.Game.Platform.FirstPerson;

namespace Roadworthy.Game.Tests.FirstPerson;

// The stored sensitivity is a number a player can edit by hand; a huge one must not spin the view into nonsense.
public sealed class LookSensitivityTests
{
    [Theory]
    [InlineData(1e6f, SmoothMouseLook.MaximumSensitivity)]
    [InlineData(-50f, SmoothMouseLook.MinimumSensitivity)]
    [InlineData(0f, SmoothMouseLook.MinimumSensitivity)]
    [InlineData(3f, 3f)]
    public void The_stored_sensitivity_is_kept_within_bounds(float stored, float used)
    {
        var game = GameTestHost.Start(settings: s => s.SetFloat(SmoothMouseLook.SensitivityKey, stored),
            build: scene => PlayerPrefab.Create(scene, Vector3.Zero));
        var look = game.Find<SmoothMouseLook>();
        game.RunFrames(3);
        float before = look.Yaw;

        game.Input.MoveMouse(new Vector2(10f, 0f));
        game.RunSeconds(2);

        Assert.Equal(10f * Input.MouseAxisPerPixel * used, look.Yaw - before, 2);
        Assert.True(float.IsFinite(look.Pitch));
    }
}
