using Quillo.Engine.Diagnostics;

namespace Quillo.Engine.Tweening;

/// <summary>
/// Tweens, nested timelines and callbacks at offsets. It starts playing when it is made and advances with
/// the scene's update; every event (an item's start or end, a callback) happens in time order, items at the
/// same time in the order they were added, however many fall into one frame. Placement:
/// <see cref="Append(Playable)"/> puts an item after everything already in the timeline (its current
/// duration), <see cref="Join(Playable)"/> at the start of the item appended last (0 if none was),
/// <see cref="Insert(float, Playable)"/> at an absolute offset; an item's own delay is added to where it
/// is put. The duration is the latest end of anything in it, callbacks included.
/// </summary>
public sealed class Timeline : Playable
{
    private const int MaxStepsPerAdvance = 100_000;

    private readonly List<TimelineEntry> entries = [];
    private float duration;
    private double lastAppendStart;
    private double position;

    public Timeline(Scene.Scene scene)
        : base(scene)
    {
    }

    public override float Duration => duration;

    public Timeline Append(Playable item)
    {
        var start = duration + item.Delay;
        if (Place(start, item))
        {
            lastAppendStart = start;
        }
        return this;
    }

    public Timeline Join(Playable item)
    {
        Place(lastAppendStart + item.Delay, item);
        return this;
    }

    public Timeline Insert(float at, Playable item)
    {
        Place(Sanitize(at) + item.Delay, item);
        return this;
    }

    /// <summary>Lengthens the timeline by a pause, so that the next append starts after it.</summary>
    public Timeline AppendInterval(float seconds)
    {
        AddEntry(new TimelineEntry(duration + Sanitize(seconds), null, null));
        return this;
    }

    public Timeline AppendCallback(Action callback) => InsertCallback(duration, callback);

    public Timeline InsertCallback(float at, Action callback)
    {
        AddEntry(new TimelineEntry(Sanitize(at), null, callback));
        return this;
    }

    /// <summary>Where an item placed in this timeline starts, or null when it is not in it.</summary>
    public float? StartOf(Playable item) => item.Parent == this ? (float)item.StartInParent : null;

    internal override double NextEvent()
    {
        if (!IsStarted)
        {
            return 0.0;
        }
        var next = (double)duration;
        for (var i = 0; i < entries.Count; i++)
        {
            next = Math.Min(next, entries[i].NextEvent());
        }
        return next;
    }

    /// <summary>A nested item got longer (only possible before it starts); the timeline's end may move.</summary>
    internal void Lengthen(float end)
    {
        if (end > duration)
        {
            duration = end;
            Parent?.Lengthen((float)StartInParent + duration);
        }
    }

    private protected override void OnKilled()
    {
        for (var i = 0; i < entries.Count; i++)
        {
            entries[i].Item?.Kill();
        }
    }

    private protected override void Advance(double time)
    {
        // Step through every event up to the frame's time, so that each one sees the state at its own time.
        for (var steps = 0; IsActive; steps++)
        {
            if (steps == MaxStepsPerAdvance)
            {
                Log.Error("timeline keeps producing events at one instant; stepping on to the frame's time");
                break;
            }
            var next = Math.Max(NextEntryEvent(), position);
            if (next > time + Tolerance)
            {
                break;
            }
            StepTo(next);
        }
        // A frame time a hair past the last event is that event's instant: no second step in the same frame.
        if (IsActive && time > position + Tolerance)
        {
            StepTo(time);
        }
    }

    private double NextEntryEvent()
    {
        var next = double.PositiveInfinity;
        for (var i = 0; i < entries.Count; i++)
        {
            next = Math.Min(next, entries[i].NextEvent());
        }
        return next;
    }

    private void StepTo(double time)
    {
        position = Math.Max(position, time);
        // Items merely in progress move first, so that the events at this instant see their state at it;
        // then the events, in the order their entries were added.
        for (var i = 0; i < entries.Count && IsActive; i++)
        {
            var entry = entries[i];
            if (entry.Item != null && entry.NextEvent() > position + Tolerance)
            {
                entry.Item.Goto(position - entry.Start);
            }
        }
        for (var i = 0; i < entries.Count && IsActive; i++)
        {
            var entry = entries[i];
            if (entry.Item != null)
            {
                if (entry.NextEvent() <= position + Tolerance)
                {
                    entry.Item.Goto(position - entry.Start);
                }
            }
            else if (entry.Callback != null && !entry.Fired && entry.Start <= position + Tolerance)
            {
                entry.Fired = true;
                Fire(entry.Callback, "timeline", entry.Start);
            }
        }
    }

    private bool Place(double start, Playable item)
    {
        if (item == this || item.Parent != null || IsAncestor(item))
        {
            Log.Error("a tween or timeline can be placed only once, and never inside itself; ignored");
            return false;
        }
        if (item.IsStarted)
        {
            Log.Warn("placing a tween or timeline that already started on its own; it goes on from where it is");
        }
        item.Parent = this;
        item.StartInParent = start;
        AddEntry(new TimelineEntry(start, item, null));
        return true;
    }

    private void AddEntry(TimelineEntry entry)
    {
        if (IsComplete && !IsKilled)
        {
            // Content added after the end still plays: the timeline resumes.
            Reopen();
            if (Parent == null)
            {
                Scene.Tweens.Resume(this);
            }
        }
        entries.Add(entry);
        Lengthen((float)entry.End);
    }

    private bool IsAncestor(Playable item)
    {
        for (var node = Parent; node != null; node = node.Parent)
        {
            if (node == item)
            {
                return true;
            }
        }
        return false;
    }
}
