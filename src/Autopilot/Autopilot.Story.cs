using System.Collections;
using System.Numerics;
using Roadworthy.Engine;
using Roadworthy.Game.Items;
using Roadworthy.Game.Story;
using Roadworthy.Game.World;

namespace Roadworthy.Game.Autopilot;

/// <summary>
/// How the autopilot follows the story: it takes the call in the garage and names the destination the caller
/// gives, stops at every place that wants a visit on foot and does what its panels ask, answers the panels that
/// come up while it drives, and notes in the log where it is as it passes each place and every 5 km after.
/// </summary>
public partial class Autopilot
{
    /// <summary>How far before a place's stop the autopilot starts to brake.</summary>
    const float BrakeAhead = 40f;
    const float LogEvery = 5000f;

    Route? route;
    bool[] visited = [];
    int noted = -2;
    double nextLogAt = LogEvery;
    double nextAnswerAt;
    readonly List<Component> dialogs = new();

    /// <summary>The places the autopilot gets out at; the others it drives through.</summary>
    static bool WantsAVisit(PlaceKind kind) => kind is PlaceKind.Market or PlaceKind.Child or PlaceKind.Motel
        or PlaceKind.PetrolStation or PlaceKind.TyreWorkshop;

    /// <summary>Calls from the garage's phone until the right destination has lifted the barrier outside.</summary>
    IEnumerator TakeTheCall()
    {
        route = Host.FindObjectOfType<Route>();
        if (route != null) visited = new bool[route.places.Length];
        var call = Host.FindObjectOfType<calling>();
        for (int attempt = 0; call != null && call.cube.ActiveSelf && attempt < 5; attempt++)
        {
            if (call.callbutton.ActiveSelf)
            {
                Say("Autopilot: calling " + StoryControls.Caller);
                yield return PressKey(StoryControls.Call, 0.6f);
            }
            // Listen to the end: the first press completes a line, the next one moves on.
            for (int press = 0; call.conversationpanel.ActiveSelf && press < 40; press++) yield return PressKey(StoryControls.Next, 0.3f);
            var (place, key) = StoryControls.Destinations[StoryControls.RightDestination];
            if (call.destination.ActiveSelf)
            {
                Say("Autopilot: driving to " + place);
                yield return PressKey(key, 0.5f);
            }
            if (call.panel.ActiveSelf) yield return PressKey(Key.Enter, 0.5f);
        }
    }

    /// <summary>Whether the vehicle is within braking distance of a place it should get out at.</summary>
    bool StoryStopDue()
    {
        if (route == null || route.NextIndex < 0) return false;
        int i = route.NextIndex;
        return !visited[i] && WantsAVisit(route.places[i].Kind)
            && route.places[i].Distance - route.Travelled < BrakeAhead;
    }

    /// <summary>Each frame of driving: the panels that come up on the way are answered, and the route noted.</summary>
    void FollowTheStory()
    {
        if (route == null) return;
        if (route.NextIndex != noted)
        {
            noted = route.NextIndex;
            var p = vehicle.Object.Position;
            Say(noted < 0
                ? $"Autopilot: past the last place, the road goes on; at {p.X:0.0}, {p.Y:0.0}, {p.Z:0.0}"
                : $"Autopilot: next {route.places[noted].Name} in {route.DistanceToNext:0} m; at {p.X:0.0}, {p.Y:0.0}, {p.Z:0.0} ({Math.Max(0.0, route.Travelled) / 1000.0:0.0} km)");
        }
        if (route.Travelled > nextLogAt)
        {
            nextLogAt += LogEvery;
            var p = vehicle.Object.Position;
            Say($"Autopilot: {route.Travelled / 1000.0:0} km along the road, at {p.X:0.0}, {p.Y:0.0}, {p.Z:0.0}");
        }
        // Looked for four times a second, not every frame: each look walks the whole scene.
        if (Time.GameTime < nextAnswerAt) return;
        nextAnswerAt = Time.GameTime + 0.25;
        if (PanelToAnswer())
        {
            nextAnswerAt = Time.GameTime + 0.5;
            input.Tap(Key.Enter);
        }
    }

    /// <summary>A panel of the story that waits for its button while the vehicle drives on: the fuel break, the burst tyre, the campsite.</summary>
    bool PanelToAnswer()
    {
        if (Host.FindObjectOfType<tyretrigger>() is { } tyre && tyre.textpanel.ActiveSelf) return true;
        if (Host.FindObjectOfType<Ads.fueltrigger>() is { } fuelBreak && fuelBreak.petrolpanel.ActiveSelf) return true;
        return Host.FindObjectOfType<tenton>() is { } camp && camp.Tentpannel.ActiveSelf;
    }

