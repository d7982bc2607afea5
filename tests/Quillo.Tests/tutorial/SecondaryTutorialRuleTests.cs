/*
 * Checks when TutorialManager.showSecondaryTutorialScreensIfnecessary opens one of the one-time
 * screens of a one-deck game, judged by its return value and by the flags it leaves in the
 * preferences store. A test starts from withScreens(), which registers plain templates under the
 * three screens' paths, or from seen(), which also marks the guided game as shown. The scene has
 * to be built before the static manager is called, because its flags go to the store that the
 * scene installs. Each screen's key serves both as its flag and as the name of the object its
 * template makes, so a test can tell which screen came up.
 */
using Quillo.Engine.UI;
using Quillo.game;
using Quillo.shell;
using Quillo.tutorial;

namespace Quillo.Tests.tutorial;

/// <summary>When a hand of a one-deck game brings one of the three one-time screens, and which.</summary>
[Collection(SceneCollection.Name)]
public sealed class SecondaryTutorialRuleTests
{
    private const string SCORES = TutorialManager.CARD_HAND_SCORES_CHANGE_AFTER_HAND_TUTORIAL;
    private const string POSITIVE = TutorialManager.POSITIVE_CARD_USED_TUTORIAL;
    private const string NEGATIVE = TutorialManager.NEGATIVE_CARD_USED_TUTORIAL;

    [Theory]
    [InlineData(GAME_MODE.ONE_ADVANCED)]
    [InlineData(GAME_MODE.ONE_PLUS_ONE_DECK)]
    [InlineData(GAME_MODE.CLOSEST_TO_ZERO)]
    public void OtherModesNeverOpenOneAndChangeNothing(GAME_MODE mode)
    {
        var scene = seen();
        // The mode's own tutorial is marked as seen first, so the refusal below comes from the
        // mode itself and not from a missing flag.
        scene.Store.SetInt(TutorialManager.getTutorialShownKeyForGameMode(mode), 1);
        Assert.False(TutorialManager.showSecondaryTutorialScreensIfnecessary(mode, true, true, true));
        Assert.False(scene.Store.HasKey(SCORES));
    }

