/*
 * Pins how TutorialManager keeps its shown flags and its count of ended tutorials in the
 * preferences store. Every mode has a new key and an older one: either at 1 counts as shown, but
 * marking writes only the new one. The count has a key of its own, which a reset leaves alone and
 * which a new scene over the same store reads back. Each test builds a TutorialScene before using
 * the static manager, because that scene supplies the store.
 */
using Quillo.Engine.Storage;
using Quillo.game;
using Quillo.tutorial;

namespace Quillo.Tests.tutorial;

/// <summary>
/// xUnit does not run tests of one collection in parallel with each other, which matters because
/// TutorialManager's state is static and shared.
/// </summary>
[Collection(SceneCollection.Name)]
public sealed class TutorialManagerTests
{
    /// <summary>
    /// Each row holds a mode, its new key and its older key. The keys are spelled out rather than
    /// taken from the manager, so a changed key, which would lose the flags players have already
    /// stored, fails here.
    /// </summary>
    public static TheoryData<GAME_MODE, string, string> Keys => new()
    {
        { GAME_MODE.ONE_DECK, "TUTORIAL_SHOWN_NEW_ONE_DECK", "TUTORIAL_SHOWN_ONE_DECK" },
        { GAME_MODE.ONE_ADVANCED, "TUTORIAL_SHOWN_NEW_ONE_ADVANCED", "TUTORIAL_SHOWN_ONE_ADVANCED" },
        { GAME_MODE.ONE_PLUS_ONE_DECK, "TUTORIAL_SHOWN_NEW_ONE_PLUS_ONE_DECK", "TUTORIAL_SHOWN_ONE_PLUS_ONE_DECK" },
        { GAME_MODE.CLOSEST_TO_ZERO, "TUTORIAL_SHOWN_NEW_CLOSEST_TO_ZERO", "TUTORIAL_SHOWN_CLOSEST_TO_ZERO" },
    };

    [Theory]
    [MemberData(nameof(Keys))]
    public void MarkingWritesOneUnderTheNewKeyAndNothingUnderTheOld(GAME_MODE mode, string newKey, string oldKey)
    {
        var scene = new TutorialScene();
        Assert.Equal(newKey, TutorialManager.getTutorialShownKeyForGameMode(mode));
        Assert.Equal(oldKey, TutorialManager.getTutorialShownOldKeyForGameMode(mode));
        Assert.False(TutorialManager.isTutorialShownForGameMode(mode));

        TutorialManager.markTutorialShownForGameMode(mode);

        // The default of -1 keeps a missing key apart from a stored number.
        Assert.Equal(1, scene.Store.GetInt(newKey, -1));
        Assert.False(scene.Store.HasKey(oldKey));
        Assert.True(TutorialManager.isTutorialShownForGameMode(mode));
        Assert.All(Enum.GetValues<GAME_MODE>().Where(other => other != mode), other => Assert.False(TutorialManager.isTutorialShownForGameMode(other)));
    }

    /// <summary>
    /// A null leaves that key out of the store. In the last row a new key of 0 does not hide an
    /// older key of 1, while 2 and -1 show that being non-zero is not enough.
    /// </summary>
    [Theory]
    [InlineData(null, null, false)]
    [InlineData(1, null, true)]
    [InlineData(null, 1, true)]
    [InlineData(0, 0, false)]
    [InlineData(2, null, false)]
    [InlineData(null, -1, false)]
    [InlineData(0, 1, true)]
    public void AFlagCountsOnlyWhenItsStoredNumberIsExactlyOne(int? newValue, int? oldValue, bool shown)
    {
        var scene = new TutorialScene();
        if (newValue is { } stored)
        {
            scene.Store.SetInt("TUTORIAL_SHOWN_NEW_ONE_ADVANCED", stored);
        }
        if (oldValue is { } old)
        {
            scene.Store.SetInt("TUTORIAL_SHOWN_ONE_ADVANCED", old);
        }
        Assert.Equal(shown, TutorialManager.isTutorialShownForGameMode(GAME_MODE.ONE_ADVANCED));
    }

    [Fact]
    public void TheResetDeletesEveryFlagOldAndNewButKeepsTheCount()
    {
        var scene = new TutorialScene();
        foreach (var mode in Enum.GetValues<GAME_MODE>())
        {
            scene.Store.SetInt(TutorialManager.getTutorialShownKeyForGameMode(mode), 1);
            scene.Store.SetInt(TutorialManager.getTutorialShownOldKeyForGameMode(mode), 1);
        }
        string[] secondary =
        [
            TutorialManager.CARD_HAND_SCORES_CHANGE_AFTER_HAND_TUTORIAL, TutorialManager.POSITIVE_CARD_USED_TUTORIAL,
            TutorialManager.NEGATIVE_CARD_USED_TUTORIAL,
        ];
        foreach (var key in secondary)
        {
            scene.Store.SetInt(key, 1);
        }
        // Set before the reset, so that the 3 read back afterwards, both from the store and
        // through the property, proves the reset passed it over.
        TutorialManager.tutorialShownCount = 3;

        TutorialManager.resetAllTutorialShown();

        Assert.All(Enum.GetValues<GAME_MODE>(), mode =>
        {
            Assert.False(scene.Store.HasKey(TutorialManager.getTutorialShownKeyForGameMode(mode)));
            Assert.False(scene.Store.HasKey(TutorialManager.getTutorialShownOldKeyForGameMode(mode)));
        });
        Assert.All(secondary, key => Assert.False(scene.Store.HasKey(key)));
        Assert.Equal(3, scene.Store.GetInt("TUTORIAL_SHOWN_COUNT_KEY"));
        Assert.Equal(3, TutorialManager.tutorialShownCount);
    }

    [Fact]
    public void TheCountStartsAtZeroCountsEachEndedTutorialAndSurvivesARestart()
    {
        var store = new MemoryPreferences();
        // The scene needs no variable: constructing it is enough to put the store behind the
        // static manager.
        new TutorialScene(store);
        Assert.Equal("TUTORIAL_SHOWN_COUNT_KEY", TutorialManager.getTutorialCountKey());
        Assert.Equal(0, TutorialManager.tutorialShownCount);
        TutorialManager.endTutorial();
        TutorialManager.endTutorial();
        Assert.Equal(2, store.GetInt("TUTORIAL_SHOWN_COUNT_KEY"));
        // The scene is torn down before another is built over the same store, as in a restart.
        // Reading 2 there and 0 over a fresh store at the end shows that the count follows the
        // store and not a leftover static value.
        ManagerStatics.DestroyScenesAndFindSurvivors();

        new TutorialScene(store);
        Assert.Equal(2, TutorialManager.tutorialShownCount);
        TutorialManager.endTutorial();
        Assert.Equal(3, store.GetInt("TUTORIAL_SHOWN_COUNT_KEY"));
        ManagerStatics.DestroyScenesAndFindSurvivors();

        // Another player's data: nothing of the first store's count carries over.
        new TutorialScene();
        Assert.Equal(0, TutorialManager.tutorialShownCount);
    }

    [Fact]
    public void EndingATutorialClearsTheFlagItWasShownUnder()
    {
        new TutorialScene();
        // Raised by hand with no tutorial on screen, so endTutorial alone has to lower it and add
        // one to the count.
        TutorialManager.isMainTutorialInView = true;
        TutorialManager.endTutorial();
        Assert.False(TutorialManager.isMainTutorialInView);
        Assert.Equal(1, TutorialManager.tutorialShownCount);
    }
}
