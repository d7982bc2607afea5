using Quillo.game;
using Quillo.shell;
using Quillo.table;

namespace Quillo.tutorial;

// The sample hands: the tutorial follows the hand the player makes on the table through the hand info
// screen's close and the end of the dealing after it.
public partial class TutorialOneMode
{
    /// <summary>The hands of the game made before the current sample hand started; only a later hand moves it on.</summary>
    private int handsMadeBeforeSampleHand;

    public void deregisterNotifications()
    {
        SynchronousNotificationCenter.deregisterForNotification(this, ScreenManager.HAND_INFO_SCREEN_CLOSED_NOTIFICATION);
        SynchronousNotificationCenter.deregisterForNotification(this, MainGameScreenUI.CARD_MOVEMENT_ANIMATION_COMPLETE_NOTIFICATION);
    }

    public void onSampleHand1InfoScreenClosed(Notification notification) => onSampleHandInfoScreenClosed();

    public void onSampleHand3InfoScreenClosed(Notification notification) => onSampleHandInfoScreenClosed();

    public void onSampleHand1CardMoveAnimationComplete(Notification notification) => goOnAfterSampleHand();

    public void onSampleHand3CardMoveAnimationComplete(Notification notification) => goOnAfterSampleHand();

    public void onSampleHand2CardMoveAnimationComplete(Notification notification) => goOnAfterSampleHand();

    public void onSampleHand4CardMoveAnimationComplete(Notification notification) => goOnAfterSampleHand();

    /// <summary>Sample hands 2 and 4 go on when their hand's info screen closes; 3 and 1 when the new cards have arrived.</summary>
    private void registerSampleHandNotifications(TUTORIAL_PHASE phase)
    {
        (Action<Notification> onInfoScreenClosed, Action<Notification>? onDealt)? handlers = phase switch
        {
            TUTORIAL_PHASE.PHASE_4 => (onSampleHand2CardMoveAnimationComplete, null),
            TUTORIAL_PHASE.PHASE_7 => (onSampleHand4CardMoveAnimationComplete, null),
            TUTORIAL_PHASE.PHASE_10 => (onSampleHand3InfoScreenClosed, onSampleHand3CardMoveAnimationComplete),
            TUTORIAL_PHASE.PHASE_12 => (onSampleHand1InfoScreenClosed, onSampleHand1CardMoveAnimationComplete),
            _ => null,
        };
        if (handlers is not var (onInfoScreenClosed, onDealt))
        {
            return;
        }
        deregisterNotifications();
        handsMadeBeforeSampleHand = handsMadeInGame();
        SynchronousNotificationCenter.registerForNotification(this, ScreenManager.HAND_INFO_SCREEN_CLOSED_NOTIFICATION, onInfoScreenClosed);
        if (onDealt != null)
        {
            SynchronousNotificationCenter.registerForNotification(this, MainGameScreenUI.CARD_MOVEMENT_ANIMATION_COMPLETE_NOTIFICATION, onDealt);
        }
    }

    /// <summary>
    /// A replay of an earlier hand (the last-hand button) closes its info screen too, and the dealing after an
    /// earlier hand or the first deal may end during the sample hand; neither counts. The dealing after the
    /// sample hand's own hand comes only once that hand's info screen has closed.
    /// </summary>
    private bool isSampleHandMade() => handsMadeInGame() > handsMadeBeforeSampleHand;

    private void onSampleHandInfoScreenClosed()
    {
        if (!isSampleHandMade())
        {
            return;
        }
        closeCurrentPhase(0f, 0f);
    }

    private void goOnAfterSampleHand()
    {
        if (!isSampleHandMade())
        {
            return;
        }
        deregisterNotifications();
        nextPhase();
    }

    private static int handsMadeInGame() => GameController.currentGameController?.currentGameHands.Count ?? 0;
}
