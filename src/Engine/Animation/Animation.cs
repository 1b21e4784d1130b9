namespace SoccerCup.Engine;

/// <summary>
/// Named clips on an object. <see cref="Play"/> starts a clip and stops every other; a clip
/// already playing keeps running. Clips advance in this component's frame callback, in scaled
/// time. Unknown clip names do nothing and never throw.
/// </summary>
public sealed class Animation : Component
{
    private readonly Dictionary<string, AnimationState> states = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AnimationState> unknown = new(StringComparer.Ordinal);
    private readonly List<AnimationState> ordered = new();
    private readonly Queue<string> queued = new();

    /// <summary>The state last started, which the figure keeps showing after it stops.</summary>
    public AnimationState? LastPlayed { get; private set; }

    public IReadOnlyList<AnimationState> States => ordered;

    public void AddClip(AnimationClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (states.ContainsKey(clip.Name))
        {
            return;
        }
        var state = new AnimationState(clip, clip.Name);
        states[clip.Name] = state;
        ordered.Add(state);
    }

    public bool HasClip(string name) => states.ContainsKey(name);

    /// <summary>The state of a clip; for an unknown name, a detached state that nothing plays.</summary>
    public AnimationState this[string name]
    {
        get
        {
            if (states.TryGetValue(name, out var s))
            {
                return s;
            }
            if (!unknown.TryGetValue(name, out var u))
            {
                u = new AnimationState(null, name);
                unknown[name] = u;
            }
            return u;
        }
    }

    /// <summary>Starts a clip from the beginning and stops all others; one already playing keeps running.</summary>
    public void Play(string name)
    {
        if (!states.TryGetValue(name, out var target))
        {
            return;
        }
        queued.Clear();
        for (int i = 0; i < ordered.Count; i++)
        {
            if (ordered[i] != target)
            {
                ordered[i].Enabled = false;
            }
        }
        if (!target.Enabled)
        {
            target.Time = 0f;
            target.Enabled = true;
        }
        LastPlayed = target;
    }

    /// <summary>Starts a clip once the clips before it have finished (at once when nothing plays).</summary>
    public void PlayQueued(string name)
    {
        if (!states.ContainsKey(name))
        {
            return;
        }
        if (!AnyPlaying())
        {
            StartQueued(name);
            return;
        }
        queued.Enqueue(name);
    }

    public bool IsPlaying(string name) => states.TryGetValue(name, out var s) && s.Enabled;

    public bool IsPlayingAny => AnyPlaying();

    /// <summary>Stops every clip and forgets queued ones.</summary>
    public void Stop()
    {
        queued.Clear();
        for (int i = 0; i < ordered.Count; i++)
        {
            ordered[i].Enabled = false;
            ordered[i].Time = 0f;
        }
    }

    public void Stop(string name)
    {
        if (states.TryGetValue(name, out var s))
        {
            s.Enabled = false;
            s.Time = 0f;
        }
    }

    /// <summary>Advances the playing clips by <paramref name="seconds"/> of game time.</summary>
    public void Advance(float seconds)
    {
        for (int i = 0; i < ordered.Count; i++)
        {
            var s = ordered[i];
            if (!s.Enabled)
            {
                continue;
            }
            s.TimePrecise += (double)seconds * s.Speed;
            if (s.WrapMode == WrapMode.Once && ReachedEnd(s))
            {
                s.Enabled = false;
                s.Time = s.Speed >= 0f ? s.Length : 0f;
            }
        }
        if (queued.Count > 0 && !AnyPlaying())
        {
            StartQueued(queued.Dequeue());
        }
    }

    protected internal override void OnFrame() => Advance(Time.Delta);

    private void StartQueued(string name)
    {
        var s = states[name];
        s.Time = 0f;
        s.Enabled = true;
        LastPlayed = s;
    }

    /// <summary>
    /// Whether a clip played forward reached its length (or one played backward its start). Frame
    /// times are floats (0.01f is a hair under 0.01 s), so fifty of them fall a few billionths
    /// short of 0.5 s; a slack of a millionth of the length absorbs that so the clip still ends
    /// on the frame that reaches it.
    /// </summary>
    private static bool ReachedEnd(AnimationState s)
    {
        double slack = 1e-6 + s.Length * 1e-6;
        return s.Speed >= 0f ? s.TimePrecise >= s.Length - slack : s.TimePrecise <= slack;
    }

    private bool AnyPlaying()
    {
        for (int i = 0; i < ordered.Count; i++)
        {
            if (ordered[i].Enabled)
            {
                return true;
            }
        }
        return false;
    }
}
