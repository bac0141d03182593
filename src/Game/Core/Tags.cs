namespace Roadworthy.Game.Core;

/// <summary>
/// The tags the game's own objects carry, each named once; comparisons are exact. The packages name their own:
/// the walking player's "Player" (<c>FPSPlayer.PlayerTag</c>), the use action's "Usable" (<c>PlayerUse.UsableTag</c>)
/// and the walking player's canvas (<c>FirstPersonHud.CanvasTag</c>).
/// </summary>
public static class Tags
{
    /// <summary>The gameplay HUD's canvas, hidden with the walking player's while a supply is poured.</summary>
    public const string GamePlayCanvas = "GamePlayCanvas";
    /// <summary>Every drivable vehicle.</summary>
    public const string Car = "CAR";
}
