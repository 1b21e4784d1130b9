/*
 * Plays clips for voices, which are caller-chosen keys compared by reference, and for one-shots
 * that have no key. Play and PlayOneShot both get their sound from SoundFor, which converts a
 * clip's float samples on first use and caches the outcome. A voice keeps its alias until Stop, a
 * change of clip, Dispose, or an Update that finds it ended. Update has to run regularly, since it
 * restarts loops and frees finished voices.
 */
using Raylib_cs;
using SoccerCup.Engine;

namespace SoccerCup.Desktop;

/// <summary>
/// Plays engine clips through raylib. Each clip becomes one 16-bit sound, loaded on first use;
/// each voice plays its own alias of it so several sources can play one clip at once, and
/// one-shots rotate through a few aliases. Looping voices start again when they reach the end.
/// </summary>
internal sealed unsafe class RaylibAudioBackend : IAudioBackend, IDisposable
{
    // How many one-shots of the same clip can overlap.
    private const int OneShotAliases = 4;

    /// <summary>
    /// A null value records a clip that has no samples or failed to load, so later plays skip the
    /// conversion.
    /// </summary>
    private readonly Dictionary<AudioClip, ClipSound?> clips = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<object, Voice> voices = new(ReferenceEqualityComparer.Instance);
    private readonly List<object> finished = new();

    public void Play(object voice, AudioClip clip, bool loop, float volume)
    {
        var source = SoundFor(clip);
        if (source is null)
        {
            // A clip without a sound still silences whatever the voice was playing before.
            Stop(voice);
            return;
        }
        // An alias is tied to the sound it was made from, so a new clip needs a new alias; the
        // same clip reuses its alias and starts over.
        if (voices.TryGetValue(voice, out var v) && v.Clip != clip)
        {
            Raylib.StopSound(v.Alias);
            Raylib.UnloadSoundAlias(v.Alias);
            voices.Remove(voice);
            v = null;
        }
        if (v is null)
        {
            v = new Voice { Clip = clip, Alias = Raylib.LoadSoundAlias(source.Sound) };
            voices[voice] = v;
        }
        v.Loop = loop;
        Raylib.SetSoundVolume(v.Alias, volume);
        Raylib.PlaySound(v.Alias);
    }

    public void Stop(object voice)
    {
        if (voices.Remove(voice, out var v))
        {
            Raylib.StopSound(v.Alias);
            Raylib.UnloadSoundAlias(v.Alias);
        }
    }

    /// <summary>
    /// A looping voice counts as playing even in the gap between its end and the restart in Update.
    /// </summary>
    public bool IsPlaying(object voice) => voices.TryGetValue(voice, out var v) && (v.Loop || Raylib.IsSoundPlaying(v.Alias));

    public void SetVolume(object voice, float volume)
    {
        if (voices.TryGetValue(voice, out var v))
        {
            Raylib.SetSoundVolume(v.Alias, volume);
        }
    }

    public void PlayOneShot(AudioClip clip, float volume)
    {
        var source = SoundFor(clip);
        if (source is null)
        {
            return;
        }
        var shot = source.NextShot();
        Raylib.SetSoundVolume(shot, volume);
        Raylib.PlaySound(shot);
    }

    public void SetMasterVolume(float volume) => Raylib.SetMasterVolume(volume);

    public void Update(float realSeconds)
    {
        finished.Clear();
        foreach (var (key, v) in voices)
        {
            if (Raylib.IsSoundPlaying(v.Alias))
            {
                continue;
            }
            if (v.Loop)
            {
                Raylib.PlaySound(v.Alias);
            }
            else
            {
                finished.Add(key);
            }
        }
        // Ended voices are stopped only after the walk, because Stop removes entries from the
        // dictionary being walked.
        foreach (var key in finished)
        {
            Stop(key);
        }
        finished.Clear();
    }

    public void Dispose()
    {
        // Aliases share the sample data of their source sound, so they are unloaded before the
        // clips' sounds.
        foreach (var v in voices.Values)
        {
            Raylib.StopSound(v.Alias);
            Raylib.UnloadSoundAlias(v.Alias);
        }
        voices.Clear();
        foreach (var c in clips.Values)
        {
            c?.Dispose();
        }
        clips.Clear();
    }

    /// <summary>The loaded sound of a clip, or null for a clip with no samples.</summary>
    private ClipSound? SoundFor(AudioClip clip)
    {
        if (clips.TryGetValue(clip, out var loaded))
        {
            return loaded;
        }
        ClipSound? sound = null;
        if (clip.Samples.Length > 0)
        {
            var pcm = new short[clip.Samples.Length];
            for (int i = 0; i < pcm.Length; i++)
            {
                float s = clip.Samples[i];
                // Clamping keeps the cast in range: 2.0 becomes 32767, -1.0 becomes -32767 and 0.5
                // becomes 16384. NaN would pass through the clamp, so it is turned into silence
                // first.
                pcm[i] = float.IsNaN(s) ? (short)0 : (short)MathF.Round(Math.Clamp(s, -1f, 1f) * short.MaxValue);
            }
            // The array stays pinned while raylib reads it through the raw pointer.
            fixed (short* data = pcm)
            {
                var wave = new Wave
                {
                    SampleCount = (uint)pcm.Length,
                    SampleRate = (uint)clip.SampleRate,
                    SampleSize = 16,
                    Channels = 1,
                    Data = data,
                };
                var s = Raylib.LoadSoundFromWave(wave);
                // A frame count of zero means the load failed, and the clip is then treated as
                // silent.
                sound = s.FrameCount > 0 ? new ClipSound(s, OneShotAliases) : null;
            }
        }
        clips[clip] = sound;
        return sound;
    }

    private sealed class Voice
    {
        public AudioClip Clip = null!;
        public Sound Alias;
        public bool Loop;
    }
}
