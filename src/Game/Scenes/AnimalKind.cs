using Roadworthy.Engine;

namespace Roadworthy.Game.Scenes;

/// <summary>
/// One kind of four-legged animal: its hit points, its hide, how big it is (every measure times
/// <see cref="Scale"/>), how long its legs and body are, whether it carries its head on a neck, what grows on its
/// head, and how fast it crosses a road.
/// </summary>
public sealed record AnimalKind(string Name, float HitPoints, Color Hide, Color Dark, float Scale, float LegLength,
    float BodyLength, bool Neck, AnimalHeadgear Headgear, float CrossSpeed)
{
    public static readonly AnimalKind Deer = new("Deer", 60f, Color.FromBytes(150, 100, 55), Color.FromBytes(95, 62, 35),
        1f, 0.66f, 1f, true, AnimalHeadgear.None, 3.6f);
    public static readonly AnimalKind Moose = new("Moose", 140f, Color.FromBytes(92, 64, 44), Color.FromBytes(52, 38, 28),
        1.45f, 0.7f, 1.15f, true, AnimalHeadgear.Antlers, 2.6f);
    public static readonly AnimalKind Boar = new("Boar", 80f, Color.FromBytes(70, 58, 50), Color.FromBytes(40, 34, 30),
        1.1f, 0.32f, 1f, false, AnimalHeadgear.Tusks, 3.2f);
}
