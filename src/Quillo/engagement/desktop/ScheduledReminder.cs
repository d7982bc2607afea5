namespace Quillo.engagement.desktop;

/// <summary>One pending reminder of the desktop schedule, due at an absolute time.</summary>
public sealed record ScheduledReminder(string id, DateTimeOffset dueTime, string message, bool playSound, int badgeCount, RepeatInerval repeatInterval)
{
    /// <summary>The next time of a repeating reminder after it was shown; none when it does not repeat.</summary>
    public DateTimeOffset? nextDueTime()
    {
        try
        {
            return repeatInterval switch
            {
                RepeatInerval.REPEAT_HOUR => dueTime.AddHours(1),
                RepeatInerval.REPEAT_DAY => dueTime.AddDays(1),
                RepeatInerval.REPEAT_WEEK => dueTime.AddDays(7),
                RepeatInerval.REPEAT_MONTH => dueTime.AddMonths(1),
                _ => null,
            };
        }
        catch (ArgumentOutOfRangeException)
        {
            // A schedule read back may hold a time at the end of the calendar: it does not repeat past it.
            return null;
        }
    }
}
