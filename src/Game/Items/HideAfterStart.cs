using Roadworthy.Engine;

namespace Roadworthy.Game.Items;

/// <summary>
/// Keeps a thing in stock: it starts once with the scene, while the walking player is about, so its components find
/// what they need, and is then hidden until a purchase shows it. Put it last on its object.
/// </summary>
public class HideAfterStart : Component
{
    protected override void Start() => Object.SetActive(false);
}
