/*
 * Draws one card and turns taps into selection changes. Binding a card, or setting a round, runs
 * cardAvailable, which redraws everything from the card's state and the shared colours and suit
 * sprites. Selected and closed are stored on the card and not in the view, so changing them here
 * changes the card itself. A tap flips the flag, updates the halo and reports to GameController; a
 * flip animation swaps the sides while the element has no width. Views are pooled, so one view
 * shows different cards over time.
 */
using Microsoft.Xna.Framework;
using Quillo.audio;
using Quillo.cards;
using Quillo.Engine.Audio;
using Quillo.Engine.Scene;
using Quillo.Engine.Text;
using Quillo.Engine.Tweening;
using Quillo.Engine.UI;
using Quillo.game;
using Quillo.localization;
using Quillo.shapes;

namespace Quillo.table;

/// <summary>
/// The view of one playing card: its face (ranks, suit symbol, action badge), its back, the selection
/// halo, the disabled veil and the tap target. It shows the state of the card it is bound to.
/// </summary>
public class CardUI : Component
{
    public SceneObject? frontSide;
    public SceneObject? backSide;
    public SceneObject? disabledFace;
    public SceneObject? selectedHalo;
    public SceneObject? actionTextGO;
    public Button? selectionToggleButton;
    public Graphic? backgroundGraphic;
    public Graphic? closedBackBackgroundGraphic;
    public VectorImage? closedBackgroundGraphicImage;
    public Graphic? scoreTextGraphic;
    public Graphic? selectionHaloGraphic;
    public RichTextLabel? upperRankTextGUI;
    public RichTextLabel? lowerRankTextGUI;
    public RichTextLabel? scoreTextGUI;
    public VectorImage? suitGraphicSpriteImage;
    public AudioSource? audioSource;
    private ICard? _card;
    /// <summary>
    /// Any negative value means no round was set, and the getter then follows
    /// GameController.numRounds.
    /// </summary>
    private int _roundNumber = -1;

    /// <summary>
    /// Binding goes one way: the card's connectedCardUI is not set here. Whoever binds must set it
    /// too, as handleCardUI does, or viewOf will not find this view.
    /// </summary>
    public ICard? card
    {
        get => _card;
        set
        {
            _card = value;
            // Reset before the redraw, so that a round chosen for the previous card does not leak
            // into this card's badge. A caller that wants a particular round must therefore set
            // roundNumber after card.
            _roundNumber = -1;
            cardAvailable(false);
        }
    }

    /// <summary>The round whose values the badge shows; the current round unless one was set.</summary>
    public int roundNumber
    {
        get => _roundNumber < 0 ? GameController.numRounds : _roundNumber;
        set
        {
            _roundNumber = value;
            // A full redraw, which also lifts the disabled veil; call showAsDisabled again
            // afterwards if the card should stay disabled.
            cardAvailable(false);
        }
    }

    /// <summary>
    /// The setter changes the card alone; the halo follows at the next toggleSelected. Without a
    /// card it reads false and ignores writes.
    /// </summary>
    public bool isSelected
    {
        get => _card?.isSelected ?? false;
        set
        {
            if (_card != null)
            {
                _card.isSelected = value;
            }
        }
    }

    public bool isClosed
    {
        get
        {
            // A view built with just one side counts as open or closed by the side it has,
            // whatever the card says. The card's flag decides when both sides exist or both are
            // missing.
            if (frontSide != null && backSide == null)
            {
                return false;
            }
            if (backSide != null && frontSide == null)
            {
                return true;
            }
            return _card?.isClosed ?? false;
        }
        set
        {
            if (_card != null)
            {
                _card.isClosed = value;
            }
            // Runs even without a card; a two-sided view then reads as open and shows its front.
            toggleOpen();
        }
    }

    public SceneObject cardGameObject => Owner;

    /// <summary>The card's view while that view is alive and still bound to it: a pooled view may since show another card.</summary>
    public static CardUI? viewOf(Card? card) =>
        card?.connectedCardUI is CardUI view && !view.Owner.IsDestroyed && ReferenceEquals(view.card, card) ? view : null;

    protected override void OnFirstFrame()
    {
        selectionToggleButton?.OnClick.AddListener(onToggleSelectedButtonTap);
        // Repeated here and on each enabling because the call does nothing while no SuitManager
        // exists, and so that a view coming back from the pool picks up the current back.
        setBackGraphics();
    }

    protected override void OnEnable() => setBackGraphics();

