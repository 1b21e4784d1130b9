namespace SoccerCup.Engine;

/// <summary>Timed sequences and delayed calls, run in the order they were started once their wait is over.</summary>
internal sealed class Scheduler
{
    private readonly GameEngine engine;
    private readonly List<SequenceHandle> items = new();

    public Scheduler(GameEngine engine)
    {
        this.engine = engine;
    }

    public int Count => items.Count;

    public SequenceHandle Start(Component owner, IEnumerable<Wait> sequence)
    {
        var handle = new SequenceHandle(owner, sequence.GetEnumerator(), null);
        if (!owner.SceneObject.IsDestroyed && owner.SceneObject.ActiveInHierarchy)
        {
            items.Add(handle);
            Advance(handle);
        }
        else
        {
            handle.IsRunning = false;
        }
        return handle;
    }

    public void CallLater(Component owner, Action action, float seconds)
    {
        var handle = new SequenceHandle(owner, null, action)
        {
            ResumeAt = DueTime(seconds),
        };
        items.Add(handle);
    }

    public void StopAll(Component owner)
    {
        foreach (var item in items)
        {
            if (item.Owner == owner)
            {
                item.IsRunning = false;
            }
        }
    }

    /// <summary>Drops the sequences (not the delayed calls) of an object that was deactivated.</summary>
    public void DropSequencesOf(SceneObject obj)
    {
        foreach (var item in items)
        {
            if (item.Steps is not null && item.Owner.SceneObject == obj)
            {
                item.IsRunning = false;
            }
        }
    }

    public void RunDue()
    {
        int count = items.Count;
        double now = engine.Time.NowPrecise;
        long frame = engine.Time.FrameCount;
        for (int i = 0; i < count; i++)
        {
            var item = items[i];
            if (!item.IsRunning)
            {
                continue;
            }
            var obj = item.Owner.SceneObject;
            if (obj.IsDestroyed)
            {
                item.IsRunning = false;
                continue;
            }
            if (item.Call is not null)
            {
                if (now >= item.ResumeAt)
                {
                    item.IsRunning = false;
                    engine.Guard(item.Owner, item.Call);
                }
                continue;
            }
            if (!obj.ActiveInHierarchy)
            {
                item.IsRunning = false;
                continue;
            }
            bool due = item.ResumeFrame > 0 ? frame >= item.ResumeFrame : now >= item.ResumeAt;
            if (due)
            {
                Advance(item);
            }
        }
        items.RemoveAll(static h => !h.IsRunning);
    }

    public void Clear() => items.Clear();

    /// <summary>
    /// The clock reading at which a wait of <paramref name="seconds"/> from now is over. Frame
    /// times and waits arrive as floats (0.02f is a hair under 0.02, 0.1f a hair over 0.1), so
    /// five frames of 0.02 s would fall short of a 0.1 s wait by a few billionths of a second and
    /// the wait would end one frame late. A slack of a millionth of the wait (and of a second)
    /// absorbs that rounding while staying far below any frame time.
    /// </summary>
    private double DueTime(float seconds)
    {
        // A negative or NaN wait is over at once; an infinite one never ends.
        double wait = seconds > 0f ? seconds : 0.0;
        if (float.IsPositiveInfinity(seconds))
        {
            return double.PositiveInfinity;
        }
        return engine.Time.NowPrecise + wait - (1e-6 + wait * 1e-6);
    }

    private void Advance(SequenceHandle item)
    {
        bool more;
        try
        {
            more = item.Steps!.MoveNext();
        }
        catch (Exception e)
        {
            item.IsRunning = false;
            engine.ReportException(item.Owner, e);
            return;
        }
        if (!more)
        {
            item.IsRunning = false;
            return;
        }
        var wait = item.Steps.Current;
        if (wait.IsNextFrame)
        {
            item.ResumeFrame = engine.Time.FrameCount + 1;
            item.ResumeAt = 0;
        }
        else
        {
            item.ResumeFrame = 0;
            item.ResumeAt = DueTime(wait.Duration);
        }
    }
}
