/*
 * Plays short stretches of the journey and compares the key prompts on the screen with the exact
 * text expected. Each test makes its own Journey, which starts a host and looks up the player,
 * vehicle, manager and HUD once. StandLookingAt() places the player and turns the view, since the
 * use prompt depends on both, and UsePrompt and StepHint then read what is shown, giving null when
 * it is hidden. Other steps are taken by calling the game's handlers or by setting tank levels and
 * the Global flags directly, followed by a few frames for the texts to catch up.
 */
using System.Numerics;
using GlobalConstant;
using Roadworthy.Engine;
using Roadworthy.Game.Core;
using Roadworthy.Game.FrontEnd;
using Roadworthy.Game.Items;
using Roadworthy.Game.Platform;
using Roadworthy.Game.Platform.FirstPerson;
using Roadworthy.Game.Platform.Vehicle;
using Roadworthy.Game.Vehicle;

namespace Roadworthy.Game.Tests.Scenes;

/// <summary>
/// The journey tells its keys next to the things they work on: the use key and what it does while something usable is
/// in reach, the get-in key round the vehicle, and the keys for the next step under the info line.
/// </summary>
public class PromptTests
{
    sealed class Journey
    {
        public Journey()
        {
            Game = GameTestHost.Start();
            Player = Game.Find<FPSPlayer>();
            Vehicle = Game.Find<VehicleController>();
            Manager = GameManager.GameInstance(Game.Host)!;
            Hud = Game.Host.FindWithTag(FirstPersonHud.CanvasTag)!.GetComponent<FirstPersonHud>()!;
            Exits = Game.Find<EnterExitManager>();
            // The caption is kept rather than its box; StepHint goes to the parent to learn
            // whether the box is showing.
            NextStep = Game.Host.FindObject("GamePlayCanvas")!.Find("NextStep/Text")!.GetComponent<Text>()!;
        }

        public GameTestHost Game { get; }
        public FPSPlayer Player { get; }
        public VehicleController Vehicle { get; }
        public GameManager Manager { get; }
        public FirstPersonHud Hud { get; }
        public EnterExitManager Exits { get; }
        public Text NextStep { get; }

        /// <summary>The use prompt's text, or null while it is hidden.</summary>
        public string? UsePrompt => Hud.useHint!.ActiveInHierarchy ? Hud.useCaption!.Value : null;
        /// <summary>
        /// Null while the box round the text is hidden, so that an old text left in a hidden box is
        /// not taken for a hint on the screen.
        /// </summary>
        public string? StepHint => NextStep.Object.Parent!.ActiveInHierarchy ? NextStep.Value : null;

        /// <summary>Stands the player with its feet at a point of the ground, looking at another.</summary>
        public void StandLookingAt(Vector3 feet, Vector3 at)
        {
            // The player's position lies 0.92 above its feet, so callers can give a point on the
            // ground.
            Player.Object.Position = feet + new Vector3(0f, 0.92f, 0f);
            // A frame has to pass before the camera is read, so that the direction is worked out
            // from where the eyes are now and not from where they were.
            Game.RunFrames(1);
            var d = at - Player.cameraObject!.Position;
            // Turns the direction into degrees of yaw and pitch. Yaw 0 looks along positive Z, and
            // the minus on Y makes looking down positive: a target 1 m ahead and 1 m below gives
            // yaw 0 and pitch 45.
            Player.cameraObject.GetComponent<SmoothMouseLook>()!.Face(MathF.Atan2(d.X, d.Z) * Angles.RadToDeg,
                MathF.Atan2(-d.Y, MathF.Sqrt(d.X * d.X + d.Z * d.Z)) * Angles.RadToDeg);
            Game.RunFrames(3);
        }

