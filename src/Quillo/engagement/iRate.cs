/*
 * Decides when the player may be asked for a rating and records the answer. OnCreate publishes the
 * component as sharedInstance; the first frame then handles a new install or version, counts the
 * start and may prompt. Later prompts go through promptIfAllCriteriaMet, which asks
 * shouldPromptForRating, requests the dialog and resets the counts. The dialog gets rate,
 * declineThisVersion and remindLater as callbacks, and these write the keys that
 * shouldPromptForRating reads the next time. A date of DateTime.MaxValue is treated as not saved.
 */
using System.Globalization;
using Quillo.Engine.Scene;
using Quillo.Engine.Storage;
using Quillo.localization;
using Quillo.settings;
using Quillo.shell;

namespace Quillo.engagement;

/// <summary>
/// The rating prompt: counts starts and significant games, remembers when the app was first used and when
/// the player last was asked, and asks at a good moment through the dialog manager. A player who declined,
/// or who rated, is not asked again. Counts and versions live in the plain store, the dates in the
/// encrypted one. Nothing is ever asked in a build whose store has no rating page.
/// </summary>
public class iRate : Component
{
    public const float SECONDS_IN_A_DAY = 86400f;
    public const float SECONDS_IN_A_WEEK = 604800f;

    /// <summary>The name of the object the prompt lives on; answers from outside the game are addressed to it.</summary>
    public const string GAME_OBJECT_NAME = "iRateGameObject";

    /// <summary>
    /// These keys address values already saved for players. Changing one makes the old value read
    /// as missing, so a new declined key would let the prompt return to players who refused.
    /// </summary>
    public const string iRateRatedVersionKey = "iRateRatedVersionChecked";
    public const string iRateDeclinedVersionKey = "iRateDeclinedVersion";
    public const string iRateLastRemindedKey = "iRateLastReminded";
    public const string iRateLastVersionUsedKey = "iRateLastVersionUsed";
    public const string iRateFirstUsedKey = "iRateFirstUsed";
    public const string iRateUseCountKey = "iRateUseCount";
    public const string iRateEventCountKey = "iRateEventCount";

    /// <summary>
    /// Null before creation and after destruction, so callers have to check it.
    /// </summary>
    public static iRate? sharedInstance;

    /// <summary>
    /// A threshold of 0 or less for uses, events or days switches that rule off.
    /// </summary>
    public int usesUntilPrompt = 10;
    public int eventsUntilPrompt = 10;
    public float daysUntilPrompt = 10f;
    public float remindPeriod = 2f;
    public bool promptForNewVersionIfUserRated;
    public bool promptAtLaunch = true;
    /// <summary>
    /// Skips the history, date and count rules, but not the store check.
    /// </summary>
    public bool previewMode;

    /// <summary>The store the build is made for, which decides whether the game can be rated at all.</summary>
    public AppStoreOption appStore = ApplicationConstants.CURRENT_DEPLOYED_APPSTORE;

    /// <summary>
    /// Each assignment writes and saves at once; group several in a Batch, as resetCounts does.
    /// </summary>
    public int usesCount
    {
        get => getCount(iRateUseCountKey);
        set => saveCount(iRateUseCountKey, value);
    }

    public int eventCount
    {
        get => getCount(iRateEventCountKey);
        set => saveCount(iRateEventCountKey, value);
    }

    private IPreferences plainStore => Scene.Services.Preferences;

    private IPreferences encryptedStore => Scene.Services.EncryptedPreferences;

    private string currentVersion => Scene.Services.Platform.VersionText;

    /// <summary>
    /// Taken in UTC from the scene's clock, so a change of local time zone does not move it.
    /// </summary>
    private DateTime now => Scene.Services.Clock.GetUtcNow().UtcDateTime;

    public DateTime firstUsed() => Util.getDate(iRateFirstUsedKey, encryptedStore);

    public void setFirstUsed(DateTime date) => Util.saveDate(date, iRateFirstUsedKey, encryptedStore);

    public DateTime lastReminded() => Util.getDate(iRateLastRemindedKey, encryptedStore);

    public void setLastReminded(DateTime date) => Util.saveDate(date, iRateLastRemindedKey, encryptedStore);

