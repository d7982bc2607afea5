/*
 * Checks what MainScene.build leaves behind: the managers reachable through their statics, the
 * English texts, and the containers on top of the canvas. Each test builds the scene on a
 * HeadlessHost, and where needed advances it a little so that the components have run. The
 * managers' statics are shared by the whole process, so a newer scene has to take them over from
 * an older one.
 */
using Quillo.audio;
using Quillo.cards;
using Quillo.Engine.Hosting;
using Quillo.game;
using Quillo.localization;
using Quillo.settings;
using Quillo.shell;
using Quillo.templates;

namespace Quillo.Tests.shell;

[Collection(SceneCollection.Name)]
public sealed class MainSceneTests
{
    [Fact]
    public void EveryManagerRegistersAndTheEnglishTextsLoad()
    {
        using var host = new HeadlessHost();
        MainScene.build(host.Scene, host.Canvas, GameAudioClips.synthesize());
        host.Advance(0.1f);

        Assert.NotNull(SynchronousNotificationCenter.defaultNotificationCenter);
        Assert.Same(host.Canvas, Settings.currentSettings?.mainCanvas);
        Assert.NotNull(GameModeManager.gameModeManager);
        Assert.NotNull(SuitManager.currentSuitManager);
        Assert.NotNull(GameController.currentGameController);
        Assert.NotNull(AudioManager.audioManager);
        Assert.Equal("ENG_US_UK_LANG_ID", LocalizationManager.currentLanguage?.getLanguageId());
        Assert.False(string.IsNullOrEmpty(LocalizationManager.getLocalizedTextForCurrentLanguage("gameName")));
    }

    [Fact]
    public void TheScreenContainerFillsTheCanvasAndThePopupsAndTheShareNoteAboveItHideNothingWhileClosed()
    {
        using var host = new HeadlessHost();
        // Null clips are accepted, so a test that needs no sound can skip making them.
        MainScene.build(host.Scene, host.Canvas, clips: null);
        host.Advance(0.1f);

        var container = host.Require(MainScene.SCREEN_PARENT_CONTAINER_NAME);
        Assert.Same(container, ScreenManager.currentScreenManager?.screenParentContainer);
        Assert.NotNull(PrefabResourcesUtil.currentPrefabResourceUtil);
        var popups = host.Require(MainScene.DIALOG_CONTAINER_NAME);
        var toasts = host.Require(ShareToastTemplate.CONTAINER_NAME);
        // Later children lie above earlier ones, so popups cover the screens and the share note
        // covers both.
        Assert.Equal([container, popups, toasts], host.Canvas.Owner.Children.TakeLast(3));
        Assert.False(popups.ActiveSelf);
        Assert.False(host.IsOnScreen($"{ShareToastTemplate.CONTAINER_NAME}/{ShareToastTemplate.TOAST_NAME}"));
        // Equal world rectangles mean that the container leaves no margin around the screens.
        Assert.Equal(host.Canvas.RectTransform!.WorldRect, container.RectTransform!.WorldRect);
        Assert.Equal(host.Canvas.RectTransform!.WorldRect, popups.RectTransform!.WorldRect);
    }

    [Fact]
    public void AFreshSceneReplacesTheManagersOfTheLastOne()
    {
        using var first = new HeadlessHost();
        MainScene.build(first.Scene, first.Canvas, clips: null);
        // Kept aside before the second build overwrites the static.
        var firstController = GameController.currentGameController;

        using var second = new HeadlessHost();
        // The first scene is still alive here, and no frame is run afterwards, so the takeover has
        // to happen during the build itself.
        MainScene.build(second.Scene, second.Canvas, clips: null);

        Assert.NotSame(firstController, GameController.currentGameController);
        Assert.Same(second.Scene, GameController.currentGameController?.Scene);
    }
}
