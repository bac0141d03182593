using GlobalConstant;
using Roadworthy.Game.Ads;
using Roadworthy.Game.Platform.Analytics;

namespace Roadworthy.Game.Core;

/// <summary>The gameplay manager's panels, their texts and the scene buttons.</summary>
public partial class GameManager
{
    public void LowFuelMessage() => ShowFuelPanel("Fuel Tank is empty.");
    public void LowEngineOilMessage() => ShowEngineOilPanel("Engine Oil Tank is empty");
    public void LowCoolantMessage() => ShowCoolantPanel("Coolant Tank is empty");
    public void FuelTankFullMessage() => ShowFuelPanel("Fuel Tank is Full.");
    public void EngineOilFullMessage() => ShowEngineOilPanel("Engine Oil Tank is Full");
    public void CoolantFullMessage() => ShowCoolantPanel("Coolant Tank is Full");
    public void FuelTankNotPicked() => ShowFuelPanel("Fuel Tank is Not Picked.");
    public void EngineOilNotPicked() => ShowEngineOilPanel("Engine Oil Tank is Not Picked");
    public void CoolantNotPicked() => ShowCoolantPanel("Coolant Tank is Not Picked");

    void ShowFuelPanel(string message)
    {
        fuelTankPanel.SetActive(true);
        engineOilTankPanel.SetActive(false);
        CoolantTankPanel.SetActive(false);
        errorFuelTankMessage.Value = message;
    }

    void ShowEngineOilPanel(string message)
    {
        engineOilTankPanel.SetActive(true);
        fuelTankPanel.SetActive(false);
        CoolantTankPanel.SetActive(false);
        errorEngineOilMessage.Value = message;
    }

    void ShowCoolantPanel(string message)
    {
        CoolantTankPanel.SetActive(true);
        fuelTankPanel.SetActive(false);
        engineOilTankPanel.SetActive(false);
        errorCoolantMessage.Value = message;
    }

    /// <summary>The driver is tired: the tent panel, its text in the fuel panel's line, and an interstitial.</summary>
    public void tenton()
    {
        tantpannel.SetActive(true);
        errorFuelTankMessage.Value = "player is tired.";
        AdManager.instance?.Showinterstial();
    }

    /// <summary>The tyre is worn: the punctured tyre replaces the intact one.</summary>
    public void changetyre()
    {
        puncturetyreT.SetActive(true);
        originaltyre.SetActive(false);
        errorFuelTankMessage.Value = "Tyre is Puncture.";
    }

    public void QuestComplete()
    {
        GamePlayPanel.SetActive(false);
        QuestPanel.SetActive(false);
        ShopPanel.SetActive(false);
        PausePanel.SetActive(false);
        LevelCompletePanel.SetActive(true);
        LevelFailedPanel.SetActive(false);
        soundSource.Volume = 0f;
    }

    public void pause()
    {
        Time.TimeScale = 0f;
        PausePanel.SetActive(true);
        AdManager.instance?.Showinterstial();
        Analytics.LogEvent(Host, "On_Pause");
    }

    public void resume()
    {
        Time.TimeScale = 1f;
        PausePanel.SetActive(false);
        AdManager.instance?.Showinterstial();
    }

    public void restartgame()
    {
        Host.Scenes.LoadScene(SceneNames.GamePlay);
        AdManager.instance?.Showinterstial();
    }

    public void home()
    {
        Host.Scenes.LoadScene(SceneNames.MainMenu);
        AdManager.instance?.Showinterstial();
    }

    public void quit() => Host.Device.Quit();

    /// <summary>Only "Back" does anything: it closes the three resource panels.</summary>
    public void BtnClick(string name)
    {
        if (name != "Back") return;
        Global.isPause = true;
        fuelTankPanel.SetActive(false);
        engineOilTankPanel.SetActive(false);
        CoolantTankPanel.SetActive(false);
    }

    public void ShowDriver()
    {
        vehicleDriver.SetActive(true);
        Settings.Set(StoredKeys.inter, 1);
    }

    public void HideDriver() => vehicleDriver.SetActive(false);

    public void ArrowOFF() => Arrow.SetActive(false);

    /// <summary>
    /// Shows the fuel can and drops what is carried (through the host's carrying, when it has one); refuelling a
    /// vehicle from here is left out, since no vehicle is ever assigned.
    /// </summary>
    public void task1()
    {
        fuelTankObject.SetActive(true);
        Host.Services.Get<ICarrying>()?.DropCarried();
    }
}
