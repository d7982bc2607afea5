/*
 * Lets a deck hold cards without depending on a concrete card class.
 */
namespace Quillo.cards;

public interface ICard
{
    bool isClosed { get; set; }

    bool isSelected { get; set; }

    string getCardDisplayText();
}
