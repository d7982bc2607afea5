using Quillo.game;

namespace Quillo.settings;

/// <summary>
/// What kind of build this is. Everything follows from <see cref="CURRENT_DEPLOYED_APPSTORE"/>; the
/// overloads that take a store answer for any store, for the tests.
/// </summary>
public static class ApplicationConstants
{
    public static readonly AppStoreOption CURRENT_DEPLOYED_APPSTORE = AppStoreOption.ANDROID_PORTAL_APPSTORES;

    // Store addresses and ids are build configuration; these are placeholders until the game is listed.
    public const string AMAZON_APP_STORE_APP_URL = "https://quillo.example/store/amazon";
    public const string GOOGLE_PLAY_RATE_US_APP_ID = "market://details?id=example.quillo";
    public const string IOS_APP_ID = "0";
    public const string IOS_APP_URL = "https://quillo.example/store/ios";
    public const string ANDROID_PLAY_STORE_APP_URL = "https://quillo.example/store/android";

    // The game services' identifiers of the four leaderboards, one per mode: configuration of the game's
    // account there. The desktop service names its local boards by them.
    public const string ONE_DECK_LEADERBOARD_IDENTIFIER = "quillo_one_deck_best_score";
    public const string ONE_PLUS_ONE_DECK_LEADERBOARD_IDENTIFIER = "quillo_one_plus_one_deck_best_score";
    public const string CLOSEST_TO_ZERO_LEADERBOARD_IDENTIFIER = "quillo_closest_to_zero_best_score";
    public const string ONE_ADVANCED_LEADERBOARD_IDENTIFIER = "quillo_one_advanced_best_score";

    /// <summary>The rating page of the build's store; null when the store has none.</summary>
    public static string? ANDROID_RATE_US_APP_ID => rateUsAppIdFor(CURRENT_DEPLOYED_APPSTORE);

    public static bool isBuildForPC() => isBuildForPC(CURRENT_DEPLOYED_APPSTORE);

    public static bool isAppTuttiChinaAndroidStore() => isAppTuttiChinaAndroidStore(CURRENT_DEPLOYED_APPSTORE);

    public static bool isApplicationLandscape() => isBuildForPC();

    public static bool isApplicationUsingScreenSpaceCamera() => isBuildForPC();

    public static bool canApplicationBeRated() => canApplicationBeRated(CURRENT_DEPLOYED_APPSTORE);

    /// <summary>Always none.</summary>
    public static string? getRateReviewWebURL() => null;

    /// <summary>The game services' identifier of the mode's leaderboard; none for a value that is not a mode.</summary>
    public static string? getGameServiceLeaderboardIdentifier(GAME_MODE gameMode) => gameMode switch
    {
        GAME_MODE.ONE_DECK => ONE_DECK_LEADERBOARD_IDENTIFIER,
        GAME_MODE.ONE_PLUS_ONE_DECK => ONE_PLUS_ONE_DECK_LEADERBOARD_IDENTIFIER,
        GAME_MODE.CLOSEST_TO_ZERO => CLOSEST_TO_ZERO_LEADERBOARD_IDENTIFIER,
        GAME_MODE.ONE_ADVANCED => ONE_ADVANCED_LEADERBOARD_IDENTIFIER,
        _ => null,
    };

    internal static bool isBuildForPC(AppStoreOption store) => store == AppStoreOption.INDIE_STORE_PC;

    internal static bool isAppTuttiChinaAndroidStore(AppStoreOption store) => store == AppStoreOption.APPTUTTI_ANDROID_CHINESE_STORES;

    internal static bool canApplicationBeRated(AppStoreOption store) => !string.IsNullOrEmpty(rateUsAppIdFor(store));

    internal static string? rateUsAppIdFor(AppStoreOption store) => store switch
    {
        AppStoreOption.ANDROID_AMAZON_APPSTORE => AMAZON_APP_STORE_APP_URL,
        AppStoreOption.ANDROID_GOOGLE_PLAY_STORE => GOOGLE_PLAY_RATE_US_APP_ID,
        _ => null,
    };
}
