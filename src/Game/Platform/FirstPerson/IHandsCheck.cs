namespace Roadworthy.Game.Platform.FirstPerson;

/// <summary>The game's say in whether the walking player's hands are full, so that they cannot punch; the game registers one on the host.</summary>
public interface IHandsCheck
{
    bool HandsBusy { get; }
}
