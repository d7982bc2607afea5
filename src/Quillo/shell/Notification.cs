namespace Quillo.shell;

/// <summary>What every observer of one post receives; the same record goes to all of them.</summary>
public sealed class Notification
{
    public Notification(string notificationType, IReadOnlyDictionary<string, object?>? data)
    {
        this.notificationType = notificationType;
        this.data = data;
    }

    public string notificationType { get; }

    /// <summary>The poster's payload; every notification of the game is posted without one.</summary>
    public IReadOnlyDictionary<string, object?>? data { get; }
}
