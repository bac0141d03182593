using Roadworthy.Engine;

namespace Roadworthy.Game.Tests;

/// <summary>
/// Puts every process-wide static of the game back to how a new process finds it: each class that keeps some has
/// registered its own reset with <see cref="ProcessStatics"/>. What lives per host (the cached singletons, the vehicle
/// driven, the game state) starts afresh with every new host; immutable tables made once per process (the sounds, the
/// radio's songs, number texts) are not state and stay.
/// </summary>
public static class GameStatics
{
    public static void Reset() => ProcessStatics.ResetAll();
}