    public void saveCurrentDate(string key) => Util.saveDate(now, key, encryptedStore);

    public void saveCount(string key, int count)
    {
        plainStore.SetInt(key, count);
        plainStore.Save();
    }

    public int getCount(string key) => plainStore.GetInt(key, 0);

    public void saveString(string key, string str)
    {
        plainStore.SetString(key, str);
        plainStore.Save();
    }

    public string getString(string key) => plainStore.GetString(key, "");

    /// <summary>
    /// An exact text comparison with the one version stored; a later rating overwrites the earlier
    /// version.
    /// </summary>
    public bool ratedVersion(string version) => getString(iRateRatedVersionKey) == version;

    public bool ratedThisVersion() => ratedVersion(currentVersion);

    public bool ratedAnyVersion() => getString(iRateRatedVersionKey).Length > 0;

    public bool declinedAnyVersion() => getString(iRateDeclinedVersionKey).Length > 0;

    public bool declinedThisVersion() => getString(iRateDeclinedVersionKey) == currentVersion;

    /// <summary>
    /// Passing false does nothing; it does not erase an earlier rating.
    /// </summary>
    public void setRatedThisVersion(bool rated)
    {
        if (rated)
        {
            saveString(iRateRatedVersionKey, currentVersion);
        }
    }

    /// <summary>
    /// As with ratings, false leaves an earlier refusal in place.
    /// </summary>
    public void setDeclinedThisVersion(bool declined)
    {
        if (declined)
        {
            saveString(iRateDeclinedVersionKey, currentVersion);
        }
    }

    public void incrementUseCount() => usesCount += 1;

    public void incrementEventCount() => eventCount += 1;

    /// <summary>
    /// With deferPrompt the event is only counted, and the caller picks the moment to ask, as
    /// GameController does at the end of a game.
    /// </summary>
    public void logEvent(bool deferPrompt)
    {
        incrementEventCount();
        if (!deferPrompt)
        {
            promptIfAllCriteriaMet();
        }
    }

    /// <summary>
    /// The rules run from permanent refusals to waiting periods, and the first that fails ends the
    /// check. Nothing is changed, so it can be called at any time.
    /// </summary>
    public bool shouldPromptForRating()
    {
        if (ApplicationConstants.isAppTuttiChinaAndroidStore(appStore) || !ApplicationConstants.canApplicationBeRated(appStore))
        {
            return false;
        }
        if (previewMode)
        {
            return true;
        }
        // Declining any version rules out later prompts. Having rated an older version does so
        // only while promptForNewVersionIfUserRated is off.
        if (ratedThisVersion() || (ratedAnyVersion() && !promptForNewVersionIfUserRated) || declinedAnyVersion())
        {
            return false;
        }
        // Ten days become 10 × 86,400 × 10,000,000 = 8,640,000,000,000 ticks.
        var daysNeeded = ticksFor(daysUntilPrompt);
        if (daysNeeded > 0)
        {
            var first = firstUsed();
            // Without a saved first use the age is unknown, which counts as too early. Exactly the
            // needed number of days is enough.
            if (first == DateTime.MaxValue || now.Ticks - first.Ticks < daysNeeded)
            {
                return false;
            }
        }
        if (usesUntilPrompt > 0 && usesCount < usesUntilPrompt)
        {
            return false;
        }
        if (eventsUntilPrompt > 0 && eventCount < eventsUntilPrompt)
        {
            return false;
        }
        var reminded = lastReminded();
        // Here a missing date means the opposite: no earlier prompt to wait for, so the player may
        // be asked at once.
        return reminded == DateTime.MaxValue || now.Ticks - reminded.Ticks >= ticksFor(remindPeriod);
    }

    public bool promptIfAllCriteriaMet()
    {
        if (!shouldPromptForRating())
        {
            return false;
        }
        promptForRating();
        // Reset whatever the answer will be, so with the default thresholds ten more starts and
        // ten more events are needed before the next prompt, besides the reminder period.
        resetCounts();
        return true;
    }

    public void promptForRating() =>
        promptForRating(text("rateApp"), text("iRate.message"), text("iRate.rate"), text("iRate.remind"), text("iRate.cancel"));

