/*
 * Tests who gets the keys and the pointer while a full-screen ad is up, and when that ad can be
 * closed. A small Game component counts pauses and shop clicks and records steering. The same key
 * and click are sent while the ad is up and again after it has closed, so the counts show that
 * they reach the game only the second time.
 */
using System.Numerics;
using Roadworthy.Engine;
using Roadworthy.Game.Platform.Ads;

namespace Roadworthy.Game.Tests.Ads;

public class FullScreenInputTests
{
    /// <summary>Stands for the game behind the ad: it pauses on Esc, and a HUD button clicks.</summary>
    sealed class Game : Component
    {
        public int Pauses, Clicks;
        public float Steering;
        protected override void Update()
        {
            if (Input.GetButtonDown("Pause")) Pauses++;
            // Keeps the largest value seen, so steering that got through for a single frame would
            // still show at the end.
            Steering = Math.Max(Steering, Math.Abs(Input.GetAxis("Horizontal")));
        }
        public void Shop() => Clicks++;
    }

    [Fact]
    public void While_an_interstitial_is_up_it_takes_the_keys_and_the_pointer_and_closes_only_after_its_count()
    {
        Game game = null!;
        var ads = AdsFixture.Start(build: scene =>
        {
            game = scene.Create("Game").AddComponent<Game>();
            var hud = scene.Create("Hud");
            hud.AddComponent<Canvas>().SortOrder = 10;
            var shop = scene.Create("Shop", hud);
            shop.AddComponent<RectTransform>().Place(new Vector2(0f, 1f), new Vector2(16, -16), new Vector2(200, 80));
            shop.AddComponent<Button>().Bind(game, nameof(Game.Shop));
        });
        ads.Settle();
        ads.Manager.Showinterstial();
        ads.RunFrames(2);

        ads.Press(Key.Escape);
        // The shop button spans x 16 to 216 and y 624 to 704 on a screen 720 high, so this point
        // lies on it.
        ads.ClickAt(new Vector2(100, 680));
        ads.Hold(Key.A, 1);
        Assert.NotNull(ads.Network.OnScreen);
        Assert.Equal((0, 0, 0f), (game.Pauses, game.Clicks, game.Steering));
        Assert.False(ads.Host.Input.PointerCaptured);

        ads.RunSeconds(FullScreenCard.CloseAfterSeconds);
        ads.Press(Key.Escape);
        Assert.Null(ads.Network.OnScreen);
        // The press that closes the ad must not pause the game as well; only the next Esc may do
        // that.
        Assert.Equal(0, game.Pauses);

        ads.Press(Key.Escape);
        ads.ClickAt(new Vector2(100, 680));
        Assert.Equal((1, 1), (game.Pauses, game.Clicks));
    }

    [Fact]
    public void The_close_button_can_be_clicked_once_the_count_is_over()
    {
        var ads = AdsFixture.Start();
        ads.Settle();
        ads.Manager.Showinterstial();
        ads.RunFrames(2);
        // The centre of the close button: 24 in from the right and top edges, plus half of its 230
        // by 60 size.
        var close = new Vector2(1280 - 24 - 115, 24 + 30);

        ads.ClickAt(close);
        Assert.NotNull(ads.Network.OnScreen);
        ads.RunSeconds(FullScreenCard.CloseAfterSeconds);
        ads.ClickAt(close);

        Assert.Null(ads.Network.OnScreen);
        Assert.Equal("HandleAdClosed event received", ads.Log.Messages.Last());
    }
}
