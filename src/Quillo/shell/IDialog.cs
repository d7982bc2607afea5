namespace Quillo.shell;

/// <summary>The question, message and rate popups, and the store's rating page. Every text is shown as given; every callback may be absent.</summary>
public interface IDialog
{
    void showDialogBox(string title, string message, Action? okCallback, Action? cancelCallback);

    void showDialogBox(string title, string message, string yes, string no, Action? okCallback, Action? cancelCallback);

    void showMessageBox(string title, string message, Action? okCallback);

    void showMessageBox(string title, string message, string ok, Action? okCallback);

    void showRateUsMessage(string title, string message, Action? rateCallback, Action? cancelCallback, Action? remindLaterCallback);

    void showRateUsMessage(string title, string message, string yes, string later, string no, Action? rateCallback, Action? cancelCallback, Action? remindLaterCallback);

    void redirectToStoreRatingPage(Action? rateCallback);
}
