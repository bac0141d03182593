using System.Numerics;
using Roadworthy.Engine;
using Roadworthy.Game.Core;
using Roadworthy.Game.Items;
using Roadworthy.Game.Platform.FirstPerson;
using static Roadworthy.Game.Scenes.UiKit;
using static Roadworthy.Game.Scenes.UiStyles;

namespace Roadworthy.Game.Scenes;

/// <summary>
/// The gameplay HUD: balance and health, the info line with the keys for the next step under it, the buttons on
/// screen while playing, and every panel the gameplay manager shows and hides. The canvas carries the tag
/// "GamePlayCanvas" and is drawn over the driving HUD, so a panel opened at the wheel is never under the dashboard.
/// <para>Laid out for 1280×720 with the ads in mind: nothing in the top left strip a banner takes (320×50), nothing in
/// the top right block a medium rectangle takes (300×250, below the two top-right buttons it moves down from), the
/// crosshair and its prompts alone in the middle.</para>
/// <para>In drawing order: the notices that repeat while a supply is empty (the three resource panels and the tent
/// panel) come first, at the left and out of the way, and take no pointer; then what is on screen while playing; then
/// every panel the player opens (shop, weapons, pause, the purchase confirmations), all drawn over the notices. Each
/// panel is built before the button that opens it; the buttons call the manager's operations.</para>
/// </summary>
public static class GamePlayHud
{
    public const int SortOrder = 20;
    /// <summary>Where the top-left column starts: under the strip a banner takes.</summary>
    const float BelowBanner = 62f;
    /// <summary>The info line and the key hint are this wide, clear of the ads in both top corners.</summary>
    const float LineWidth = 620f;
    /// <summary>The balance's and the health's width in the top left column.</summary>
    const float StatusWidth = 220f;

    public static GamePlayHudParts Build(Scene scene, GameManager gm)
    {
        var canvas = Canvas(scene, "GamePlayCanvas", SortOrder, Tags.GamePlayCanvas).Object;
        // This HUD shows health and the weapon in hand; the walking player's own readouts would repeat them.
        var ownHud = scene.Host.FindWithTag(FirstPersonHud.CanvasTag);
        ownHud?.Find(PlayerPrefab.HealthReadoutName)?.SetActive(false);
        ownHud?.Find(PlayerPrefab.WeaponReadoutName)?.SetActive(false);

        // Balance, and under it the health on foot, in the top left corner under the banner's strip.
        var status = GrowsWithText(Panel(canvas, "Status", style: Hud, anchor: TopLeft, position: new(16, BelowBanner), size: new(StatusWidth, 46)));
        var balance = Label(status, "PlayerScoreText", "0", style: Figure.Left with { Color = Accent, Size = 30f }, anchor: Left,
            position: new(14, 0), size: new(StatusWidth - 28f, 40));
        var healthRow = GrowsWithText(Panel(canvas, "Health", style: Hud, anchor: TopLeft, position: new(16, BelowBanner + 50f), size: new(StatusWidth, 30)));
        Label(healthRow, "HealthCaption", "Health", style: Caption.Left with { Size = 16f }, anchor: Left, position: new(12, 0), size: new(64, 26));
        var health = Box(healthRow, "playerHealthSlider", Left, new Vector2(76, 0), new Vector2(StatusWidth - 90f, 14));
        var healthSlider = health.AddComponent<Slider>();
        healthSlider.Min = 0;
        healthSlider.Max = 100;
        healthSlider.Interactable = false;
        healthSlider.ShowHandle = false;
        var healthFill = Fill(health, "Fill").AddComponent<Image>();
        healthFill.Color = Color.FromBytes(70, 200, 90);
        healthFill.FillMethod = FillMethod.Horizontal;
        healthSlider.FillImage = healthFill;

        InfoLine(canvas);

        // The notices, first so that every panel the player opens is drawn over them.
        var (fuel, fuelMessage) = ResourcePanel(canvas, gm, "fuelTankPanel", "Fuel");
        var (oil, oilMessage) = ResourcePanel(canvas, gm, "engineOilTankPanel", "Engine oil");
        var (coolant, coolantMessage) = ResourcePanel(canvas, gm, "CoolantTankPanel", "Coolant");
        fuel.SetActive(false);
        var tent = Panel(canvas, "tantpannel", style: Hud, anchor: Left, position: new(16, 180), size: new(420, 100));
        Label(tent, "Message", "The driver is tired: buy a tent in the shop ({B}) and sleep in it.", style: Body.Left, anchor: Left,
            position: new(16, 0), size: new(388, 90));

        // Kept before the panels, so that they are drawn over it; its buttons come once the panels they open exist.
        var playing = Fill(canvas, "GamePlayPanel");

        var shop = Shop(canvas, gm);
        var insufficient = DialogPanel(canvas, "Insuffipannel", "Not enough money", "");
        Label(insufficient, "Message", "Not enough money for that.", style: Warning, anchor: Middle, position: new(0, -20), size: new(460, 80));
        CloseButton(insufficient, "Ok", "OK", Key.Enter);
        LoanButton(insufficient);
        insufficient.SetActive(false);

        var quest = DialogPanel(canvas, "QuestPanel", "Quest", "Keep the vehicle going and reach the border of Avalon.");
        CloseButton(quest, "Close", "Close", Key.Enter);
        var paused = DialogPanel(canvas, "PausePanel", "Paused", "");
        PanelButton(paused, "Resume", "Resume", Key.Escape, TopLeft, new(40, 120)).Bind(gm, nameof(GameManager.resume)).Cancels = true;
        PanelButton(paused, "Restart", "Restart", Key.R, TopLeft, new(260, 120)).Bind(gm, nameof(GameManager.restartgame));
        PanelButton(paused, "Home", "Menu", Key.H, TopLeft, new(40, 200)).Bind(gm, nameof(GameManager.home));
        var complete = DialogPanel(canvas, "LevelCompletePanel", "Level complete", "Well driven.");
        EndButtons(complete, gm);
        var failed = DialogPanel(canvas, "LevelFailedPanel", "Level failed", "You did not make it this time.");
        EndButtons(failed, gm);

        var parts = new GamePlayHudParts
        {
            Canvas = canvas,
            Balance = balance,
            HealthRow = healthRow,
            HealthSlider = healthSlider,
            HealthFill = healthFill,
            GamePlayPanel = playing,
            DropButton = PlayingButtons(playing, gm, shop),
            ShopPanel = shop,
            InsufficientMoneyPanel = insufficient,
            FuelPanel = fuel,
            FuelMessage = fuelMessage,
            EngineOilPanel = oil,
            EngineOilMessage = oilMessage,
            CoolantPanel = coolant,
            CoolantMessage = coolantMessage,
            TentPanel = tent,
            QuestPanel = quest,
            PausePanel = paused,
            LevelCompletePanel = complete,
            LevelFailedPanel = failed,
            CoolantInstructions = Instruction(canvas, "coolantintruc", "Coolant bought. Pick up the bottle ({E}), walk to the hood and pour it in ({E})."),
            EngineOilInstructions = Instruction(canvas, "engineoilintruc", "Engine oil bought. Pick up the bottle ({E}), walk to the hood and pour it in ({E})."),
            FuelInstructions = Instruction(canvas, "fuelinstruc", "Fuel bought. Pick up the can ({E}) and pour it in at the fuel cap ({E})."),
            TentInstructions = Instruction(canvas, "tantintruc", "Tent bought. Walk into the tent beside the road to sleep."),
        };
        return parts;
    }

