using Quillo.Engine.Scene;

namespace Quillo.cards;

/// <summary>
/// The suit pictures and the look of a card's back. The values are assigned by the scene that builds
/// the table, not here, and are typed loosely so the rules never depend on the drawing types.
/// </summary>
public class SuitManager : Component
{
    public static SuitManager? currentSuitManager;

    public object? heartsSpriteAsset;
    public object? spadesSpriteAsset;
    public object? clubsSpriteAsset;
    public object? diamondsSpriteAsset;
    public object? closedCardBackgroundColor;
    public object? closedCardBackgroundSprite;

    public static object? getSpriteAssetForSuit(SUIT suit)
    {
        var manager = currentSuitManager;
        if (manager == null)
        {
            return null;
        }
        return suit switch
        {
            SUIT.HEARTS => manager.heartsSpriteAsset,
            SUIT.SPADES => manager.spadesSpriteAsset,
            SUIT.CLUBS => manager.clubsSpriteAsset,
            SUIT.DIAMONDS => manager.diamondsSpriteAsset,
            _ => null,
        };
    }

    protected override void OnCreate() => currentSuitManager = this;

    protected override void OnDestroy()
    {
        if (currentSuitManager == this)
        {
            currentSuitManager = null;
        }
    }
}