    public void setupUI(bool forceActionable = false) => cardAvailable(forceActionable);

    /// <summary>
    /// Redraws the view from its bound card. With forceActionable the badge is coloured by its
    /// action even where the current mode would show it as neutral.
    /// </summary>
    public void cardAvailable(bool forceActionable = false)
    {
        showAsEnabled();
        toggleOpen();
        // Refreshes the halo only; a redraw is not a selection by the player, so GameController is
        // not told.
        toggleSelected(false, false);
        // Without a card the sides and halo are already reset, but the rank, suit and badge of the
        // previous card stay as they were.
        if (_card is not Card bound)
        {
            return;
        }
        // Bold, so that the rank reads at a glance however small the card is drawn.
        var rank = TextUtil.getBoldText(Card.getDisplaytextForRank(bound.rank));
        var colors = ColorController.colorController;
        setLabel(upperRankTextGUI, rank, colors?.rankTextColor);
        setLabel(lowerRankTextGUI, rank, colors?.rankTextColor);
        if (suitGraphicSpriteImage != null)
        {
            // A sprite of another type becomes null here and clears the image instead of throwing.
            suitGraphicSpriteImage.sprite = SuitManager.getSpriteAssetForSuit(bound.suit) as VectorSprite;
        }
        showAction(bound, Card.getSpecialActionText(bound, roundNumber), forceActionable, colors);
        // Without a ColorController the texts and suit are still drawn and the present colours
        // stay.
        if (colors != null)
        {
            var (face, symbol) = suitColors(bound.suit, colors);
            setColor(backgroundGraphic, face);
            setColor(suitGraphicSpriteImage, symbol);
        }
    }

    public void toggleOpen()
    {
        // Starts from the open state and then reverses it if closed, so both sides are set on each
        // call and never depend on what was shown before.
        frontSide?.SetActive(true);
        backSide?.SetActive(false);
        if (isClosed)
        {
            // A face-down card drops the veil and becomes tappable again, so disabling must come
            // after closing.
            showAsEnabled();
            frontSide?.SetActive(false);
            backSide?.SetActive(true);
        }
    }

    /// <summary>
    /// Shows the state already stored on the card; despite the name it toggles nothing itself.
    /// Callers change isSelected first.
    /// </summary>
    public void toggleSelected(bool playSound, bool markCardSelectionToGameController)
    {
        selectedHalo?.SetActive(isSelected);
        if (markCardSelectionToGameController && _card != null)
        {
            GameController.onCardSelectionToggled(_card as Card, playSound);
        }
    }

    /// <summary>
    /// Blocks taps on the button only; the card's selected flag is kept.
    /// </summary>
    public void showAsDisabled()
    {
        disabledFace?.SetActive(true);
        if (selectionToggleButton != null)
        {
            selectionToggleButton.Interactable = false;
        }
    }

    public void showAsEnabled()
    {
        disabledFace?.SetActive(false);
        if (selectionToggleButton != null)
        {
            selectionToggleButton.Interactable = true;
        }
    }

    public Timeline? runCardOpenSequence(float duration, float delay, bool playSound = true) => runFlip(false, duration, delay, playSound);

    public Timeline? runCardCloseSequence(float duration, float delay, bool playSound = true) => runFlip(true, duration, delay, playSound);

    public void setBackGraphics()
    {
        var suits = SuitManager.currentSuitManager;
        if (suits == null)
        {
            return;
        }
        // The pattern also fails on null, which leaves the back's present colour in place.
        if (closedBackBackgroundGraphic != null && suits.closedCardBackgroundColor is Color back)
        {
            closedBackBackgroundGraphic.Color = back;
        }
        if (closedBackgroundGraphicImage != null)
        {
            closedBackgroundGraphicImage.sprite = suits.closedCardBackgroundSprite as VectorSprite;
        }
    }

    public void onToggleSelectedButtonTap()
    {
        if (!SelectedCards.isSelectionAllowedFlag)
        {
            return;
        }
        // The flag must change before toggleSelected, which reads it for the halo and then reports
        // the card to GameController in its new state.
        isSelected = !isSelected;
        toggleSelected(true, true);
    }

