namespace Roadworthy.Game.Core;

/// <summary>
/// A part of the gameplay scene whose state belongs to the saved journey: it restores that state as it starts and
/// writes it at every save (<see cref="SavedJourney.Save"/>), registered with <see cref="SavedJourney.Add"/> while it lives.
/// </summary>
public interface IJourneyPart
{
    void Keep(SavedJourney journey);
}
