using System.Numerics;
using Roadworthy.Engine;
using Roadworthy.Game.Platform.Vehicle;
using Roadworthy.Game.Story;
using Roadworthy.Game.World;
using static Roadworthy.Game.Scenes.UiKit;
using static Roadworthy.Game.Scenes.UiStyles;

namespace Roadworthy.Game.Scenes;

/// <summary>
/// The journey's story in the gameplay scene: the phone call in the garage, a set piece for every place of
/// <see cref="RouteTable"/> beside the road, the route that brings them as the player comes and takes them away
/// behind, where the player is (<see cref="Whereabouts"/>, which every distance on the HUD is measured by), the
/// HUD's next place, and the world kept near the origin on long drives.
/// </summary>
public static class RouteSetup
{
    public const int CanvasOrder = 11;

    public static Route Build(Scene scene, VehicleController vehicle, Whereabouts whereabouts, SceneObject garage, ServiceSpotParts spots)
    {
        var canvas = Canvas(scene, "StoryCanvas", CanvasOrder).Object;
        GaragePhone.Build(scene, canvas, garage);
        var car = StoryVehicle.On(vehicle, spots.IntactTyre, spots.PuncturedTyre);

        var places = RouteTable.Places;
        var pieces = new SceneObject[places.Length];
        var centres = new Vector3[places.Length];
        SceneObject? jungle = null;
        for (int i = 0; i < places.Length; i++)
        {
            var root = scene.Create(places[i].Name);
            jungle = SetPiece(root, canvas, car, places[i], jungle);
            root.SetActive(false);
            pieces[i] = root;
            if (places[i].Kind == PlaceKind.Fight) centres[i] = FightCamp.Middle;
        }

        var route = scene.Create("Route").AddComponent<Route>();
        route.reference = whereabouts.Object;
        route.places = places;
        route.setPieces = pieces;
        route.centres = centres;
        scene.Create("Origin Keeper").AddComponent<OriginKeeper>().reference = vehicle.Object;
        NextPlace(canvas, route, whereabouts);
        return route;
    }

    /// <summary>Builds a place's set piece; hands on the jungle's tyre volume, which the workshop takes away.</summary>
    static SceneObject? SetPiece(SceneObject root, SceneObject canvas, StoryVehicle car, RoutePlace place, SceneObject? jungle)
    {
        switch (place.Kind)
        {
            case PlaceKind.Market: RoadsidePlaces.Market(root); break;
            case PlaceKind.Child: RoadsidePlaces.Village(root, canvas); break;
            case PlaceKind.Motel: MotelPlace.Build(root, canvas, car); break;
            case PlaceKind.PetrolStation: PetrolStationPlace.Build(root, canvas, car); break;
            case PlaceKind.Jungle: return JunglePlaces.Jungle(root, canvas, car);
            case PlaceKind.TyreWorkshop: JunglePlaces.TyreWorkshop(root, canvas, car, jungle!); break;
            case PlaceKind.Border: RoadsidePlaces.Border(root, canvas, car, place.Destination!); break;
            case PlaceKind.Fight: FightCamp.Build(root); break;
        }
        return jungle;
    }

    /// <summary>The next place, at the wheel only, under the top right buttons: short, so the camps on the right stay in view.</summary>
    static void NextPlace(SceneObject canvas, Route route, Whereabouts whereabouts)
    {
        var panel = GrowsWithText(Panel(canvas, "Next Place", style: Backing, anchor: TopRight, position: new(-16, 76), size: new(248, 32)));
        var label = Label(panel, "Text", "", style: Readout.Right with { Size = 19f }, anchor: Right, position: new(-10, 0), size: new(228, 30));
        // Plain text: parsing tags would cost a little at every change.
        label.RichText = false;
        // The readout sits beside its panel, so that it runs on while the panel is hidden.
        var readout = canvas.Scene.Create("Next Place Readout", canvas).AddComponent<RouteReadout>();
        readout.route = route;
        readout.whereabouts = whereabouts;
        readout.label = label;
        readout.panel = panel;
    }
}
