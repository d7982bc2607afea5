using Quillo.engagement;

namespace Quillo.Tests.engagement;

/// <summary>The engine's analytics service as a list of the events it got.</summary>
internal sealed class RecordingAnalyticsService : IAnalyticsService
{
    public List<(string Name, int Count)> events { get; } = [];

    public void customEvent(string eventName, IReadOnlyDictionary<string, object> eventData)
    {
        Assert.Equal([Analytics.COUNT_ANALYTICS_KEY], eventData.Keys);
        events.Add((eventName, (int)eventData[Analytics.COUNT_ANALYTICS_KEY]));
    }
}