    public void promptForRating(string messageTitle, string message, string rateButtonLabel, string remindButtonLabel, string cancelButtonLabel) =>
        DialogManager.currentDialogManager?.showRateUsMessage(messageTitle, message, rateButtonLabel, remindButtonLabel, cancelButtonLabel,
            rate, declineThisVersion, remindLater);

    public void resetCounts()
    {
        // Each count setter saves on its own; the batch gathers those saves. The date set along
        // with them starts a new reminder period.
        using (plainStore.Batch())
        {
            usesCount = 0;
            eventCount = 0;
            saveCurrentDate(iRateLastRemindedKey);
        }
    }

    public void rate()
    {
        // Choosing to rate is what gets recorded; whether a review was written is not checked.
        setRatedThisVersion(true);
        Analytics.markStoreReviewPageVisited();
    }

    public void declineThisVersion() => setDeclinedThisVersion(true);

    public void remindLater() => setLastReminded(now);

    public void redirectToStoreRatingPage() => DialogManager.currentDialogManager?.redirectToStoreRatingPage(rate);

    /// <summary>The answer of a system review popup, as a decimal text: 1 it was shown, 2 or more it was handled otherwise.</summary>
    public void isIOSRatePopupShown(string boolInt)
    {
        // "1" and " 2 " are accepted; "0", "-1" and text that is no number leave everything
        // unchanged.
        if (!int.TryParse(boolInt, NumberStyles.AllowLeadingSign | NumberStyles.AllowLeadingWhite | NumberStyles.AllowTrailingWhite,
                CultureInfo.InvariantCulture, out var shown) || shown <= 0)
        {
            return;
        }
        if (shown == 1)
        {
            Analytics.markIOSSystemReviewPopupShown();
        }
        resetCounts();
    }

    protected override void OnCreate() => sharedInstance = this;

    protected override void OnFirstFrame()
    {
        Owner.Name = GAME_OBJECT_NAME;
        // The launch's counts and dates go to the file in one write.
        using (plainStore.Batch())
        {
            // Read before the current version is saved below, or an update could not be noticed.
            var lastVersion = getString(iRateLastVersionUsedKey);
            var first = firstUsed();
            if (lastVersion.Length == 0 || first == DateTime.MaxValue || lastVersion != currentVersion)
            {
                saveString(iRateLastVersionUsedKey, currentVersion);
                // A player without a first-use date, or one who rated an earlier version, starts
                // over: today's date, zero counts and no reminder date.
                if (first == DateTime.MaxValue || ratedAnyVersion())
                {
                    setFirstUsed(now);
                    usesCount = 0;
                    eventCount = 0;
                    encryptedStore.DeleteKey(iRateLastRemindedKey);
                    encryptedStore.Save();
                }
                else if (now.Ticks - first.Ticks > ticksFor(daysUntilPrompt - 1f))
                {
                    // An update makes the player eligible by the days rule one day later.
                    var wholeDays = Math.Truncate((double)daysUntilPrompt - 1d);
                    // With 10 days, a player of more than 9 days gets a first use exactly 9 days
                    // ago and meets the rule tomorrow. A player on day 5 keeps the real date.
                    setFirstUsed(new DateTime(now.Ticks - (long)(wholeDays * SECONDS_IN_A_DAY * TimeSpan.TicksPerSecond), DateTimeKind.Utc));
                }
            }
            // Follows the possible reset, so the first start counts as 1 and not 0.
            incrementUseCount();
        }
        // Checked after this start was counted, so the tenth start can already prompt.
        if (promptAtLaunch)
        {
            promptIfAllCriteriaMet();
        }
    }

    protected override void OnDestroy()
    {
        // A newer instance may have taken the field over; only the current holder clears it.
        if (sharedInstance == this)
        {
            sharedInstance = null;
        }
    }

    /// <summary>
    /// Widened to double first, because a float's roughly seven digits are too few for tick values.
    /// </summary>
    private static long ticksFor(float days) => (long)((double)days * SECONDS_IN_A_DAY * TimeSpan.TicksPerSecond);

    private static string text(string key) => LocalizationManager.getLocalizedTextForCurrentLanguage(key);
}
