using System.Numerics;
using Roadworthy.Engine;
using Roadworthy.Game.Core;
using static Roadworthy.Game.Scenes.UiKit;

namespace Roadworthy.Game.Scenes;

/// <summary>
/// The gameplay HUD: balance and health, the info line, the driving HUD's buttons, and every panel of the
/// gameplay manager, wired into its fields. The canvas carries the tag "GamePlayCanvas".
/// </summary>
public static class GamePlayHud
{
    public static SceneObject Build(Scene scene, GameManager gm)
    {
        var canvas = Canvas(scene, "GamePlayCanvas", 10, Tags.GamePlayCanvas).Object;
        var managerObject = gm.Object;

        // Balance and health, always in the top left corner.
        var status = Panel(canvas, "Status", TopLeft, new Vector2(16, 16), new Vector2(260, 96), dialog: false);
        gm.PlayerScoreText = Label(status, "PlayerScoreText", "0", 34, TopLeft, new Vector2(16, 8), new Vector2(228, 44),
            HorizontalAlignment.Left, Accent);
        Label(status, "HealthCaption", "Health", 18, TopLeft, new Vector2(16, 56), new Vector2(70, 28), HorizontalAlignment.Left);
        var health = Box(status, "playerHealthSlider", TopLeft, new Vector2(86, 62), new Vector2(158, 18));
        gm.playerHealthSlider = health.AddComponent<Slider>();
        gm.playerHealthSlider.Min = 0;
        gm.playerHealthSlider.Max = 100;
        gm.playerHealthSlider.Interactable = false;
        gm.playerHealthSlider.ShowHandle = false;
        gm.Fill = Fill(health, "Fill").AddComponent<Image>();
        gm.Fill.Color = Color.FromBytes(70, 200, 90);
        gm.Fill.FillMethod = FillMethod.Horizontal;
        gm.playerHealthSlider.FillImage = gm.Fill;

        // The info line: one message at a time, under the top edge.
        var info = Label(canvas, "InfoLine", "", 26, Top, new Vector2(0, 20), new Vector2(760, 70), color: Color.White);
        info.Object.AddComponent<MessageHandler>();

        // The driving HUD: the buttons that are there while playing.
        gm.GamePlayPanel = Fill(canvas, "GamePlayPanel");
        Button(gm.GamePlayPanel, "ShopButton", "Shop", Key.B, TopRight, new Vector2(-16, 16), new Vector2(130, 56))
            .BindSetActive(ShopPanelPlaceholder(gm), true);
        Button(gm.GamePlayPanel, "PauseButton", "Pause", Key.Escape, TopRight, new Vector2(-160, 16), new Vector2(130, 56))
            .Bind(gm, nameof(GameManager.pause));
        gm.DropButton = Button(gm.GamePlayPanel, "DropButton", "Drop", Key.G, BottomRight, new Vector2(-16, -16), new Vector2(150, 60)).Object;

        BuildShop(canvas, gm);
        BuildResourcePanels(canvas, gm);
        BuildSceneDialogs(canvas, gm);
        BuildInstructions(canvas, gm);
        return canvas;
    }

    // The shop button is bound before the shop exists; it is made here and filled in by BuildShop.
    static SceneObject ShopPanelPlaceholder(GameManager gm)
    {
        var canvas = gm.GamePlayPanel.Parent!;
        gm.ShopPanel = Panel(canvas, "ShopPanel", Middle, Vector2.Zero, new Vector2(760, 440));
        return gm.ShopPanel;
    }

    static void BuildShop(SceneObject canvas, GameManager gm)
    {
        var shop = gm.ShopPanel;
        Label(shop, "Title", "Shop", 36, Top, new Vector2(0, 16), new Vector2(700, 48), color: Accent);
        Label(shop, "Hint", "Buy what the vehicle needs; it is delivered beside the vehicle.", 18, Top, new Vector2(0, 62),
            new Vector2(700, 30));
        for (int i = 0; i < ShopCatalogue.Items.Count; i++)
        {
            var item = ShopCatalogue.Items[i];
            var position = new Vector2(30 + (i % 3) * 236, 110 + (i / 3) * 120);
            Button(shop, "Buy" + item.Id, item.Caption, item.Key, TopLeft, position, new Vector2(220, 100))
                .Bind(gm, nameof(GameManager.buyinventory), item.Id);
        }
        Button(shop, "CloseShop", "Close", Key.B, Bottom, new Vector2(0, -20), new Vector2(180, 56)).BindSetActive(shop, false);

        gm.Insuffipannel = Panel(canvas, "Insuffipannel", Middle, new Vector2(0, 0), new Vector2(520, 220));
        Label(gm.Insuffipannel, "Message", "Not enough money for that.", 28, Top, new Vector2(0, 30), new Vector2(460, 80), color: UiKit.Warning);
        Button(gm.Insuffipannel, "Ok", "OK", Key.Enter, Bottom, new Vector2(0, -24), new Vector2(160, 56))
            .BindSetActive(gm.Insuffipannel, false);
        gm.Insuffipannel.SetActive(false);
    }

