/*
 * Shows the options and applies them as they are tapped, with no confirming step. The two switches
 * write straight to Settings, and refreshButtonStatus copies Settings back to them on the first
 * frame and on each enabling. The other taps go to TutorialManager, ScreenManager or ShellLinks.
 * Captions come from setTitles, after which OnUpdate evens out their font sizes for a few frames,
 * counted in count; a language change rewrites the captions and starts that count again. The
 * language registration made in OnFirstFrame is released in OnDestroy.
 */
using Quillo.audio;
using Quillo.engagement;
using Quillo.Engine.Scene;
using Quillo.Engine.Text;
using Quillo.Engine.UI;
using Quillo.localization;
using Quillo.screens.pattern;
using Quillo.settings;
using Quillo.shell;
using Quillo.tutorial;

namespace Quillo.screens;

/// <summary>
/// The options: music and sound switches that act at once, the tutorial reset, the statistics and about
/// screens, sharing, rating and the other apps. Its labels follow the current language.
/// </summary>
public sealed class OptionsScreen : LaneOverlayScreen
{
    public Button? closeButton;
    public RichTextLabel? closeButtonTextGUI;
    public OnOffButton? backgroundMusicButton;
    public OnOffButton? soundEffectsButton;
    public Button? tutorialButton;
    public Button? statisticsButton;
    public Button? rateAppButton;
    public Button? showInfoCreditsButton;
    public Button? shareButton;
    public Button? moreAppsButton;
    public RichTextLabel? backgroundMusicButtonTextGUI;
    public RichTextLabel? soundEffectsButtonTextGUI;
    public RichTextLabel? tutorialButtonTextGUI;
    public RichTextLabel? statisticsButtonTextGUI;
    public RichTextLabel? rateAppButtonTextGUI;
    public RichTextLabel? showInfoCreditsButtonTextGUI;
    public RichTextLabel? shareButtonTextGUI;
    public RichTextLabel? moreAppsButtonTextGUI;
    public SceneObject? rateAppButtonGameObject;

    /// <summary>How many frames have matched the label sizes; never reset, as the instance is reused.</summary>
    public int count;

    public void onBackgroundMusicButtonTap()
    {
        AudioManager.playButtonTap();
        if (backgroundMusicButton != null)
        {
            backgroundMusicButton.toggleSelected();
            // The setting takes the button's new state instead of being flipped itself, so the two
            // agree after the tap: a switch that was on becomes false, and false is stored.
            Settings.allowBackgroundMusic = backgroundMusicButton.isSelected;
        }
    }

    public void onSoundEffectsButtonTap()
    {
        // The tap sounds before the switch changes, so switching sound off is still heard.
        AudioManager.playButtonTap();
        if (soundEffectsButton != null)
        {
            soundEffectsButton.toggleSelected();
            Settings.allowSoundEffects = soundEffectsButton.isSelected;
        }
    }

    public void onResetTutorialButtonTap()
    {
        AudioManager.playButtonTap();
        // Acts at once, without asking first.
        TutorialManager.resetAllTutorialShown();
    }

    public void onStatisticsButtonTap()
    {
        AudioManager.playButtonTap();
        ScreenManager.currentScreenManager?.showStatisticsScreen(0.5f, true);
    }

    public void onInfoButtonTap()
    {
        AudioManager.playButtonTap();
        ScreenManager.currentScreenManager?.showAboutScreen(0.5f, true);
    }

    public void onShareButtonTap()
    {
        AudioManager.playButtonTap();
        // The text is built at the tap, so it is in the language current then. The share button's
        // rectangle gives the place to share from, and false leaves out the picture of the screen.
        ShellLinks.share(ShellLinks.announcementText(), shareButton?.RectTransform, false);
    }

    public void onRateAppButtonTap()
    {
        AudioManager.playButtonTap();
        ShellLinks.rateApp();
    }

    public void onMoreAppsButtonTap()
    {
        AudioManager.playButtonTap();
        ShellLinks.showMoreAppsScreen();
    }

