namespace Quillo.shell;

/// <summary>Actions held back to the next scene update after the one (or the pause between updates) in which they were asked for.</summary>
public sealed class NextFrameActions
{
    private readonly List<(long askedInFrame, Action action)> pending = [];

    /// <param name="currentFrame">The scene's frame count when asked.</param>
    public void add(long currentFrame, Action action) => pending.Add((currentFrame, action));

    /// <summary>Runs, in the order asked, every action asked for before <paramref name="currentFrame"/>.</summary>
    public void run(long currentFrame)
    {
        if (pending.Count == 0 || pending[0].askedInFrame >= currentFrame)
        {
            return;
        }
        var due = pending.FindAll(item => item.askedInFrame < currentFrame);
        pending.RemoveAll(item => item.askedInFrame < currentFrame);
        foreach (var (_, action) in due)
        {
            action();
        }
    }
}
