/*
 * Plays the table animations that follow a hand as a chain: each runUIPhase method schedules its
 * flights and flips, then asks the controller for the next phase once their summed lengths have
 * passed. Time is kept by adding numbers, not by waiting for tweens, so a builder's returned
 * length is what delays the next step, and 0 lets it run at once. isGameOverScheduled carries a
 * second result out of the two flight builders that can end the game; phases 1 and 3 read it after
 * the calls and leave the chain when it is set.
 */
using Microsoft.Xna.Framework;
using Quillo.audio;
using Quillo.cards;
using Quillo.Engine.Tweening;
using Quillo.game;
using Quillo.localization;
using Quillo.settings;
using Quillo.shell;

namespace Quillo.table;

// The four animation phases after a hand, each built from sequence builders that start their flights at
// once and return their total length, so that the phase can place what follows by adding lengths.
public partial class MainGameScreenUI
{
    /// <summary>Raised by a builder that has scheduled the game over screen: the phase then ends the chain.</summary>
    private bool isGameOverScheduled;

    public void runUIPhase1(UIAnimationDetailsModel model, bool showTutorialIfNeeded)
    {
        setScoreText();
        showModeAndBestScore();
        blankDealButton();
        // With the default durations the rest starts at 1.0 + 0.5 = 1.5; with no selected cards t1
        // is 0 and the rest runs at once.
        var t1 = withBreather(getDiscardCardsAnimationSequence(model.selectedCards, discardAnimationDuration));
        at(t1, () =>
        {
            // The positions have to be read before rebuildPlayerPile gives the cards new places,
            // because the flights start from where the views stand now.
            var present = recordPositions(model.cardsPresentInPlayersDeck);
            var moving = recordPositions(model.multipleDeckCardsMovingIntoPlayersDeck);
            var joining = model.multipleDeckCardsMovingIntoPlayersDeck.Count;
            if (joining > 0)
            {
                setDrawCardsNotificationText(bannerText("+" + joining + " " + LocalizationManager.getLocalizedTextForCurrentLanguage("cards")),
                    notificationTextAccordionCardsCountColor);
            }
            rebuildPlayerPile();
            // Hidden until its own flight sets off, which makes the view active again; otherwise
            // the joining cards would show in their new places too early.
            deactivateCards(model.multipleDeckCardsMovingIntoPlayersDeck);

            var tm = getMultipleDeckCardsMovingIntoPlayersDeckAnimationSequence(model.multipleDeckCardsMovingIntoPlayersDeck, model.cardsPresentInPlayersDeck,
                moving, present, model.gameOverDetails, 0f, multipleDeckCardsMovingIntoPlayersDeckAnimationDuration);
            var gameOver = isGameOverScheduled;
            var to = getOpenCardsAnimationSequence([], [], [], model.multipleDeckCardsMovingIntoPlayersDeck, cardsOpenAnimationDuration, tm);
            // The flag is tested first, so that endsByOverdraw does not schedule the game over
            // screen a second time.
            if (gameOver || endsByOverdraw(model, withBreather(tm + to)))
            {
                return;
            }
            // Two joining cards give tm = 0.5 + 2 * 0.07 = 0.64; with 0.15 for opening and the 0.5
            // breather, phase 2 begins 1.29 after the discard step.
            at(withBreather(tm + to), () =>
            {
                hideBanner();
                controller?.runPhase2(showTutorialIfNeeded);
            });
        });
    }

    public void runUIPhase2(UIAnimationDetailsModel model, bool showTutorialIfNeeded)
    {
        var tc = getCloseCardsAnimationSequence(model.multipleDeckCardsToBeClosed, model.singleDeckCardsPushedIntoClosedPile, closeCardDuration, 0f);
        // The flights start at tc, when the flips are over, so the cards travel face down. A
        // single that is pushed back alone takes 0.15 + 0.57, and phase 3 follows after the
        // breather at 1.22; with empty lists it follows at once.
        var tp = getPushBackCardsIntoClosedPileAnimationSequence(model.multipleDeckCardsPushedIntoClosedPile, model.singleDeckCardsPushedIntoClosedPile,
            pushBackCardsIntoClosedPileDuration, tc);
        at(withBreather(tc + tp), () => controller?.runPhase3(showTutorialIfNeeded));
    }

