using Roadworthy.Engine;

namespace Roadworthy.Game.World;

/// <summary>
/// The four destinations, in one table read by the route (their borders), the story (the phone's choice, the signs
/// and their tags) and the set pieces: in the order the phone offers them, which is the order the road passes their
/// borders.
/// </summary>
public static class Destinations
{
    public static readonly Destination California = new("California", "california", 9300f,
        "Sunshine, surf and the coast road. Keep going!", Color.FromBytes(240, 170, 50));
    public static readonly Destination Dubai = new("Dubai", "dubai", 10800f,
        "Desert sand and tall towers. The road runs on.", Color.FromBytes(210, 180, 120));
    public static readonly Destination Sydney = new("Sydney", "sydney", 12300f,
        "The harbour and the bridge wave you through.", Color.FromBytes(70, 130, 210));
    public static readonly Destination Colombia = new("Colombia", "colombia", 13800f,
        "The coffee hills at last. Mateo's wedding is waiting!", Color.FromBytes(250, 210, 40));

    public static readonly IReadOnlyList<Destination> All = [California, Dubai, Sydney, Colombia];

    /// <summary>The one the phone call names: the wedding is in Colombia.</summary>
    public static readonly Destination Right = Colombia;
}
