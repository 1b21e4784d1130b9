using SoccerCup.Engine;

namespace SoccerCup.Desktop;

/// <summary>The backend without a sound device (or with --mute): every call does nothing and nothing plays.</summary>
internal sealed class SilentAudioBackend : IAudioBackend
{
    public void Play(object voice, AudioClip clip, bool loop, float volume)
    {
    }

    public void Stop(object voice)
    {
    }

    public bool IsPlaying(object voice) => false;

    public void SetVolume(object voice, float volume)
    {
    }

    public void PlayOneShot(AudioClip clip, float volume)
    {
    }

    public void SetMasterVolume(float volume)
    {
    }

    public void Update(float realSeconds)
    {
    }
}
