/*
 * Checks AudioManager's static sound calls by what is left sounding: which clip, on which player,
 * at what volume, and what the switches in Settings silence. A test builds an AudioTestScene,
 * calls the statics, then reads the one-shots through Sounding or the state of the music player.
 * Effects and Forms are joined by the effect's name, so two theories cover the named effects from
 * data. The manager and the settings are reached through statics, so the class sits in the scene
 * collection, whose teardown destroys the scenes after each test.
 */
using Quillo.audio;
using Quillo.Engine.Audio;
using Quillo.Engine.Storage;
using Quillo.settings;

namespace Quillo.Tests.audio;

[Collection(SceneCollection.Name)]
public class AudioManagerTests
{
    // Each named effect: its three forms (the first on the default player), its clip and its default volume.
    public static TheoryData<string, string, float> Effects => new()
    {
        { "playCardDealMoveSound", "cardDealMove", 0.5f },
        { "playCardFlipSound", "cardFlip", 0.2f },
        { "playWhooshSound", "whoosh", 0.8f },
        { "playSwipeSound", "swipe", 0.8f },
        { "playClickBeepBopSound", "clickBeepBop", 0.8f },
        { "playCardSelectedNoValidHandSound", "noValidHand", 0.8f },
        { "playCardSelectedValidHandSound", "validHand", 0.8f },
        { "playCardDiscardSound", "cardDiscard", 0.8f },
    };

    /// <summary>
    /// The keys must match the first column of Effects, or the lookup in the theory throws. The
    /// tuple's delegate types pick the overload, which is why one method name can stand three times
    /// in a row. A key need not be the method's name: the bare flip form is playCarFlipSound.
    /// </summary>
    private static readonly Dictionary<string, (Action Bare, Action<AudioSource> OnPlayer, Action<AudioSource, float> OnPlayerAtVolume)> Forms = new()
    {
        ["playCardDealMoveSound"] = (AudioManager.playCardDealMoveSound, AudioManager.playCardDealMoveSound, AudioManager.playCardDealMoveSound),
        ["playCardFlipSound"] = (AudioManager.playCarFlipSound, AudioManager.playCardFlipSound, AudioManager.playCardFlipSound),
        ["playWhooshSound"] = (AudioManager.playWhooshSound, AudioManager.playWhooshSound, AudioManager.playWhooshSound),
        ["playSwipeSound"] = (AudioManager.playSwipeSound, AudioManager.playSwipeSound, AudioManager.playSwipeSound),
        ["playClickBeepBopSound"] = (AudioManager.playClickBeepBopSound, AudioManager.playClickBeepBopSound, AudioManager.playClickBeepBopSound),
        ["playCardSelectedNoValidHandSound"] = (AudioManager.playCardSelectedNoValidHandSound, AudioManager.playCardSelectedNoValidHandSound, AudioManager.playCardSelectedNoValidHandSound),
        ["playCardSelectedValidHandSound"] = (AudioManager.playCardSelectedValidHandSound, AudioManager.playCardSelectedValidHandSound, AudioManager.playCardSelectedValidHandSound),
        ["playCardDiscardSound"] = (AudioManager.playCardDiscardSound, AudioManager.playCardDiscardSound, AudioManager.playCardDiscardSound),
    };

    /// <summary>
    /// Rounds to four decimals so that a volume with float noise still equals its literal: 0.35f
    /// widens to about 0.34999999 as a double, rounds to 0.35 and becomes 0.35f again. The order is
    /// that of SoundingOneShots, which the tests compare with the order of their calls.
    /// </summary>
    private static (string Clip, float Volume)[] Sounding(AudioSource source) =>
        source.SoundingOneShots.Select(s => (s.Clip.Name, (float)Math.Round(s.Volume, 4))).ToArray();

