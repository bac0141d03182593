namespace Roadworthy.Game.Platform.Analytics;

/// <summary>
/// An event as it leaves the machine: the game's name for it, the scene it happened in and the installation's random
/// id. Nothing else about the player or the machine goes with it.
/// </summary>
public readonly record struct PlayEvent(string Name, string Scene, string InstallationId);

/// <summary>Where play events go beyond this machine. <see cref="Send"/> is called on the main thread and must not wait.</summary>
public interface IPlayEventExport
{
    void Send(PlayEvent playEvent);
}
