using Roadworthy.Engine;
using Roadworthy.Game.Core;

namespace Roadworthy.Game.Road;

/// <summary>
/// The weather along the journey: each weather holds for some minutes, then the next is drawn (from the run's seed,
/// on a stream of its own) and the sky turns to it over a couple of minutes, never at once. The road gets wet under
/// rain and dries slowly after it. Kept in the journey's <see cref="RoadConditions"/>.
/// </summary>
public class WeatherCycle : Component
{
    /// <summary>How long one weather holds, in seconds of game time, and how long the turn to the next takes.</summary>
    public const float ShortestSpell = 240f, LongestSpell = 600f, TurnSeconds = 120f;
    /// <summary>Shares of the road's wetness gained per second in full rain and lost per second once it stops.</summary>
    public const float WettingRate = 1f / 40f, DryingRate = 1f / 240f;

    /// <summary>How often each weather is drawn, in <see cref="WeatherKind"/> order.</summary>
    static readonly int[] Odds = [40, 25, 20, 15];

    [DoNotClone] RoadConditions conditions = new();
    [DoNotClone] Random random = new(1);
    [DoNotClone] WeatherKind next;
    [DoNotClone] float spellLeft, turned;

    /// <summary>The weather as it is now, part way between two while it turns.</summary>
    public WeatherLook Look { get; private set; }
    /// <summary>The weather it is turning to, or the one settled in.</summary>
    public WeatherKind Coming => next;
    public float Wetness => conditions.Wetness;

    protected override void Awake()
    {
        conditions = GameState.Of(Host).Road;
        random = new Random(unchecked((Host.Device.Seed ?? Environment.TickCount) * 31 + 7));
        next = conditions.Weather;
        turned = 1f;
        spellLeft = Spell();
        Look = WeatherLook.Of(conditions.Weather);
    }

    /// <summary>Settles the weather at once, as a start under a cloudy sky or a saved journey does.</summary>
    public void Settle(WeatherKind kind)
    {
        conditions.Weather = next = kind;
        turned = 1f;
        spellLeft = Spell();
        Look = WeatherLook.Of(kind);
    }

    protected override void Update() => Advance(Time.DeltaTime);

    /// <summary>Moves the weather on by some seconds of game time.</summary>
    public void Advance(float seconds)
    {
        if (seconds <= 0f) return;
        if (turned < 1f)
        {
            turned = MathF.Min(1f, turned + seconds / TurnSeconds);
            if (turned >= 1f) conditions.Weather = next;
        }
        else if ((spellLeft -= seconds) <= 0f)
        {
            next = Draw(conditions.Weather);
            turned = 0f;
            spellLeft = Spell();
        }
        Look = WeatherLook.Lerp(WeatherLook.Of(conditions.Weather), WeatherLook.Of(next), Smooth(turned));
        float rain = Look.Rain;
        float wet = conditions.Wetness;
        wet = rain > wet ? MathF.Min(rain, wet + WettingRate * rain * seconds) : MathF.Max(rain, wet - DryingRate * seconds);
        conditions.Wetness = wet;
    }

    float Spell() => ShortestSpell + (float)random.NextDouble() * (LongestSpell - ShortestSpell);

    /// <summary>Another weather than this one, by the odds.</summary>
    WeatherKind Draw(WeatherKind now)
    {
        int total = 0;
        for (int i = 0; i < Odds.Length; i++) if (i != (int)now) total += Odds[i];
        int pick = random.Next(total);
        for (int i = 0; i < Odds.Length; i++)
        {
            if (i == (int)now) continue;
            if ((pick -= Odds[i]) < 0) return (WeatherKind)i;
        }
        return WeatherKind.Clear;
    }

    static float Smooth(float t) => t * t * (3f - 2f * t);
}