    public void runUIPhase3(UIAnimationDetailsModel model, bool showTutorialIfNeeded)
    {
        var drawn = model.drawCardsFromClosedPileMovingIntoPlayersDeck;
        var present = recordPositions(model.cardsPresentInPlayersDeck);
        if (drawn.Count > 0)
        {
            // Only drawn cards change the layout here. Without them the pile is not rebuilt and
            // the present cards get no move below.
            rebuildPlayerPile();
        }
        deactivateCards(drawn);
        if (drawn.Count > 0 && GameController.numRounds > 0)
        {
            setDrawCardsNotificationText(bannerText(LocalizationManager.getLocalizedTextForCurrentLanguage("draw") + " " + drawn.Count),
                notificationTextDrawCardsCountColor);
        }

        // No game over details are passed, so this call cannot schedule the end of the game. That
        // is left to the next builder, which also resets the flag before it may set it.
        var ta = drawn.Count > 0
            ? getMultipleDeckCardsMovingIntoPlayersDeckAnimationSequence([], model.cardsPresentInPlayersDeck, [], present, null, 0f,
                multipleDeckCardsMovingIntoPlayersDeckAnimationDuration)
            : 0f;
        var tb = getCardsMovingIntoDecksAnimationSequence(drawn, [], [], model.gameOverDetails, cardsMovingIntoDecksAnimationDuration, 0f);
        if (isGameOverScheduled)
        {
            return;
        }
        // Both moves start at 0, so the longer one counts. Three drawn cards give ta = 0.5 and tb
        // = 0.5 + 0.21 + 0.75 = 1.46; the cards open from 1.46 and phase 4 follows at 2.11.
        var landed = Math.Max(ta, tb);
        var to = getOpenCardsAnimationSequence(drawn, [], [], [], cardsOpenAnimationDuration, landed);
        if (endsByOverdraw(model, withBreather(landed + to)))
        {
            return;
        }
        at(withBreather(landed + to), () =>
        {
            hideBanner();
            controller?.runPhase4(showTutorialIfNeeded);
        });
    }

    public void runUIPhase4(UIAnimationDetailsModel model)
    {
        // The decks are handed over before the flights are built, since the builder asks
        // singleCardsDeckUI for the slot of each single and takes the current parent of each
        // multiples view as its destination.
        if (singleCardsDeckUI != null)
        {
            singleCardsDeckUI.singleCardsDeck = controller?.singleCardsDeck;
        }
        if (multiClosedCardsDeckUI != null)
        {
            multiClosedCardsDeckUI.multiClosedCardsDeck = controller?.multipleCardsDeck;
        }
        deactivateCards(model.singleDeckCardsMovingFromClosedPile);
        deactivateCards(model.multipleDeckCardsMovingFromClosedPile);

        // Only a drawn card can schedule the game over screen, and none is passed here, so the
        // flag is not tested afterwards.
        var t = getCardsMovingIntoDecksAnimationSequence([], model.multipleDeckCardsMovingFromClosedPile, model.singleDeckCardsMovingFromClosedPile,
            model.gameOverDetails, cardsMovingIntoDecksAnimationDuration, 0f);
        // The pause comes before the flip here, not after it. One single and two multiples give t
        // = 0.5 + 3 * 0.07 = 0.71, so the cards open at 1.21 and phase 5 is asked for at 1.36.
        var t3 = withBreather(t);
        var to = getOpenCardsAnimationSequence([], model.multipleDeckCardsToBeOpened, model.singleDeckCardsMovingFromClosedPile, [], cardsOpenAnimationDuration, t3);
        at(t3 + to, () =>
        {
            SynchronousNotificationCenter.dispatchNotification(CARD_MOVEMENT_ANIMATION_COMPLETE_NOTIFICATION);
            controller?.runPhase5();
        });
    }

    /// <summary>The used cards fly into the trash can, which swells and rocks; the discard sound halfway.</summary>
    public float getDiscardCardsAnimationSequence(List<Card> selectedCards, float duration)
    {
        if (selectedCards.Count == 0)
        {
            return 0f;
        }
        foreach (var card in selectedCards)
        {
            if (CardUI.viewOf(card) is { } view)
            {
                discardCardAnimation(view, duration);
            }
        }
        var timeline = new Timeline(Scene);
        if (trashCanRT is { } trash)
        {
            var half = duration / 2f;
            var quarter = duration / 4f;
            timeline.Insert(0f, trash.TweenLocalScale(1.5f, half).SetEase(Ease.Linear));
            timeline.Insert(half, trash.TweenLocalScale(1f, half).SetEase(Ease.Linear));
            // The turns follow each other, a quarter of the duration each. With a duration of 1.0
            // the can reaches 15 at 0.25, is back at 0 at half time when it is largest, reaches
            // -15 at 0.75 and ends at 0.
            float[] turns = [15f, 0f, -15f, 0f];
            for (var i = 0; i < turns.Length; i++)
            {
                timeline.Insert(i * quarter, trash.TweenLocalRotationZ(turns[i], quarter).SetEase(Ease.Linear));
            }
        }
        timeline.InsertCallback(duration / 2f, AudioManager.playCardDiscardSound);
        return duration;
    }

