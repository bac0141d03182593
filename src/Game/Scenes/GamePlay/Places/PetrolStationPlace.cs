/*
 * Assembles a petrol station under a root object and wires its trigger components to the objects
 * and panels they work on. Build lays out the scenery, adds the arrival component to the car's
 * sensor and creates the fuel break volume, then hands that volume to PumpIsland, because a
 * component at the pump holds a reference to it. PumpIsland creates the FuelPump before the sale
 * panel, whose buttons bind to it, and puts three components on one standing volume. No state is
 * kept here: after the build, behaviour comes from the bindings and the wired components.
 */
using System.Numerics;
using Roadworthy.Engine;
using Roadworthy.Game.Ads;
using Roadworthy.Game.Core;
using Roadworthy.Game.Items;
using Roadworthy.Game.Story;
using static Roadworthy.Game.Scenes.PlaceKit;
using static Roadworthy.Game.Scenes.UiKit;
using static Roadworthy.Game.Scenes.UiStyles;

namespace Roadworthy.Game.Scenes;

/// <summary>
/// The petrol station: its sign as the vehicle comes in, the fuel break on the forecourt (with its ad break), and the
/// pump, where the player stands to fuel: the nozzle comes off, the pump's display runs and, at the end, the pump
/// sells a tankful through the vehicle's own refill, or oil and coolant.
/// </summary>
public static class PetrolStationPlace
{
    /// <summary>
    /// Relative to the station's root. Moving it carries the pump, its sale spot and arrow along,
    /// but not the canopy, fuel break volume or barriers, which are placed from the root.
    /// </summary>
    public static readonly Vector3 Pump = new(10f, 0f, 0f);

    public static void Build(SceneObject root, SceneObject canvas, StoryVehicle car)
    {
        Look(root, "Forecourt", Mesh.Box, new Vector3(11f, 0.03f, 0f), new Vector3(10f, 0.02f, 30f), Color.FromBytes(120, 122, 128));
        Look(root, "Canopy", Mesh.Box, new Vector3(11f, 4.5f, 0f), new Vector3(8f, 0.4f, 14f), Color.FromBytes(220, 50, 40));
        // Solid, unlike the canopy, which has no collider. Its top at 2.2 + 2.2 = 4.4 reaches into
        // the canopy, whose underside is at 4.5 - 0.2 = 4.3, so no gap shows.
        Solid(root, "Column", new Vector3(14f, 2.2f, 0f), new Vector3(0.4f, 4.4f, 0.4f), Color.White);
        House(root, "Shop", new Vector3(20f, 0f, 4f), new Vector3(5f, 3f, 8f), Wall, Color.FromBytes(220, 50, 40));
        Board(root, "Station Board", new Vector3(6f, 0f, -30f), Color.FromBytes(220, 50, 40), Color.White);

        // The sign as the vehicle comes in.
        Volume(root, "Station Drive", new Vector3(0f, 1.5f, -60f), new Vector3(9f, 3f, 2f), StoryTags.PetrolStation);
        var roadArrow = Arrow(root, "Road Arrow", new Vector3(6f, 3.5f, -20f));
        var closed = Barrier(root, "Pump Closed", new Vector3(8f, 0f, -14f), 3f);
        var welcome = car.Sensor.AddComponent<petrol>();
        welcome.petrolpanel = Notice(canvas, "petrolpanel", "Petrol station",
            "Pull in on the right: the pump is under the red canopy.");
        welcome.cube = closed;
        welcome.arrow = roadArrow;

        // The fuel break on the forecourt, which the vehicle's sensor visits.
        var forecourt = Volume(root, "Fuel Break", new Vector3(4f, 1.5f, -4f), new Vector3(7f, 3f, 12f));
        // The volume spans x 0.5 to 7.5, and the pump's spot starts at 10 - 1.2 - 1 = 7.8, so the
        // two do not overlap.
        var fuelBreak = forecourt.AddComponent<fueltrigger>();
        var (breakPanel, breakOk) = Dialog(canvas, "Fuel Break Panel", "Fuel break",
            "Get out ({F}) and stand at the pump to fill up, or take a short break first.", "OK");
        breakOk.Bind(fuelBreak, nameof(fueltrigger.ok));
        // Binds the same ok as the OK button, and adpanel besides.
        Button(breakPanel, "Break", "Take a break", StoryControls.TakeABreak, style: DialogButton, anchor: BottomRight, position: new(-20, -20), size: new(200, 56))
            .Bind(fuelBreak, nameof(fueltrigger.ok)).Bind(fuelBreak, nameof(fueltrigger.adpanel));
        var adBreak = Notice(canvas, "Ad Break", "A short break", "An advert follows in a moment. Stretch your legs!");
        fuelBreak.petrolpanel = breakPanel;
        fuelBreak.panel = adBreak;

        PumpIsland(root, canvas, car, forecourt);
    }

