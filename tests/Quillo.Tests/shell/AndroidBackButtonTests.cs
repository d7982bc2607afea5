/*
 * Tests which object receives the back key when screens have registered with AndroidBackButton.
 * Each test builds a DialogScene, registers scene objects, and presses Escape, which stands for
 * the back key on the headless host. The key goes to an open popup first and otherwise to the last
 * entry of the static backButtonHandlers list. The list is shared state, so its contents after the
 * press are checked too, and it has to be empty once the scene is gone.
 */
using Microsoft.Xna.Framework.Input;
using Quillo.Engine.Hosting;
using Quillo.Engine.Scene;
using Quillo.shell;

namespace Quillo.Tests.shell;

[Collection(SceneCollection.Name)]
public sealed class AndroidBackButtonTests
{
    [Fact]
    public void TheBackKeyGoesToTheLastRegisteredHandlerOnly()
    {
        using var scene = new DialogScene();
        var (first, firstHandler) = handlerObject(scene.Host.Scene, "First");
        var (second, secondHandler) = handlerObject(scene.Host.Scene, "Second");
        AndroidBackButton.registerGameObjectForBackButtonHandling(first);
        AndroidBackButton.registerGameObjectForBackButtonHandling(second);

        scene.Host.PressKey(Keys.Escape);

        Assert.Equal(0, firstHandler.presses);
        Assert.Equal(1, secondHandler.presses);
        // With no handler registered the key could open the quit question instead, so the closed
        // popup shows that the handler used up the press.
        Assert.False(scene.Popup.isOpen);
    }

    /// <summary>
    /// Both rows end the same way: the dead entry stays last in the list, so the press neither
    /// falls back to the first handler nor opens the quit question.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnInactiveOrDestroyedLastEntrySwallowsTheKey(bool destroyed)
    {
        using var scene = new DialogScene();
        var (first, firstHandler) = handlerObject(scene.Host.Scene, "First");
        var (second, secondHandler) = handlerObject(scene.Host.Scene, "Second");
        AndroidBackButton.registerGameObjectForBackButtonHandling(first);
        AndroidBackButton.registerGameObjectForBackButtonHandling(second);
        if (destroyed)
        {
            second.Destroy();
        }
        else
        {
            second.SetActive(false);
        }

        scene.Host.PressKey(Keys.Escape);

        Assert.Equal(0, firstHandler.presses);
        Assert.Equal(0, secondHandler.presses);
        Assert.False(scene.Popup.isOpen);
        Assert.Equal(2, AndroidBackButton.backButtonHandlers.Count);
    }

    [Fact]
    public void TheHandlerMayBeOnADescendantAndMayLeaveTheListOnceItHandledTheKey()
    {
        using var scene = new DialogScene();
        var screen = scene.Host.Scene.CreateObject("Screen");
        // The handler sits on a child while the parent is registered, so the lookup has to search
        // below the registered object. When the handler asks to be removed, it is the parent's
        // entry that goes.
        var handler = scene.Host.Scene.CreateObject("Part", screen).AddComponent(new RecordingBackHandler { removeAfterHandling = true });
        AndroidBackButton.registerGameObjectForBackButtonHandling(screen);
        // Registering null adds no entry. Otherwise null would be last and the handler would not
        // get the press.
        AndroidBackButton.registerGameObjectForBackButtonHandling(null);

        scene.Host.PressKey(Keys.Escape);

        Assert.Equal(1, handler.presses);
        Assert.Empty(AndroidBackButton.backButtonHandlers);
    }

    [Fact]
    public void WithTheHomeScreensHandlerRegisteredTheBackKeyQuitsTheGame()
    {
        using var scene = new DialogScene();
        var home = scene.Host.Scene.CreateObject("Home Screen");
        var handler = home.AddComponent<HomeScreenBackButtonHandler>();
        // Runs a frame first, so that the handler has had its chance to register itself before the
        // list is checked.
        scene.Host.Step();
        // This build's store does not register the home screen by itself.
        Assert.Empty(AndroidBackButton.backButtonHandlers);
        AndroidBackButton.registerGameObjectForBackButtonHandling(home);

        scene.Host.PressKey(Keys.Escape);

        // The headless platform only records the request, so the test run carries on.
        Assert.True(((HeadlessPlatform)scene.Host.Scene.Services.Platform).QuitRequested);
        Assert.False(handler.removeHandlerAfterBackButtonHandled());
        // The handler declines removal, so the home screen stays registered after the press.
        Assert.Equal([home], AndroidBackButton.backButtonHandlers);
        Assert.False(scene.Popup.isOpen);
    }

    [Fact]
    public void TheHomeScreensHandlerDoesNotQuitWhileItsScreenIsInactive()
    {
        using var scene = new DialogScene();
        var home = scene.Host.Scene.CreateObject("Home Screen");
        var handler = home.AddComponent<HomeScreenBackButtonHandler>();
        home.SetActive(false);

        // Called directly, because a key press would stop at the inactive entry and never reach
        // the handler's own check.
        handler.handleAndroidBackButtonPress();

        Assert.False(((HeadlessPlatform)scene.Host.Scene.Services.Platform).QuitRequested);
    }

    [Fact]
    public void TheHandlerListIsEmptiedWhenTheBackButtonIsDestroyed()
    {
        // No using here, since disposing the scene is the step under test.
        var scene = new DialogScene();
        AndroidBackButton.registerGameObjectForBackButtonHandling(scene.Host.Scene.CreateObject("Screen"));

        scene.Dispose();

        Assert.Empty(AndroidBackButton.backButtonHandlers);
    }

    [Fact]
    public void AnOpenPopupTakesTheBackKeyBeforeAnyHandler()
    {
        using var scene = new DialogScene();
        var (screen, handler) = handlerObject(scene.Host.Scene, "Screen");
        AndroidBackButton.registerGameObjectForBackButtonHandling(screen);
        scene.Dialogs.showDialogBox("Quit?", "Really?", scene.Record("ok"), scene.Record("cancel"));

        scene.Host.PressKey(Keys.Escape);

        Assert.False(scene.Popup.isOpen);
        Assert.Equal(0, handler.presses);
        // Escape closes a two-button dialog without an answer, so neither of its callbacks runs
        // either.
        Assert.Empty(scene.Called);
    }

    private static (SceneObject Object, RecordingBackHandler Handler) handlerObject(Scene scene, string name)
    {
        var target = scene.CreateObject(name);
        return (target, target.AddComponent<RecordingBackHandler>());
    }
}
