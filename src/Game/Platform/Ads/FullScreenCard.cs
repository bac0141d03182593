using System.Globalization;
using System.Numerics;
using Roadworthy.Engine;

namespace Roadworthy.Game.Platform.Ads;

/// <summary>
/// The full-screen ad: a modal backdrop that takes the keys and the pointer, the advert's card in the middle and a
/// close button at the top right (Esc or a click). An interstitial or an app-open ad can be closed after a short
/// count; a rewarded ad counts down to its reward first; a banner's page can be closed at once. Counts run in
/// real time, so a paused game does not hold an ad on screen.
/// </summary>
internal sealed class FullScreenCard : Component
{
    public const float CloseAfterSeconds = 3f;
    public const float RewardAfterSeconds = 5f;
    const int LongestCount = 5;
    static readonly Color Backdrop = new(0.02f, 0.02f, 0.04f, 0.65f);
    static readonly Vector2 CardSize = new(680, 420);

    // "Close in 3" and the like, made once: a count changes its label every second.
    static readonly string[] CloseIn = Counting("Close in ");
    static readonly string[] RewardIn = Counting("Reward in ");

    AdNetwork network = null!;
    HouseAd? ad;
    FullScreenKind kind;
    float elapsed;
    bool rewarded;
    string rewardEarned = "";
    Panel card = null!;
    SceneObject artBox = null!;
    SceneObject? art;
    Text headline = null!, line = null!, status = null!, action = null!;
    Image actionBox = null!, progress = null!;
    Button close = null!;

    internal static FullScreenCard Build(SceneObject layerRoot, AdNetwork network)
    {
        var root = layerRoot.Scene.Create("Full Screen", layerRoot);
        root.AddComponent<RectTransform>();
        var backdrop = root.AddComponent<Panel>();
        backdrop.Color = Backdrop;
        backdrop.Modal = true;
        var self = root.AddComponent<FullScreenCard>();
        self.network = network;
        self.BuildCard(root);
        root.SetActive(false);
        return self;
    }

    void BuildCard(SceneObject root)
    {
        var cardObject = root.Scene.Create("Card", root);
        cardObject.AddComponent<RectTransform>().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, CardSize);
        card = cardObject.AddComponent<Panel>();
        card.OutlineThickness = 3f;
        artBox = AdWidgets.Box(cardObject, "ArtBox", Vector2.Zero, new Vector2(280, CardSize.Y));
        AdWidgets.Badge(cardObject, new Vector2(10, 10), new Vector2(46, 26), 18);
        var column = new Vector2(CardSize.X - 280 - 48, 0);
        headline = AdWidgets.Label(cardObject, "Headline", new Vector2(304, 22), column with { Y = 112 }, 34, Color.White);
        line = AdWidgets.Label(cardObject, "Line", new Vector2(304, 140), column with { Y = 120 }, 22, Color.White);
        status = AdWidgets.Label(cardObject, "Status", new Vector2(304, 266), column with { Y = 44 }, 22, Color.White);
        actionBox = AdWidgets.Fill(cardObject, "ActionBox", new Vector2(304, 326), column with { Y = 60 }, Color.White);
        action = AdWidgets.Label(actionBox.Object, "Action", Vector2.Zero, column with { Y = 60 }, 26, Color.Black,
            HorizontalAlignment.Center, wrap: false);
        progress = AdWidgets.Fill(cardObject, "Progress", new Vector2(0, CardSize.Y - 8), new Vector2(CardSize.X, 8), Color.White);
        progress.FillMethod = FillMethod.Horizontal;

        var closeObject = root.Scene.Create("Close", root);
        closeObject.AddComponent<RectTransform>().Place(new Vector2(1f, 0f), new Vector2(-24, 24), new Vector2(230, 60));
        close = closeObject.AddComponent<Button>();
        close.Key = Key.Escape;
        close.Cancels = true;
        close.LabelSize = 24;
        // Solid while it counts, so the game's own buttons in that corner do not show through it.
        close.DisabledColor = new Color(0.22f, 0.22f, 0.26f);
        close.Bind(this, nameof(Close));
    }

    internal void Present(HouseAd shown, FullScreenKind what)
    {
        ad = shown;
        kind = what;
        elapsed = 0f;
        rewarded = false;
        var creative = shown.Creative!;
        card.Color = creative.Background;
        card.OutlineColor = creative.Accent;
        if (art != null) Host.Destroy(art);
        art = HouseAdArt.Build(artBox, creative);
        headline.Value = "<b>" + creative.Headline + "</b>";
        KeyHints.Show(line, creative.Line);
        actionBox.Color = creative.Accent;
        action.Value = creative.CallToAction;
        progress.Color = creative.Accent;
        status.Color = creative.Accent;
        string reward = network.Settings.RewardAmount.ToString(CultureInfo.InvariantCulture) + " " + network.Settings.RewardType;
        rewardEarned = "Reward earned: " + reward;
        status.Value = what == FullScreenKind.Rewarded ? "Watch to the end for " + reward : "";
        Refresh();
        Object.SetActive(true);
    }

    internal void Clear()
    {
        ad = null;
        Object.SetActive(false);
    }

    protected override void Update()
    {
        if (ad == null) return;
        elapsed += Time.UnscaledDeltaTime;
        if (kind == FullScreenKind.Rewarded && !rewarded && elapsed >= RewardAfterSeconds - 1e-4f)
        {
            rewarded = true;
            status.Value = rewardEarned;
            network.Rewarded((RewardedAd)ad);
        }
        Refresh();
    }

    /// <summary>Bound to the close button, which is live once the count is over.</summary>
    public void Close()
    {
        if (ad != null && close.Interactable) network.Dismissed(ad);
    }

    /// <summary>How long the count runs before the ad can be closed.</summary>
    float CountSeconds => kind switch
    {
        FullScreenKind.Rewarded => RewardAfterSeconds,
        FullScreenKind.Landing => 0f,
        _ => CloseAfterSeconds,
    };

    void Refresh()
    {
        float wait = CountSeconds, left = wait - elapsed;
        close.Interactable = left <= 1e-4f;
        int seconds = Math.Clamp((int)MathF.Ceiling(left - 1e-4f), 0, LongestCount);
        close.Label = (kind == FullScreenKind.Rewarded ? RewardIn : CloseIn)[seconds];
        progress.FillAmount = wait > 0f ? elapsed / wait : 1f;
    }

    static string[] Counting(string words)
    {
        var labels = new string[LongestCount + 1];
        labels[0] = "Close";
        for (int i = 1; i <= LongestCount; i++) labels[i] = words + i.ToString(CultureInfo.InvariantCulture);
        return labels;
    }
}
