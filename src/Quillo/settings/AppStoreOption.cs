namespace Quillo.settings;

/// <summary>The store a build is made for.</summary>
public enum AppStoreOption : int
{
    APPLE = 0,
    ANDROID_GOOGLE_PLAY_STORE = 1,
    ANDROID_AMAZON_APPSTORE = 2,

    /// <summary>A portal that publishes to several Android stores.</summary>
    ANDROID_PORTAL_APPSTORES = 3,
    APPTUTTI_ANDROID_CHINESE_STORES = 4,
    INDIE_STORE_PC = 5,
    STEAM_PC = 6,
}
