namespace Quillo.engagement;

/// <summary>The remote analytics service: a start-up check of its dependencies, events and the current screen.</summary>
public interface IRemoteAnalyticsService
{
    /// <summary>Checks, and where possible fixes, what the service needs; may complete on another thread.</summary>
    Task<bool> checkAndFixDependenciesAsync();

    void logEvent(string name);

    void logEvent(string name, string parameterName, long parameterValue);

    void setCurrentScreen(string screenName, string screenClassName);
}