    /// <summary>Out of the vehicle at a place: round its back to the roadside, the place's visit, and back again.</summary>
    IEnumerator VisitPlace()
    {
        int i = route!.NextIndex;
        visited[i] = true;
        var place = route.places[i];
        var piece = route.setPieces[i];
        Say("Autopilot: visiting the " + place.Name);
        yield return WalkTo(vehicle.Object.TransformPoint(new Vector3(-2.4f, 0f, -3.4f)), 0.5f, 20f);
        yield return WalkTo(vehicle.Object.TransformPoint(new Vector3(2.4f, 0f, -3.4f)), 0.5f, 20f);
        switch (place.Kind)
        {
            case PlaceKind.Market:
                yield return WalkTo(Spot<marketriger>(piece), 0.8f, 30f);
                break;
            case PlaceKind.Child:
                yield return WalkTo(Spot<savechild>(piece), 0.8f, 30f);
                yield return PressKey(Key.Enter, 0.6f);
                break;
            case PlaceKind.Motel:
                yield return Motel(piece);
                break;
            case PlaceKind.PetrolStation:
                yield return Pump(piece);
                break;
            case PlaceKind.TyreWorkshop:
                yield return WalkTo(Spot<replacetyretrigger>(piece), 0.8f, 30f);
                yield return Wait.Seconds(0.5f);
                yield return PressKey(Key.Enter, 0.6f);
                Say("Autopilot: the tyre is replaced");
                break;
        }
        yield return WalkTo(vehicle.Object.TransformPoint(new Vector3(2.4f, 0f, -3.4f)), 0.5f, 40f);
        yield return WalkTo(vehicle.Object.TransformPoint(new Vector3(-2.4f, 0f, -3.4f)), 0.5f, 20f);
    }

    /// <summary>The room, the car wash next door, back to the room for the clean suit, and the second call.</summary>
    IEnumerator Motel(SceneObject motel)
    {
        var bay = Spot<washtrigger>(motel);
        // The wash bay's open end, and the room's doorstep: the walls are either side of them.
        var outside = bay + new Vector3(-5f, 0f, 0f);
        var doorstep = Spot<roomcheckpoints>(motel) + new Vector3(-3.5f, 0f, 0f);
        Vector3[] toTheWash = [Spot<straighttoroom>(motel), Spot<roomcheckpoints>(motel), doorstep, Spot<againbacktoroom>(motel),
            Spot<backtorooom>(motel), outside, Spot<CARTRIGGER>(motel)];
        foreach (var point in toTheWash) yield return WalkTo(point, 0.8f, 30f);
        yield return Wait.Seconds(0.5f);
        yield return PressKey(Key.Enter, 0.5f);
        yield return WalkTo(outside, 0.8f, 20f);
        yield return WalkTo(bay, 0.8f, 20f);
        Say("Autopilot: washing the car and the suit");
        yield return PressKey(StoryControls.Wash, 6f);
        yield return PressKey(Key.Enter, 0.5f);
        Vector3[] back = [outside, Spot<backtorooom>(motel), Spot<againbacktoroom>(motel), doorstep, Spot<clothtriger>(motel)];
        foreach (var point in back) yield return WalkTo(point, 0.8f, 30f);
        yield return Wait.Seconds(0.5f);
        yield return PressKey(StoryControls.TakeSuit, 0.6f);
        var wardrobe = motel.GetComponentInChildren<clothtriger>(includeInactive: true)!;
        for (int attempt = 0; wardrobe.cube111.ActiveSelf && attempt < 5; attempt++)
        {
            Say("Autopilot: calling " + StoryControls.Caller + " again");
            if (wardrobe.AgainCall.ActiveSelf) yield return PressKey(StoryControls.Call, 0.8f);
            yield return PressKey(StoryControls.Destinations[StoryControls.RightDestination].Key, 0.6f);
        }
        yield return WalkTo(doorstep, 0.8f, 30f);
    }

    /// <summary>At the pump: the panel comes when the nozzle is off; a fill-up when the tank is not nearly full.</summary>
    IEnumerator Pump(SceneObject station)
    {
        yield return WalkTo(Spot<fuelanimation>(station), 0.6f, 30f);
        yield return Wait.Seconds(2.5f);
        if (vehicle.fuelTank < vehicle.fuelTankCapacity - 10f)
        {
            Say("Autopilot: filling the tank at the pump");
            yield return PressKey(StoryControls.Fill, 0.6f);
        }
        yield return PressKey(Key.Enter, 0.5f);
    }

    static Vector3 Spot<T>(SceneObject piece) where T : Component
    {
        var c = piece.GetComponentInChildren<T>(includeInactive: true)!;
        var p = c.Object.Position;
        return new Vector3(p.X, 0f, p.Z);
    }
}