        /// <summary>Stands the player inside the garage, in reach of the gate and looking at its middle.</summary>
        public void FaceTheGate()
        {
            var gate = Game.Find<GarageHandler>().Object;
            // The point is given in the gate's own space, so it moves along with the gate; the
            // step back of 1.8 is along the world's Z.
            var middle = gate.TransformPoint(new Vector3(0f, -1.2f, -0.3f));
            StandLookingAt(middle with { Y = 0f } + new Vector3(0f, 0f, -1.8f), middle);
        }

    }

    [Fact]
    public void The_gate_shows_the_use_key_and_what_it_does_while_in_reach_and_nothing_once_out_of_it()
    {
        var j = new Journey();
        var gate = j.Game.Find<GarageHandler>().Object;
        // Worked out once, while the gate is shut, and kept as the standing place for the whole
        // test. Asking again after the gate has moved would give another point.
        var middle = gate.TransformPoint(new Vector3(0f, -1.2f, -0.3f));
        j.StandLookingAt(middle with { Y = 0f } + new Vector3(0f, 0f, -1.8f), middle);
        Assert.Equal(KeyMarkup.Of("E", "Open gate"), j.UsePrompt);

        j.Game.Press(Key.E, frames: 2);
        // The gate needs time to open before its new place can be looked at.
        j.Game.RunSeconds(3);
        // The player stands where it did before but looks at a point near the open gate's own
        // position, as the gate is no longer straight ahead.
        j.StandLookingAt(middle with { Y = 0f } + new Vector3(0f, 0f, -1.8f), gate.Position + new Vector3(0f, 0.1f, 0.6f));
        Assert.Equal(KeyMarkup.Of("E", "Close gate"), j.UsePrompt);

        // The view still points at the middle of the gateway, but from 4 m and not 1.8 m.
        j.StandLookingAt(middle with { Y = 0f } + new Vector3(0f, 0f, -4f), middle);
        Assert.Null(j.UsePrompt);
    }

    // Metres right of and ahead of the vehicle's middle: the driver's door, the far side, the back, the front, a
    // corner; and far enough off on each side to be out of reach.
    [Theory]
    [InlineData(-1.6f, 0.2f, true)]
    [InlineData(-2.6f, 1.6f, true)]
    [InlineData(-2.4f, -1.4f, true)]
    [InlineData(1.6f, 0.2f, true)]
    [InlineData(2.2f, -1.5f, true)]
    [InlineData(0.3f, -3.2f, true)]
    [InlineData(0f, 3.2f, true)]
    [InlineData(1.8f, 2.9f, true)]
    [InlineData(-4.5f, 0.2f, false)]
    [InlineData(3.6f, 0f, false)]
    [InlineData(0f, 4.8f, false)]
    [InlineData(2.8f, 3.9f, false)]
    public void Getting_in_is_offered_and_works_from_every_side_of_the_vehicle_within_reach_and_nowhere_else(float right, float ahead, bool inReach)
    {
        var j = new Journey();
        var prompt = j.Exits.getInPrompt!;
        // The offsets are in the vehicle's space, so they hold whatever its place and heading.
        // Only the height is then replaced by a fixed one for a standing player.
        j.Player.Object.Position = j.Vehicle.Object.TransformPoint(new Vector3(right, 0f, ahead)) with { Y = 0.95f };
        j.Game.RunFrames(2);
        Assert.Equal(inReach, prompt.ActiveInHierarchy);
        if (inReach) Assert.Equal(KeyMarkup.Of("F", "Get in"), prompt.Find("Text")!.GetComponent<Text>()!.Value);

        j.Game.Press(Key.F);
        // The key must agree with the prompt: it gets the player in where getting in was offered
        // and does nothing elsewhere.
        Assert.Equal(inReach, ActivePlayerVehicle.In(j.Vehicle.Host) == j.Vehicle);
        // Holds in both cases, either because the player is now inside or because the prompt was
        // never shown.
        Assert.False(prompt.ActiveInHierarchy);
    }