    /// <summary>
    /// The cards already in the player's pile move to their new places, and the multiples cards joining it
    /// fly in closed, one stagger apart. A joining card with no place ends the game when it is over by overdraw.
    /// </summary>
    public float getMultipleDeckCardsMovingIntoPlayersDeckAnimationSequence(List<Card> multiples, List<Card> present,
        Dictionary<Card, Vector2> multiplesPositions, Dictionary<Card, Vector2> presentPositions, GameOverDetails? gameOverDetails, float start, float duration)
    {
        if (multiples.Count == 0 && present.Count == 0)
        {
            return 0f;
        }
        var total = duration;
        isGameOverScheduled = false;
        foreach (var card in present)
        {
            // Present cards all set off together and are not closed. A card without a holder or a
            // view stays where it is.
            if (playerDeckUI?.getHolderUIForCard(card) is { } holder && CardUI.viewOf(card) is { } view)
            {
                cardMovementAnimation(view.Owner, null, holder.playingCardParentGOMain, duration, start, closeAtStart: false,
                    fromPosition: positionOf(view, presentPositions), doMaintainPosition: true);
            }
        }
        for (var i = 0; i < multiples.Count; i++)
        {
            var card = multiples[i];
            var holder = playerDeckUI?.getHolderUIForCard(card);
            if (holder == null)
            {
                // The first card without a place ends the game: the screen is set for the time a
                // flight begun at start would land, and the break leaves the later cards without a
                // flight.
                if (isOverdraw(gameOverDetails))
                {
                    at(start + duration, () => controller?.showGameOverScreen(gameOverDetails!));
                    isGameOverScheduled = true;
                    break;
                }
                continue;
            }
            if (CardUI.viewOf(card) is not { } view)
            {
                continue;
            }
            view.isClosed = true;
            // One stagger is added per flight, including the last. With two cards the second sets
            // off at 0.07 and lands at 0.57, while the total is 0.64.
            total += delayBetweenEachMove;
            cardMovementAnimation(view.Owner, null, holder.playingCardParentGOMain, duration, start + i * delayBetweenEachMove,
                fromPosition: positionOf(view, multiplesPositions), doMaintainPosition: true);
        }
        return total;
    }

    /// <summary>Every listed card flips face down at once.</summary>
    public float getCloseCardsAnimationSequence(List<Card> multiplesToClose, List<Card> singlesPushedBack, float duration, float start)
    {
        if (multiplesToClose.Count == 0 && singlesPushedBack.Count == 0)
        {
            return 0f;
        }
        foreach (var card in multiplesToClose.Concat(singlesPushedBack))
        {
            CardUI.viewOf(card)?.runCardCloseSequence(duration, start, true);
        }
        return duration;
    }

    /// <summary>The singles and then the multiples fly back onto the closed pile, one stagger apart.</summary>
    public float getPushBackCardsIntoClosedPileAnimationSequence(List<Card> multiplesPushedBack, List<Card> singlesPushedBack, float duration, float start)
    {
        var n = singlesPushedBack.Count + multiplesPushedBack.Count;
        // The refresh is due when a flight begun at start has landed; with nothing to push back it
        // comes at start itself. The closed pile is refreshed in both cases.
        at(n == 0 ? start : start + duration, () => refreshPiles(n));
        if (n == 0)
        {
            return 0f;
        }
        var total = duration;
        var i = 0;
        foreach (var card in singlesPushedBack.Concat(multiplesPushedBack))
        {
            var index = i++;
            total += delayBetweenEachMove;
            // The index and the length have already advanced, so a card without a view leaves a
            // gap in the row of flights and does not shift the cards after it.
            if (CardUI.viewOf(card) is not { } view)
            {
                continue;
            }
            cardMovementAnimation(view.Owner, view.Owner.Parent, getClosedCardsDeckUIForCardOrCurrentDeckInUse(card)?.holderForCardAnimation,
                duration, start + index * delayBetweenEachMove, fromPosition: view.RectTransform?.Position ?? Vector2.Zero);
        }
        return total;
    }

