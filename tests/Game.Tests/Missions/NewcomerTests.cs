using System.Numerics;
using Roadworthy.Engine;
using Roadworthy.Game.Core;
using Roadworthy.Game.Missions;
using Roadworthy.Game.Platform.FirstPerson;
using Roadworthy.Game.Story;
using Roadworthy.Game.World;

namespace Roadworthy.Game.Tests.Missions;

/// <summary>
/// The first level played from a fresh start as somebody new to the game plays it, with only the screen to go by:
/// the call taken with the keys its buttons show, the gate opened with the key the prompt names, the walk steered by
/// the pin over the objective, and each fight won with the plain left button, turning the mouse to put the nearest
/// enemy under the aim mark. Nothing is placed, faced or hurt by the test itself.
/// </summary>
public sealed class NewcomerTests
{
    readonly GameTestHost game = GameTestHost.Start();
    ScriptedInput Input => game.Input;

    T Find<T>() where T : class => game.Find<T>();
    FPSPlayer Player => Find<FPSPlayer>();
    Camera Eye => Player.cameraObject!.GetComponent<Camera>()!;

    /// <summary>Turns the view with the mouse a little towards a point on the screen, as a hand would.</summary>
    void TurnTowards(Vector2 onScreen)
    {
        var off = onScreen - game.Host.Ui.ScreenSize / 2f;
        Input.MoveMouse(new Vector2(Math.Clamp(off.X * 0.25f, -40f, 40f), Math.Clamp(off.Y * 0.25f, -20f, 20f)));
    }

    /// <summary>The call in the garage: Call, Next through what the caller says, the destination she names, OK.</summary>
    void TakeTheCall()
    {
        var call = Find<calling>();
        game.Press(StoryControls.Call, frames: 4);
        for (int press = 0; press < 60 && call.cube.ActiveSelf; press++)
        {
            if (call.conversationpanel.ActiveInHierarchy) game.Press(StoryControls.Next, frames: 4);
            else if (call.destination.ActiveInHierarchy) game.Press(Key.L, frames: 4);
            else if (call.panel.ActiveInHierarchy) game.Press(Key.Enter, frames: 4);
            else game.RunFrames(10);
        }
        Assert.False(call.cube.ActiveSelf, "the barrier is still down after the call");
    }

    /// <summary>A step forward to the gate, whose prompt names the key that opens it.</summary>
    void OpenTheGate()
    {
        var hud = Find<FirstPersonHud>();
        for (int frame = 0; frame < 600 && !(hud.useHint!.ActiveInHierarchy && hud.useCaption!.Value.Contains("gate")); frame++)
        {
            Input.Hold(Key.W);
            game.RunFrames(1);
        }
        Input.Release(Key.W);
        Assert.Contains("gate", hud.useCaption!.Value);
        game.Press(Key.E, frames: 4);
        game.RunSeconds(2);
    }

    /// <summary>Walks where the pin over the objective stands until the mission panel says it is this close, or it is reached.</summary>
    void WalkToThePin(float within, double patience, Func<bool>? reached = null)
    {
        var pin = Find<ObjectivePointer>();
        var readout = Find<MissionReadout>();
        var target = readout.Target;
        for (int frame = 0; frame < patience * 60; frame++)
        {
            var where = readout.Target;
            if (where == null || where != target || reached?.Invoke() == true) break;
            if (reached == null && readout.distance.Value == Whereabouts.Text(within)) break;
            TurnTowards(pin.OnScreen ? pin.ScreenPoint : pin.ScreenPoint with { Y = 360f });
            Input.Hold(Key.W);
            game.RunFrames(1);
        }
        Input.Release(Key.W);
    }

    /// <summary>
    /// The fight at the objective: the nearest enemy standing put under the aim mark with the mouse, walked up to, and
    /// the left button held while it is in reach; on until the last is down.
    /// </summary>
    void Fight(ObjectiveWatch watch, double patience)
    {
        var marker = watch.Marker;
        for (int frame = 0; frame < patience * 60 && watch.Marker == marker && !Player.IsDead; frame++)
        {
            CharacterDamage? nearest = null;
            float best = float.MaxValue;
            foreach (var enemy in watch.Enemies)
            {
                if (enemy.IsDead || enemy.IsDestroyed) continue;
                float d = Vector3.Distance(enemy.Object.Position, Player.Object.Position);
                if (d < best) (best, nearest) = (d, enemy);
            }
            if (nearest == null) break;
            var chest = nearest.Object.Position + new Vector3(0f, 1.3f, 0f);
            var seen = Eye.WorldToScreen(chest, game.Host.Ui.ScreenSize);
            if (seen is { } p) TurnTowards(p);
            else Input.MoveMouse(new Vector2(40f, 0f));
            if (best > 1.6f) Input.Hold(Key.W);
            else Input.Release(Key.W);
            if (best < 2.4f) Input.Hold(MouseButton.Left);
            else Input.Release(MouseButton.Left);
            game.RunFrames(1);
        }
        Input.Release(Key.W);
        Input.Release(MouseButton.Left);
        game.RunFrames(2);
    }

    [Fact]
    public void A_newcomer_wins_the_first_level_on_foot_with_the_fists()
    {
        var watch = Find<ObjectiveWatch>();
        var gm = GameManager.GameInstance(game.Host)!;
        Assert.Equal(0, LevelManges.Levelindex);
        TakeTheCall();
        OpenTheGate();

        for (int camp = 0; camp < 2; camp++)
        {
            Assert.False(watch.AllCleared);
            WalkToThePin(within: 25f, patience: 90);
            Fight(watch, patience: 90);
            Assert.False(Player.IsDead, $"the newcomer fell at the {(camp == 0 ? "first" : "second")} camp");
        }
        Assert.True(watch.AllCleared, "the camps still have enemies standing");
        Assert.Equal(500 + 4 * 100, game.Host.Settings.GetInt("Score"));

        // Through the flags the pin now stands over.
        WalkToThePin(within: 0f, patience: 60, reached: () => gm.LevelCompletePanel.ActiveSelf);
        Assert.True(gm.LevelCompletePanel.ActiveSelf, "the level-complete panel never came");
        Assert.False(Player.IsDead);
    }
}