    /// <summary>The info line, one message at a time under the top edge, and under it the keys for the next step.</summary>
    static void InfoLine(SceneObject canvas)
    {
        var info = Label(canvas, "InfoLine", "", style: Info, anchor: Top, position: new(0, 18), size: new(LineWidth, 70));
        info.Object.AddComponent<WarningGivesWay>().handler = info.Object.AddComponent<MessageHandler>();
        var keys = Prompt(canvas, "NextStep", anchor: Top, position: new(0, 90), size: new(LineWidth, 34));
        keys.Size = Body.Size - 2f;
        keys.Object.Parent!.SetActive(false);
        var hint = canvas.AddComponent<NextStepHint>();
        hint.info = info;
        hint.line = keys;
    }

    /// <summary>The way out of an empty purse, beside OK: a roadside loan, paid back by itself later.</summary>
    static void LoanButton(SceneObject panel)
    {
        // On the canvas, which stays up, so that the loan is paid back whether the panel shows or not.
        var loan = panel.Parent!.AddComponent<RoadsideLoan>();
        loan.borrowButton = Button(panel, "Borrow", "Borrow " + Money.Text(Money.Loan), Key.L, style: DialogButton, anchor: BottomRight,
            position: new(-20, -20), size: new(180, 56)).Bind(loan, nameof(RoadsideLoan.borrow)).Object;
    }

    /// <summary>The shop, opened by its button and closed by its own; its items are the catalogue's.</summary>
    static SceneObject Shop(SceneObject canvas, GameManager gm)
    {
        var shop = GrowsWithText(Panel(canvas, "ShopPanel", style: Dialog, anchor: Middle, position: Vector2.Zero, size: new(760, 560)));
        Label(shop, "Title", "Shop", style: Title, anchor: Top, position: new(0, 16), size: new(700, 48));
        Label(shop, "Hint", "Buy what the vehicle needs; it is delivered beside the vehicle.", style: Caption, anchor: Top,
            position: new(0, 62), size: new(700, 30));
        for (int i = 0; i < ShopCatalogue.Items.Count; i++)
        {
            var item = ShopCatalogue.Items[i];
            Button(shop, "Buy" + item.Id, item.Caption, item.Key, style: DialogButton, anchor: TopLeft,
                position: new(30 + (i % 3) * 236, 110 + (i / 3) * 120), size: new(220, 100))
                .Bind(gm, nameof(GameManager.buyinventory), item.Id);
        }
        var kit = ShopCatalogue.FirstAid;
        Button(shop, "BuyFirstAid", kit.Caption, kit.Key, style: DialogButton, anchor: TopLeft, position: new(30, 350), size: new(220, 100))
            .Bind(gm, nameof(GameManager.buyfirstaid));
        // The shop's own key closes it too: it is the shop control's button, and follows that control to its key.
        CloseButton(shop, "CloseShop", "Close", Key.B).FollowsBinding = true;
        return shop;
    }

