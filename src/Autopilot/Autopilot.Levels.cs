using System.Collections;
using System.Numerics;
using Roadworthy.Engine;
using Roadworthy.Game.Core;
using Roadworthy.Game.Scenes;
using Roadworthy.Game.Missions;
using Roadworthy.Game.Platform.FirstPerson;
using Roadworthy.Game.Vehicle;

namespace Roadworthy.Game.Autopilot;

/// <summary>
/// How the autopilot plays the levels: it walks to an objective that is close and drives to one that is far, stops
/// short of the camp, gets out, takes the assault rifle and shoots the enemies one at a time from beyond the range at
/// which they notice a player, goes through the finish and presses Next. It steers into an animal that crosses just
/// ahead (the kill pays), restarts a level it fails, closes a full-screen ad that holds the keys, and begins again in
/// every scene the game loads, which it outlives. Every level completed goes to the log.
/// </summary>
public partial class Autopilot
{
    /// <summary>An objective this close to the walking player is walked to; a further one is driven to.</summary>
    const float WalkingDistance = 400f;
    /// <summary>Where it fights from: on the road, this far short of the camp's middle, beyond every enemy's notice.</summary>
    const float FightFrom = 16f, FightX = 1f;
    /// <summary>Where it starts to stop the vehicle, short of a camp.</summary>
    const float StopShort = 34f;
    const float FightTimeout = 150f;
    /// <summary>How near an enemy may come before the autopilot backs away as it shoots.</summary>
    const float TooClose = 4f;
    const int Rifle = 5, MachineGun = 7;
    /// <summary>Hit points below which it buys a first-aid kit: before a fight, and in the middle of one.</summary>
    const float PatchUpBefore = 70f, PatchUpInFight = 35f;
    /// <summary>Game seconds without an enemy down or an objective won after which the level is played again from its start.</summary>
    const double NoProgressFor = 360.0;
    static readonly Vector3 Torso = new(0f, 1.2f, 0f);

    ObjectiveWatch? watch;
    AnimalCrossings? crossings;
    PlayerWeapons? weapons;
    readonly List<CharacterDamage> foes = new();
    readonly List<EnemyMind> minds = new();
    const float JoinsTheFightWithin = 60f;
    readonly bool[] completed = new bool[LevelManger.LevelCount];
    bool allCompleted;
    /// <summary>The level being timed (-1 for none), since when in game time, and how often it fell on it.</summary>
    int levelTimed = -1;
    double levelStartedAt;
    int fallsOnLevel;
    (ObjectiveMarker? Marker, int Left, bool Cleared) lastProgress;
    double retryPressedAt;
    int pausedFrames;
    bool playingAgain;
    double progressAt;

    /// <summary>What the story and the levels kept of the scene that has gone: the journey begins again in the next.</summary>
    void ForgetTheJourney()
    {
        lastProgress = default;
        playingAgain = false;
        progressAt = Time.GameTime;
        route = null;
        visited = [];
        noted = -2;
        nextLogAt = LogEvery;
        nextAnswerAt = 0;
    }

    /// <summary>
    /// Plays the level again from its start, through the pause panel's Restart, when a long while has gone by without an
    /// enemy down or an objective won: a vehicle lost off the road, a fight that cannot be reached.
    /// </summary>
    void WatchProgress()
    {
        if (watch == null || !watch.IsLive) return;
        // Paused by an Esc that fell through (an advert that went as it was closed): game time stands, so this counts frames.
        if (manager.PausePanel.ActiveSelf && !playingAgain)
        {
            if (++pausedFrames == 30) input.TapOwnKey(Key.Escape);
        }
        else pausedFrames = 0;
        // Too late for a camp against the clock: on again from the checkpoint.
        if (manager.LevelFailedPanel.ActiveSelf && !player.IsDead && Time.GameTime >= retryPressedAt)
        {
            retryPressedAt = Time.GameTime + 2.0;
            Say($"Autopilot: too late on level {LevelManges.Levelindex + 1}; on again from the last checkpoint");
            input.TapOwnKey(LevelControls.Retry);
        }
        var progress = (watch.Marker, watch.EnemiesLeft, watch.AllCleared);
        if (progress != lastProgress)
        {
            lastProgress = progress;
            progressAt = Time.GameTime;
            return;
        }
        if (Time.GameTime - progressAt < NoProgressFor) return;
        progressAt = Time.GameTime;
        Say($"Autopilot: nothing won on level {LevelManges.Levelindex + 1} for {NoProgressFor / 60:0} minutes; playing it again");
        StopAllRoutines();
        input.ReleaseAll();
        StartRoutine(PlayAgain());
    }