    [Fact]
    public void At_the_wheel_the_keys_name_the_brake_and_the_handbrake_for_what_they_are()
    {
        var j = new Journey();
        // Six spaces part the keys in a hint. The tests compare whole strings, so the order of the
        // keys and this width both matter.
        const string gap = "      ";
        j.Exits.OnPlayerEnteredVehicle(j.Player, j.Vehicle);
        j.Game.RunFrames(2);
        Assert.Equal(KeyMarkup.Of("W", "drive") + gap + KeyMarkup.Of("S", "brake") + gap
            + KeyMarkup.Of("Space", "handbrake") + gap + KeyMarkup.Of("F", "get out when slow"), j.StepHint);
    }

    [Fact]
    public void The_keys_for_the_next_step_follow_the_message_and_where_the_fuel_has_got_to()
    {
        var j = new Journey();
        const string gap = "      ";
        // The hint at the very start, before anything has been done: the way out of the garage.
        Assert.Equal(KeyMarkup.Of("W A S D", "walk") + gap + KeyMarkup.Of("E", "open the gate"), j.StepHint);

        j.Exits.OnPlayerEnteredVehicle(j.Player, j.Vehicle);
        // Emptying the tank at the wheel has to replace the driving keys with the way to the shop,
        // which begins with stopping and getting out.
        j.Vehicle.fuelTank = 0f;
        j.Game.RunFrames(2);
        Assert.Equal(KeyMarkup.Of("S", "brake") + gap + KeyMarkup.Of("F", "get out") + gap + KeyMarkup.Of("B", "buy fuel"), j.StepHint);

        j.Game.RunSeconds(1.1);
        j.Exits.OnPlayerExitedVehicle(j.Player, j.Vehicle);
        j.Game.RunFrames(2);
        // Once out of the vehicle the first two steps are done, so only the buying is left and its
        // wording changes.
        Assert.Equal(KeyMarkup.Of("B", "buy fuel in the shop"), j.StepHint);

        j.Manager.buyinventory(ShopCatalogue.Fuel.Id);
        j.Game.RunFrames(2);
        Assert.Equal(KeyMarkup.Of("E", "pick up the can by the vehicle"), j.StepHint);

        var can = j.Manager.fuelbottle;
        j.StandLookingAt(can.Position with { Y = 0f } + new Vector3(-1f, 0f, -0.2f), can.Position);
        Assert.Equal(KeyMarkup.Of("E", "Pick up the fuel can"), j.UsePrompt);
        j.Game.Press(Key.E, frames: 2);
        // Confirms that the can was really picked up, as the next hint depends on it.
        Assert.True(Global.fuelPicked);
        Assert.Equal(KeyMarkup.Of("E", "pour it in at the fuel cap, on the right rear side"), j.StepHint);

        // Poured: the empty tank's message gives way, and the way on is to get back in.
        j.Vehicle.fuelTank = 15f;
        j.Game.RunFrames(2);
        Assert.Equal("Get the vehicle and start your journey.", j.Game.Host.FindObject("GamePlayCanvas")!.Find("InfoLine")!.GetComponent<Text>()!.Value);
        Assert.Equal(KeyMarkup.Of("W A S D", "walk") + gap + KeyMarkup.Of("F", "get in, standing by the vehicle"), j.StepHint);
    }

    /// <summary>
    /// Each row holds the supply's name, the item number to buy, the words for it in the hint, and
    /// the key and action once it is bought. Rest has two rows because items 4 and 5 both have to
    /// lead to the same step.
    /// </summary>
    public static TheoryData<string, int, string, string, string> SupplySteps => new()
    {
        { "Engine oil", 2, "engine oil", "E", "pick up the bottle by the vehicle" },
        { "Coolant", 1, "coolant", "E", "pick up the bottle by the vehicle" },
        { "Rest", 4, "a tent", "Z", "sleep, once you lie in the tent by the road" },
        { "Rest", 5, "a tent", "Z", "sleep, once you lie in the tent by the road" },
        { "Tyre", 6, "a tyre", "T", "change it, standing at the rear left wheel" },
    };

