using System.Numerics;
using Roadworthy.Engine;
using Roadworthy.Game.Core;
using Roadworthy.Game.Missions;
using Roadworthy.Game.Platform.FirstPerson;
using Roadworthy.Game.Platform.Vehicle;
using Roadworthy.Game.Story;
using Roadworthy.Game.World;
using static Roadworthy.Game.Scenes.PlaceKit;

namespace Roadworthy.Game.Scenes;

/// <summary>
/// The ten levels in the gameplay scene: the level manager with its nine spawn poses (the garage, then eight places
/// of the route), every level's mission of <see cref="LevelPlans"/> (each objective's enemies, marker and arrow at
/// its camp, the finish past the last camp), the level environment (what ends the objectives, the animals along the
/// road, the start out on the road), the mission on the HUD, the level-complete panel's buttons, and the walking
/// player's checkpoints.
/// </summary>
public static class LevelSetup
{
    /// <summary>How far below the ground a fall may go before the player is put back at the last checkpoint.</summary>
    public const float FallDepth = 25f;
    static readonly Vector3 CheckpointSize = new(6f, 2.5f, 18f);
    const float RunOverRemovedAfter = 4f;

    public static LevelManger Build(Scene scene, Route route, Whereabouts whereabouts, FPSPlayer player, VehicleController vehicle,
        SceneObject garage, GamePlayHudParts hud)
    {
        var manager = scene.Create("Level Manager").AddComponent<LevelManger>();
        var environment = scene.Create("Level Environment");
        environment.SetActive(false);
        var watch = environment.AddComponent<ObjectiveWatch>();
        var vehicleSpots = new SceneObject?[LevelPlans.RoadSpawns.Length + 1];
        var (missions, finishes) = Missions(scene, route, hud);
        // The streaks of the enemies' shots, made with the scene rather than at the first shot of a fight.
        scene.Create("Tracers").AddComponent<Tracers>();
        int level = Math.Clamp(LevelManges.Levelindex, 0, LevelPlans.Difficulty.Length - 1);
        EnemyCar.Build(scene, vehicle, NpcPrefabs.DieSound("Gunman falls", 210f), Difficulty(scene, level)).Object.SetParent(environment);

        manager.GameCanvas = hud.Canvas;
        manager.Player = player.Object;
        manager.vehicles = [vehicle.Object];
        manager.player_pos = Spawns(scene, player.Object, vehicleSpots);
        manager.missiontext = MissionHud.Build(hud.GamePlayPanel, manager, watch, whereabouts,
            player.GetComponent<PlayerWeapons>());
        manager.LevelsEnv = [environment];
        manager.AllMissions = missions;

        watch.levels = manager;
        watch.finishes = finishes;
        Animals(scene, environment, vehicle);
        var call = garage.GetComponent<calling>()!;
        var start = environment.AddComponent<LevelStart>();
        start.levels = manager;
        start.vehicle = vehicle.Object;
        start.look = player.cameraObject?.GetComponent<SmoothMouseLook>();
        start.vehicleSpots = vehicleSpots;
        start.garageStartOnly = [call.GARAGE, call.cube];

        var checkpoints = player.Object.AddComponent<chackpoint>();
        checkpoints.player = player.Object;
        checkpoints.dead = FallDepth;
        FinishSensor(player.Object, new Vector3(0.8f, 1.8f, 0.8f)).Layer = FirstPersonLayers.Player;
        FinishSensor(vehicle.Object, new Vector3(1.8f, 1.2f, 4f));
        // The wheels ride on the world: a fallen animal's or enemy's parts are pushed aside by the body, not driven up on.
        vehicle.groundLayers = ~(1 << FirstPersonLayers.Npc);
        LevelCompleteButtons.Build(hud.LevelCompletePanel, manager);
        RetryButton(hud.LevelFailedPanel, environment, player, checkpoints, manager).watch = watch;
        return manager;
    }