    /// <summary>
    /// Esc until the pause panel is up (each Esc first closes whatever panel is open), then its Restart, until the scene
    /// loads again (which stops this routine); counted in frames, as the pause stops game time. The pause often brings
    /// up a full-screen ad, which takes every key until it is closed, so no key is pressed while one holds them: a press
    /// it swallowed would leave the game paused. Should the restart never come, the pause is let go again.
    /// </summary>
    IEnumerator PlayAgain()
    {
        playingAgain = true;
        for (int press = 0; press < 10; press++)
        {
            while (Input.HeldByModalPanel) yield return null;
            input.TapOwnKey(manager.PausePanel.ActiveInHierarchy ? Key.R : Key.Escape);
            for (int i = 0; i < 30; i++) yield return null;
        }
        Say($"Autopilot: level {LevelManges.Levelindex + 1} did not start again");
        playingAgain = false;
    }

    /// <summary>What of the level the journey needs: what ends its objectives, the animals, the player's weapons.</summary>
    void FindTheLevel()
    {
        watch = Host.FindObjectOfType<ObjectiveWatch>();
        crossings = Host.FindObjectOfType<AnimalCrossings>();
        weapons = player.GetComponent<PlayerWeapons>();
        if (watch == null) return;
        Say("Autopilot: playing level " + (LevelManges.Levelindex + 1) + " of " + LevelManger.LevelCount);
        if (LevelManges.Levelindex != levelTimed)
        {
            levelTimed = LevelManges.Levelindex;
            levelStartedAt = Time.GameTime;
            fallsOnLevel = 0;
        }
    }

    /// <summary>Whether the walking player starts by the garage's gate, so that it has to be opened.</summary>
    bool StartsByTheGate() => Host.FindObjectOfType<GarageHandler>() is { } gate
        && Vector3.Distance(gate.Object.Position, player.Object.Position) < 15f;

    /// <summary>The lane to keep: the usual one, or the line of an animal crossing just ahead, kept to the right half of the road.</summary>
    float Lane()
    {
        if (crossings == null) return laneX;
        var p = vehicle.Object.Position;
        var herd = crossings.Herd;
        for (int i = 0; i < herd.Count; i++)
        {
            var animal = herd[i];
            if (!animal.IsCrossing || !animal.IsLive) continue;
            var at = animal.Object.Position;
            float ahead = at.Z - p.Z;
            if (ahead > 6f && ahead < 70f) return Math.Clamp(at.X, 0.6f, 3.2f);
        }
        return laneX;
    }

    /// <summary>Whether the vehicle has come to the camp of the objective being played.</summary>
    bool FightDue()
    {
        if (watch == null || watch.AllCleared || watch.Marker is not { } marker) return false;
        return marker.Object.Position.Z - vehicle.Object.Position.Z < StopShort + BrakeAhead;
    }

    /// <summary>A level fought on foot: out of the garage, then from camp to camp while the next is within walking distance.</summary>
    IEnumerator LevelOnFoot()
    {
        if (watch?.Marker is not { } first || Vector3.Distance(first.Object.Position, player.Object.Position) >= WalkingDistance)
            yield break;
        if (StartsByTheGate()) yield return OutOfTheGarage();
        while (!watch.AllCleared && watch.Marker is { } marker
               && Vector3.Distance(marker.Object.Position, player.Object.Position) < WalkingDistance)
            yield return Fight();
    }

