namespace Quillo.shell;

/// <summary>What answers the back key for a registered object.</summary>
public interface IAndroidBackButtonHandler
{
    void handleAndroidBackButtonPress();

    /// <summary>Whether the object leaves the handler list once it has handled the key.</summary>
    bool removeHandlerAfterBackButtonHandled();
}
