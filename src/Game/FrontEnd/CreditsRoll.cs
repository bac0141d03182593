using System.Numerics;
using Roadworthy.Engine;

namespace Roadworthy.Game.FrontEnd;

/// <summary>Rolls the credits up the screen at a steady pace and starts them again from below once they are gone.</summary>
public class CreditsRoll : Component
{
    public RectTransform roll = null!;
    /// <summary>Reference pixels per second.</summary>
    public float speed = 40f;
    /// <summary>Where the roll starts (below the screen) and how far it goes before it starts again.</summary>
    public float from = 720f, to = -900f;

    protected override void OnEnable() => roll.Position = roll.Position with { Y = from };

    protected override void Update()
    {
        float y = roll.Position.Y - speed * Time.DeltaTime;
        roll.Position = new Vector2(roll.Position.X, y < to ? from : y);
    }
}