    /// <summary>Round the front of the vehicle and out through the open gate.</summary>
    IEnumerator OutOfTheGarage()
    {
        if (Host.FindObjectOfType<GarageHandler>() is not { } gate) yield break;
        var g = gate.Object.Position;
        // In front of the vehicle's left headlight, then out on the apron.
        yield return WalkTo(new Vector3(g.X - 2.1f, 0f, g.Z - 1.2f), 0.5f, 15f);
        yield return WalkTo(new Vector3(g.X, 0f, g.Z + 3f), 0.6f, 15f);
    }

    /// <summary>
    /// To the fighting place short of the camp, then the enemies one at a time, nearest first, until every one of the
    /// objective is down; through the finish if that was the last objective.
    /// </summary>
    IEnumerator Fight()
    {
        if (watch?.Marker is not { } marker) yield break;
        var middle = marker.Object.Position;
        yield return PatchUp(likeAPerson ? PatchUpInFight : PatchUpBefore);
        yield return Approach(new Vector3(FightX, 0f, middle.Z - FightFrom), 1f, 90f);
        foes.Clear();
        for (int i = 0; i < watch.Enemies.Count; i++) foes.Add(watch.Enemies[i]);
        // Whoever else is already after it (the rider of a car that chased it) is fought too.
        minds.Clear();
        Host.FindObjectsOfType(minds);
        foreach (var mind in minds)
            if (mind.IsAlerted && mind.GetComponent<CharacterDamage>() is { IsDead: false } other && !foes.Contains(other)
                && Vector3.Distance(other.Object.Position, player.Object.Position) < JoinsTheFightWithin)
                foes.Add(other);
        Say($"Autopilot: fighting {foes.Count} at the {marker.label}");
        yield return TakeWeapon(Rifle);
        fightStartedAt = Time.GameTime;

        double until = Time.GameTime + FightTimeout;
        while (FoesLeft() > 0 && Time.GameTime < until)
        {
            if (player.IsDead)
            {
                yield return Failed();
                yield break;
            }
            if (Standing() is not { } foe)
            {
                // The camp is out of the route's reach (the vehicle left far off): it comes back with the vehicle.
                input.Release(MouseButton.Left);
                Say("Autopilot: the enemies at the " + marker.label + " are out of reach; back to the vehicle");
                yield break;
            }
            if (weapons != null && !weapons.Current.IsHands && weapons.Current.magazine + weapons.Current.ammo == 0 && Loaded() is { } loaded)
            {
                input.Release(MouseButton.Left);
                yield return TakeWeapon(loaded);
            }
            // A person seldom shops in the middle of a firefight.
            if (!likeAPerson && player.hitPoints < PatchUpInFight) yield return PatchUp(PatchUpInFight);
            Shoot(foe);
            yield return null;
        }
        input.Release(MouseButton.Left);
        input.Release(Key.S);
        input.Release(Key.W);
        input.Release(around);
        if (FoesLeft() > 0)
        {
            Say("Autopilot: the fight at the " + marker.label + " took too long; walking on");
            yield break;
        }
        Say($"Autopilot: the {marker.label} is cleared (money {Balance})");
        // The watch moves on to the next objective, or opens the finish, in its next update.
        yield return Wait.Seconds(0.2f);
        if (watch.AllCleared) yield return ThroughTheFinish();
    }

