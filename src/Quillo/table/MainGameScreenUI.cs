/*
 * Connects the game's controls to the controller and shows its state as texts, colours and card
 * effects. Taps go out to the controller or the screen manager, while a change of the selection
 * comes in through onCardSelectionToggled, which finds the best hand and from it sets the halos,
 * the deal button and the jump or sound. The duration and delay fields set the pace of the
 * animation phases. Scene references may be missing and are tested before use; without a
 * controller the score shows as 0 and the selection counts as empty.
 */
using System.Globalization;
using Microsoft.Xna.Framework;
using Quillo.audio;
using Quillo.cards;
using Quillo.Engine.Scene;
using Quillo.Engine.Text;
using Quillo.Engine.Tweening;
using Quillo.Engine.UI;
using Quillo.game;
using Quillo.localization;
using Quillo.screens.pattern;
using Quillo.shell;

namespace Quillo.table;

/// <summary>
/// The screen a game is played on: the closed piles, the three sections, the score, the mode and its best
/// score, the deal button and the other controls. It owns no game state: it shows the controller's table,
/// passes every tap to the controller and plays the animation phases the controller asks for.
/// </summary>
public partial class MainGameScreenUI : RightSlidingScreen
{
    /// <summary>
    /// Dispatched at the end of phase 4, when the last cards have opened and just before the
    /// controller is asked for phase 5.
    /// </summary>
    public static readonly string CARD_MOVEMENT_ANIMATION_COMPLETE_NOTIFICATION = "CARD_MOVEMENT_ANIMATION_COMPLETE_NOTIFICATION";

    /// <summary>How far the selected cards of a valid hand rise, and how much they grow, as they jump.</summary>
    public const float SELECTION_JUMP_HEIGHT = 60f;
    /// <summary>
    /// Added to the X and Y scale, not multiplied: a card at scale 1 grows to 1.15.
    /// </summary>
    public const float SELECTION_JUMP_SCALE = 0.15f;
    /// <summary>
    /// The length of the whole jump: 0.1 up and 0.1 back down.
    /// </summary>
    public const float SELECTION_JUMP_DURATION = 0.2f;

    public Button? dealButton;
    public RichTextLabel? dealButtonText;
    public Graphic? dealButtonBackgroundGraphic;
    public Button? optionsMenuButton;
    public Button? handsListDisplayButton;
    public PlayerDeckUI? playerDeckUI;
    public SingleCardsDeckUI? singleCardsDeckUI;
    public MultiClosedCardsDeckUI? multiClosedCardsDeckUI;
    public RichTextLabel? scoreText;
    public GameCardDecksUI? gameCardDecksUI;
    public RichTextLabel? bestScoreTextGUI;
    public SceneObject? bestScoreGO;
    public RichTextLabel? gameModeNameTextGUI;
    public Button? viewLastHandButton;
    public RectTransform? trashCanRT;
    public RichTextLabel? drawCardsNotificationTextGUI;
    public Graphic? drawCardsNotificationTextBG;
    public Color notificationTextDrawCardsCountColor = Color.White;
    public Color notificationTextAccordionCardsCountColor = Color.White;
    public float discardAnimationDuration = 1.0f;
    public float multipleDeckCardsMovingIntoPlayersDeckAnimationDuration = 0.5f;
    public float closeCardDuration = 0.15f;
    public float pushBackCardsIntoClosedPileDuration = 0.5f;
    public float cardsMovingIntoDecksAnimationDuration = 0.5f;
    public float cardsOpenAnimationDuration = 0.15f;
    /// <summary>
    /// The gap between the starts of two flights in a row; the builders also add it to their length
    /// for each flight.
    /// </summary>
    public float delayBetweenEachMove = 0.07f;
    /// <summary>
    /// The pause between steps. withBreather adds it only to a step that takes time, and drawn
    /// cards are followed by 1.5 times this value.
    /// </summary>
    public float breatherDelay = 0.5f;

