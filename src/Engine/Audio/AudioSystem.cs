using System.Numerics;

namespace SoccerCup.Engine;

/// <summary>The engine's audio: one-shot sounds, the master volume, and the backend behind the sources.</summary>
public sealed class AudioSystem
{
    private float masterVolume = 1f;

    internal AudioSystem(IAudioBackend backend)
    {
        Backend = backend;
    }

    public IAudioBackend Backend { get; }

    /// <summary>Master volume from 0 to 1; values outside are clamped and NaN counts as 1.</summary>
    public float MasterVolume
    {
        get => masterVolume;
        set
        {
            float v = float.IsNaN(value) ? 1f : Math.Clamp(value, 0f, 1f);
            if (v != masterVolume)
            {
                masterVolume = v;
                Backend.SetMasterVolume(v);
            }
        }
    }

    /// <summary>Plays a clip once at a world position (the game has one listener, so position only documents intent).</summary>
    public void PlayClipAtPoint(AudioClip? clip, Vector3 position, float volume = 1f)
    {
        if (clip is not null)
        {
            Backend.PlayOneShot(clip, volume);
        }
    }

    internal void Update(float realSeconds) => Backend.Update(realSeconds);
}
