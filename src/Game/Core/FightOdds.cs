using Roadworthy.Engine;
using Roadworthy.Game.Platform.FirstPerson;
using Roadworthy.Game.Platform.Vehicle;

namespace Roadworthy.Game.Core;

/// <summary>
/// The journey's difficulty as the enemies read it: its damage and aim factors, and, with the assist that has
/// enemies wait, no engaging while the player drives nor for <see cref="JourneyDifficulty.WaitOnFootSeconds"/> after.
/// </summary>
public sealed class FightOdds(GameHost host) : IFightOdds
{
    double lastAtTheWheel = double.NegativeInfinity;

    JourneyDifficulty Difficulty => GameState.Of(host).Difficulty;

    public float DamageFactor => Difficulty.Row.EnemyDamage;
    public float AimFactor => Difficulty.Row.EnemyAim;

    public bool MayEngage
    {
        get
        {
            double now = host.Clock.GameTime;
            if (ActivePlayerVehicle.In(host) != null) lastAtTheWheel = now;
            return !Difficulty.EnemiesWait || now - lastAtTheWheel >= JourneyDifficulty.WaitOnFootSeconds;
        }
    }
}
