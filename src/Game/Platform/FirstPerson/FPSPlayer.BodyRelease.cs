namespace Roadworthy.Game.Platform.FirstPerson;

/// <summary>The game's addition to the walking player: its body is left to physics 5 s after it starts.</summary>
public partial class FPSPlayer
{
    partial void OnPlayerStarted() => Invoke(nameof(aaaaa), 5f);

    /// <summary>Makes the player's own body non-kinematic, so that physics moves it from now on.</summary>
    public void aaaaa()
    {
        var rigidBody = GetComponent<Roadworthy.Engine.RigidBody>();
        if (rigidBody != null) rigidBody.IsKinematic = false;
    }
}
