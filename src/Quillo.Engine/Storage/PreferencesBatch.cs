namespace Quillo.Engine.Storage;

/// <summary>The scope of a batch of preference changes: disposing it ends the batch, once however often it is disposed.</summary>
internal sealed class PreferencesBatch : IDisposable
{
    private Action? end;

    public PreferencesBatch(Action? end)
    {
        this.end = end;
    }

    public void Dispose() => Interlocked.Exchange(ref end, null)?.Invoke();
}
