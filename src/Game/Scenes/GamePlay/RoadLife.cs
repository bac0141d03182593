using System.Numerics;
using Roadworthy.Engine;
using Roadworthy.Game.Platform.FirstPerson;
using Roadworthy.Game.Platform.Vehicle;
using Roadworthy.Game.Road;
using Roadworthy.Game.World;

namespace Roadworthy.Game.Scenes;

/// <summary>
/// The life of the journey's road: the day passing and the weather over the sky the scene started under (both kept
/// on the saved journey), the rain
/// with its hiss, the wipers in the driver's view, the wet road's grip, the player's horn, the road signs, and the
/// traffic both ways with its knocks against the player's vehicle.
/// </summary>
public static class RoadLife
{
    /// <summary>How many vehicles the traffic has, both ways together.</summary>
    public const int TrafficCount = 10;

    public static Traffic Build(Scene scene, skybox sky, VehicleController vehicle, FPSPlayer player, Whereabouts whereabouts, Route? route)
    {
        sky.Object.AddComponent<RoadConditionsKept>();
        var weather = SkyCycle(scene, sky);
        Rain(scene, weather, sky.Object.GetComponent<SkyLights>()!.environment);
        if (scene.Host.FindObjectOfType<EnterExitManager>()?.vehicleCamera?.GetComponent<DrivingCamera>() is { } view) Wipers(scene, view, weather);
        vehicle.Object.AddComponent<WetGrip>();
        var horn = scene.Create("Horn", vehicle.Object).AddComponent<AudioSource>();
        var playerHorn = vehicle.Object.AddComponent<PlayerHorn>();
        (playerHorn.vehicle, playerHorn.source) = (vehicle, horn);
        if (route != null) Signs(scene, route);
        return Traffic(scene, vehicle, player, whereabouts, route);
    }

    /// <summary>The clock and the weather on the sky's object; the day cycle lights the scene in place of the sky's own light.</summary>
    static WeatherCycle SkyCycle(Scene scene, skybox sky)
    {
        var lights = sky.Object.GetComponent<SkyLights>()!;
        lights.Enabled = false;
        var weather = sky.Object.AddComponent<WeatherCycle>();
        var day = sky.Object.AddComponent<DayCycle>();
        (day.environment, day.sun, day.weather) = (lights.environment, lights.sun, weather);
        return weather;
    }

    static void Rain(Scene scene, WeatherCycle weather, SceneEnvironment environment)
    {
        var rain = scene.Create("Rain");
        var streaks = scene.Create("Streaks", rain).AddComponent<MeshRenderer>();
        streaks.Mesh = RainFall.BuildStreaks();
        streaks.Emissive = true;
        streaks.Object.SetActive(false);
        var hiss = rain.AddComponent<AudioSource>();
        hiss.Clip = RoadSounds.Rain;
        hiss.Loop = true;
        var fall = rain.AddComponent<RainFall>();
        (fall.weather, fall.environment, fall.streaks, fall.hiss) = (weather, environment, streaks, hiss);
    }

    /// <summary>Two blades low on the windscreen as the driver's eye sees it, resting along its foot.</summary>
    static void Wipers(Scene scene, DrivingCamera view, WeatherCycle weather)
    {
        var wipers = view.Object.AddComponent<Wipers>();
        (wipers.view, wipers.weather) = (view, weather);
        var blade = Color.FromBytes(24, 24, 26);
        wipers.pivots =
        [
            Pivot(scene, view.Object, new Vector3(-0.22f, -0.3f, 0.7f), blade),
            Pivot(scene, view.Object, new Vector3(0.42f, -0.3f, 0.7f), blade),
        ];
    }

    static SceneObject Pivot(Scene scene, SceneObject eye, Vector3 at, Color color)
    {
        var pivot = scene.Create("Wiper", eye);
        pivot.LocalPosition = at;
        var arm = scene.Create("Blade", pivot).AddComponent<MeshRenderer>();
        arm.Object.LocalPosition = new Vector3(0.28f, 0f, 0f);
        arm.Size = new Vector3(0.56f, 0.014f, 0.01f);
        arm.Color = color;
        pivot.SetActive(false);
        return pivot;
    }

    /// <summary>How many signs stand at once at most: the plan keeps them apart, the view reaches a few hundred metres.</summary>
    public const int SignCount = 4;

    static void Signs(Scene scene, Route route)
    {
        var root = scene.Create("Road Signs");
        var signs = root.AddComponent<RoadSigns>();
        signs.route = route;
        signs.boards = new MeshRenderer[SignCount];
        signs.letters = new MeshRenderer[SignCount];
        for (int i = 0; i < SignCount; i++)
        {
            var sign = scene.Create("Road Sign", root);
            sign.Position = new Vector3(RoadSigns.SideX, Road.Traffic.Waiting, 0f);
            signs.boards[i] = sign.AddComponent<MeshRenderer>();
            // White letters stay readable at dusk and in the headlights, as a sign's reflective paint does.
            signs.letters[i] = scene.Create("Letters", sign).AddComponent<MeshRenderer>();
            signs.letters[i].Emissive = true;
        }
    }

    static Traffic Traffic(Scene scene, VehicleController vehicle, FPSPlayer player, Whereabouts whereabouts, Route? route)
    {
        var bodies = TrafficBodies.All;
        var root = scene.Create("Traffic");
        var traffic = root.AddComponent<Traffic>();
        traffic.kinds = [.. bodies.Select(b => b.Kind)];
        traffic.cars = new SceneObject[TrafficCount];
        traffic.horns = new AudioSource[TrafficCount];
        for (int i = 0; i < TrafficCount; i++)
        {
            var body = bodies[i % bodies.Count];
            var car = scene.Create("Traffic " + body.Kind.Name);
            car.Position = new Vector3(0f, Road.Traffic.Waiting, 0f);
            car.AddComponent<MeshRenderer>().Mesh = body.Mesh;
            var rb = car.AddComponent<RigidBody>();
            rb.IsKinematic = true;
            rb.Mass = body.Kind.Mass;
            var box = car.AddComponent<BoxCollider>();
            (box.Center, box.Size) = body.Hull;
            var lamps = scene.Create("Lamps", car);
            var glow = lamps.AddComponent<MeshRenderer>();
            glow.Mesh = LampGlow(body.Mesh);
            glow.Emissive = true;
            lamps.SetActive(false);
            car.AddComponent<Lamps>().lamps = lamps;
            traffic.cars[i] = car;
            traffic.horns[i] = car.AddComponent<AudioSource>();
        }
        traffic.horn = RoadSounds.Horn;
        traffic.whereabouts = whereabouts;
        traffic.vehicle = vehicle.Object;
        traffic.walker = player.Object;
        traffic.route = route;
        var knocks = root.AddComponent<TrafficKnocks>();
        (knocks.traffic, knocks.vehicle) = (traffic, vehicle);
        return traffic;
    }

    static readonly Dictionary<Mesh, Mesh> glows = new();

    /// <summary>The glowing faces of a traffic body's lamps, made once per body.</summary>
    static Mesh LampGlow(Mesh body)
    {
        lock (glows)
            if (!glows.TryGetValue(body, out var glow)) glows[body] = glow = VehicleLamps.FromBody(body).Glow;
        return glows[body];
    }
}
