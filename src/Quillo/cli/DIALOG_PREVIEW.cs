namespace Quillo.cli;

/// <summary>The popups the command line can open for review: the quit question, a message, the rating prompt.</summary>
public enum DIALOG_PREVIEW
{
    QUESTION,
    MESSAGE,
    RATE,
}
