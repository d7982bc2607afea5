/*
 * Builds a screen scene, runs the given stages to their end inside the constructor, and offers
 * shortcuts to the controller, table, pile and card views that tests inspect.
 */
using Quillo.tools;
using Quillo.cards;
using Quillo.cli;
using Quillo.game;
using Quillo.table;
using Quillo.templates;
using Quillo.Tests.screens;

namespace Quillo.Tests.tools;

/// <summary>The main scene with the shipped templates, started, with the named stages run as --stage runs them.</summary>
internal sealed class StagedTableScene
{
    public StagedTableScene(params string[] stages)
    {
        ScreenTemplates.register(Scene.Scene.Services.Resources);
        // The index is static and would otherwise carry over from an earlier test.
        StoreScreenshotHelper.index = 1;
        Scene.Scene.CreateObject("CommandLine").AddComponent(new StageRunner(stages, null, 3));
        Scene.Started();
        // Time grows with the number of stages, one settling period each, plus half a second of
        // slack.
        Scene.Host.Advance(StagedCaptures.SETTLE_SECONDS * stages.Length + 0.5f);
    }

    public ScreenScene Scene { get; } = new();

    public GameController Controller => Scene.Controller;

    public MainGameScreenUI Table => Scene.Screens.mainGameScreenUI!;

    public Deck Pile => Controller.gameCardPiles.currentDeckInUse!;

    /// <summary>
    /// Null when the pile does not know the card or its connected view is not a CardUI.
    /// </summary>
    public CardUI? View(string card) => Pile.getCardForSuitAndRank(StagedCards.suit(card), StagedCards.rank(card))?.connectedCardUI as CardUI;
}