    [Theory]
    [MemberData(nameof(SupplySteps))]
    public void Every_supply_has_its_keys_for_the_next_step_at_the_wheel_in_the_shop_and_once_bought(
        string consumable, int item, string bought, string useKey, string use)
    {
        var j = new Journey();
        const string gap = "      ";
        j.Exits.OnPlayerEnteredVehicle(j.Player, j.Vehicle);
        // Level hands back a reference, so the assignment empties the vehicle's own supply. Single
        // throws if the name is missing or appears twice, which catches a mistyped row.
        Consumable.All.Single(c => c.Name == consumable).Level(j.Vehicle) = 0f;
        j.Game.RunFrames(2);
        Assert.Equal(KeyMarkup.Of("S", "brake") + gap + KeyMarkup.Of("F", "get out") + gap + KeyMarkup.Of("B", "buy " + bought), j.StepHint);

        j.Game.RunSeconds(1.1);
        j.Exits.OnPlayerExitedVehicle(j.Player, j.Vehicle);
        j.Game.RunFrames(2);
        Assert.Equal(KeyMarkup.Of("B", "buy " + bought + " in the shop"), j.StepHint);

        // The purchase alone must change the hint to how the supply is used.
        j.Manager.buyinventory(item);
        j.Game.RunFrames(2);
        Assert.Equal(KeyMarkup.Of(useKey, use), j.StepHint);
    }

    [Fact]
    public void The_fuel_cap_asks_for_fuel_until_a_can_is_in_hand_then_offers_the_pour()
    {
        var j = new Journey();
        var cap = j.Vehicle.Object.GetComponentInChildren<FuelRefillInteraction>()!.Object;
        // 1.2 m out on the vehicle's right, the side the cap is on, so the player stands next to
        // it and not inside the bodywork.
        var beside = cap.Position + 1.2f * j.Vehicle.Object.Right;
        j.StandLookingAt(beside with { Y = 0f }, cap.Position);
        Assert.Equal(KeyMarkup.Of("E", "Fuel cap: bring a can of fuel"), j.UsePrompt);

        // Sets both flags by hand in place of a pick-up; the view does not change, so only the can
        // in hand can alter the prompt.
        Global.haveItemPicked = Global.fuelPicked = true;
        j.Game.RunFrames(1);
        Assert.Equal(KeyMarkup.Of("E", "Pour fuel"), j.UsePrompt);
    }

    [Fact]
    public void A_bought_can_is_marked_where_it_lies_then_where_it_goes_and_goes_itself_once_poured()
    {
        var j = new Journey();
        var marker = j.Game.Host.FindObject("Fuel Marker")!;
        // The marker object stays findable throughout; it is its head that is switched on and off,
        // so the head tells whether anything is marked.
        var head = marker.Find("Head")!;
        j.Game.RunFrames(2);
        Assert.False(head.ActiveSelf);

        j.Manager.buyinventory(ShopCatalogue.Fuel.Id);
        j.Game.RunFrames(2);
        var can = j.Manager.fuelbottle;
        Assert.True(head.ActiveSelf);
        // Compares only X and Z, because the marker floats above the can. The height is checked
        // separately on the next line.
        Assert.InRange(Vector2.Distance(new(marker.Position.X, marker.Position.Z), new(can.Position.X, can.Position.Z)), 0f, 0.01f);
        Assert.True(marker.Position.Y > can.Position.Y + 0.5f);

        j.StandLookingAt(can.Position with { Y = 0f } + new Vector3(-1f, 0f, -0.2f), can.Position);
        j.Game.Press(Key.E, frames: 2);
        var cap = j.Vehicle.Object.GetComponentInChildren<FuelRefillInteraction>()!.Object;
        j.Game.RunFrames(2);
        // With the can in hand the same marker moves to the fuel cap, again to within a centimetre
        // across the ground.
        Assert.InRange(Vector2.Distance(new(marker.Position.X, marker.Position.Z), new(cap.Position.X, cap.Position.Z)), 0f, 0.01f);

        // Part full, so that the change to 15 can only come from the pour.
        j.Vehicle.fuelTank = 5f;
        j.StandLookingAt(cap.Position with { Y = 0f } + 1.2f * j.Vehicle.Object.Right, cap.Position);
        j.Game.Press(Key.E, frames: 2);
        Assert.Equal(15f, j.Vehicle.fuelTank);
        Assert.False(can.ActiveSelf);
        j.Game.RunFrames(2);
        Assert.False(head.ActiveSelf);
    }

