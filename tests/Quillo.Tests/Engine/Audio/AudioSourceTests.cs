/*
 * Tests playback state on a source in a scene, without listening to any sound. Time passes only
 * when Advance updates the scene, so clips of 1 and 0.1 seconds end at predictable points and no
 * test waits in real time. Assertions made without an Advance before them require the change to
 * take effect at once.
 */
using Quillo.Engine.Audio;
using Quillo.Engine.Scene;

namespace Quillo.Tests.Engine.Audio;

/// <summary>
/// xUnit does not run tests of one collection in parallel with each other.
/// </summary>
[Collection(SceneCollection.Name)]
public class AudioSourceTests
{
    private readonly Scene scene = new();
    private readonly AudioSource source;
    private readonly AudioClip second = Silence("second", 1f);
    private readonly AudioClip tenth = Silence("tenth", 0.1f);

    public AudioSourceTests()
    {
        source = scene.CreateObject("player").AddComponent<AudioSource>();
    }

    /// <summary>
    /// At 22050 samples per second in mono, 0.1 seconds is 2205 samples.
    /// </summary>
    internal static AudioClip Silence(string name, float seconds) => new(name, new short[(int)(seconds * 22050)], 22050);

    private void Advance(float seconds, float step = 0.05f)
    {
        // The small tolerance keeps float rounding from adding a step: 0.2 seconds is four steps
        // of 0.05.
        for (var t = 0f; t < seconds - 1e-4f; t += step)
        {
            scene.Update(step);
        }
    }

    [Theory]
    [InlineData(false, 0.9f, true)]
    [InlineData(false, 1.1f, false)]
    [InlineData(true, 5f, true)]
    public void OwnClipPlaysForItsLengthUnlessLooping(bool loop, float after, bool playing)
    {
        source.Clip = second;
        source.Loop = loop;
        source.Play();

        Advance(after);

        Assert.Equal(playing, source.IsPlaying);
    }

    [Fact]
    public void PauseHoldsThePlaceAndPlayOnTheSameClipContinues()
    {
        source.Clip = second;
        source.Play();
        Advance(0.6f);
        source.Pause();
        // Paused time must not count. The clip has played 0.6 seconds before the pause, reaches
        // 0.9 after the next 0.3 and is past its one second after another 0.2.
        Advance(3f);
        Assert.True(source.IsPaused);

        source.Play();
        Advance(0.3f);
        Assert.True(source.IsPlaying);
        Advance(0.2f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void ChangingTheClipStopsTheOldOne()
    {
        source.Clip = second;
        source.Play();

        source.Clip = tenth;

        // Both flags are checked because a clip that was merely paused would also report that it
        // is not playing.
        Assert.False(source.IsPlaying);
        Assert.False(source.IsPaused);
    }

    [Fact]
    public void OneShotsLayerOverEachOtherAndOverTheOwnClip()
    {
        source.Clip = second;
        source.Play();
        source.PlayOneShot(tenth, 0.5f);
        source.PlayOneShot(tenth);
        source.PlayOneShot(second);

        Assert.Equal(3, source.ActiveOneShots);
        Assert.True(source.IsPlaying);
        // This outlasts both 0.1-second shots but not the one-second shot or the source's own
        // clip.
        Advance(0.2f);
        Assert.Equal(1, source.ActiveOneShots);
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void OneShotVolumeIsTheSourceVolumeTimesItsScale()
    {
        source.Volume = 0.5f;
        source.PlayOneShot(tenth, 0.4f);

        var (clip, volume) = Assert.Single(source.SoundingOneShots);
        Assert.Same(tenth, clip);
        // 0.5 times 0.4 gives 0.2.
        Assert.Equal(0.2f, volume, 5);
    }

    [Fact]
    public void StopEndsOwnClipAndOneShots()
    {
        source.Clip = second;
        source.Loop = true;
        source.Play();
        source.PlayOneShot(second);

        source.Stop();

        Assert.False(source.IsPlaying);
        Assert.Equal(0, source.ActiveOneShots);
    }

    [Fact]
    public void BecomingInactiveStops()
    {
        source.Clip = second;
        source.Loop = true;
        source.Play();

        // No update follows, so deactivation itself must stop the sound rather than the next
        // frame.
        source.Owner.SetActive(false);

        Assert.False(source.IsPlaying);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void InactiveOrDestroyedSourcePlaysNothing(bool destroyed)
    {
        source.Clip = second;
        if (destroyed)
        {
            source.Owner.Destroy();
        }
        else
        {
            source.Owner.SetActive(false);
        }

        // Calls on an inactive or destroyed source must be ignored, not throw.
        source.Play();
        source.PlayOneShot(tenth);

        Assert.False(source.IsPlaying);
        Assert.Equal(0, source.ActiveOneShots);
    }

    [Fact]
    public void NothingToPlayIsSilentNotAnError()
    {
        // No clip has been assigned, so each of these calls has nothing to act on.
        source.Play();
        source.PlayOneShot(null);
        source.Pause();
        source.UnPause();

        Assert.False(source.IsPlaying);
        Assert.Equal(0, source.ActiveOneShots);
    }

    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0.25f, 0.25f)]
    [InlineData(3f, 1f)]
    public void VolumeIsClampedToTheUnitRange(float set, float expected)
    {
        source.Volume = set;

        Assert.Equal(expected, source.Volume);
    }
}
