using Quillo.cards;
using Quillo.Engine.Scene;
using Quillo.Engine.UI;
using Quillo.game;
using Quillo.table;

namespace Quillo.screens;

/// <summary>One cell of the card list: a card of the pile with its action at today's values, marked once it has been used in a hand.</summary>
public class CardListIndividualCardUI : Component
{
    public CardUI? cardUI;
    public SceneObject? removedFromDeckIndicatorGO;
    public Graphic? removedBGGraphic;

    /// <summary>The pile's own card; the cell never changes it.</summary>
    public Card? card { get; set; }

    public void setupUI()
    {
        if (cardUI == null)
        {
            return;
        }
        // The view shows the card without becoming its view: the card's link stays with the table.
        cardUI.card = card;
        cardUI.roundNumber = GameController.numRounds;
        // Its own colours even where the table would show it neutral.
        cardUI.cardAvailable(true);
        if (card == null || removedFromDeckIndicatorGO == null)
        {
            return;
        }
        removedFromDeckIndicatorGO.SetActive(false);
        if (card.cardStatus == CARD_STATUS.USED_UP_IN_HAND)
        {
            removedFromDeckIndicatorGO.SetActive(true);
            if (removedBGGraphic != null && ColorController.colorController is { } colors)
            {
                removedBGGraphic.Color = colors.cardUsedUpInHandBackgroundColor;
            }
        }
    }
}
