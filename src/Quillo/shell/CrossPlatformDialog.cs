using Quillo.engagement.desktop;
using Quillo.Engine.Diagnostics;
using Quillo.localization;

namespace Quillo.shell;

/// <summary>
/// The dialogs on the desktop's popup (<see cref="ModalPopup"/>). One instance serves every popup and keeps
/// the callbacks of the one opened last, so an answer always reaches the callbacks stored at that moment.
/// A popup closed without an answer calls nothing, except a message, whose only way out is its button.
/// </summary>
public sealed class CrossPlatformDialog : IDialog
{
    public const int YES_ANSWER = 0;
    public const int NO_ANSWER = 1;
    public const int RATE_ANSWER = 0;
    public const int REMIND_LATER_ANSWER = 1;
    public const int DECLINE_ANSWER = 2;

    private readonly ModalPopup? popup;
    private readonly DesktopAddressOpener addressOpener;
    private readonly string? storeRatingAddress;

    public Action? okCallback;
    public Action? cancelCallback;
    public Action? remindLaterCallback;

    /// <param name="popup">where the popups show; with none, nothing is shown and a log line says so</param>
    /// <param name="addressOpener">opens the store's rating page</param>
    /// <param name="storeRatingAddress">the store's rating page; only an http or https address opens</param>
    public CrossPlatformDialog(ModalPopup? popup, DesktopAddressOpener addressOpener, string? storeRatingAddress)
    {
        this.popup = popup;
        this.addressOpener = addressOpener;
        this.storeRatingAddress = storeRatingAddress;
    }

    public void showDialogBox(string title, string message, Action? okCallback, Action? cancelCallback) =>
        showDialogBox(title, message, localized("yes"), localized("no"), okCallback, cancelCallback);

    public void showDialogBox(string title, string message, string yes, string no, Action? okCallback, Action? cancelCallback)
    {
        this.okCallback = okCallback;
        this.cancelCallback = cancelCallback;
        remindLaterCallback = null;
        show(title, message, [yes, no], answer =>
        {
            switch (answer)
            {
                case YES_ANSWER:
                    this.okCallback?.Invoke();
                    break;
                case NO_ANSWER:
                    this.cancelCallback?.Invoke();
                    break;
            }
        });
    }

    public void showMessageBox(string title, string message, Action? okCallback) =>
        showMessageBox(title, message, localized("ok"), okCallback);

    public void showMessageBox(string title, string message, string ok, Action? okCallback)
    {
        this.okCallback = okCallback;
        cancelCallback = null;
        remindLaterCallback = null;
        show(title, message, [ok], _ => this.okCallback?.Invoke());
    }

    public void showRateUsMessage(string title, string message, Action? rateCallback, Action? cancelCallback, Action? remindLaterCallback) =>
        showRateUsMessage(title, message, localized("iRate.rate"), localized("iRate.remind"), localized("iRate.cancel"), rateCallback, cancelCallback, remindLaterCallback);

    public void showRateUsMessage(string title, string message, string yes, string later, string no, Action? rateCallback, Action? cancelCallback, Action? remindLaterCallback)
    {
        okCallback = rateCallback;
        this.cancelCallback = cancelCallback;
        this.remindLaterCallback = remindLaterCallback;
        show(title, message, [yes, later, no], answer =>
        {
            switch (answer)
            {
                case RATE_ANSWER:
                    addressOpener.open(storeRatingAddress);
                    okCallback?.Invoke();
                    break;
                case REMIND_LATER_ANSWER:
                    this.remindLaterCallback?.Invoke();
                    break;
                case DECLINE_ANSWER:
                    this.cancelCallback?.Invoke();
                    break;
            }
        });
    }

    /// <summary>Opens the store's rating page when it is a web address, and calls <paramref name="rateCallback"/> at once whether it opened or not.</summary>
    public void redirectToStoreRatingPage(Action? rateCallback)
    {
        okCallback = rateCallback;
        cancelCallback = null;
        remindLaterCallback = null;
        addressOpener.open(storeRatingAddress);
        rateCallback?.Invoke();
    }

    public void clearAllCallbacks()
    {
        okCallback = null;
        cancelCallback = null;
        remindLaterCallback = null;
    }

    private static string localized(string key) => LocalizationManager.getLocalizedTextWrappedInCorrectFont(key);

    private void show(string title, string message, string[] labels, Action<int> answered)
    {
        if (popup == null)
        {
            Log.Warn($"no popup to show \"{title}\" in: the game has no canvas");
            return;
        }
        popup.open(title, message, labels, answered);
    }
}
