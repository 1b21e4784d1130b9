namespace SoccerCup.Engine;

/// <summary>Plays nothing; keeps track of what would be playing, on real time, so tests can ask.</summary>
public sealed class HeadlessAudioBackend : IAudioBackend
{
    private readonly Dictionary<object, Voice> voices = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<string, int> playCounts = new(StringComparer.Ordinal);

    public float MasterVolume { get; private set; } = 1f;

    /// <summary>Names of the clips started, in order (voices and one-shots).</summary>
    public List<string> History { get; } = new();

    public int PlayCount(string clipName) => playCounts.TryGetValue(clipName, out int n) ? n : 0;

    public void Play(object voice, AudioClip clip, bool loop, float volume)
    {
        voices[voice] = new Voice { Clip = clip, Loop = loop, Remaining = (double)clip.Samples.Length / clip.SampleRate };
        Count(clip);
    }

    public void Stop(object voice) => voices.Remove(voice);

    public bool IsPlaying(object voice) => voices.ContainsKey(voice);

    public void SetVolume(object voice, float volume)
    {
    }

    public void PlayOneShot(AudioClip clip, float volume) => Count(clip);

    public void SetMasterVolume(float volume) => MasterVolume = volume;

    public void Update(float realSeconds)
    {
        if (voices.Count == 0)
        {
            return;
        }
        List<object>? ended = null;
        foreach (var (key, v) in voices)
        {
            if (v.Loop)
            {
                continue;
            }
            v.Remaining -= realSeconds;
            // Frame times are floats (0.1f is a hair over 0.1 s, 0.01f a hair under), so the sum of
            // the frames that cover a clip can fall a few billionths short of its length; the slack
            // lets the sound end on the frame that reaches its length.
            if (v.Remaining <= 1e-6 + v.Clip.Length * 1e-6)
            {
                (ended ??= new List<object>()).Add(key);
            }
        }
        if (ended is not null)
        {
            foreach (var key in ended)
            {
                voices.Remove(key);
            }
        }
    }

    private void Count(AudioClip clip)
    {
        History.Add(clip.Name);
        playCounts[clip.Name] = PlayCount(clip.Name) + 1;
    }

    private sealed class Voice
    {
        public AudioClip Clip = null!;
        public bool Loop;
        public double Remaining;
    }
}