    /// <summary>The deal button's text colour on the enabled and on the disabled background.</summary>
    public Color dealButtonTextEnabledColor = Color.Black;
    public Color dealButtonTextDisabledColor = Color.White;

    /// <summary>
    /// Looked up on each use, so the screen follows a change of the current controller without
    /// being told. It can be null, which is why each use has a fallback.
    /// </summary>
    private static GameController? controller => GameController.currentGameController;

    protected override void OnFirstFrame()
    {
        dealButton?.OnClick.AddListener(onDealButtonTap);
        optionsMenuButton?.OnClick.AddListener(onMenuButtonTap);
        handsListDisplayButton?.OnClick.AddListener(onHandListButtonTap);
        viewLastHandButton?.OnClick.AddListener(onViewLastHandButtontap);
    }

    protected override void OnEnable() => showModeAndBestScore();

    protected override void onSlideInStarting() => showModeAndBestScore();

    /// <summary>
    /// setDealButton changes only the text and the colours, so a tap reaches deal whatever the
    /// button looks like.
    /// </summary>
    public void onDealButtonTap() => controller?.deal(true);

    public void onHandListButtonTap()
    {
        AudioManager.playButtonTap();
        ScreenManager.currentScreenManager?.showHandListScreen(0.5f, true)?.setupUI();
    }

    public void onMenuButtonTap()
    {
        AudioManager.playButtonTap();
        ScreenManager.currentScreenManager?.showMenuScreen(0.5f, true);
    }

    public void onViewLastHandButtontap()
    {
        // The sound depends on the result, so a tap that opens no last-hand screen stays silent.
        if (controller?.showLastHandInfoScreen() == true)
        {
            AudioManager.playButtonTap();
        }
    }

    public void sanitizeDeckUI()
    {
        playerDeckUI?.clearAllAndPushObjectsIntoPool();
        singleCardsDeckUI?.clearAllAndPushObjectsIntoPool();
        multiClosedCardsDeckUI?.clearAllAndPushObjectsIntoPool();
        if (gameCardDecksUI != null)
        {
            // The card views go back to the pool before the piles are dropped, because the setter
            // below runs setupUI, which hides the slots and takes the deck from each pile view.
            gameCardDecksUI.pushHolderPlayingCardObjectsIntoPool();
            gameCardDecksUI.gameCardDecks = null;
        }
        setScoreText();
        // Refreshes the halos and the deal button from the selection the controller holds now,
        // without a sound.
        onCardSelectionToggled(false);
        setDrawCardsNotificationText(null, Color.Transparent);
    }

    public void onCardSelectionToggled(bool playSound)
    {
        var selection = controller?.selectedCards;
        var all = selection?.allSelectedCards ?? [];
        var pokerHand = Card.getBestPokerHandForCards(all);
        var fromPlayerPile = selection?.selectedPlayerDeckCards.Count ?? 0;
        // The halos do not test the number of cards. The deal button does: it also asks for
        // exactly 3 or 5.
        updateSelectionColors(all, fromPlayerPile > 0 && pokerHand != POKER_HAND.NONE);
        updateCurrentHandTextAndRunValidHandSelectionAnimation(all, fromPlayerPile, pokerHand, playSound);
    }

    public void setScoreText()
    {
        if (scoreText != null)
        {
            scoreText.Text = (controller?.score ?? 0).ToString(CultureInfo.InvariantCulture);
        }
    }

    public void setGameModeNameText()
    {
        if (gameModeNameTextGUI == null)
        {
            return;
        }
        // Cleared first, so that without a controller or a mode no name from an earlier game
        // remains.
        gameModeNameTextGUI.Text = "";
        if (controller?.currentGameMode is { } mode)
        {
            gameModeNameTextGUI.Text = TextUtil.getProperFormattedText(GameModeManager.getLocalizedNameForGameMode(mode.gameMode), null);
        }
    }