    /// <summary>
    /// Runs to a point over open ground, stepping sideways round what stands in the way (the vehicle stopped across
    /// the road, a crate): when a second goes by with hardly any way made, it sidesteps for a moment, one side, then
    /// the other.
    /// </summary>
    IEnumerator Approach(Vector3 target, float within, float timeout)
    {
        double until = Time.GameTime + timeout, checkAt = Time.GameTime + 1.0, sideUntil = 0.0;
        var lastAt = player.Object.Position;
        var side = Key.D;
        // A person walks about a fight; the fast autopilot runs.
        if (!likeAPerson) input.Hold(Key.LeftShift);
        while (Time.GameTime < until)
        {
            var from = player.Object.Position;
            if (new Vector2(target.X - from.X, target.Z - from.Z).Length() <= within) break;
            float error = TurnTowards(target, 0f);
            if (MathF.Abs(error) < 20f) input.Hold(Key.W); else input.Release(Key.W);
            if (Time.GameTime >= checkAt)
            {
                checkAt = Time.GameTime + 1.0;
                if (Vector3.Distance(from, lastAt) < 1.5f)
                {
                    side = side == Key.D ? Key.A : Key.D;
                    sideUntil = Time.GameTime + 0.8;
                }
                lastAt = from;
            }
            if (Time.GameTime < sideUntil) input.Hold(side);
            else
            {
                input.Release(Key.A);
                input.Release(Key.D);
            }
            yield return null;
        }
        input.Release(Key.W);
        input.Release(Key.A);
        input.Release(Key.D);
        input.Release(Key.LeftShift);
        if (Time.GameTime >= until) Say($"Autopilot: could not reach {target.X:0.0}, {target.Z:0.0} in time");
    }

    /// <summary>How many enemies of the fight still stand, near or not.</summary>
    int FoesLeft()
    {
        int left = 0;
        for (int i = 0; i < foes.Count; i++)
            if (!foes[i].IsDead && !foes[i].IsDestroyed) left++;
        return left;
    }

    /// <summary>The nearest enemy of the fight that still stands and is about.</summary>
    CharacterDamage? Standing()
    {
        CharacterDamage? nearest = null;
        float best = float.MaxValue;
        var p = player.Object.Position;
        for (int i = 0; i < foes.Count; i++)
        {
            var foe = foes[i];
            if (foe.IsDead || foe.IsDestroyed || !foe.Object.ActiveInHierarchy) continue;
            float d = Vector3.DistanceSquared(foe.Object.Position, p);
            if (d < best) (nearest, best) = (foe, d);
        }
        return nearest;
    }

    /// <summary>One frame of the fight: the mouse on the enemy's chest, the button held while the aim is on it, backing off when it is close.</summary>
    void Shoot(CharacterDamage foe)
    {
        var at = foe.Object.Position;
        var chest = at + Torso * foe.Object.LossyScale.Y;
        bool inSight = InSight(chest);
        if (likeAPerson) chest += Wobble(foe, inSight);
        float yawError = TurnTowards(chest, 0.2f);
        float pitchError = PitchTowards(chest);
        // Shots that have not landed for a while go into something in the way, whatever the eye says.
        bool missing = weapons != null && weapons.ShotsFired > 0 && Time.GameTime - Math.Max(weapons.LastHitAt, fightStartedAt) > MissingFor;
        float steady = likeAPerson ? 2.5f : 1.2f;
        bool ready = !likeAPerson || Time.GameTime - seenSince >= ReactionSeconds;
        if (inSight && ready && MathF.Abs(yawError) < steady && MathF.Abs(pitchError) < steady + 0.8f) input.Hold(MouseButton.Left);
        else input.Release(MouseButton.Left);
        var flat = new Vector2(at.X - player.Object.Position.X, at.Z - player.Object.Position.Z);
        if (flat.Length() < TooClose) input.Hold(Key.S); else input.Release(Key.S);
        // Behind cover: round it and in on it, sideways while facing the enemy (the other way when a wall stops it),
        // which drives a rifleman out of it at last.
        bool moveRound = !inSight || missing;
        if (moveRound && Time.GameTime >= aroundCheckAt)
        {
            if (Vector3.Distance(player.Object.Position, aroundFrom) < 0.5f)
            {
                input.Release(around);
                around = around == Key.D ? Key.A : Key.D;
            }
            aroundFrom = player.Object.Position;
            aroundCheckAt = Time.GameTime + 1.0;
        }
        if (moveRound) input.Hold(around); else input.Release(around);
        // Not right under one standing high up (a sniper's tower), where its floor hides it.
        float closest = chest.Y - player.Object.Position.Y > 2.5f ? HighUpFrom : TooClose + 1f;
        if (moveRound && flat.Length() > closest) input.Hold(Key.W); else input.Release(Key.W);
    }

