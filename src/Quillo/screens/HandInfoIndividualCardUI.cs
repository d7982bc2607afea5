using Microsoft.Xna.Framework;
using Quillo.cards;
using Quillo.Engine.Scene;
using Quillo.Engine.Text;
using Quillo.Engine.UI;
using Quillo.game;
using Quillo.localization;
using Quillo.table;

namespace Quillo.screens;

/// <summary>
/// One card of the hand info screen: the card as it was when the hand was made, and under it what its
/// action did, in the colour of that action. The view is bound to a private copy of the card, so the
/// table's own card and its view are never touched.
/// </summary>
public class HandInfoIndividualCardUI : Component
{
    public const string SEPARATOR = "  |  ";

    public SceneObject? cardObject;
    public CardUI? cardUI;
    public RichTextLabel? actionTextGUI;
    public List<Graphic> coloredBackgroundGraphics = [];
    private Card? _card;

    public void setupUI(CardScore? cardDetails, int roundNumber)
    {
        var colors = ColorController.colorController;
        if (cardDetails?.card is not { } shown)
        {
            cardObject?.SetActive(false);
            show("", colors?.handInfoNoCardColor);
            return;
        }
        cardObject?.SetActive(true);
        _card ??= new Card(shown.suit, shown.rank);
        _card.suit = shown.suit;
        _card.rank = shown.rank;
        _card.cardAction = shown.cardAction;
        _card.cardStatus = cardDetails.cardStatusAtTimeOFHandCreation;
        if (cardUI != null)
        {
            cardUI.card = _card;
            cardUI.roundNumber = roundNumber;
        }
        var (text, color) = actionOf(cardDetails, colors);
        show(text, color);
    }

    /// <summary>What the card's action did and its colour: the first matching case decides.</summary>
    private static (string Text, Color? Color) actionOf(CardScore details, ColorController? colors)
    {
        var action = details.card.cardAction;
        var drawText = Card.getSpecialActionTextForDrawAction(action);
        if (details.cardStatusAtTimeOFHandCreation == CARD_STATUS.CURRENTLY_IN_MULTIPLES_DECK)
        {
            var text = "+" + (details.drawedCards?.Count ?? 0) + " " + LocalizationManager.getLocalizedTextForCurrentLanguage("cards");
            if (Card.isCardActionable(GameController.currentGameController?.currentGameMode, CARD_STATUS.CURRENTLY_IN_MULTIPLES_DECK, action))
            {
                if (drawText.Length > 0)
                {
                    text = separated(text, drawText);
                }
                else if (details.actionScore != 0)
                {
                    text = separated(text, TextUtil.getPosiiveNegativeScoreText(details.actionScore));
                }
            }
            return (text, colors?.handInfoNeutralColor);
        }
        if (drawText.Length > 0)
        {
            return (drawText, colors?.handInfoDrawActionColor);
        }
        if (details.actionScore > 0)
        {
            return (TextUtil.getPosiiveNegativeScoreText(details.actionScore), colors?.handInfoPositiveColor);
        }
        if (details.actionScore < 0)
        {
            return (TextUtil.getPosiiveNegativeScoreText(details.actionScore), colors?.handInfoNegativeColor);
        }
        return ("", colors?.handInfoNoCardColor);
    }

    /// <summary>The two parts with the separator between them; a line that breaks does so after the bar, never inside a part.</summary>
    private static string separated(string first, string second)
    {
        var bar = SEPARATOR.TrimEnd();
        return TextUtil.getNoBreakText(first + bar) + SEPARATOR[bar.Length..] + TextUtil.getNoBreakText(second);
    }

    private void show(string text, Color? color)
    {
        if (color is { } tint)
        {
            foreach (var graphic in coloredBackgroundGraphics)
            {
                graphic.Color = tint;
            }
        }
        if (actionTextGUI != null)
        {
            actionTextGUI.Text = TextUtil.getSmallCapsText(text);
        }
    }
}