    /// <summary>The buttons on screen while playing: the shop, pause, and drop (which returns the drop button's object).</summary>
    static SceneObject PlayingButtons(SceneObject playing, GameManager gm, SceneObject shop)
    {
        // The two top-right buttons grow with the text size as one, so that they stay alike.
        var corner = GrowsWithText(Fill(playing, "Corner Buttons"));
        Button(corner, "ShopButton", "Shop", Key.B, style: DialogButton, anchor: TopRight, position: new(-16, 16), size: new(120, 50))
            .BindSetActive(shop, true).FollowsBinding = true;
        Button(corner, "PauseButton", "Pause", Key.Escape, style: DialogButton, anchor: TopRight, position: new(-148, 16), size: new(120, 50))
            .Bind(gm, nameof(GameManager.pause));
        var drop = Button(playing, "DropButton", "Drop", Key.G, style: DialogButton, anchor: BottomRight, position: new(-16, -16),
            size: new(150, 60));
        drop.Bind(gm.Object.AddComponent<DropCarried>(), nameof(DropCarried.Drop));
        drop.FollowsBinding = true;
        return drop.Object;
    }

    /// <summary>
    /// A notice for one supply at the left of the screen: its title, its message line and a "Back" button. It opens
    /// again on every physics step while its level is 0, so it stays small, off the middle, and leaves the pointer to
    /// the game.
    /// </summary>
    static (SceneObject Panel, Text Message) ResourcePanel(SceneObject canvas, GameManager gm, string name, string title)
    {
        var panel = Panel(canvas, name, style: Hud, anchor: Left, position: new(16, 30), size: new(420, 140));
        Label(panel, "Title", title, style: Title.Left, anchor: TopLeft, position: new(16, 8), size: new(388, 40));
        var message = Label(panel, "Message", "", style: Warning.Left, anchor: TopLeft, position: new(16, 48), size: new(388, 36));
        Button(panel, "Back", "Back", Key.Backspace, style: DialogButton, anchor: BottomRight, position: new(-12, -10), size: new(150, 44))
            .Bind(gm, nameof(GameManager.BtnClick), "Back");
        return (panel, message);
    }

    /// <summary>A dialog: its title and, when given, a sentence under it.</summary>
    static SceneObject DialogPanel(SceneObject canvas, string name, string title, string body)
    {
        var panel = GrowsWithText(Panel(canvas, name, style: Dialog, anchor: Middle, position: Vector2.Zero, size: new(500, 300)));
        Label(panel, "Title", title, style: Title, anchor: Top, position: new(0, 16), size: new(460, 50));
        if (body.Length > 0) Label(panel, "Body", body, style: Body, anchor: Top, position: new(0, 72), size: new(460, 90));
        return panel;
    }

    internal static Button PanelButton(SceneObject panel, string name, string label, Key key, Vector2 anchor, Vector2 position) =>
        Button(panel, name, label, key, style: DialogButton, anchor: anchor, position: position, size: new(200, 60));

    /// <summary>The button at the foot of a panel that closes it, with its key and with Esc.</summary>
    static Button CloseButton(SceneObject panel, string name, string label, Key key)
    {
        var close = Button(panel, name, label, key, style: DialogButton, anchor: Bottom, position: new(0, -20), size: new(180, 56))
            .BindSetActive(panel, false);
        close.Cancels = true;
        return close;
    }

    /// <summary>The end of a level: play it again, or back out to the menu, which Esc does too.</summary>
    static void EndButtons(SceneObject panel, GameManager gm)
    {
        PanelButton(panel, "Restart", "Restart", Key.R, BottomLeft, new(40, -24)).Bind(gm, nameof(GameManager.restartgame));
        PanelButton(panel, "Home", "Menu", Key.H, BottomRight, new(-40, -24)).Bind(gm, nameof(GameManager.home)).Cancels = true;
    }

    /// <summary>
    /// A purchase's confirmation, what was bought and what to do with it, at the foot of the screen between the radio
    /// and the dashboard: out of the way of the view down to the supply and its marker.
    /// </summary>
    static SceneObject Instruction(SceneObject canvas, string name, string text)
    {
        var panel = Panel(canvas, name, style: Hud, anchor: Bottom, position: new(0, -18), size: new(480, 104));
        Label(panel, "Text", text, style: Body.Left with { Size = 19f }, anchor: Left, position: new(16, 0), size: new(326, 96));
        Button(panel, "Ok", "OK", Key.Enter, style: DialogButton, anchor: Right, position: new(-20, 0), size: new(110, 52))
            .BindSetActive(panel, false).Cancels = true;
        panel.SetActive(false);
        return panel;
    }
}