    [Theory]
    [MemberData(nameof(Effects))]
    public void EveryEffectPlaysItsClipAtItsVolumeInAllThreeForms(string effect, string clip, float volume)
    {
        var game = new AudioTestScene();
        var card = game.NewPlayer("card");
        var (bare, onPlayer, onPlayerAtVolume) = Forms[effect];

        bare();
        onPlayer(card);
        // 0.35 is none of the default volumes (0.5, 0.2 and 0.8), so a form that ignored its
        // argument would show up in the second entry of the card's list.
        onPlayerAtVolume(card, 0.35f);

        Assert.Equal([(clip, volume)], Sounding(game.Effects));
        Assert.Equal([(clip, volume), (clip, 0.35f)], Sounding(card));
    }

    /// <summary>
    /// Taken from Forms and not from Effects, so an effect added only to Forms is tested for
    /// silence but not for its clip and volume.
    /// </summary>
    public static TheoryData<string> EffectNames => new(Forms.Keys);

    [Theory]
    [MemberData(nameof(EffectNames))]
    public void WithSoundEffectsOffNoFormOfAnEffectSounds(string effect)
    {
        var game = new AudioTestScene();
        var card = game.NewPlayer("card");
        var (bare, onPlayer, onPlayerAtVolume) = Forms[effect];
        // Switched off once the manager is already built, so the calls below pass only if the
        // setting is honoured when a sound is asked for.
        Settings.allowSoundEffects = false;

        bare();
        onPlayer(card);
        onPlayerAtVolume(card, 1f);

        Assert.Empty(Sounding(game.Effects));
        Assert.Empty(Sounding(card));
    }

    [Fact]
    public void ButtonTapPlaysAtFullVolumeOnTheDefaultPlayer()
    {
        var game = new AudioTestScene();
        // Moved away from 1 so that a tap taking its volume from this field would sound at 0.1 and
        // fail the check.
        game.Manager.moveVolume = 0.1f;

        AudioManager.playButtonTap();

        Assert.Equal([("buttonTap", 1f)], Sounding(game.Effects));
    }

    [Fact]
    public void WithSoundEffectsOffATapIsSilentButSwitchingMusicOnStillStartsIt()
    {
        var preferences = new MemoryPreferences();
        // The preferences are filled before the scene is built, because AudioTestScene hands them
        // over before it adds Settings. A stored 0 stands for off.
        preferences.SetInt(Settings.ALLOW_SOUND_EFFECTS_SETTING_KEY, 0);
        preferences.SetInt(Settings.ALLOW_BACKGROUND_MUSIC_SETTING_KEY, 0);
        var game = new AudioTestScene(preferences);

        AudioManager.playButtonTap();
        // Nothing here calls playBackgroundMusic: assigning the setting must start the music by
        // itself, even while effects are off.
        Settings.allowBackgroundMusic = true;

        Assert.Empty(Sounding(game.Effects));
        Assert.True(game.Music.IsPlaying);
    }

    [Fact]
    public void PlayingMusicThatAlreadyPlaysChangesNothingNotEvenTheVolume()
    {
        var game = new AudioTestScene();
        AudioManager.playBackgroundMusic();
        game.Scene.Update(0.5f);
        // Changed while the music runs, so a second play call that applied the volume again would
        // leave 0.9 where 0.3 is expected.
        game.Manager.bgMusicVolume = 0.9f;

        AudioManager.playBackgroundMusic();

        Assert.Equal(0.3f, game.Music.Volume);
        Assert.True(game.Music.IsPlaying);
        Assert.True(game.Music.Loop);
    }

    [Fact]
    public void MusicLoopsAtItsVolumeUntilPaused()
    {
        var game = new AudioTestScene();

        AudioManager.playBackgroundMusic();
        // 100 steps of 0.1 s make 10 s, about five times the 2 s test clip, so music that did not
        // loop would have ended by now.
        for (var i = 0; i < 100; i++)
        {
            game.Scene.Update(0.1f);
        }

        Assert.True(game.Music.IsPlaying);
        Assert.Same(game.Manager.backgroundMusicAudioClip, game.Music.Clip);
        Assert.Equal(0.3f, game.Music.Volume);
    }

