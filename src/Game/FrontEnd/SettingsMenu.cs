using System.Globalization;
using Roadworthy.Engine;
using Roadworthy.Game.Ads;
using Roadworthy.Game.Core;
using Roadworthy.Game.Platform.Analytics;
using Roadworthy.Game.Platform.FirstPerson;

namespace Roadworthy.Game.FrontEnd;

/// <summary>
/// The settings panel's values: master and music volume, mouse-look sensitivity and invert, full screen and ads,
/// whether anonymous play events may be sent (and their installation id renewed), and the name of the sky there is now. Each change is stored at once and takes effect at once: the master volume on
/// all sound, the music volume on whoever listens to <see cref="MusicVolumeChanged"/> (the radio), the look on the walking player's mouse look,
/// the full screen on the window.
/// </summary>
public class SettingsMenu : Component
{
    /// <summary>The look sensitivities the slider offers; the mouse look itself takes more.</summary>
    public const float SensitivityMin = 0.5f, SensitivityMax = 10.5f;
    const string On = SettingsTexts.On, Off = SettingsTexts.Off;

    // "0 %" to "100 %" and "0.5" to "10.5", made once: a slider dragged changes its label every frame.
    static readonly string[] Percentages = Texts(101, i => i.ToString(CultureInfo.InvariantCulture) + " %");
    static readonly string[] Tenths = Texts(101, i => (SensitivityMin + i / 10f).ToString("0.0", CultureInfo.InvariantCulture));
    static readonly string[] SkyNames = Texts(Enum.GetValues<SkyPreset>().Length, i => "Sky: " + ((SkyPreset)i).ToString().ToLowerInvariant());

    public Slider masterVolume = null!, musicVolume = null!, lookSensitivity = null!;
    public Text masterVolumeText = null!, musicVolumeText = null!, lookSensitivityText = null!;
    public Button invertLook = null!, fullscreen = null!, ads = null!, playEvents = null!;
    public RemoveAdsSwitch adsSwitch = null!;
    /// <summary>The sky row's name, which says the sky of the scene.</summary>
    public Text sky = null!;

    float master, music, sensitivity;
    SceneEnvironment? environment;

    /// <summary>Told each time the music volume changes, with the new volume.</summary>
    public event Action<float>? MusicVolumeChanged;

    protected override void OnEnable()
    {
        // The sliders keep a hand-edited value within their range; what they show is what is kept.
        masterVolume.Value = Settings.Get(StoredKeys.MasterVol);
        musicVolume.Value = Settings.Get(StoredKeys.MusicVol);
        lookSensitivity.Value = Settings.GetFloat(SmoothMouseLook.SensitivityKey, SmoothMouseLook.DefaultSensitivity);
        (master, music, sensitivity) = (masterVolume.Value, musicVolume.Value, lookSensitivity.Value);
        environment = Host.FindObjectOfType<SceneEnvironment>();
        ShowValues();
    }

    protected override void Update()
    {
        if (masterVolume.Value != master)
        {
            master = masterVolume.Value;
            Host.Audio.MasterVolume = master;
            Settings.Set(StoredKeys.MasterVol, master);
        }
        if (musicVolume.Value != music)
        {
            music = musicVolume.Value;
            Settings.Set(StoredKeys.MusicVol, music);
            MusicVolumeChanged?.Invoke(music);
        }
        // Tenths are as fine as anyone turns a mouse.
        float tenths = MathF.Round(lookSensitivity.Value * 10f) / 10f;
        if (tenths != sensitivity)
        {
            sensitivity = lookSensitivity.Value = tenths;
            Settings.SetFloat(SmoothMouseLook.SensitivityKey, sensitivity);
            RefreshLook();
        }
        ShowValues();
    }

    public void ToggleInvertLook()
    {
        Settings.SetInt(SmoothMouseLook.InvertYKey, LookInverted ? 0 : 1);
        RefreshLook();
    }

    /// <summary>Keeps the sky the scene has now as the player's choice, for every scene from now on.</summary>
    public void KeepSky()
    {
        if (environment != null) Settings.Set(StoredKeys.Sky, (int)environment.Sky);
    }

    public void ToggleFullscreen() => Host.Device.Fullscreen = !Host.Device.Fullscreen;

    public void ToggleAds()
    {
        if (adsSwitch.AdsOff) adsSwitch.TurnAdsOn();
        else adsSwitch.TurnAdsOff();
    }

    /// <summary>The player's answer to sending anonymous play events: a yes, or a no that is stored as such.</summary>
    public void TogglePlayEvents() => AnalyticsConsent.Answer(Settings, !AnalyticsConsent.Given(Settings));

    /// <summary>Events sent from now on carry a new random installation id, unconnected to the old one.</summary>
    public void NewInstallationId() => AnalyticsConsent.ResetInstallationId(Settings);

    bool LookInverted => Settings.GetInt(SmoothMouseLook.InvertYKey) == 1;

    // A mouse look that is off reads them when it comes back on.
    void RefreshLook() => Host.FindObjectOfType<SmoothMouseLook>()?.ReadSettings();

    void ShowValues()
    {
        masterVolumeText.Value = Percentages[(int)MathF.Round(master * 100f)];
        musicVolumeText.Value = Percentages[(int)MathF.Round(music * 100f)];
        lookSensitivityText.Value = Tenths[Math.Clamp((int)MathF.Round((sensitivity - SensitivityMin) * 10f), 0, Tenths.Length - 1)];
        invertLook.Label = LookInverted ? On : Off;
        fullscreen.Label = Host.Device.Fullscreen ? On : Off;
        ads.Label = adsSwitch.AdsOff ? Off : On;
        playEvents.Label = AnalyticsConsent.Given(Settings) ? On : Off;
        if (environment != null) sky.Value = SkyNames[(int)environment.Sky];
    }

    static string[] Texts(int count, Func<int, string> text)
    {
        var texts = new string[count];
        for (int i = 0; i < count; i++) texts[i] = text(i);
        return texts;
    }
}
