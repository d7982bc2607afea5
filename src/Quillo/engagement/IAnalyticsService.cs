namespace Quillo.engagement;

/// <summary>The engine's own analytics service: custom events with named parameters.</summary>
public interface IAnalyticsService
{
    void customEvent(string eventName, IReadOnlyDictionary<string, object> eventData);
}
