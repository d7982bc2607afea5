using Quillo.Engine.Scene;
using Quillo.shell;

namespace Quillo.engagement;

/// <summary>Placeholder for the rating prompt: only the operations the game controller and the rate buttons call. It never prompts.</summary>
public class iRate : Component
{
    public static iRate? sharedInstance;

    protected override void OnCreate() => sharedInstance = this;

    protected override void OnDestroy()
    {
        if (sharedInstance == this)
        {
            sharedInstance = null;
        }
    }

    public void logEvent(bool deferPrompt)
    {
    }

    public bool promptIfAllCriteriaMet() => false;

    /// <summary>The store's rating page, through the dialog manager.</summary>
    public void redirectToStoreRatingPage() => DialogManager.currentDialogManager?.redirectToStoreRatingPage(null);
}
