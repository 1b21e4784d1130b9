namespace SoccerCup.Engine;

/// <summary>Timed sequences and delayed calls, run in the order they were started once their wait is over.</summary>
internal sealed class Scheduler
{
    private readonly Engine engine;
    private readonly List<SequenceHandle> items = new();

    public Scheduler(Engine engine)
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
            ResumeAt = engine.Time.NowPrecise + seconds,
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
            item.ResumeAt = engine.Time.NowPrecise + wait.Duration;
        }
    }
}
