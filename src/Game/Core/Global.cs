namespace GlobalConstant;

/// <summary>
/// Process-wide flags of the game. They are not stored, survive every scene change and only return to
/// their defaults when the process starts again.
/// </summary>
public class Global
{
    public static bool isSplashScreen = true;
    public static bool isFirstTime = true;
    public static bool isGameStartFirst = true;
    /// <summary>Set for good the first time the player leaves a vehicle; vehicle doors stay closed from then on.</summary>
    public static bool isPlayerActive = false;
    /// <summary>Something is carried.</summary>
    public static bool haveItemPicked = false;
    public static bool fuelPicked = false;
    public static bool coolantPicked = false;
    public static bool engineOilPicked = false;
    public static bool engineOilQuest = false;
    public static bool coolantQuest = false;
    public static bool fuelTankQuest = false;
    public static bool isPause = true;
    public static bool isGameOver = false;
    public static bool isSuccess = false;
    public static bool isGameStart = true;
}
