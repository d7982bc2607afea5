using Quillo.Engine.Scene;
using Quillo.cards;

namespace Quillo.table;

/// <summary>Placeholder for the view of the closed piles: only the member the game controller sets.</summary>
public class GameCardDecksUI : Component
{
    public GameCardPiles? gameCardDecks { get; set; }
}
