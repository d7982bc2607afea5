using Quillo.cards;
using Quillo.Engine.Hosting;
using Quillo.Engine.Scene;
using Quillo.game;
using Quillo.shell;
using Quillo.table;
using Quillo.Tests.audio;

namespace Quillo.Tests.table;

/// <summary>
/// The main scene's managers on a headless host, after their first frame (so both pools hold their first
/// elements), with the given mode current and the shared card height forgotten.
/// </summary>
internal sealed class TableScene
{
    public TableScene(GAME_MODE mode = GAME_MODE.ONE_DECK)
    {
        GameController.numRounds = 0;
        SelectedCards.isSelectionAllowedFlag = true;
        DeckSizer.isExpectedHeightCalculated = false;
        DeckSizer.expectedHeight = 0f;
        MainScene.build(Host.Scene, Host.Canvas, AudioTestScene.Clips);
        GameController.currentGameController!.currentGameMode = GameModeManager.getGameModeDetails(mode);
        Host.Step();
    }

    public HeadlessHost Host { get; } = new();

    public Scene Scene => Host.Scene;

    public SceneObject Canvas => Host.Canvas.Owner;

    /// <summary>A card view from the pool, on the canvas, bound to a new card of the given section.</summary>
    public CardUI view(SUIT suit, RANK rank, CARD_STATUS status = CARD_STATUS.CURRENTLY_IN_PLAYERS_DECK)
    {
        var view = PlayingCardObjectPool.retrievePlayingCardObjectFromPool(Canvas)!.GetComponent<CardUI>()!;
        view.card = new Card(suit, rank) { cardStatus = status };
        return view;
    }

    public static Card card(SUIT suit, RANK rank, CARD_STATUS status = CARD_STATUS.CURRENTLY_IN_PLAYERS_DECK) => new(suit, rank) { cardStatus = status };
}
