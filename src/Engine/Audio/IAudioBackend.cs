namespace SoccerCup.Engine;

/// <summary>
/// Where sounds go: the desktop's audio device, or the headless recorder. Every call must be
/// safe when no device exists (a silent no-op). A voice is any object that identifies one
/// playing source.
/// </summary>
public interface IAudioBackend
{
    /// <summary>Starts the clip on the voice from its beginning, replacing what the voice played.</summary>
    void Play(object voice, AudioClip clip, bool loop, float volume);

    void Stop(object voice);

    bool IsPlaying(object voice);

    void SetVolume(object voice, float volume);

    /// <summary>A fire-and-forget sound.</summary>
    void PlayOneShot(AudioClip clip, float volume);

    /// <summary>The master volume from 0 to 1.</summary>
    void SetMasterVolume(float volume);

    /// <summary>Called once a frame with unscaled seconds (sound runs on real time).</summary>
    void Update(float realSeconds);
}