    // The flip: at the delay the card shows the side it turns from (with the flip sound), shrinks to no
    // width, shows the side it turns to at the middle, and grows back.
    private Timeline? runFlip(bool closing, float duration, float delay, bool playSound)
    {
        // Written as a negation so that NaN is caught along with zero and negative durations. The
        // side then changes at once, ignoring the delay and playing no sound, and null tells the
        // caller there is nothing to wait for.
        if (!(duration > 0f))
        {
            isClosed = closing;
            return null;
        }
        var element = RectTransform;
        // With duration 0.4 and delay 1, the card shrinks from 1 to 1.2, changes side at 1.2 and
        // grows back until 1.4.
        var half = duration / 2f;
        var timeline = new Timeline(Scene);
        timeline.InsertCallback(delay, () =>
        {
            // Sets the starting side through isClosed, so the card's own flag holds the old state
            // until the middle of the flip, even if it already had the new one.
            isClosed = !closing;
            if (playSound)
            {
                AudioManager.playCardFlipSound(audioSource);
            }
        });
        // Without a RectTransform there is nothing to scale, but both side changes still happen at
        // their times.
        if (element != null)
        {
            timeline.Insert(delay, scaleX(element, 0f, half));
            timeline.Insert(delay + half, scaleX(element, 1f, half));
        }
        timeline.InsertCallback(delay + half, () => isClosed = closing);
        return timeline;
    }

    /// <summary>
    /// Reads the scale anew at each step and writes X only, so changes made to Y or Z meanwhile
    /// survive.
    /// </summary>
    private static Tween scaleX(RectTransform element, float to, float duration) =>
        Tween.To(element.Scene, () => element.LocalScale.X, x => element.LocalScale = new Vector3(x, element.LocalScale.Y, element.LocalScale.Z), to, duration, element)
            .SetEase(Ease.Linear);

    private void showAction(Card bound, string actionText, bool forceActionable, ColorController? colors)
    {
        // The badge and the lower rank exclude each other: no action text shows the rank, any text
        // shows the badge. Both are set in each case because a pooled view may come from the other
        // one.
        if (actionText.Length == 0)
        {
            actionTextGO?.SetActive(false);
            lowerRankTextGUI?.Owner.SetActive(true);
            return;
        }
        actionTextGO?.SetActive(true);
        lowerRankTextGUI?.Owner.SetActive(false);
        if (colors != null)
        {
            var (background, text) = actionColors(bound, forceActionable, colors);
            setColor(scoreTextGraphic, background);
            setColor(scoreTextGUI, text);
        }
        if (scoreTextGUI != null)
        {
            scoreTextGUI.Text = TextUtil.getBoldText(TextUtil.getSmallCapsText(actionText));
        }
    }

    private static (Color Background, Color Text) actionColors(Card bound, bool forceActionable, ColorController colors)
    {
        var mode = GameController.currentGameController?.currentGameMode;
        // Checked first, so an action that does not count in the current mode looks neutral even
        // if its score is positive or negative.
        if (!forceActionable && !Card.isCardActionable(mode, bound.cardStatus, bound.cardAction))
        {
            return (colors.neutralCardColor, colors.neutralCardTextColor);
        }
        if (Card.isPositveScoreAction(bound.cardAction))
        {
            return (colors.positiveCardColor, colors.positiveCardTextColor);
        }
        if (Card.isNegativeScoreAction(bound.cardAction))
        {
            return (colors.negativeCardColor, colors.negativeCardTextColor);
        }
        // What remains is neither a positive nor a negative score action and gets the draw
        // colours.
        return (colors.drawCardColor, colors.drawCardTextColor);
    }

    /// <summary>
    /// Spades are the default arm, so a suit value not named here is drawn as spades instead of
    /// throwing.
    /// </summary>
    private static (Color Face, Color Symbol) suitColors(SUIT suit, ColorController colors) => suit switch
    {
        SUIT.HEARTS => (colors.heartsColor, colors.suitHeartsImageColor),
        SUIT.DIAMONDS => (colors.diamondsColor, colors.suitDiamondsImageColor),
        SUIT.CLUBS => (colors.clubsColor, colors.suitClubsImageColor),
        _ => (colors.spadesColor, colors.suitSpadesImageColor),
    };

    private static void setLabel(RichTextLabel? label, string text, Color? color)
    {
        if (label == null)
        {
            return;
        }
        label.Text = text;
        // A null colour, as when no ColorController exists, changes the text and keeps the label's
        // colour.
        if (color is { } c)
        {
            label.Color = c;
        }
    }

    private static void setColor(Graphic? graphic, Color color)
    {
        if (graphic != null)
        {
            graphic.Color = color;
        }
    }
}
