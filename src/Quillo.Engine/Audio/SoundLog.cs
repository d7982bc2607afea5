namespace Quillo.Engine.Audio;

/// <summary>
/// The sounds a scene's sources started, oldest first, whether or not a device plays them, so tests see
/// what a player would hear. It keeps the most recent <see cref="Capacity"/> entries or more, so a long
/// session in the window never grows it without bound.
/// </summary>
public sealed class SoundLog
{
    public const int Capacity = 1024;

    private readonly List<PlayedSound> entries = [];

    public IReadOnlyList<PlayedSound> Entries => entries;

    /// <summary>The clip names in the order they started.</summary>
    public IEnumerable<string> ClipNames => entries.Select(static entry => entry.ClipName);

    public void Clear() => entries.Clear();

    internal void Record(string clipName, double time)
    {
        if (entries.Count >= 2 * Capacity)
        {
            entries.RemoveRange(0, entries.Count - Capacity);
        }
        entries.Add(new PlayedSound(clipName, time));
    }
}
