using Quillo.engagement;

namespace Quillo.Tests.engagement;

/// <summary>A remote analytics service whose start-up check the test completes, from any thread.</summary>
internal sealed class FakeRemoteAnalytics : IRemoteAnalyticsService
{
    private readonly TaskCompletionSource<bool> check = new(TaskCreationOptions.RunContinuationsAsynchronously);

    /// <summary>Each event as its name, with "COUNT=n" when it carried the count.</summary>
    public List<string> events { get; } = [];

    public List<(string Name, string ClassName)> screens { get; } = [];

    public Task<bool> checkAndFixDependenciesAsync() => check.Task;

    /// <summary>Completes the check on a worker thread, as the real service may.</summary>
    public void completeCheckOnWorker(bool available) => Task.Run(() => check.SetResult(available)).Wait();

    public void logEvent(string name) => events.Add(name);

    public void logEvent(string name, string parameterName, long parameterValue) => events.Add($"{name} {parameterName}={parameterValue}");

    public void setCurrentScreen(string screenName, string screenClassName) => screens.Add((screenName, screenClassName));
}