    static void BuildResourcePanels(SceneObject canvas, GameManager gm)
    {
        gm.fuelTankPanel = ResourcePanel(canvas, gm, "fuelTankPanel", "Fuel", out gm.errorFuelTankMessage);
        gm.engineOilTankPanel = ResourcePanel(canvas, gm, "engineOilTankPanel", "Engine oil", out gm.errorEngineOilMessage);
        gm.CoolantTankPanel = ResourcePanel(canvas, gm, "CoolantTankPanel", "Coolant", out gm.errorCoolantMessage);
        gm.fuelTankPanel.SetActive(false);

        gm.tantpannel = Panel(canvas, "tantpannel", Middle, new Vector2(0, 150), new Vector2(560, 150), dialog: false);
        Label(gm.tantpannel, "Message", "The driver is tired: buy a tent in the shop (B) and sleep in it.", 24, Middle,
            Vector2.Zero, new Vector2(520, 120));
    }

    /// <summary>A panel for one supply: its title, its message line and a "Back" button.</summary>
    static SceneObject ResourcePanel(SceneObject canvas, GameManager gm, string name, string title, out Text message)
    {
        var panel = Panel(canvas, name, Middle, new Vector2(0, -10), new Vector2(560, 190));
        Label(panel, "Title", title, 28, Top, new Vector2(0, 12), new Vector2(520, 40), color: Accent);
        message = Label(panel, "Message", "", 26, Top, new Vector2(0, 56), new Vector2(520, 60), color: UiKit.Warning);
        Button(panel, "Back", "Back", Key.Backspace, Bottom, new Vector2(0, -16), new Vector2(160, 52))
            .Bind(gm, nameof(GameManager.BtnClick), "Back");
        return panel;
    }

    static void BuildSceneDialogs(SceneObject canvas, GameManager gm)
    {
        gm.QuestPanel = Dialog(canvas, "QuestPanel", "Quest", "Keep the vehicle going and reach the border of Avalon.");
        Button(gm.QuestPanel, "Close", "Close", Key.Enter, Bottom, new Vector2(0, -20), new Vector2(160, 52)).BindSetActive(gm.QuestPanel, false);

        gm.PausePanel = Dialog(canvas, "PausePanel", "Paused", "");
        Button(gm.PausePanel, "Resume", "Resume", Key.Escape, TopLeft, new Vector2(40, 120), new Vector2(200, 60)).Bind(gm, nameof(GameManager.resume));
        Button(gm.PausePanel, "Restart", "Restart", Key.R, TopLeft, new Vector2(260, 120), new Vector2(200, 60)).Bind(gm, nameof(GameManager.restartgame));
        Button(gm.PausePanel, "Home", "Menu", Key.H, TopLeft, new Vector2(40, 200), new Vector2(200, 60)).Bind(gm, nameof(GameManager.home));
        Button(gm.PausePanel, "Quit", "Quit", Key.Q, TopLeft, new Vector2(260, 200), new Vector2(200, 60)).Bind(gm, nameof(GameManager.quit));

        gm.LevelCompletePanel = Dialog(canvas, "LevelCompletePanel", "Level complete", "Well driven.");
        EndButtons(gm.LevelCompletePanel, gm);
        gm.LevelFailedPanel = Dialog(canvas, "LevelFailedPanel", "Level failed", "You did not make it this time.");
        EndButtons(gm.LevelFailedPanel, gm);
    }

    static SceneObject Dialog(SceneObject canvas, string name, string title, string body)
    {
        var panel = Panel(canvas, name, Middle, Vector2.Zero, new Vector2(500, 300));
        Label(panel, "Title", title, 36, Top, new Vector2(0, 16), new Vector2(460, 50), color: Accent);
        if (body.Length > 0) Label(panel, "Body", body, 22, Top, new Vector2(0, 72), new Vector2(460, 90));
        return panel;
    }

    static void EndButtons(SceneObject panel, GameManager gm)
    {
        Button(panel, "Restart", "Restart", Key.R, BottomLeft, new Vector2(40, -24), new Vector2(200, 60)).Bind(gm, nameof(GameManager.restartgame));
        Button(panel, "Home", "Menu", Key.H, BottomRight, new Vector2(-40, -24), new Vector2(200, 60)).Bind(gm, nameof(GameManager.home));
    }

    static void BuildInstructions(SceneObject canvas, GameManager gm)
    {
        gm.coolantintruc = Instruction(canvas, "coolantintruc", "Coolant bought. Pick up the bottle (E), open the hood and pour it in (E).");
        gm.engineoilintruc = Instruction(canvas, "engineoilintruc", "Engine oil bought. Pick up the bottle (E), open the hood and pour it in (E).");
        gm.fuelinstruc = Instruction(canvas, "fuelinstruc", "Fuel bought. Pick up the can (E) and pour it in at the fuel cap (E).");
        gm.tantintruc = Instruction(canvas, "tantintruc", "Tent bought. Walk to the tent beside the road to sleep.");
    }

    static SceneObject Instruction(SceneObject canvas, string name, string text)
    {
        var panel = Panel(canvas, name, Bottom, new Vector2(0, -96), new Vector2(620, 120), dialog: false);
        Label(panel, "Text", text, 22, Left, new Vector2(20, 0), new Vector2(460, 100), HorizontalAlignment.Left);
        Button(panel, "Ok", "OK", Key.Enter, Right, new Vector2(-20, 0), new Vector2(110, 52)).BindSetActive(panel, false);
        panel.SetActive(false);
        return panel;
    }
}