    /// <summary>The switches as the settings stand, and the other apps only when there are some.</summary>
    public void refreshButtonStatus()
    {
        // Switches the button's owner object on or off, and does so at each refresh, so a changed
        // answer shows the next time the screen is enabled.
        moreAppsButton?.Owner.SetActive(MoreAppsManager.areThereProductsToShow(Scene.Services.Resources));
        if (backgroundMusicButton != null)
        {
            // Assigning isSelected redraws the on and off objects but raises no click, so the tap
            // handler does not run and the setting is not written back.
            backgroundMusicButton.isSelected = Settings.allowBackgroundMusic;
        }
        if (soundEffectsButton != null)
        {
            soundEffectsButton.isSelected = Settings.allowSoundEffects;
        }
    }

    /// <summary>
    /// The notification is not read; the parameter is optional so that the first frame can call
    /// this without one.
    /// </summary>
    public void setTitles(Notification? notification = null)
    {
        ScreenTexts.set(backgroundMusicButtonTextGUI, "backgroundMusic");
        ScreenTexts.set(soundEffectsButtonTextGUI, "soundEffects");
        ScreenTexts.set(tutorialButtonTextGUI, "tutorial.reset");
        ScreenTexts.set(statisticsButtonTextGUI, "statistics");
        ScreenTexts.set(rateAppButtonTextGUI, "rateApp");
        ScreenTexts.set(showInfoCreditsButtonTextGUI, "gameCredits");
        ScreenTexts.set(shareButtonTextGUI, "share");
        ScreenTexts.set(moreAppsButtonTextGUI, "moreApps");
        ScreenTexts.set(closeButtonTextGUI, "close");
    }

    protected override void closeOverlay(ScreenManager screens, float duration, bool playSound) => screens.closeOptionsScreen(duration, playSound);

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        setTitles();
        // The click comes from the Button inside the OnOffButton, which does not toggle by itself;
        // the handler does that.
        backgroundMusicButton?.button?.OnClick.AddListener(onBackgroundMusicButtonTap);
        soundEffectsButton?.button?.OnClick.AddListener(onSoundEffectsButtonTap);
        statisticsButton?.OnClick.AddListener(onStatisticsButtonTap);
        shareButton?.OnClick.AddListener(onShareButtonTap);
        rateAppButton?.OnClick.AddListener(onRateAppButtonTap);
        showInfoCreditsButton?.OnClick.AddListener(onInfoButtonTap);
        tutorialButton?.OnClick.AddListener(onResetTutorialButtonTap);
        moreAppsButton?.OnClick.AddListener(onMoreAppsButtonTap);
        refreshButtonStatus();
        if (!ApplicationConstants.canApplicationBeRated())
        {
            // Decided once, on the first frame; refreshButtonStatus does not touch this button.
            rateAppButtonGameObject?.SetActive(false);
        }
        SynchronousNotificationCenter.registerForNotification(this, LocalizationManager.LANGUAGE_CHANGED_NOTIFICATION, note =>
        {
            setTitles(note);
            // New captions can need other sizes. Without this, a count already at 3 would make
            // OnUpdate return and leave them unmatched.
            count = 0;
        });
    }

    protected override void OnEnable() => refreshButtonStatus();

    protected override void OnUpdate(float deltaTime)
    {
        // Counts 0, 1 and 2 pass, so the sizes are matched on three updates; at 3 the work stops
        // until the language changes.
        if (count > 2)
        {
            return;
        }
        // The two switches form one group and the six plain buttons another, so a long caption in
        // one does not affect the size of the other. The close caption is in neither.
        Util.syncTextMeshesFontSizes([backgroundMusicButtonTextGUI, soundEffectsButtonTextGUI]);
        Util.syncTextMeshesFontSizes([tutorialButtonTextGUI, statisticsButtonTextGUI, rateAppButtonTextGUI, shareButtonTextGUI, moreAppsButtonTextGUI, showInfoCreditsButtonTextGUI]);
        count++;
    }

    protected override void OnDestroy() =>
        SynchronousNotificationCenter.deregisterForNotification(this, LocalizationManager.LANGUAGE_CHANGED_NOTIFICATION);
}