    public void setBestScoreText()
    {
        if (bestScoreTextGUI != null)
        {
            bestScoreTextGUI.Text = "";
        }
        bestScoreGO?.SetActive(false);
        // A mode without a best score keeps the whole best score object hidden instead of showing
        // a 0.
        if (controller?.currentGameMode is not { } mode || BestScore.of(mode.gameMode) is not { } best)
        {
            return;
        }
        bestScoreGO?.SetActive(true);
        if (bestScoreTextGUI != null)
        {
            bestScoreTextGUI.Text = best.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>An empty or missing text hides the banner; any other shows it on <paramref name="bgColor"/>.</summary>
    public void setDrawCardsNotificationText(string? text, Color bgColor)
    {
        var shown = !string.IsNullOrEmpty(text);
        drawCardsNotificationTextGUI?.Owner.SetActive(shown);
        drawCardsNotificationTextBG?.Owner.SetActive(shown);
        if (!shown)
        {
            // The old text and colour stay in the hidden banner; they are replaced the next time
            // it is shown.
            return;
        }
        if (drawCardsNotificationTextGUI != null)
        {
            drawCardsNotificationTextGUI.Text = text!;
        }
        if (drawCardsNotificationTextBG != null)
        {
            drawCardsNotificationTextBG.Color = bgColor;
        }
    }

    /// <summary>
    /// Falls back to the pile in use when the card's own pile is in none of the three slots, for
    /// example when it is only part of the "+" count. The result is null when the pile in use has
    /// no slot either.
    /// </summary>
    public ClosedCardsDeckUI? getClosedCardsDeckUIForCardOrCurrentDeckInUse(Card? c) =>
        gameCardDecksUI?.getClosedPileForCard(c) ?? getClosedCardsDeckUIForCurrentDeckInUse();

    public ClosedCardsDeckUI? getClosedCardsDeckUIForCurrentDeckInUse() =>
        gameCardDecksUI?.getClosedPileForDeck(controller?.gameCardPiles.currentDeckInUse);

    /// <summary>
    /// The phases call this for cards about to fly, and cardMovementAnimation makes each view
    /// active again at take-off. Cards without a view are passed over.
    /// </summary>
    public void deactivateCards(List<Card> cards)
    {
        foreach (var card in cards)
        {
            CardUI.viewOf(card)?.Owner.SetActive(false);
        }
    }

    private void showModeAndBestScore()
    {
        setGameModeNameText();
        setBestScoreText();
    }

    private static void updateSelectionColors(List<Card> selected, bool correct)
    {
        var colors = ColorController.colorController;
        // Without a colour controller the halos keep the colour they have.
        if (colors == null)
        {
            return;
        }
        var color = correct ? colors.selectionCorrectHandColor : colors.selectionIncorrectHandColor;
        foreach (var card in selected)
        {
            if (CardUI.viewOf(card)?.selectionHaloGraphic is { } halo)
            {
                halo.Color = color;
            }
        }
    }

    private void updateCurrentHandTextAndRunValidHandSelectionAnimation(List<Card> selected, int fromPlayerPile, POKER_HAND pokerHand, bool playSound)
    {
        var colors = ColorController.colorController;
        // Three cards that form a hand are valid if at least one comes from the player's pile. The
        // same three with none from it, or any four cards, are not.
        var valid = fromPlayerPile > 0 && selected.Count is 3 or 5 && pokerHand != POKER_HAND.NONE;
        setDealButton(dealButtonTextFor(selected.Count, fromPlayerPile, pokerHand), valid ? colors?.dealButtonEnabled : colors?.dealButtonDisabled, valid);
        if (valid)
        {
            runValidHandSelectedCardsAnimation(selected, SELECTION_JUMP_DURATION, playSound);
        }
        else if (playSound)
        {
            AudioManager.playCardSelectedNoValidHandSound();
        }
    }

    /// <summary>
    /// Names the first rule that the selection breaks, so the order of the tests decides the hint:
    /// two cards with none from the player's pile get the hint about that pile, not the one about 3
    /// or 5 cards. The name and score of a hand are reached under the same conditions that make the
    /// selection valid in the caller.
    /// </summary>
    private static string dealButtonTextFor(int count, int fromPlayerPile, POKER_HAND pokerHand)
    {
        if (count == 0)
        {
            return "";
        }
        if (fromPlayerPile == 0)
        {
            return hint("min1CardPlayersDeck", Card.getSectionLocalizedName(CARD_STATUS.CURRENTLY_IN_PLAYERS_DECK, false));
        }
        if (count is not (3 or 5))
        {
            return hint("min3or5CardHands");
        }
        if (pokerHand == POKER_HAND.NONE)
        {
            return hint("noValidHand");
        }
        var name = TextUtil.getProperFormattedText(Card.getPokerHandLocalizedName(pokerHand, true), null);
        var score = "(" + TextUtil.getPosiiveNegativeScoreText(GameController.getCurrentHandScore(pokerHand)) + ")";
        return name + "   " + TextUtil.getBoldText(TextUtil.getPercentageSizeText(TextUtil.getNumericTextWithCorrectFontTag(score), 90));
    }

    /// <summary>
    /// Without a replacement a null is passed on, not an array with a null in it.
    /// </summary>
    private static string hint(string key, string? replacement = null) =>
        TextUtil.getProperFormattedText(LocalizationManager.getLocalizedTextWrappedInCorrectFont(key, replacement == null ? null : [replacement]), null);

    private void setDealButton(string text, Color? background, bool enabled)
    {
        if (dealButtonText != null)
        {
            dealButtonText.Text = text;
            dealButtonText.Color = enabled ? dealButtonTextEnabledColor : dealButtonTextDisabledColor;
        }
        // A null background, as when there is no colour controller, leaves the earlier colour in
        // place.
        if (dealButtonBackgroundGraphic != null && background is { } color)
        {
            dealButtonBackgroundGraphic.Color = color;
        }
    }

    /// <summary>No text and the disabled colour, without a sound.</summary>
    private void blankDealButton() => setDealButton("", ColorController.colorController?.dealButtonDisabled, false);

    /// <summary>Every selected card grows and rises together, then returns to the scale and height it had.</summary>
    private void runValidHandSelectedCardsAnimation(List<Card> selected, float duration, bool playSound)
    {
        if (playSound)
        {
            AudioManager.playCardSelectedValidHandSound();
        }
        var half = duration / 2f;
        foreach (var card in selected)
        {
            if (CardUI.viewOf(card)?.RectTransform is not { } rect)
            {
                continue;
            }
            // Scale and height are read before the tweens are made, so the second half can return
            // to them. From scale 1 and height 0 the card is at 1.15 and 60 after 0.1, and back at
            // 1 and 0 after 0.2.
            var scale = rect.LocalScale;
            var y = rect.LocalPosition.Y;
            var jump = new Timeline(Scene);
            jump.Insert(0f, rect.TweenLocalScale(new Vector3(scale.X + SELECTION_JUMP_SCALE, scale.Y + SELECTION_JUMP_SCALE, scale.Z), half).SetEase(Ease.Linear));
            jump.Insert(0f, localY(rect, y + SELECTION_JUMP_HEIGHT, half));
            jump.Insert(half, rect.TweenLocalScale(scale, half).SetEase(Ease.Linear));
            jump.Insert(half, localY(rect, y, half));
        }
    }

    /// <summary>
    /// Only the height is driven; X is read again at each step, so a sideways move made meanwhile
    /// is not overwritten.
    /// </summary>
    private static Tween localY(RectTransform rect, float to, float duration) =>
        Tween.To(rect.Scene, () => rect.LocalPosition.Y, value => rect.LocalPosition = new Vector2(rect.LocalPosition.X, value), to, duration, rect)
            .SetEase(Ease.Linear);
}