    /// <summary>
    /// The spawn poses, at the height of the player's middle: 0 where the scene puts the player in the garage, 1 to 8
    /// on the road past places of the route, with the vehicle's spot beside each; every pose stands in a checkpoint.
    /// </summary>
    static PlayerPositions[] Spawns(Scene scene, SceneObject player, SceneObject?[] vehicleSpots)
    {
        var standing = new Vector3(0f, PlayerPrefab.CapsuleHeight / 2f, 0f);
        var poses = new PlayerPositions[LevelPlans.RoadSpawns.Length + 1];
        poses[0] = Spawn(scene, 0, player.Position, player.EulerAngles.Y);
        for (int i = 0; i < LevelPlans.RoadSpawns.Length; i++)
        {
            var (place, before) = LevelPlans.RoadSpawns[i];
            float z = place.Distance - before;
            poses[i + 1] = Spawn(scene, i + 1, new Vector3(-0.6f, RoadPieceMeshes.AsphaltTop, z) + standing, 0f);
            var spot = scene.Create("Vehicle Spot", poses[i + 1].p_transform);
            spot.Position = new Vector3(1.9f, RoadPieceMeshes.AsphaltTop + VehiclePrefab.RideHeight, z + 1f);
            vehicleSpots[i + 1] = spot;
        }
        return poses;
    }

    static PlayerPositions Spawn(Scene scene, int index, Vector3 at, float yaw)
    {
        var marker = scene.Create("Spawn " + index);
        marker.Position = at;
        marker.EulerAngles = new Vector3(0f, yaw, 0f);
        Checkpoint(marker, Vector3.Zero, new Vector3(4f, 3f, 4f));
        return new PlayerPositions { p_transform = marker };
    }

    /// <summary>Every level's mission, indexed by level, and each level's finish.</summary>
    static (Mission[] Missions, SceneObject?[] Finishes) Missions(Scene scene, Route route, GamePlayHudParts hud)
    {
        var sounds = new Dictionary<EnemyKind, AudioClip>
        {
            [EnemyKind.Lout] = NpcPrefabs.DieSound(CaptionTable.EnemyFalls, 170f),
            [EnemyKind.Thug] = NpcPrefabs.DieSound(CaptionTable.EnemyFalls, 190f),
            [EnemyKind.Raider] = NpcPrefabs.DieSound(CaptionTable.EnemyFalls, 230f),
            [EnemyKind.Brute] = NpcPrefabs.DieSound(CaptionTable.EnemyFalls, 120f),
            [EnemyKind.Gunman] = NpcPrefabs.DieSound(CaptionTable.EnemyFalls, 210f),
            [EnemyKind.Sniper] = NpcPrefabs.DieSound(CaptionTable.EnemyFalls, 250f),
        };
        var reward = RewardLine(hud.LevelCompletePanel);
        var missions = new Mission[LevelPlans.Levels.Length];
        var finishes = new SceneObject?[missions.Length];
        for (int level = 0; level < missions.Length; level++)
        {
            var plan = LevelPlans.Levels[level];
            var objectives = new Objective[plan.Length];
            SceneObject camp = null!;
            for (int i = 0; i < plan.Length; i++)
            {
                camp = Camp(route, plan[i].Site);
                objectives[i] = Objective(scene, camp, plan[i], sounds, Difficulty(scene, level));
            }
            missions[level] = new Mission { Objectives = objectives };
            finishes[level] = Finish(scene, camp, level, hud.LevelCompletePanel, reward);
        }
        return (missions, finishes);
    }

    /// <summary>
    /// The set piece of a camp, stood at its place along the road from the start, so that its marker tells the HUD
    /// how far it is before the route brings it; a checkpoint at its edge by the road.
    /// </summary>
    static SceneObject Camp(Route route, RoutePlace site)
    {
        var camp = route.setPieces[Array.IndexOf(route.places, site)];
        camp.Position = new Vector3(camp.Position.X, camp.Position.Y, site.Distance);
        if (camp.GetComponentInChildren<CheckpointVolume>(includeInactive: true) == null)
            Checkpoint(camp, new Vector3(9f, CheckpointSize.Y / 2f, 0f), CheckpointSize);
        return camp;
    }

