/*
 * Stands in for the dialog back end in rating tests. Requests for a rating prompt are stored with
 * their callbacks and left unanswered, so a test decides which answer to run. The four general
 * dialog methods throw, which turns an unexpected dialog into a failure, and a redirect to the
 * store page is counted and completes at once.
 */
using Quillo.shell;

namespace Quillo.Tests.engagement;

/// <summary>A dialog back end that shows nothing and keeps every rating prompt it was asked for, with its texts and answers.</summary>
internal sealed class RecordingDialog : IDialog
{
    /// <summary>
    /// Keeps the three callbacks as they were passed, possibly null, so a test can invoke one later
    /// as if the player had answered.
    /// </summary>
    public sealed record RatePrompt(string title, string message, string yes, string later, string no, Action? rate, Action? cancel, Action? remindLater);

    public List<RatePrompt> ratePrompts { get; } = [];

    public int storePageRedirects { get; private set; }

    public void showDialogBox(string title, string message, Action? okCallback, Action? cancelCallback) =>
        throw new InvalidOperationException("the rating prompt asks no yes-or-no question");

    public void showDialogBox(string title, string message, string yes, string no, Action? okCallback, Action? cancelCallback) =>
        throw new InvalidOperationException("the rating prompt asks no yes-or-no question");

    public void showMessageBox(string title, string message, Action? okCallback) =>
        throw new InvalidOperationException("the rating prompt shows no message");

    public void showMessageBox(string title, string message, string ok, Action? okCallback) =>
        throw new InvalidOperationException("the rating prompt shows no message");

    /// <summary>
    /// This overload gets no button labels, so they are stored as empty strings; a test can tell by
    /// them which overload was called.
    /// </summary>
    public void showRateUsMessage(string title, string message, Action? rateCallback, Action? cancelCallback, Action? remindLaterCallback) =>
        ratePrompts.Add(new RatePrompt(title, message, "", "", "", rateCallback, cancelCallback, remindLaterCallback));

    public void showRateUsMessage(string title, string message, string yes, string later, string no, Action? rateCallback, Action? cancelCallback, Action? remindLaterCallback) =>
        ratePrompts.Add(new RatePrompt(title, message, yes, later, no, rateCallback, cancelCallback, remindLaterCallback));

    public void redirectToStoreRatingPage(Action? rateCallback)
    {
        // Counted before the callback runs, so code inside the callback already sees the new
        // number.
        storePageRedirects++;
        rateCallback?.Invoke();
    }
}
