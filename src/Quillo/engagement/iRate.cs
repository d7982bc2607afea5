using Quillo.Engine.Diagnostics;
using Quillo.Engine.Scene;

namespace Quillo.engagement;

/// <summary>Placeholder for the rating prompt: only the operations the game controller calls. It never prompts.</summary>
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

    /// <summary>The store's rating page; this build has none to open, so it says so in the log.</summary>
    public void redirectToStoreRatingPage() => Log.Info("no store rating page on this build yet");
}
