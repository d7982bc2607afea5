using Microsoft.Xna.Framework;
using Quillo.cards;
using Quillo.Engine.UI;

namespace Quillo.shapes;

/// <summary>The symbol of one suit, drawn from its outline.</summary>
public sealed class SuitSymbolSprite : VectorSprite
{
    public SuitSymbolSprite(SUIT suit)
    {
        SUIT = suit;
    }

    /// <summary>The suit this symbol shows.</summary>
    public SUIT SUIT { get; }

    public override float aspectRatio => SuitOutlines.meshFor(SUIT)?.aspectRatio ?? 1f;

    public override void populate(VertexHelper vh, ShapeBounds bounds, Color color) => SuitOutlines.meshFor(SUIT)?.populate(vh, bounds, color);

    public override string ToString() => $"suit symbol {SUIT}";
}
