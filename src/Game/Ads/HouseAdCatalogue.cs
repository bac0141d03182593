/*
 * Builds a fresh inventory on each call from two lists of names: one advert per radio title, then
 * four written out here, so five titles give nine adverts. The names are copied into the texts
 * during the call, so a later change to either list does not reach adverts already built.
 */
using Roadworthy.Engine;
using Roadworthy.Game.Platform.Ads;

namespace Roadworthy.Game.Ads;

/// <summary>
/// What the house network advertises: the game's own things, from the radio's songs to the ads switch. The
/// composition root hands it the radio's titles and the destinations' names and gives the network the adverts.
/// </summary>
public static class HouseAdCatalogue
{
    /// <summary>
    /// Colours go in pairs, handed to each advert in the order declared; both road adverts share
    /// Dusk and Gold.
    /// </summary>
    static readonly Color Night = Color.FromBytes(38, 24, 64), Pink = Color.FromBytes(255, 96, 170);
    static readonly Color Teal = Color.FromBytes(14, 70, 84), Orange = Color.FromBytes(255, 150, 40);
    static readonly Color Dusk = Color.FromBytes(70, 40, 30), Gold = Color.FromBytes(255, 200, 60);
    static readonly Color Slate = Color.FromBytes(32, 40, 52), Mint = Color.FromBytes(90, 220, 160);

    public static HouseAdInventory For(IReadOnlyList<string> radioTitles, IReadOnlyList<string> destinations)
    {
        var all = new List<HouseAdCreative>();
        // No titles means no radio adverts. The string is not interpolated, so {Comma} and
        // {Period} stay in the text as written.
        foreach (var title in radioTitles)
            all.Add(new("Radio: " + title, "On the radio: " + title,
                "Five songs for the long road. Press {Comma} or {Period} while driving to change the track.", "Tune in", Night, Pink,
                HouseAdPicture.Radio));
        all.Add(new("A new vehicle awaits", "A new vehicle for the road",
            "Pick one on the vehicle selection screen; a rewarded ad earns towards the next.", "Choose a vehicle", Teal,
            Orange, HouseAdPicture.Vehicle));
        all.Add(new("Next stop: Avalon", "Next stop: the border of Avalon",
            "Keep the tank full and the tyres sound, and the road goes on.", "Drive on", Dusk, Gold, HouseAdPicture.Road));
        // The last name is joined with "or", the earlier ones with commas: A, B, C gives "A, B or
        // C?". An empty list throws at the last-name lookup.
        all.Add(new("Where does the road go?", string.Join(", ", destinations.Take(destinations.Count - 1)) + " or " + destinations[^1] + "?",
            "Answer the phone on the road and choose where the journey goes.", "Hit the road", Dusk, Gold,
            HouseAdPicture.Road));
        all.Add(new("Rather drive without ads?", "Rather drive without ads?",
            "Turn them off in Settings with Remove ads.", "Open Settings", Slate, Mint, HouseAdPicture.Settings));
        return new HouseAdInventory(all);
    }
}
