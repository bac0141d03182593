/*
 * Sets the gameplay scene's HUD and panels to their opening state once, then refreshes them each
 * frame by polling rather than by events. The kill reward and the drop button depend on the static
 * fields CharacterDamage.aa and Global.haveItemPicked, which other code changes between frames.
 * Money lives in the host's GameState, so the text on screen is only a copy: kills and shop
 * purchases both call ShowBalance after touching the balance. The fields declared here are shared
 * with the class's panel and shop methods, and those marked null! have to be assigned before Start
 * dereferences them.
 */
using GlobalConstant;
using Roadworthy.Engine;
using Roadworthy.Game.Ads;
using Roadworthy.Game.Platform.FirstPerson;
using Roadworthy.Game.Platform.Vehicle;

namespace Roadworthy.Game.Core;

/// <summary>
/// The manager of the "GamePlay" scene: the HUD's balance and health, the scene's panels, the driver figure,
/// the drop button, pause and the scene buttons. The shop is in GameManager.Shop.cs, the panel texts in
/// GameManager.Panels.cs.
/// </summary>
public partial class GameManager : Component
{
    /// <summary>Declared for the scenes; nothing sets or reads it.</summary>
    public static GameManager? instance;

    /// <summary>
    /// Runs before the class is first used, and hands ProcessStatics the action that clears the
    /// static field.
    /// </summary>
    static GameManager() => ProcessStatics.Register(static () => instance = null);

    // DRIVER BODY
    public SceneObject vehicleDriver = null!;

    // PLAYER HEALTH
    public FPSPlayer fpsPlayer = null!;
    public Slider playerHealthSlider = null!;
    public Image Fill = null!;
    public Color MinHealthColor = new(1f, 0f, 0f, 1f);

    // GAMEPLAY PANELS
    public SceneObject GamePlayPanel = null!;
    public SceneObject QuestPanel = null!;
    public SceneObject Insuffipannel = null!;
    public SceneObject ShopPanel = null!;
    public SceneObject PausePanel = null!;
    public SceneObject Fuelbottleanim = null!;
    public SceneObject? engineoil, water;
    public SceneObject LevelCompletePanel = null!;
    public SceneObject LevelFailedPanel = null!;
    public SceneObject fuelTankObject = null!;
    public SceneObject DropButton = null!;
    public AudioSource soundSource = null!;
    public AudioSource? musicSource;
    public List<Component> rfpsCanvas = new();
    public VehicleController? targetVehicle;
    public float soundVol = 1f, musicVol = 1f;

    // PROFILE SETTING
    public Text PlayerScoreText = null!;
    /// <summary>
    /// The 1 lasts only until Start overwrites it with the journey's balance.
    /// </summary>
    public int PlayerScore = 1;

    // FUEL TANK PANEL
    public Slider? fuelSlider;
    /// <summary>
    /// At most one of the fuel, oil and coolant panels is left open by a message: each Show method
    /// opens its own and closes the other two.
    /// </summary>
    public SceneObject fuelTankPanel = null!;
    /// <summary>
    /// tenton and changetyre write here too, so the latest message replaces whatever the fuel panel
    /// last said.
    /// </summary>
    public Text errorFuelTankMessage = null!;

    // ENGINE OIL TANK PANEL
    public Slider? EngineOilSlider;
    public SceneObject engineOilTankPanel = null!;
    public Text errorEngineOilMessage = null!;

    // COOLANT TANK PANEL
    public Slider? coolantSlider;
    public SceneObject CoolantTankPanel = null!;
    public Text errorCoolantMessage = null!;
    public SceneObject collantbottle = null!, collanttrigger = null!;
    public SceneObject? engineoilbottle;
    public SceneObject engineoilbottlee = null!, engineoiltrigger = null!;
    public SceneObject fuelbottle = null!, fueltrigger = null!;
    public SceneObject tantpref = null!, tantprefo = null!;
    public SceneObject tantpannel = null!;
    public SceneObject coolantintruc = null!, engineoilintruc = null!, fuelinstruc = null!, tantintruc = null!;
    public SceneObject originaltyre = null!;
    public SceneObject puncturetyreT = null!;
    public SceneObject tyretrig = null!;
    /// <summary>
    /// Deliver compares what it shows with this object, and on a match schedules ArrowOFF 8 seconds
    /// later.
    /// </summary>
    public SceneObject Arrow = null!;

    /// <summary>The live gameplay manager of the loaded scenes, cached; none when there is none.</summary>
    public static GameManager? GameInstance(GameHost host) => CachedInstance.Find<GameManager>(host);

    protected override void Start()
    {
        var money = GameState.Of(Host).Money;
        // Comes before the balance is read below, so the first figure shown already includes any
        // grant.
        money.GrantStartingBalance();
        vehicleDriver.SetActive(false);
        PlayerScore = money.Balance(Account.Journey);
        PlayerScoreText.Value = PlayerScore.ToString();
        GamePlayPanel.SetActive(true);
        QuestPanel.SetActive(false);
        ShopPanel.SetActive(false);
        PausePanel.SetActive(false);
        LevelCompletePanel.SetActive(false);
        LevelFailedPanel.SetActive(false);
        playerHealthSlider.Value = fpsPlayer.hitPoints;
        CoolantTankPanel.SetActive(false);
        tantpannel.SetActive(false);
        engineOilTankPanel.SetActive(false);
        DropButton.SetActive(false);
        AdManager.instance?.ShowNormalBanner();
    }

    protected override void Update()
    {
        // The flag works as a one-shot signal: 1 means a kill is waiting to be paid, and setting
        // it back to 0 below stops the same kill paying again next frame.
        if (CharacterDamage.aa == 1)
        {
            var state = GameState.Of(Host);
            // Paid scales the reward by the difficulty's factor and rounds to whole money, with
            // halves going to the even number: 25 at a factor of 0.5 gives 12.5, paid as 12.
            state.Money.Earn(Account.Journey, state.Difficulty.Paid(Money.KillReward), MoneyReason.Kill);
            ShowBalance();
            CharacterDamage.aa = 0;
            Log.Info("helloo");
        }
        playerHealthSlider.Value = fpsPlayer.hitPoints;
        if (playerHealthSlider.Value < 25f) Fill.Color = MinHealthColor;
        // Follows the flag every frame, so code that picks up or drops an item need only change
        // the flag. It outlives scene changes, so the button Start hid can reappear on the first
        // update.
        DropButton.SetActive(Global.haveItemPicked);
    }

    /// <summary>Shows the journey's balance as "$" and the number.</summary>
    public void ShowBalance() => PlayerScoreText.Value = Money.Text(GameState.Of(Host).Money.Balance(Account.Journey));

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Object.CompareTag(FPSPlayer.PlayerTag)) Fuelbottleanim.SetActive(true);
    }
}
