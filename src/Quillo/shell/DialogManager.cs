using Quillo.engagement.desktop;
using Quillo.Engine.Scene;
using Quillo.settings;

namespace Quillo.shell;

/// <summary>
/// The game's entry to its popups: every operation goes to <see cref="delegateDialog"/>, a
/// <see cref="CrossPlatformDialog"/> on <see cref="modalPopup"/> made when the component is created, and
/// does nothing when there is none. Set <see cref="modalPopup"/> before adding the component.
/// </summary>
public sealed class DialogManager : Component, IDialog
{
    public static DialogManager? currentDialogManager;

    public IDialog? delegateDialog;

    public ModalPopup? modalPopup;

    public DesktopAddressOpener addressOpener = new();

    public void showDialogBox(string title, string message, Action? okCallback, Action? cancelCallback) =>
        delegateDialog?.showDialogBox(title, message, okCallback, cancelCallback);

    public void showDialogBox(string title, string message, string yes, string no, Action? okCallback, Action? cancelCallback) =>
        delegateDialog?.showDialogBox(title, message, yes, no, okCallback, cancelCallback);

    public void showMessageBox(string title, string message, Action? okCallback) =>
        delegateDialog?.showMessageBox(title, message, okCallback);

    public void showMessageBox(string title, string message, string ok, Action? okCallback) =>
        delegateDialog?.showMessageBox(title, message, ok, okCallback);

    public void showRateUsMessage(string title, string message, Action? rateCallback, Action? cancelCallback, Action? remindLaterCallback) =>
        delegateDialog?.showRateUsMessage(title, message, rateCallback, cancelCallback, remindLaterCallback);

    public void showRateUsMessage(string title, string message, string yes, string later, string no, Action? rateCallback, Action? cancelCallback, Action? remindLaterCallback) =>
        delegateDialog?.showRateUsMessage(title, message, yes, later, no, rateCallback, cancelCallback, remindLaterCallback);

    /// <summary>The build's web review page when it has one, opened here with the callback called at once; otherwise the delegate's store page.</summary>
    public void redirectToStoreRatingPage(Action? rateCallback)
    {
        var webPage = ApplicationConstants.getRateReviewWebURL();
        if (string.IsNullOrEmpty(webPage))
        {
            delegateDialog?.redirectToStoreRatingPage(rateCallback);
            return;
        }
        addressOpener.open(webPage);
        rateCallback?.Invoke();
    }

    protected override void OnCreate()
    {
        currentDialogManager = this;
        delegateDialog = new CrossPlatformDialog(modalPopup, addressOpener, ApplicationConstants.ANDROID_RATE_US_APP_ID);
    }

    protected override void OnDestroy()
    {
        if (currentDialogManager == this)
        {
            currentDialogManager = null;
        }
    }
}
