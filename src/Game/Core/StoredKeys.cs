using Roadworthy.Engine;

namespace Roadworthy.Game.Core;

/// <summary>A stored integer: its exact key and what a reader gets while the key is absent.</summary>
public readonly record struct IntKey(string Name, int Default = 0);

/// <summary>A stored float: its exact key and what a reader gets while the key is absent.</summary>
public readonly record struct FloatKey(string Name, float Default = 0f);

/// <summary>
/// Every key the game keeps in the stored settings, in one place. The platform packages keep keys of their own
/// beside these (the mouse-look's sensitivity, for one).
/// </summary>
public static class StoredKeys
{
    /// <summary>The money balance spent in the gameplay shop; seeded to 500 on the first gameplay start.</summary>
    public static readonly IntKey Score = new("Score");
    /// <summary>1 once the starting balance has been granted.</summary>
    public static readonly IntKey initReward = new("initReward");
    /// <summary>1 once the player has sat in a vehicle.</summary>
    public static readonly IntKey inter = new("inter");
    /// <summary>The radio's volume, 1 = full.</summary>
    public static readonly FloatKey MusicVol = new("MusicVol", 1f);
    /// <summary>The vehicle-shop balance, separate from <see cref="Score"/>.</summary>
    public static readonly IntKey TotalEarning = new("TotalEarning");
    /// <summary>The chosen vehicle: its index on the selection stage plus 1.</summary>
    public static readonly IntKey Vehicle = new("Vehicle");
    public static readonly IntKey Vehicle1 = new("Vehicle1");
    public static readonly IntKey Vehicle2 = new("Vehicle2");
    public static readonly IntKey Vehicle3 = new("Vehicle3");
    public static readonly IntKey Vehicle4 = new("Vehicle4");
    /// <summary>Non-zero turns every ad off.</summary>
    public static readonly IntKey RemoveAds = new("RemoveAds");
    /// <summary>Counts the rewards of the rewarded ads, 100 each.</summary>
    public static readonly IntKey coins = new("coins");
    /// <summary>The loudness of all the game's sound, 1 = full; the settings panel writes it.</summary>
    public static readonly FloatKey MasterVol = new("MasterVol", 1f);
    /// <summary>1 while the game fills the screen.</summary>
    public static readonly IntKey Fullscreen = new("Fullscreen");
    /// <summary>The sky the player chose in the settings, as the number of its preset; absent while none is chosen.</summary>
    public static readonly IntKey Sky = new("Sky", NoSky);


    // The "Text & HUD" page of the settings.
    /// <summary>The text size, in per cent of the game's own (100, 125, 150, 200).</summary>
    public static readonly IntKey TextSize = new("TextSize", 100);
    /// <summary>The HUD's size, in per cent (75, 100, 125).</summary>
    public static readonly IntKey HudScale = new("HudScale", 100);
    /// <summary>How opaque the HUD is drawn, in per cent (40 to 100).</summary>
    public static readonly IntKey HudOpacity = new("HudOpacity", 100);
    /// <summary>1 while the HUD keeps only what the moment needs.</summary>
    public static readonly IntKey MinimalHud = new("MinimalHud");
    /// <summary>The colours of the HUD and the markers, as the number of their <c>PaletteKind</c>; 0 the game's own.</summary>
    public static readonly IntKey Palette = new("Palette");
    /// <summary>1 while spoken lines are captioned; on by default.</summary>
    public static readonly IntKey SpeechCaptions = new("SpeechCaptions", 1);
    /// <summary>1 while the sounds that tell something are captioned; off by default.</summary>
    public static readonly IntKey SoundCaptions = new("SoundCaptions");

    // The "Game" page of the settings (also chosen at a new journey).
    /// <summary>The journey's difficulty, as the number of its <c>Difficulty</c>; Standard by default.</summary>
    public static readonly IntKey Difficulty = new("Difficulty", 1);
    public static readonly IntKey SteeringHelp = new("SteeringHelp");
    public static readonly IntKey EnemiesWait = new("EnemiesWait");
    public static readonly IntKey SlowerGame = new("SlowerGame");
    // The "Game" page's gearbox row.
    /// <summary>1 while the player shifts the gears; absent or 0, the automatic does.</summary>
    public static readonly IntKey ManualGearbox = new("ManualGearbox");

