using Roadworthy.Engine;

namespace Roadworthy.Game.Core;

/// <summary>
/// Keeps the colours of its object's tree (a canvas, a marker) in the player's palette: each colour that plays a
/// role of the palette it was drawn in (<see cref="Palette.Standard"/> as built) takes that role's colour in the
/// palette chosen, shown or hidden, as the tree comes on and whenever the choice changes.
/// </summary>
public class PaletteFollower : Component
{
    [DoNotClone] Palette? applied;
    [DoNotClone] int seenVersion = -1;

    /// <summary>The palette the tree's colours are in now.</summary>
    public Palette Applied => applied ?? Palette.Standard;

    protected override void OnEnable() => Follow();

    protected override void LateUpdate() => Follow();

    void Follow()
    {
        var access = GameState.Of(Host).Access;
        if (access.Version == seenVersion) return;
        seenVersion = access.Version;
        var wanted = access.Palette;
        if (wanted == Applied) return;
        Recolour(Object, Applied, wanted);
        applied = wanted;
    }

    static void Recolour(SceneObject o, Palette from, Palette to)
    {
        var components = o.Components;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Text t: t.Color = to.Recolour(t.Color, from); break;
                case Image m: m.Color = to.Recolour(m.Color, from); break;
                case Panel p:
                    p.Color = to.Recolour(p.Color, from);
                    p.OutlineColor = to.Recolour(p.OutlineColor, from);
                    break;
                case Slider s: s.FillColor = to.Recolour(s.FillColor, from); break;
                case Button b:
                    b.NormalColor = to.Recolour(b.NormalColor, from);
                    b.LabelColor = to.Recolour(b.LabelColor, from);
                    break;
                case MeshRenderer r: r.Color = to.Recolour(r.Color, from); break;
            }
        }
        for (int i = 0; i < o.ChildCount; i++) Recolour(o.GetChild(i), from, to);
    }
}
