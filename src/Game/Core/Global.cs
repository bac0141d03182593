using Roadworthy.Engine;

namespace GlobalConstant;

/// <summary>
/// Process-wide flags of the game. They are not stored, survive every scene change and only return to
/// their defaults when the process starts again. The defaults are set in one place, <see cref="Reset"/>,
/// which runs when the class is first used and is registered with <see cref="ProcessStatics"/>.
/// <para>Six of the fifteen (<c>isSplashScreen</c>, <c>isFirstTime</c>, <c>isGameStartFirst</c>, <c>isGameOver</c>,
/// <c>isSuccess</c>, <c>isGameStart</c>) have no writer but their default and no reader; they belong to the class's
/// declared layout all the same.</para>
/// </summary>
public class Global
{
    public static bool isSplashScreen;
    public static bool isFirstTime;
    public static bool isGameStartFirst;
    /// <summary>Set for good the first time the player leaves a vehicle; vehicle doors stay closed from then on.</summary>
    public static bool isPlayerActive;
    /// <summary>Something is carried.</summary>
    public static bool haveItemPicked;
    public static bool fuelPicked;
    public static bool coolantPicked;
    public static bool engineOilPicked;
    public static bool engineOilQuest;
    public static bool coolantQuest;
    public static bool fuelTankQuest;
    public static bool isPause;
    public static bool isGameOver;
    public static bool isSuccess;
    public static bool isGameStart;

    static Global() => ProcessStatics.Register(Reset);

    /// <summary>Every flag back to its default, as a new process finds it.</summary>
    internal static void Reset()
    {
        isSplashScreen = true;
        isFirstTime = true;
        isGameStartFirst = true;
        isPlayerActive = false;
        haveItemPicked = false;
        fuelPicked = false;
        coolantPicked = false;
        engineOilPicked = false;
        engineOilQuest = false;
        coolantQuest = false;
        fuelTankQuest = false;
        isPause = true;
        isGameOver = false;
        isSuccess = false;
        isGameStart = true;
    }
}
