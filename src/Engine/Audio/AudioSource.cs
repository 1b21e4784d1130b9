namespace SoccerCup.Engine;

/// <summary>A sound player on an object: <see cref="Play"/> starts its clip from the beginning.</summary>
public sealed class AudioSource : Component
{
    private float volume = 1f;

    public AudioClip? Clip { get; set; }

    public bool Loop { get; set; }

    /// <summary>From 0 to 1; values outside are clamped and NaN counts as 1.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            volume = float.IsNaN(value) ? 1f : Math.Clamp(value, 0f, 1f);
            Audio.Backend.SetVolume(this, volume);
        }
    }

    public bool IsPlaying => Clip is not null && Audio.Backend.IsPlaying(this);

    /// <summary>Starts the clip from its beginning, restarting it if it plays already.</summary>
    public void Play()
    {
        if (Clip is not null)
        {
            Audio.Backend.Play(this, Clip, Loop, volume);
        }
    }

    public void Stop() => Audio.Backend.Stop(this);

    protected internal override void OnDestroyed() => Audio.Backend.Stop(this);
}
