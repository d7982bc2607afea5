namespace Quillo.Tests.engagement;

/// <summary>A wall clock that stands still until the test moves it, in a time zone the test picks.</summary>
internal sealed class FixedClock : TimeProvider
{
    private readonly TimeZoneInfo zone;

    public FixedClock(DateTimeOffset now, TimeZoneInfo? zone = null)
    {
        Now = now;
        this.zone = zone ?? TimeZoneInfo.Utc;
    }

    public DateTimeOffset Now { get; set; }

    public override TimeZoneInfo LocalTimeZone => zone;

    public override DateTimeOffset GetUtcNow() => Now.ToUniversalTime();

    /// <summary>A clock at the given local wall time of <paramref name="zone"/>.</summary>
    public static FixedClock atLocal(DateTime localTime, TimeZoneInfo? zone = null)
    {
        var chosen = zone ?? TimeZoneInfo.Utc;
        return new FixedClock(new DateTimeOffset(localTime, chosen.GetUtcOffset(localTime)), chosen);
    }
}
