using Roadworthy.Engine;
using Roadworthy.Game.Core;

namespace Roadworthy.Game.Vehicle;

/// <summary>
/// The vehicle's radio: a fixed playlist, the title on the HUD and skip buttons that stop at both ends. Getting in
/// plays it and getting out pauses it, so the place in the playlist and in the song carries over; the volume is
/// read from the stored "MusicVol" on every play. The first track's clip is loaded into the speaker when the radio
/// first plays rather than as it starts, so that a scene never waits for a song still being synthesised.
/// </summary>
public class RadioHandler : Component
{
    /// <summary>The playlist, set in the scene; it must hold at least one track.</summary>
    public List<Track> audioTracks = new();
    /// <summary>The current track, counted from 0.</summary>
    public int trackIndex;
    public Text trackTextUI = null!;
    /// <summary>The speaker, taken from this component's own object when it starts.</summary>
    public AudioSource radioAudioSource = null!;
    /// <summary>The volume last read from the stored settings.</summary>
    public float musicVol = 1f;

    /// <summary>The live radio of the loaded scenes, cached; none when there is none.</summary>
    public static RadioHandler? RadioInstance(GameHost host) => CachedInstance.Find<RadioHandler>(host);

    protected override void Start()
    {
        radioAudioSource = Object.GetComponent<AudioSource>()!;
        trackIndex = 0;
        if (audioTracks.Count == 0)
        {
            Log.Error("The radio has no tracks.");
            return;
        }
        trackTextUI.Value = audioTracks[trackIndex].Name;
    }

    public void PlayAudio()
    {
        if (radioAudioSource.Clip == null && audioTracks.Count > 0) radioAudioSource.Clip = audioTracks[0].trackAudioClip;
        radioAudioSource.Play();
        musicVol = Settings.Get(StoredKeys.MusicVol);
        radioAudioSource.Volume = musicVol;
    }

    public void PauseAudio() => radioAudioSource.Pause();

    public void StopAudio() => radioAudioSource.Stop();

    public void SkipForwardButton()
    {
        if (trackIndex < audioTracks.Count - 1)
        {
            trackIndex++;
            UpdateTrack(trackIndex);
        }
    }

    public void SkipBackwardsButton()
    {
        if (trackIndex - 1 >= 0)
        {
            trackIndex--;
            UpdateTrack(trackIndex);
        }
    }

    /// <summary>Loads and plays the track at <paramref name="index"/> and shows its title; <see cref="trackIndex"/> stays as it is.</summary>
    public void UpdateTrack(int index)
    {
        if (index < 0 || index >= audioTracks.Count)
        {
            Log.Warning("The radio has no track at that index.");
            return;
        }
        radioAudioSource.Clip = audioTracks[index].trackAudioClip;
        trackTextUI.Value = audioTracks[index].Name;
        PlayAudio();
    }
}