    [Fact]
    public void NothingOpensBeforeTheGuidedGameWasSeenOrWhileItIsInView()
    {
        var scene = withScreens();
        Assert.False(TutorialManager.showSecondaryTutorialScreensIfnecessary(GAME_MODE.ONE_DECK, true, true, true));

        TutorialManager.markTutorialShownForGameMode(GAME_MODE.ONE_DECK);
        // The flag is static and outlives this test, so the finally block lowers it even when the
        // assertion throws; left raised, it would keep the screens shut in later tests.
        TutorialManager.isMainTutorialInView = true;
        try
        {
            Assert.False(TutorialManager.showSecondaryTutorialScreensIfnecessary(GAME_MODE.ONE_DECK, true, true, true));
        }
        finally
        {
            TutorialManager.isMainTutorialInView = false;
        }
        Assert.False(scene.Store.HasKey(SCORES));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ThePlayerWhoSawItUnderTheOlderKeyNeverGetsOne(bool alsoNewKey)
    {
        var scene = withScreens();
        // The older key at 1 blocks the screens in both runs, so the new key at 1 opens them only
        // while the older one is not set to 1.
        scene.Store.SetInt("TUTORIAL_SHOWN_ONE_DECK", 1);
        if (alsoNewKey)
        {
            scene.Store.SetInt("TUTORIAL_SHOWN_NEW_ONE_DECK", 1);
        }
        Assert.False(TutorialManager.showSecondaryTutorialScreensIfnecessary(GAME_MODE.ONE_DECK, true, true, true));
        Assert.False(scene.Store.HasKey(SCORES));
    }

    [Fact]
    public void HandsAfterTheGuidedGameBringTheScreensOneAtATimeInTheirOrder()
    {
        // One scene serves all seven hands, so each result depends on the flags left by the hands
        // before. The fourth hand both adds and subtracts, and only POSITIVE opens; NEGATIVE waits
        // until the sixth. The fifth adds again but opens nothing, since POSITIVE is already
        // stored.
        var scene = seen();
        (bool adds, bool subtracts, bool draws, string? opens)[] hands =
        [
            (false, false, false, SCORES),
            (false, false, false, null),
            (false, false, true, null),
            (true, true, false, POSITIVE),
            (true, false, false, null),
            (false, true, true, NEGATIVE),
            (true, true, true, null),
        ];
        var stored = new List<string>();
        foreach (var (adds, subtracts, draws, opens) in hands)
        {
            Assert.Equal(opens != null, TutorialManager.showSecondaryTutorialScreensIfnecessary(GAME_MODE.ONE_DECK, adds, subtracts, draws));
            if (opens != null)
            {
                stored.Add(opens);
            }
            // The filter lists the stored keys in a fixed order while the list grows in opening
            // order, so they match only if the screens open in that order. After the fourth hand
            // both hold SCORES and POSITIVE. A hand that opens nothing must leave both unchanged.
            Assert.Equal(stored, new[] { SCORES, POSITIVE, NEGATIVE }.Where(key => scene.Store.GetInt(key) == 1));
            Assert.False(TutorialManager.isMainTutorialInView);
        }
    }

    [Fact]
    public void TheFirstHandBringsTheScoresScreenWhateverItHolds()
    {
        var scene = seen();
        Assert.True(TutorialManager.showSecondaryTutorialScreensIfnecessary(GAME_MODE.ONE_DECK, true, true, true));
        Assert.Equal(1, scene.Store.GetInt(SCORES));
        Assert.False(scene.Store.HasKey(POSITIVE));
        Assert.False(scene.Store.HasKey(NEGATIVE));
    }

    [Fact]
    public void AfterTheResetTheScreensAreDueAgain()
    {
        var scene = seen();
        Assert.True(TutorialManager.showSecondaryTutorialScreensIfnecessary(GAME_MODE.ONE_DECK, false, false, false));
        TutorialManager.resetAllTutorialShown();
        // The reset also removes the guided game's own flag, so nothing opens until that game is
        // marked as seen again.
        Assert.False(TutorialManager.showSecondaryTutorialScreensIfnecessary(GAME_MODE.ONE_DECK, false, false, false));
        TutorialManager.markTutorialShownForGameMode(GAME_MODE.ONE_DECK);
        Assert.True(TutorialManager.showSecondaryTutorialScreensIfnecessary(GAME_MODE.ONE_DECK, false, false, false));
        Assert.Equal(1, scene.Store.GetInt(SCORES));
    }

    [Fact]
    public void AScreenWithoutATemplateIsNotRecordedAsSeen()
    {
        var scene = new TutorialScene();
        // An empty registry replaces the one filled by the constructor, so the path of the due
        // screen leads to no template. The call must then return false and leave the flag
        // unwritten, which keeps the screen due for a later hand.
        scene.Host.Scene.Services.Resources = new Quillo.Engine.Resources.ResourceRegistry();
        TutorialManager.markTutorialShownForGameMode(GAME_MODE.ONE_DECK);
        Assert.False(TutorialManager.showSecondaryTutorialScreensIfnecessary(GAME_MODE.ONE_DECK, true, false, false));
        Assert.False(scene.Store.HasKey(SCORES));
    }

    [Fact]
    public void TheChosenScreenIsLaidOverTheGameFillingIt()
    {
        var scene = seen();
        // The container may already have children from building the scene, so the test compares
        // against this count instead of expecting exactly one.
        var before = scene.Parent.Children.Count;
        Assert.True(TutorialManager.showSecondaryTutorialScreensIfnecessary(GAME_MODE.ONE_DECK, false, false, false));
        var screen = scene.Parent.Children.Last();
        Assert.Equal(before + 1, scene.Parent.Children.Count);
        Assert.Equal(SCORES, screen.Name);
        Assert.Equal(scene.Parent.RectTransform!.Rect.Size, screen.RectTransform!.Rect.Size);
        Assert.False(TutorialManager.isMainTutorialInView);
    }

    /// <summary>A one-deck player who has seen the guided game.</summary>
    private static TutorialScene seen()
    {
        // The scene comes first because its constructor installs the store that the mark is
        // written to.
        var scene = withScreens();
        TutorialManager.markTutorialShownForGameMode(GAME_MODE.ONE_DECK);
        return scene;
    }

    /// <summary>A stand-in for each secondary screen, named after its key.</summary>
    private static TutorialScene withScreens()
    {
        var scene = new TutorialScene();
        (string path, string key)[] screens =
        [
            (PrefabResourcesUtil.TUTORIAL_ONE_MODE_SECONDARY_PHASE_SCORES_CHANGE_SCREEN_PREFAB_PATH, SCORES),
            (PrefabResourcesUtil.TUTORIAL_ONE_MODE_SECONDARY_PHASE_POSITIVE_CARD_SCREEN_PREFAB_PATH, POSITIVE),
            (PrefabResourcesUtil.TUTORIAL_ONE_MODE_SECONDARY_PHASE_NEGATIVE_CARD_SCREEN_PREFAB_PATH, NEGATIVE),
        ];
        foreach (var (path, key) in screens)
        {
            scene.Host.Scene.Services.Resources.RegisterTemplate(path, parent =>
            {
                var rect = RectTransform.Create(parent.Scene, key, parent.RectTransform);
                // Both anchors sit at the centre, so the object does not stretch with its parent
                // by itself; the size check in TheChosenScreenIsLaidOverTheGameFillingIt therefore
                // relies on what the manager does when it opens the screen.
                rect.AnchorMin = rect.AnchorMax = new Microsoft.Xna.Framework.Vector2(0.5f, 0.5f);
                return rect.Owner;
            });
        }
        return scene;
    }
}
