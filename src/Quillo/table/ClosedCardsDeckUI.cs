using Quillo.audio;
using Quillo.cards;
using Quillo.Engine.Scene;
using Quillo.Engine.UI;
using Quillo.shell;

namespace Quillo.table;

/// <summary>
/// One closed pile: a stack of up to five card backs, the element where flying cards leave and land, and
/// a button that lists the pile's cards.
/// </summary>
public class ClosedCardsDeckUI : Component
{
    public const int MAX_BACKS_SHOWN = 5;

    public SceneObject? topCard;
    public SceneObject? card1;
    public SceneObject? card2;
    public SceneObject? card3;
    public SceneObject? card4;
    public SceneObject? holderForCardAnimation;
    public Button? viewCardsButton;
    private Deck? _deck;

    public Deck? deck
    {
        get => _deck;
        set
        {
            _deck = value;
            setupUI(0);
        }
    }

    protected override void OnFirstFrame() => viewCardsButton?.OnClick.AddListener(onViewButtonTap);

    /// <summary>Shows one back per card, at most five, counting <paramref name="additionalCount"/> cards still in flight.</summary>
    public void setupUI(int additionalCount = 0)
    {
        SceneObject?[] backs = [topCard, card1, card2, card3, card4];
        foreach (var back in backs)
        {
            back?.SetActive(false);
        }
        if (_deck == null)
        {
            return;
        }
        var shown = Math.Min((_deck.cards?.Count ?? 0) + additionalCount, MAX_BACKS_SHOWN);
        for (var i = 0; i < shown; i++)
        {
            backs[i]?.SetActive(true);
        }
    }

    public void pushHolderPlayingCardObjectsIntoPool() => PlayingCardObjectPool.putAllPlayingCardChildObjectsBackIntoPool(holderForCardAnimation);

    public void onViewButtonTap()
    {
        if (_deck == null)
        {
            return;
        }
        AudioManager.playButtonTap();
        openCardListScreen(_deck);
    }

    private static void openCardListScreen(Deck deck) => ScreenManager.currentScreenManager?.showCardListScreen(0.5f, true)?.setupUI(deck);
}
