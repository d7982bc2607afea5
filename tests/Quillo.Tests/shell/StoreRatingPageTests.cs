/*
 * Checks that redirectToStoreRatingPage runs its callback exactly once and before it returns,
 * whatever becomes of the page. The dialog gets an opener whose launch step is a delegate, so no
 * browser starts and each attempt can be recorded, refused or made to throw. The last test takes
 * the same call through DialogManager in a headless scene.
 */
using System.ComponentModel;
using System.Diagnostics;
using System.Runtime.InteropServices;
using Quillo.engagement.desktop;
using Quillo.Engine.Hosting;
using Quillo.shell;

namespace Quillo.Tests.shell;

[Collection(SceneCollection.Name)]
public sealed class StoreRatingPageTests
{
    [Theory]
    [InlineData("https://store.example/quillo/reviews", true, true)]
    [InlineData("https://store.example/quillo/reviews", false, true)]
    [InlineData("market://details?id=example.quillo", true, false)]
    [InlineData("", true, false)]
    [InlineData(null, true, false)]
    public void TheCallbackIsCalledAtOnceWhetherOrNotThePageOpened(string? address, bool launcherStarts, bool triesToOpen)
    {
        var launched = new List<ProcessStartInfo>();
        var dialog = new CrossPlatformDialog(null, new DesktopAddressOpener(info =>
        {
            launched.Add(info);
            return launcherStarts;
        }, OSPlatform.Linux), address);
        var calls = 0;
        // Both callbacks are set beforehand so that the null checks below prove the call cleared
        // them.
        dialog.cancelCallback = () => { };
        dialog.remindLaterCallback = () => { };

        dialog.redirectToStoreRatingPage(() => calls++);

        Assert.Equal(1, calls);
        // Just the https address reaches the launcher, as its single argument; the market address,
        // the empty one and null give an empty list, and the callback still runs.
        Assert.Equal(triesToOpen ? [address!] : [], launched.Select(info => info.ArgumentList.Single()));
        Assert.NotNull(dialog.okCallback);
        Assert.Null(dialog.cancelCallback);
        Assert.Null(dialog.remindLaterCallback);
    }

    [Fact]
    public void AnOpenerThatFailsStillLetsTheCallbackRun()
    {
        // Process.Start throws Win32Exception when the program can't be started, so this imitates
        // a missing launcher.
        var dialog = new CrossPlatformDialog(null, new DesktopAddressOpener(_ => throw new Win32Exception(2, "No such file or directory"), OSPlatform.Linux), "https://store.example/");
        var calls = 0;

        dialog.redirectToStoreRatingPage(() => calls++);

        Assert.Equal(1, calls);
    }

    [Fact]
    public void InThisBuildTheManagerOpensNoPageAndCallsTheCallbackAtOnce()
    {
        using var host = new HeadlessHost();
        var launched = new List<ProcessStartInfo>();
        var manager = host.Scene.CreateObject("Managers").AddComponent(new DialogManager { addressOpener = DialogScene.RecordingOpener(launched) });
        var calls = 0;

        manager.redirectToStoreRatingPage(() => calls++);

        Assert.Equal(1, calls);
        Assert.Empty(launched);
        Assert.Same(manager, DialogManager.currentDialogManager);
    }
}