    /// <summary>
    /// Cards leave the closed pile: the drawn cards into the player's pile, then, after a pause, the singles
    /// and the multiples into their slots, one stagger apart. A drawn card with no place ends the game when
    /// it is over by overdraw.
    /// </summary>
    public float getCardsMovingIntoDecksAnimationSequence(List<Card> drawn, List<Card> multiples, List<Card> singles, GameOverDetails? gameOverDetails,
        float duration, float start)
    {
        isGameOverScheduled = false;
        var total = 0f;
        var n = drawn.Count + multiples.Count + singles.Count;
        // The phases pass a start of 0, which makes this run inside the call. The slots are then
        // already assigned when fromClosedPile looks up the pile of each card.
        at(start, () => refreshPiles(n));
        if (n == 0)
        {
            at(start, afterFlightsFromPiles);
            return 0f;
        }
        var flights = new Timeline(Scene);
        if (drawn.Count > 0)
        {
            total += duration;
        }
        for (var i = 0; i < drawn.Count; i++)
        {
            var card = drawn[i];
            var holder = playerDeckUI?.getHolderUIForCard(card);
            if (holder == null)
            {
                if (isOverdraw(gameOverDetails))
                {
                    total += delayBetweenEachMove;
                    // Appended after the latest flight start, so the screen comes after the last card set off.
                    flights.Append(new Timeline(Scene).InsertCallback(start + i * delayBetweenEachMove, () => controller?.showGameOverScreen(gameOverDetails!)));
                    isGameOverScheduled = true;
                    break;
                }
                continue;
            }
            total += delayBetweenEachMove;
            if (CardUI.viewOf(card) is { } view)
            {
                flights.Insert(0f, fromClosedPile(view, card, holder.playingCardParentGOMain, duration, start + i * delayBetweenEachMove));
            }
        }
        var laterStart = start;
        // Singles and multiples wait until the drawn cards are down and a pause of 1.5 breathers,
        // 0.75 by default, is over. The pause is part of the returned length.
        if (drawn.Count > 0)
        {
            total += 1.5f * breatherDelay;
            laterStart = start + total;
        }
        if (!isGameOverScheduled && singles.Count + multiples.Count > 0)
        {
            total += duration;
            // The count goes on from the drawn cards, so the first single would set off
            // drawn.Count staggers after laterStart. Phase 4 passes no drawn cards, and its first
            // card leaves without a wait.
            var k = drawn.Count;
            foreach (var card in singles)
            {
                var slot = singleCardsDeckUI?.getHolderUIForCard(card)?.playingCardParentGOMain;
                var index = k++;
                if (slot == null)
                {
                    continue;
                }
                total += delayBetweenEachMove;
                if (CardUI.viewOf(card) is { } view)
                {
                    flights.Insert(0f, fromClosedPile(view, card, slot, duration, laterStart + index * delayBetweenEachMove));
                }
            }
            foreach (var card in multiples)
            {
                var index = k++;
                total += delayBetweenEachMove;
                if (CardUI.viewOf(card) is { } view)
                {
                    flights.Insert(0f, fromClosedPile(view, card, view.Owner.Parent, duration, laterStart + index * delayBetweenEachMove));
                }
            }
        }
        at(laterStart + total, afterFlightsFromPiles);
        return total;
    }

    // Every flight has left by now: the views that landed on a pile earlier go back to the pool, so that
    // the piles never pile up views of their closed cards, and the piles show their own count again.
    private void afterFlightsFromPiles()
    {
        // Undoes the in-flight count that refreshPiles gave to the pile in use, after the landed
        // views have left the holders.
        gameCardDecksUI?.pushHolderPlayingCardObjectsIntoPool();
        gameCardDecksUI?.updateAllUI();
        getClosedCardsDeckUIForCurrentDeckInUse()?.setupUI(0);
    }

    /// <summary>Every listed card flips face up at once, after <paramref name="start"/>.</summary>
    public float getOpenCardsAnimationSequence(List<Card> drawn, List<Card> multiplesToOpen, List<Card> singles, List<Card> multiplesMovedIntoPlayersDeck,
        float duration, float start)
    {
        if (drawn.Count + multiplesToOpen.Count + singles.Count + multiplesMovedIntoPlayersDeck.Count == 0)
        {
            return 0f;
        }
        foreach (var card in drawn.Concat(multiplesToOpen).Concat(singles).Concat(multiplesMovedIntoPlayersDeck))
        {
            CardUI.viewOf(card)?.runCardOpenSequence(duration, start, true);
        }
        return duration;
    }

