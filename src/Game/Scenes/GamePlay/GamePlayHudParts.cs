using Roadworthy.Engine;

namespace Roadworthy.Game.Scenes;

/// <summary>What <see cref="GamePlayHud"/> builds that the gameplay scene hands to its manager.</summary>
public sealed record GamePlayHudParts
{
    /// <summary>The canvas, tagged "GamePlayCanvas"; the HUD's other parts (radio, service controls) go on it.</summary>
    public required SceneObject Canvas { get; init; }
    public required Text Balance { get; init; }
    /// <summary>The health's row under the balance, shown on foot only.</summary>
    public required SceneObject HealthRow { get; init; }
    public required Slider HealthSlider { get; init; }
    public required Image HealthFill { get; init; }
    /// <summary>What is on screen while playing: the shop, pause and drop buttons; the weapon selection goes in it.</summary>
    public required SceneObject GamePlayPanel { get; init; }
    public required SceneObject DropButton { get; init; }
    public required SceneObject ShopPanel { get; init; }
    public required SceneObject InsufficientMoneyPanel { get; init; }
    public required SceneObject FuelPanel { get; init; }
    public required Text FuelMessage { get; init; }
    public required SceneObject EngineOilPanel { get; init; }
    public required Text EngineOilMessage { get; init; }
    public required SceneObject CoolantPanel { get; init; }
    public required Text CoolantMessage { get; init; }
    public required SceneObject TentPanel { get; init; }
    public required SceneObject QuestPanel { get; init; }
    public required SceneObject PausePanel { get; init; }
    public required SceneObject LevelCompletePanel { get; init; }
    public required SceneObject LevelFailedPanel { get; init; }
    public required SceneObject CoolantInstructions { get; init; }
    public required SceneObject EngineOilInstructions { get; init; }
    public required SceneObject FuelInstructions { get; init; }
    public required SceneObject TentInstructions { get; init; }
}