    // ---------- the settings panel's Display page ----------
    /// <summary>The window's size while it is a window, in screen pixels.</summary>
    public static readonly IntKey WindowWidth = new("WindowWidth", 1280);
    public static readonly IntKey WindowHeight = new("WindowHeight", 720);
    /// <summary>1 while filling the screen takes the monitor's mode rather than a borderless window over it.</summary>
    public static readonly IntKey ExclusiveFullscreen = new("ExclusiveFullscreen");
    public static readonly IntKey VSync = new("VSync", 1);
    /// <summary>The most frames a second the game draws; 0 for no cap.</summary>
    public static readonly IntKey FrameRateCap = new("FrameRateCap");
    /// <summary>The walking and the driving view's field of view, in degrees.</summary>
    public static readonly FloatKey WalkingFieldOfView = new("WalkingFieldOfView", 65f);
    public static readonly FloatKey DrivingFieldOfView = new("DrivingFieldOfView", 60f);
    /// <summary>How bright the scene is drawn, 1 as it is.</summary>
    public static readonly FloatKey Brightness = new("Brightness", 1f);

    // ---------- the settings panel's Sound page (with MasterVol and MusicVol above) ----------
    public static readonly FloatKey EffectsVol = new("EffectsVol", 1f);
    public static readonly FloatKey VoicesVol = new("VoicesVol", 1f);
    public static readonly FloatKey RadioVol = new("RadioVol", 1f);
    /// <summary>1 while that sound is muted, whatever its volume.</summary>
    public static readonly IntKey MasterMute = new("MasterMute");
    public static readonly IntKey MusicMute = new("MusicMute");
    public static readonly IntKey EffectsMute = new("EffectsMute");
    public static readonly IntKey VoicesMute = new("VoicesMute");
    public static readonly IntKey RadioMute = new("RadioMute");
    /// <summary>1 while every sound is muted as long as the window does not have the focus.</summary>
    public static readonly IntKey MuteWhenUnfocused = new("MuteWhenUnfocused", 1);

    // ---------- the settings panel's Controls page (the packages keep the look's and the run's keys) ----------
    /// <summary>
    /// The gamepad button the player chose for one of the game's keys ("Pad.E"), kept as the number of the engine's
    /// <see cref="PadButton"/>; absent while it is the one the game gives it.
    /// </summary>
    public static IntKey PadBinding(Key key) => new("Pad." + key, -1);

    // The display settings' render scale.
    /// <summary>The 3D view's share of the window in per cent (50 to 100), or 0 for the automatic scale that holds 60 fps.</summary>
    public static readonly IntKey RenderScale = new("RenderScale", 100);

    /// <summary>What <see cref="Sky"/> reads while the player has chosen no sky.</summary>
    public const int NoSky = -1;

    /// <summary>The unlock of one weapon-select button: "Weapon" and the button's index, no separator.</summary>
    /// <remarks>The button shows while the key holds exactly <see cref="WeaponUnlocked"/>; completing a level writes it.</remarks>
    public static IntKey Weapon(int index) => new("Weapon" + index.ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>
    /// The key on the keyboard the player chose for one of the game's keys ("Key.W"), kept as the number of the
    /// engine's <see cref="Key"/>; absent while it is the key itself.
    /// </summary>
    public static IntKey KeyBinding(Key key) => new("Key." + key, (int)key);

    /// <summary>What a <see cref="Weapon"/> key holds once its button may show.</summary>
    public const int WeaponUnlocked = 3;

    public static int Get(this StoredSettings settings, IntKey key) => settings.GetInt(key.Name, key.Default);
    /// <summary>Whether the key holds a value (in either section), rather than reading as its default.</summary>
    public static bool Has(this StoredSettings settings, IntKey key) => settings.HasKey(key.Name);
    public static void Set(this StoredSettings settings, IntKey key, int value) => settings.SetInt(key.Name, value);
    public static float Get(this StoredSettings settings, FloatKey key) => settings.GetFloat(key.Name, key.Default);
    public static void Set(this StoredSettings settings, FloatKey key, float value) => settings.SetFloat(key.Name, value);
}
