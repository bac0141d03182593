using Roadworthy.Engine;
using Roadworthy.Game.Platform.FirstPerson;
using Roadworthy.Game.Scenes;

namespace Roadworthy.Game.Yards;

/// <summary>The test range's rules: the player is armed at the start, pistol in hand, and a dead player starts the range again.</summary>
public sealed class RangeReferee : Component
{
    public float restartDelay = 3f;
    FPSPlayer? player;

    protected override void Start()
    {
        player = Host.FindObjectOfType<FPSPlayer>();
        var weapons = Host.FindObjectOfType<PlayerWeapons>();
        if (weapons != null)
        {
            weapons.GiveAllWeapons();
            weapons.StartRoutine(weapons.SelectWeapon(1));
        }
        if (player != null) player.Died += PlayerDied;
    }

    protected override void OnDestroy()
    {
        if (player != null) player.Died -= PlayerDied;
    }

    void PlayerDied()
    {
        Log.Info("The player fell on the range");
        Invoke(nameof(Restart), restartDelay);
    }

    void Restart() => Host.Scenes.LoadScene(RangeScene.Name);
}