    [Fact]
    public void WithMusicOffAtStartItStaysSilentUntilSwitchedOn()
    {
        var preferences = new MemoryPreferences();
        preferences.SetInt(Settings.ALLOW_BACKGROUND_MUSIC_SETTING_KEY, 0);
        var game = new AudioTestScene(preferences);

        AudioManager.playBackgroundMusic();
        Assert.False(game.Music.IsPlaying);

        Settings.allowBackgroundMusic = true;
        Assert.True(game.Music.IsPlaying);
    }

    [Fact]
    public void TwoCardMovesStartingTogetherBothSoundEachOnItsOwnPlayer()
    {
        var game = new AudioTestScene();
        var first = game.NewPlayer("card 1");
        var second = game.NewPlayer("card 2");

        // No scene update runs between the two calls, so both sounds are still active when
        // checked. Each player must hold just its own, and the default player none.
        AudioManager.playCardDealMoveSound(first);
        AudioManager.playCardDealMoveSound(second);

        Assert.Equal([("cardDealMove", 0.5f)], Sounding(first));
        Assert.Equal([("cardDealMove", 0.5f)], Sounding(second));
        Assert.Empty(Sounding(game.Effects));
    }

    [Fact]
    public void EffectsOnOnePlayerLayer()
    {
        var game = new AudioTestScene();
        var card = game.NewPlayer("card");

        AudioManager.playCardFlipSound(card);
        AudioManager.playCardDealMoveSound(card);
        AudioManager.playCardFlipSound(card);

        // The same flip clip counts twice: a new one-shot neither replaces nor restarts the one
        // before it on that player.
        Assert.Equal(3, card.ActiveOneShots);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void PlayersOwnClipRestartsFromTheBeginningOnlyWithEffectsOn(bool effectsOn, bool playing)
    {
        var game = new AudioTestScene();
        var card = game.NewPlayer("card");
        card.Clip = AudioTestScene.Clips.cardFlipSoundClip;
        // Set to true beforehand, so that the later check for false proves the call itself turned
        // looping off.
        card.Loop = true;
        Settings.allowSoundEffects = effectsOn;

        AudioManager.playSoundEffect(card, 0.4f);

        Assert.Equal(playing, card.IsPlaying);
        if (playing)
        {
            Assert.False(card.Loop);
            Assert.Equal(0.4f, card.Volume);
            // One step of 0.1 s outlasts the 0.08 s flip clip, so a player that no longer loops
            // must have stopped.
            game.Scene.Update(0.1f);
            Assert.False(card.IsPlaying);
        }
    }

    [Fact]
    public void MissingManagerPlayerOrClipIsSilent()
    {
        var game = new AudioTestScene();
        game.Manager.whooshSoundClip = null;
        AudioManager.playWhooshSound();
        AudioManager.playCardFlipSound(null);
        // The cast makes the null an AudioSource, which selects the overload that plays a player's
        // own clip.
        AudioManager.playSoundEffect((AudioSource?)null, 1f);
        Assert.Empty(Sounding(game.Effects));

        game.Manager.backgroundMusicAudioSource = null;
        // These three calls have no assertion after them: the test fails only if one of them
        // throws without a music player.
        AudioManager.playBackgroundMusic();
        AudioManager.pauseBackgroundMusic();
        AudioManager.stopBackgroundMusic();

        // Destroying the owner must also clear the static reference, so the two calls at the end
        // run with no manager at all.
        game.Manager.Owner.Destroy();
        Assert.Null(AudioManager.audioManager);
        AudioManager.playButtonTap();
        AudioManager.playBackgroundMusic();
    }

    [Fact]
    public void StopEndsTheMusicAndPlayStartsItAgain()
    {
        var game = new AudioTestScene();
        AudioManager.playBackgroundMusic();

        AudioManager.stopBackgroundMusic();
        Assert.False(game.Music.IsPlaying);
        // This is what sets stopping apart from pausing: a stopped player is neither playing nor
        // paused.
        Assert.False(game.Music.IsPaused);

        AudioManager.playBackgroundMusic();
        Assert.True(game.Music.IsPlaying);
    }
}
