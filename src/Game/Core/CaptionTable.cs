using Roadworthy.Engine;
using Roadworthy.Game.Platform.FirstPerson;
using Roadworthy.Game.Platform.Vehicle;

namespace Roadworthy.Game.Core;

/// <summary>
/// A sound that tells the player something, by its clip's name (a sound made anew for each scene, as a falling
/// enemy's cry, is the same sound by name), and what its caption says; a directional one says where it came from.
/// </summary>
public sealed record CaptionRow(string Sound, string Text, bool Directional = false);

/// <summary>
/// The captions of the game's sounds, one row per sound that carries information: a sound gets its caption by a row
/// here, nowhere else. Each caption, with its direction, fits in <see cref="Captions.MaxLineLength"/> characters.
/// </summary>
public static class CaptionTable
{
    /// <summary>The name of every enemy's cry as it falls, whatever its kind.</summary>
    public const string EnemyFalls = "enemy falls";

    public static readonly IReadOnlyList<CaptionRow> Rows =
    [
        new(GameSounds.PhoneRing.Name, "Phone ringing", Directional: true),
        new(VehicleSounds.EngineStart.Name, "Engine starts"),
        new(GameSounds.EngineStall.Name, "Engine stalls and dies"),
        new(GameSounds.Overheating.Name, "Engine overheating, steam hisses"),
        new(GameSounds.TyreBurst.Name, "Bang! A tyre bursts"),
        new(GameSounds.WarningBeep.Name, "Warning beeps: a supply is low"),
        new(GameSounds.EnemyShot.Name, "Enemy gunshot", Directional: true),
        new(EnemyFalls, "Enemy cries out and falls", Directional: true),
        new(WeaponCatalogue.HurtSoundName, "You are hit!"),
        new(GameSounds.GateMotor.Name, "Garage gate motor runs", Directional: true),
    ];

    static readonly Dictionary<string, CaptionRow> BySound = Rows.ToDictionary(r => r.Sound, StringComparer.Ordinal);

    /// <summary>The row of this sound, or none for a sound that tells nothing (a footstep, a click).</summary>
    public static CaptionRow? For(AudioClip clip) => BySound.GetValueOrDefault(clip.Name);
}