    /// <summary>
    /// A pile that is found now gives the take-off point, and its position is read when the delay
    /// is over; without a pile the card starts where its view stands now. The card hangs under its
    /// slot from take-off and gets the slot's size.
    /// </summary>
    private Timeline fromClosedPile(CardUI view, Card card, Engine.Scene.SceneObject? slot, float duration, float delay)
    {
        var pile = getClosedCardsDeckUIForCardOrCurrentDeckInUse(card)?.holderForCardAnimation;
        return cardMovementAnimation(view.Owner, pile, slot, duration, delay, fromPosition: view.RectTransform?.Position ?? Vector2.Zero,
            attachToParentAtStart: true, makeSizeEqualToToObjectAtStart: true);
    }

    // The pile still shows the cards that are in flight to or from it.
    private void refreshPiles(int inFlight)
    {
        if (gameCardDecksUI == null)
        {
            return;
        }
        // The order matters: setupUI assigns the decks by which the pile in use is found,
        // updateAllUI then sets every view to 0, and the in-flight number has to come last or it
        // would be overwritten.
        gameCardDecksUI.setupUI();
        gameCardDecksUI.updateAllUI();
        getClosedCardsDeckUIForCurrentDeckInUse()?.setupUI(inFlight);
    }

    /// <summary>
    /// Has to run before the flights are built, because the builders ask playerDeckUI for the
    /// holder of each card and use it as the destination.
    /// </summary>
    private void rebuildPlayerPile()
    {
        if (playerDeckUI == null)
        {
            return;
        }
        playerDeckUI.cardsDeck = controller?.playerCardsDeck;
        playerDeckUI.createUI(false);
    }

    /// <summary>
    /// A game over by overdraw that no builder could show (no card was left without a place) still ends
    /// the chain with the game over screen, so that the next phase never runs on a finished game.
    /// </summary>
    private bool endsByOverdraw(UIAnimationDetailsModel model, float at)
    {
        if (!isOverdraw(model.gameOverDetails))
        {
            return false;
        }
        // The parameter hides the method of the same name, so the call needs this.
        this.at(at, () => controller?.showGameOverScreen(model.gameOverDetails!));
        return true;
    }

    /// <summary>
    /// Missing details give false, so a true result also means that details is not null. The
    /// callers rely on this where they use the details with the ! operator.
    /// </summary>
    private static bool isOverdraw(GameOverDetails? details) => details?.gameOverReason == GAME_OVER_REASON.PLAYER_DECK_OVERDRAW_OF_CARDS;

    private static Dictionary<Card, Vector2> recordPositions(List<Card> cards)
    {
        // Cards are told apart by reference, so two cards that compare as equal would still keep
        // separate positions. A card without a view gets no entry, and positionOf then uses the
        // position its view has at that later time.
        var positions = new Dictionary<Card, Vector2>(cards.Count, ReferenceEqualityComparer.Instance);
        foreach (var card in cards)
        {
            if (CardUI.viewOf(card)?.RectTransform is { } rect)
            {
                positions[card] = rect.Position;
            }
        }
        return positions;
    }

    private static Vector2 positionOf(CardUI view, Dictionary<Card, Vector2> positions) =>
        view.card is Card card && positions.TryGetValue(card, out var position) ? position : view.RectTransform?.Position ?? Vector2.Zero;

    /// <summary>
    /// Zero stays zero, so a step with nothing to show adds no pause: 0.64 becomes 1.14, but 0
    /// remains 0.
    /// </summary>
    private float withBreather(float value) => value > 0f ? value + breatherDelay : value;

    /// <summary>Runs the action at <paramref name="time"/> from now; at once when that is not later than now.</summary>
    private void at(float time, Action action)
    {
        if (time > 0f)
        {
            new Timeline(Scene).InsertCallback(time, action);
        }
        else
        {
            // The action has finished before this method returns, so a caller must have everything
            // ready that the action reads.
            action();
        }
    }

    private void hideBanner() => setDrawCardsNotificationText(null, Color.Transparent);

    private static string bannerText(string text) =>
        TextUtil.getSmallCapsText(TextUtil.getTextWithColor(TextUtil.getBoldText(TextUtil.getTextWithFontTag(text, TextUtil.NUMERIC_FONT_ASSET)), Util.colorToHex(Color.White)));
}
