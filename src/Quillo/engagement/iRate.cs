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

    public void redirectToStoreRatingPage() => Log.Info("the store rating page comes with the rating prompt");
}
