using Quillo.Engine.Scene;

namespace Quillo.settings;

/// <summary>A debug control's target: erases every stored key, plain and encrypted.</summary>
public sealed class ClearPrefs : Component
{
    public void deleteAllPrefs()
    {
        Scene.Services.Preferences.DeleteAll();
        Scene.Services.EncryptedPreferences.DeleteAll();
    }
}
