/*
 * Pins how the choice of app store decides the PC, China and rating switches, first for each store
 * passed in as an argument and then for the store this build is configured with.
 */
using Quillo.settings;

namespace Quillo.Tests.settings;

public class ApplicationConstantsTests
{
    [Theory]
    [InlineData(AppStoreOption.APPLE, false, false, false)]
    [InlineData(AppStoreOption.ANDROID_GOOGLE_PLAY_STORE, false, false, true)]
    [InlineData(AppStoreOption.ANDROID_AMAZON_APPSTORE, false, false, true)]
    [InlineData(AppStoreOption.ANDROID_PORTAL_APPSTORES, false, false, false)]
    [InlineData(AppStoreOption.APPTUTTI_ANDROID_CHINESE_STORES, false, true, false)]
    [InlineData(AppStoreOption.INDIE_STORE_PC, true, false, false)]
    [InlineData(AppStoreOption.STEAM_PC, false, false, false)]
    public void EachStoreDecidesPcChinaAndRating(AppStoreOption store, bool pc, bool appTutti, bool canBeRated)
    {
        Assert.Equal(pc, ApplicationConstants.isBuildForPC(store));
        Assert.Equal(appTutti, ApplicationConstants.isAppTuttiChinaAndroidStore(store));
        // A store counts as open to rating when it has an app id, so null and an empty string both
        // mean that it cannot be rated.
        Assert.Equal(canBeRated, !string.IsNullOrEmpty(ApplicationConstants.rateUsAppIdFor(store)));
    }

    [Fact]
    public void RatingAddressesAreTheStoresOwn()
    {
        Assert.Equal(ApplicationConstants.AMAZON_APP_STORE_APP_URL, ApplicationConstants.rateUsAppIdFor(AppStoreOption.ANDROID_AMAZON_APPSTORE));
        Assert.Equal(ApplicationConstants.GOOGLE_PLAY_RATE_US_APP_ID, ApplicationConstants.rateUsAppIdFor(AppStoreOption.ANDROID_GOOGLE_PLAY_STORE));
    }

    [Fact]
    public void ThisConfigurationIsThePortalBuildThatCannotBeRated()
    {
        // The number is compared instead of the enum name, so renumbering the enum fails here as
        // well as choosing another store. The calls below take no store and are expected to answer
        // for this configuration.
        Assert.Equal(3, (int)ApplicationConstants.CURRENT_DEPLOYED_APPSTORE);
        Assert.False(ApplicationConstants.isBuildForPC());
        Assert.False(ApplicationConstants.isAppTuttiChinaAndroidStore());
        Assert.False(ApplicationConstants.isApplicationLandscape());
        Assert.False(ApplicationConstants.isApplicationUsingScreenSpaceCamera());
        // The three rating results belong together: without an app id there is no rating and no
        // review address.
        Assert.Null(ApplicationConstants.ANDROID_RATE_US_APP_ID);
        Assert.False(ApplicationConstants.canApplicationBeRated());
        Assert.Null(ApplicationConstants.getRateReviewWebURL());
    }
}
