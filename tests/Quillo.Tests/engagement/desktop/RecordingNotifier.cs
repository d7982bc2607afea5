using Quillo.engagement.desktop;

namespace Quillo.Tests.engagement.desktop;

/// <summary>A desktop notifier that takes every notification and remembers it.</summary>
internal sealed class RecordingNotifier : IDesktopNotifier
{
    public List<(string Title, string Body, bool PlaySound)> shown { get; } = [];

    public Task<bool> show(string title, string body, bool playSound)
    {
        shown.Add((title, body, playSound));
        return Task.FromResult(true);
    }
}