    /// <summary>The objective's enemies at their posts in the camp, its marker over the camp and the arrow under it, all hidden.</summary>
    static Objective Objective(Scene scene, SceneObject camp, ObjectivePlan plan, Dictionary<EnemyKind, AudioClip> sounds,
        LevelDifficulty difficulty)
    {
        var objects = new List<AssociateObject>();
        if (plan.Enemies.Any(e => e.Role == EnemyRole.Rifleman)) FightCamp.Sandbags(camp);
        if (plan.Enemies.Any(e => e.Role == EnemyRole.Sniper)) FightCamp.Watchtower(camp);
        for (int i = 0; i < plan.Enemies.Length; i++)
        {
            var kind = plan.Enemies[i];
            var enemy = NpcPrefabs.Enemy(scene, kind.Name, sounds[kind], kind, camp);
            var mind = enemy.GetComponent<EnemyMind>()!;
            mind.aimSpread = difficulty.AimSpread * kind.AimFactor;
            mind.attackDamage = kind.AttackDamage * difficulty.DamageFactor;
            // A sniper keeps the watchtower; the rest stand at the posts before the tents.
            enemy.LocalPosition = kind.Role == EnemyRole.Sniper ? FightCamp.TowerTop : FightCamp.Posts[i];
            enemy.LocalEulerAngles = new Vector3(0f, -90f, 0f);
            // A snug volume, so that walking up to the parked vehicle never reaches it; a vehicle going fast does.
            RunOverVolume(enemy, new Vector3(1f, 1.9f, 1f) * kind.Build).AddComponent<RunDown>();
            // The body stays where it fell until the package takes it away.
            objects.Add(new AssociateObject { AssociatedObject = enemy, DeActivateAfterCompletion = false });
        }
        if (plan.TimeLimit > 0f) objects.Add(new AssociateObject { AssociatedObject = Clock(scene, camp, plan), DeActivateAfterCompletion = true });
        var beacon = Look(camp, "Beacon", Mesh.Cylinder, FightCamp.Middle + new Vector3(0f, 9f, 0f), new Vector3(0.5f, 18f, 0.5f), UiStyles.Alert);
        beacon.AddComponent<PaletteFollower>();
        var marker = beacon.AddComponent<ObjectiveMarker>();
        marker.label = plan.Site.Name;
        marker.goal = plan.Goal;
        var arrow = Arrow(camp, "Objective Arrow", FightCamp.Middle + new Vector3(0f, 4.5f, 0f));
        foreach (var shown in new[] { beacon, arrow })
        {
            shown.SetActive(false);
            objects.Add(new AssociateObject { AssociatedObject = shown, DeActivateAfterCompletion = true });
        }
        return new Objective { AssociatedObjects = objects.ToArray() };
    }

    /// <summary>
    /// The clock of an objective against time: a volume over the road and the camp's front, a root of its own so that it
    /// runs from the objective's start, before the route brings the camp; hidden until the objective begins.
    /// </summary>
    static SceneObject Clock(Scene scene, SceneObject camp, ObjectivePlan plan)
    {
        var clock = scene.Create("Clock for the " + plan.Site.Name);
        clock.Position = camp.TransformPoint(new Vector3(6f, 2f, -14f));
        var volume = clock.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        volume.Size = new Vector3(26f, 4f, 36f);
        var reach = clock.AddComponent<ReachInTime>();
        reach.timeLimit = plan.TimeLimit;
        reach.place = plan.Site.Name;
        clock.SetActive(false);
        return clock;
    }

    /// <summary>The level's difficulty, a round harder for every journey begun again after the wedding.</summary>
    static LevelDifficulty Difficulty(Scene scene, int level)
    {
        var ending = GameState.Of(scene.Host).Ending;
        var d = LevelPlans.Difficulty[level];
        return new LevelDifficulty(d.AimSpread * ending.AimFactor, d.DamageFactor * ending.DamageFactor);
    }

    /// <summary>A chequered arch across the road past the last camp, hidden until every objective is cleared.</summary>
    static SceneObject Finish(Scene scene, SceneObject camp, int level, SceneObject completePanel, Text reward)
    {
        var finish = scene.Create("Finish", camp);
        finish.LocalPosition = new Vector3(2f, 0f, LevelPlans.FinishPast);
        LevelMarkers.Mark(finish, level);
        for (int side = -1; side <= 1; side += 2)
            Look(finish, "Post", Mesh.Cylinder, new Vector3(side * 8f, 2.6f, 0f), new Vector3(0.3f, 5.2f, 0.3f), Color.White);
        for (int i = 0; i < 16; i++)
            Look(finish, "Square", Mesh.Box, new Vector3(-7.5f + i, 4.8f, 0f), new Vector3(1f, 0.8f, 0.1f), i % 2 == 0 ? Color.White : Color.Black);
        var line = Volume(finish, "Finish Line", new Vector3(0f, 2f, 0f), new Vector3(16f, 4f, 3f));
        line.AddComponent<COMPLETEPANELTRIGGER>().completepanel = completePanel;
        line.AddComponent<LevelReward>().rewardText = reward;
        finish.SetActive(false);
        return finish;
    }