    Key around = Key.D;
    double fightStartedAt;
    const double MissingFor = 4.0;
    const float HighUpFrom = 15f;
    Vector3 aroundFrom;
    double aroundCheckAt;

    /// <summary>Whether nothing solid stands between the eye and that point.</summary>
    bool InSight(Vector3 point)
    {
        var eye = Eye.Position;
        var to = point - eye;
        return !Host.Physics.Raycast(eye, to, out _, to.Length(), FirstPersonLayers.WorldOnly);
    }

    /// <summary>The best weapon it owns that still has rounds, for when the one in hand runs dry.</summary>
    int? Loaded()
    {
        foreach (int slot in ByPreference)
        {
            var w = weapons!.weapons[slot];
            if (w.owned && w.magazine + w.ammo > 0) return slot;
        }
        return null;
    }

    static readonly int[] ByPreference = [Rifle, MachineGun, 4, 2, 1, 6, 3];

    IEnumerator TakeWeapon(int slot)
    {
        if (weapons == null || weapons.currentWeapon == slot || !weapons.weapons[slot].owned) yield break;
        input.Tap(Key.Digit1 + slot);
        yield return Wait.Seconds(weapons.switchTime + 0.2f);
    }

    /// <summary>Fallen in the fight: the level-failed panel's Retry goes on from the last checkpoint.</summary>
    IEnumerator Failed()
    {
        input.Release(MouseButton.Left);
        input.Release(Key.S);
        input.Release(Key.W);
        input.Release(around);
        fallsOnLevel++;
        Say($"Autopilot: fell in the fight on level {LevelManges.Levelindex + 1}; on again from the last checkpoint");
        yield return Wait.Seconds(1f);
        yield return PressKey(LevelControls.Retry, 1f);
    }

    /// <summary>Hurt, and with the money for it: the shop's first-aid kit.</summary>
    IEnumerator PatchUp(float below)
    {
        var kit = ShopCatalogue.FirstAid;
        if (player.IsDead || player.hitPoints >= below || Balance < kit.Price) yield break;
        input.Release(MouseButton.Left);
        Say($"Autopilot: hit points {player.hitPoints:0}; buying a first-aid kit for ${kit.Price}");
        if (!manager.ShopPanel.ActiveSelf) yield return PressControl(Key.B, 0.2f);
        yield return PressKey(kit.Key, 0.2f);
        if (manager.ShopPanel.ActiveSelf) yield return PressControl(Key.B, 0.2f);
    }

    /// <summary>Through the finish's flags, then Next on the level-complete panel.</summary>
    IEnumerator ThroughTheFinish()
    {
        if (watch?.Finish is not { } finish) yield break;
        Say("Autopilot: every enemy is down; to the finish");
        yield return Approach(finish.Position + new Vector3(0f, 0f, 1.5f), 0.8f, 60f);
        for (int frame = 0; frame < 300 && !manager.LevelCompletePanel.ActiveSelf; frame++) yield return null;
        if (!manager.LevelCompletePanel.ActiveSelf)
        {
            Say("Autopilot: the finish did not open the level-complete panel");
            yield break;
        }
        int level = LevelManges.Levelindex;
        completed[level] = true;
        double took = Time.GameTime - levelStartedAt;
        Say($"Autopilot: level {level + 1} of {LevelManger.LevelCount} complete in {(int)took / 60}:{(int)took % 60:00} of game time, "
            + $"fallen {fallsOnLevel} times (money {Balance}; earned {GameState.Of(Host).Money.Earned}, spent {GameState.Of(Host).Money.Spent} in this run)");
        levelTimed = -1;
        if (!allCompleted && Array.TrueForAll(completed, static done => done))
        {
            allCompleted = true;
            Say("Autopilot: all ten levels complete");
        }
        yield return Wait.Seconds(1.5f);
        if (VehicleToBuy() is { } index)
        {
            Say($"Autopilot: the {VehicleLineup.Models[index].Name.ToLowerInvariant()} can be bought now; to the menu");
            yield return PressKey(Key.H, 5f);
            yield break;
        }
        yield return PressKey(LevelControls.Next, 5f);
    }
}
