/*
 * Checks that the turbine rotors placed in the real scenes turn with the game clock and stop with
 * it.
 */
using System.Numerics;
using Roadworthy.Engine;
using Roadworthy.Game.Tests.FrontEnd;
using Roadworthy.Game.World;

namespace Roadworthy.Game.Tests.World;

public class TurbinesInTheScenesTests
{
    /// <summary>
    /// Finds rotors by the name of their mesh, not by the component that spins them, so a rotor
    /// placed without that component is caught.
    /// </summary>
    static List<SceneObject> Rotors(FrontEndFixture game)
    {
        var renderers = new List<MeshRenderer>();
        game.Host.FindObjectsOfType(renderers);
        return renderers.Where(r => r.Mesh.Name == "Turbine rotor").Select(r => r.Object).ToList();
    }

    [Theory]
    [InlineData("Loading")]
    [InlineData("MainMenu")]
    [InlineData("Credits")]
    [InlineData("GamePlay")]
    public void Every_rotor_in_the_scene_turns_in_game_time_and_stands_still_while_paused(string scene)
    {
        using var game = FrontEndFixture.Start(scene);
        var rotors = Rotors(game);
        // Assert.All passes on an empty list, so a scene without rotors has to fail here.
        Assert.NotEmpty(rotors);
        Assert.All(rotors, r => Assert.NotNull(r.GetComponent<RotateWindTurbine>()));

        // ToList takes the rotations now; a lazy query would read them after the run.
        var before = rotors.Select(r => r.LocalRotation).ToList();
        game.RunSeconds(0.5);
        // 0.999 is a turn of about 5 degrees, so a rotor must do more than that in half a second.
        for (int i = 0; i < rotors.Count; i++)
            Assert.True(MathF.Abs(Quaternion.Dot(before[i], rotors[i].LocalRotation)) < 0.999f, $"rotor {i} stood still");

        game.Host.Clock.TimeScale = 0f;
        var paused = rotors.Select(r => r.LocalRotation).ToList();
        game.RunSeconds(0.5);
        Assert.Equal(paused, rotors.Select(r => r.LocalRotation));
    }
}