    /// <summary>Deer, boars and moose grazing along the road ahead of the vehicle and crossing it.</summary>
    static void Animals(Scene scene, SceneObject environment, VehicleController vehicle)
    {
        var crossings = environment.AddComponent<AnimalCrossings>();
        crossings.reference = vehicle.Object;
        crossings.templates =
        [
            RoadAnimal(scene, AnimalKind.Deer, 420f), RoadAnimal(scene, AnimalKind.Boar, 300f),
            RoadAnimal(scene, AnimalKind.Deer, 440f), RoadAnimal(scene, AnimalKind.Moose, 160f),
        ];
    }

    /// <summary>
    /// An animal that the vehicle, tagged "CAR", runs over: a trigger volume round its body with a metre and more to
    /// spare every way, so that the vehicle kills it, and its parts fall loose, before the vehicle reaches them.
    /// </summary>
    static SceneObject RoadAnimal(Scene scene, AnimalKind kind, float voice)
    {
        var animal = NpcPrefabs.Animal(scene, kind.Name, NpcPrefabs.DieSound(kind.Name + " falls", voice), kind);
        float s = kind.Scale, height = (kind.LegLength + 0.45f) * s, across = (kind.BodyLength + 2.4f) * s;
        var mind = animal.AddComponent<CrossingAnimal>();
        mind.crossSpeed = kind.CrossSpeed;
        mind.eyeHeight = (kind.LegLength + 0.2f) * s;
        RunOverVolume(animal, new Vector3(across, height, across)).AddComponent<KILLANIMAL>();
        animal.AddComponent<HitAnimal>();
        // Left behind on the road, whose pieces go on ahead of the vehicle: taken away before they fall far.
        animal.GetComponent<CharacterDamage>()!.bodyRemovalTime = RunOverRemovedAfter;
        return animal;
    }

    /// <summary>The trigger volume round an NPC, standing on its feet, that a vehicle tagged "CAR" comes into; returns the NPC.</summary>
    static SceneObject RunOverVolume(SceneObject npc, Vector3 size)
    {
        var volume = npc.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        volume.Center = new Vector3(0f, size.Y / 2f, 0f);
        volume.Size = size;
        return npc;
    }

    /// <summary>The level-failed panel's Retry from the last checkpoint (Enter), above its Restart and Menu.</summary>
    static CheckpointRetry RetryButton(SceneObject failedPanel, SceneObject environment, FPSPlayer player, chackpoint checkpoints, LevelManger levels)
    {
        var retry = environment.AddComponent<CheckpointRetry>();
        retry.player = player;
        retry.checkpoints = checkpoints;
        retry.levels = levels;
        retry.failedPanel = failedPanel;
        var rect = failedPanel.GetComponent<RectTransform>()!;
        rect.Size = new Vector2(rect.Size.X, 400f);
        UiKit.Button(failedPanel, "Retry", "Retry from checkpoint", LevelControls.Retry, style: UiStyles.DialogButton, anchor: UiKit.Bottom,
            position: new(0, -104), size: new(320, 60)).Bind(retry, nameof(CheckpointRetry.retry));
        return retry;
    }

    static SceneObject FinishSensor(SceneObject carrier, Vector3 size)
    {
        var sensor = Volume(carrier, "Finish Sensor", Vector3.Zero, size, COMPLETEPANELTRIGGER.VisitorTag);
        sensor.IsStatic = false;
        return sensor;
    }

    static void Checkpoint(SceneObject parent, Vector3 at, Vector3 size) =>
        Volume(parent, "Checkpoint", at, size).AddComponent<CheckpointVolume>();

    static Text RewardLine(SceneObject completePanel) =>
        UiKit.Label(completePanel, "Reward", "", style: UiStyles.Body with { Color = UiStyles.Accent }, anchor: UiKit.Top,
            position: new(0, 160), size: new(460, 56));
}
