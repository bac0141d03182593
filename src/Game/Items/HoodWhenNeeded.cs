using GlobalConstant;
using Roadworthy.Engine;

namespace Roadworthy.Game.Items;

/// <summary>
/// Lets the hood open only for a pour: the volume that opens it as the walking player comes up (its
/// <see cref="bontopen"/>) is on only while engine oil or coolant is in hand, and for a moment after, so that the hood
/// stays up through the pour and closes once the player is done. Walking past the car with nothing to pour leaves it
/// shut.
/// </summary>
public class HoodWhenNeeded : Component
{
    /// <summary>The volume in front of the car that opens the hood.</summary>
    public BoxCollider? volume;
    /// <summary>How long the volume stays on after the supply left the player's hand, in seconds of game time.</summary>
    public float lingerSeconds = 2.5f;
    float sinceInHand = float.MaxValue;

    protected override void Update()
    {
        bool inHand = Global.haveItemPicked && (Global.engineOilPicked || Global.coolantPicked);
        sinceInHand = inHand ? 0f : sinceInHand + Time.DeltaTime;
        bool on = sinceInHand <= lingerSeconds;
        if (volume != null && volume.Enabled != on) volume.Enabled = on;
    }
}
