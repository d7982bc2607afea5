using Quillo.Engine.Storage;

namespace Quillo.Tests.Engine.Storage;

/// <summary>Sets and reads a preference by the type of a boxed value, so one table covers all three types.</summary>
internal static class PreferenceAccess
{
    public static void Set(IPreferences store, string key, object value)
    {
        switch (value)
        {
            case string s:
                store.SetString(key, s);
                break;
            case int i:
                store.SetInt(key, i);
                break;
            default:
                store.SetFloat(key, (float)value);
                break;
        }
    }

    public static object Get(IPreferences store, string key, object like) => like switch
    {
        string => store.GetString(key, "absent"),
        int => store.GetInt(key, 12345),
        _ => store.GetFloat(key, 12345f),
    };
}
