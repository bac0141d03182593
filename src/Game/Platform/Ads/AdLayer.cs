using Roadworthy.Engine;

namespace Roadworthy.Game.Platform.Ads;

/// <summary>
/// The network's canvas in the keep-alive scene, above every canvas of the game: the banners, then the full-screen
/// card over them. Its update is the network's fixed point in the frame, where loads end and events are handed off.
/// </summary>
internal sealed class AdLayer : Component
{
    public const int SortOrder = 1000;

    readonly List<BannerSlot> slots = new();
    AdNetwork network = null!;
    SceneObject banners = null!;

    internal FullScreenCard Card { get; private set; } = null!;

    internal static AdLayer Create(GameHost host, AdNetwork network)
    {
        var scene = host.Scenes.KeepAliveScene;
        var root = scene.Create("House Ads");
        root.AddComponent<Canvas>().SortOrder = SortOrder;
        var layer = root.AddComponent<AdLayer>();
        layer.network = network;
        layer.banners = scene.Create("Banners", root);
        layer.Card = FullScreenCard.Build(root, network);
        return layer;
    }

    internal void AddBanner(BannerView view) => slots.Add(BannerSlot.Build(banners, view, network));

    internal void RemoveBanner(BannerView view)
    {
        int i = IndexOf(view);
        if (i < 0) return;
        Host.Destroy(slots[i].Object);
        slots.RemoveAt(i);
    }

    /// <summary>A load filled this ad: a banner draws its new advert.</summary>
    internal void Refill(HouseAd ad)
    {
        if (ad is BannerView view && IndexOf(view) is >= 0 and var i) slots[i].Fill(view.Creative!);
    }

    int IndexOf(BannerView view)
    {
        for (int i = 0; i < slots.Count; i++)
            if (slots[i].View == view) return i;
        return -1;
    }

    protected override void Update() => network.Pump();

    protected override void LateUpdate()
    {
        for (int i = 0; i < slots.Count; i++) slots[i].Place();
    }
}
