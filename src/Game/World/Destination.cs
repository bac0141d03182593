using Roadworthy.Engine;

namespace Roadworthy.Game.World;

/// <summary>
/// One of the places the phone offers as the journey's end: its name, the tag its border's volume carries (which its
/// sign waits for), and its border on the route: how far along the road it stands, what the sign says on arrival and
/// the colour of the gate.
/// </summary>
/// <param name="BorderDistance">Metres along the road from where it leaves the garage.</param>
public sealed record Destination(string Name, string Tag, float BorderDistance, string Welcome, Color Colour);
