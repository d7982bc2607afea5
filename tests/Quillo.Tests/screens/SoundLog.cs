using Quillo.audio;
using Quillo.Engine.Audio;
using Quillo.Engine.Scene;

namespace Quillo.Tests.screens;

/// <summary>
/// The one-shots started on the game's effects player, with the scene time of the frame they started in.
/// The clips are silences far longer than any test, so every one-shot is still sounding when the next
/// frame looks: the new ones are the tail of the sounding list.
/// </summary>
internal sealed class SoundLog
{
    private const int SampleRate = 8000;
    private const float ClipSeconds = 30f;

    private readonly Scene scene;
    private readonly List<(string Clip, double Time)> played = [];
    private int seen;

    public SoundLog(Scene scene)
    {
        this.scene = scene;
        scene.AddTicker(_ => Collect());
    }

    public static GameAudioClips Clips { get; } = new(
        Silence("backgroundMusic"),
        Silence("buttonTap"),
        Silence("cardDealMove"),
        Silence("cardFlip"),
        Silence("whoosh"),
        Silence("swipe"),
        Silence("clickBeepBop"),
        Silence("noValidHand"),
        Silence("validHand"),
        Silence("cardDiscard"));

    public IReadOnlyList<(string Clip, double Time)> Played
    {
        get
        {
            Collect();
            return played;
        }
    }

    /// <summary>Forgets what was played so far.</summary>
    public void Clear()
    {
        Collect();
        played.Clear();
    }

    public IEnumerable<double> TimesOf(string clip) => Played.Where(p => p.Clip == clip).Select(p => p.Time);

    public int Count(string clip) => TimesOf(clip).Count();

    private void Collect()
    {
        var sounding = AudioManager.audioManager?.defaultSoundEffectSource?.SoundingOneShots.ToList() ?? [];
        for (var i = seen; i < sounding.Count; i++)
        {
            played.Add((sounding[i].Clip.Name, scene.Time));
        }
        seen = Math.Max(seen, sounding.Count);
    }

    private static AudioClip Silence(string name) => new(name, new short[(int)(ClipSeconds * SampleRate)], SampleRate);
}