    static void PumpIsland(SceneObject root, SceneObject canvas, StoryVehicle car, SceneObject forecourt)
    {
        var island = root.Scene.Create("Pump", root);
        island.LocalPosition = Pump;
        Solid(island, "Pump Body", new Vector3(0.8f, 0.9f, 0f), new Vector3(0.7f, 1.8f, 1f), Color.FromBytes(240, 240, 240));
        var hungNozzle = Look(island, "Nozzle", Mesh.Box, new Vector3(0.4f, 1.1f, 0.3f), new Vector3(0.12f, 0.35f, 0.12f), Color.FromBytes(30, 30, 30));
        var hose = Look(island, "Hose", Mesh.Cylinder, new Vector3(-0.1f, 0.8f, 0.3f), new Vector3(0.08f, 1.2f, 0.08f), Color.FromBytes(30, 30, 30));
        hose.LocalEulerAngles = new Vector3(0f, 0f, 60f);
        // The pump starts at rest: nozzle hung, hose and display hidden.
        hose.SetActive(false);
        // Centred at 0.43 and 0.04 thick, it ends at 0.45, flush with the pump body's face (0.8 -
        // 0.35) on the player's side.
        var display = Look(island, "Display", Mesh.Box, new Vector3(0.43f, 1.5f, 0f), new Vector3(0.04f, 0.3f, 0.6f), Color.FromBytes(90, 255, 120));
        display.SetActive(false);
        var canOnShow = Look(island, "Can", Mesh.Box, new Vector3(0.8f, 0.2f, 0.8f), new Vector3(0.3f, 0.4f, 0.2f), SupplyPrefabs.FuelRed);
        var pumpArrow = Arrow(island, "Pump Arrow", new Vector3(0f, 3f, 0f));
        var exitBarrier = Barrier(root, "Forecourt Exit", new Vector3(8f, 0f, 14f), 3f);

        var pump = island.AddComponent<FuelPump>();
        pump.vehicle = car.Vehicle;
        var sale = Panel(canvas, "fuelpanel1", style: UiStyles.Dialog, anchor: Middle, position: new(0, 40), size: new(600, 270));
        Label(sale, "Title", "Fuel pump", style: Title, anchor: Top, position: new(0, 16), size: new(560, 44));
        Label(sale, "Body", "Cheaper than the shop's delivery: a full tankful for " + Money.Text(Money.Pump.Fill) + ", or engine oil and coolant for " + Money.Text(Money.Pump.TopUp) + ".",
            style: Body, anchor: Top, position: new(0, 66), size: new(560, 80));
        // Raised 84 from the bottom edge to clear Done, which takes up 16 to 72. Neither sale
        // button is bound to hide the panel.
        Button(sale, "Fill", "Fill the tank", StoryControls.Fill, style: DialogButton, anchor: BottomLeft, position: new(20, -84), size: new(270, 56))
            .Bind(pump, nameof(FuelPump.fill));
        Button(sale, "TopUp", "Oil and coolant", StoryControls.TopUp, style: DialogButton, anchor: BottomRight, position: new(-20, -84), size: new(270, 56))
            .Bind(pump, nameof(FuelPump.topup));
        // Puts back what fuelanimation is given below: panel and hose hidden, nozzle hung. Esc
        // clicks it too, so both ways out leave the same state.
        Button(sale, "Done", "Done", Key.Enter, style: DialogButton, anchor: Bottom, position: new(0, -16), size: new(200, 56))
            .BindSetActive(sale, false).BindSetActive(hose, false).BindSetActive(hungNozzle, true).Cancels = true;
        sale.SetActive(false);

        var spot = Volume(island, "Pump Spot", new Vector3(-1.2f, 1f, 0f), new Vector3(2f, 2f, 3f));
        var fuelling = spot.AddComponent<fuelanimation>();
        fuelling.animation = hose;
        fuelling.fuelpanel1 = sale;
        fuelling.fuelbottle = hungNozzle;
        var tank = spot.AddComponent<fueltanktrigger>();
        tank.patrolbottle = canOnShow;
        // Takes the fuel break's whole object, not the component on it.
        tank.fueltrigger = forecourt;
        tank.blocker = exitBarrier;
        tank.arrow = pumpArrow;
        spot.AddComponent<fuelanim>().animfule = display;
    }
}