    /// <summary>Every text of the loaded scenes, shown or hidden.</summary>
    static IEnumerable<Text> AllTexts(GameTestHost game) =>
        game.Host.Lifecycle.Components.OfType<Text>().Where(t => !t.IsDestroyed);

    /// <summary>The text of a panel (its body, where it has one), found whether it is shown or hidden.</summary>
    static string TextOf(GameTestHost game, string panel)
    {
        var o = game.Host.Lifecycle.Objects.First(o => o.Name == panel && !o.IsDestroyed);
        // Looks inside Body when there is one, so that another text of the panel, such as a
        // heading, is not picked first. Inactive children are included because most of these
        // panels are closed when read.
        return (o.Find("Body") ?? o).GetComponentInChildren<Text>(includeInactive: true)!.Value;
    }

    [Fact]
    public void After_a_rebind_every_prompt_and_hint_names_the_key_the_player_now_presses_at_once_shown_or_hidden()
    {
        var j = new Journey();
        j.FaceTheGate();
        Assert.Equal(KeyMarkup.Of("E", "Open gate"), j.UsePrompt);

        // As the settings panel binds them: use on Q, get in or out on H, the shop on N. The phone's key is no control.
        var host = j.Game.Host;
        // The arguments are the key as it was and then the key that takes its place.
        KeyBindings.Bind(host, Key.E, Key.Q);
        KeyBindings.Bind(host, Key.F, Key.H);
        KeyBindings.Bind(host, Key.B, Key.N);
        j.Game.RunFrames(1);

        Assert.Equal(KeyMarkup.Of("Q", "Open gate"), j.UsePrompt);
        Assert.Equal(KeyMarkup.Of("W A S D", "walk") + "      " + KeyMarkup.Of("Q", "open the gate"), j.StepHint);
        Assert.Equal(KeyMarkup.Of("H", "Get in"), j.Exits.getInPrompt!.Find("Text")!.GetComponent<Text>()!.Value);
        // These panels have not been opened, so a text that was filled in only on opening would
        // still name the old keys here.
        Assert.Equal("Fuel bought. Pick up the can (Q) and pour it in at the fuel cap (Q).", TextOf(j.Game, "fuelinstruc"));
        Assert.Equal("The driver is tired: buy a tent in the shop (N) and sleep in it.", TextOf(j.Game, "tantpannel"));
        Assert.Contains("press P.", TextOf(j.Game, "instructionpanel"));
        Assert.Contains("get out (H)", TextOf(j.Game, "goroom"));
        foreach (var text in AllTexts(j.Game))
        {
            // No text may hold an opening brace, which would be a placeholder left unfilled.
            Assert.DoesNotContain("{", text.Value);
            // The old keys are looked for in their brackets, as the bare letters turn up in
            // ordinary words.
            foreach (var old in new[] { "(E)", "(F)", "(B)" }) Assert.DoesNotContain(old, text.Value);
        }

        // Back to the keys as they were: the texts follow again.
        KeyBindings.Reset(host);
        j.Game.RunFrames(1);
        Assert.Equal(KeyMarkup.Of("E", "Open gate"), j.UsePrompt);
        // A hidden panel is checked again, to show that the texts can be filled in more than once
        // and not just the first time.
        Assert.Equal("Fuel bought. Pick up the can (E) and pour it in at the fuel cap (E).", TextOf(j.Game, "fuelinstruc"));
    }
}
