using Roadworthy.Engine;
using Roadworthy.Game.Platform.Vehicle;

namespace Roadworthy.Game.Core;

/// <summary>A sound that tells the player something, and what its caption says; a directional one says where it came from.</summary>
public sealed record CaptionRow(AudioClip Sound, string Text, bool Directional = false);

/// <summary>
/// The captions of the game's sounds, one row per sound that carries information: a sound gets its caption by a row
/// here, nowhere else. Each caption, with its direction, fits in <see cref="Captions.MaxLineLength"/> characters.
/// </summary>
public static class CaptionTable
{
    public static readonly IReadOnlyList<CaptionRow> Rows =
    [
        new(GameSounds.PhoneRing, "Phone ringing", Directional: true),
        new(VehicleSounds.EngineStart, "Engine starts"),
        new(GameSounds.EngineStall, "Engine stalls and dies"),
        new(GameSounds.Overheating, "Engine overheating, steam hisses"),
        new(GameSounds.TyreBurst, "Bang! A tyre bursts"),
        new(GameSounds.WarningBeep, "Warning beeps: a supply is low"),
        new(GameSounds.EnemyShot, "Enemy gunshot", Directional: true),
        new(GameSounds.GateMotor, "Garage gate motor runs", Directional: true),
    ];

    static readonly Dictionary<AudioClip, CaptionRow> BySound = Rows.ToDictionary(r => r.Sound);

    /// <summary>The row of this sound, or none for a sound that tells nothing (a footstep, a click).</summary>
    public static CaptionRow? For(AudioClip clip) => BySound.GetValueOrDefault(clip);
}
