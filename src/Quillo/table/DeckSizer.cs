using Microsoft.Xna.Framework;
using Quillo.Engine.Scene;

namespace Quillo.table;

/// <summary>
/// Keeps the element at the common card height: the first sizer that sees a laid-out rectangle computes
/// the height of a card when <see cref="maxCards"/> cards fill its width, once for the whole run, and every
/// sizer shrinks a taller element to that height about its centre, once.
/// </summary>
public class DeckSizer : Component
{
    public static bool isExpectedHeightCalculated;
    public static float expectedHeight;

    public float aspectSizeRatio = 0.695f;
    public int maxCards = 5;
    public bool isSizeAdjusted;
    public bool calculateExpectedHeight = true;

    protected override void OnUpdate(float deltaTime)
    {
        if (isSizeAdjusted || RectTransform is not { } element)
        {
            return;
        }
        var rect = element.Rect;
        if (rect.Width <= 0f || rect.Height <= 0f)
        {
            return;
        }
        if (calculateExpectedHeight && !isExpectedHeightCalculated && maxCards > 0 && aspectSizeRatio > 0f)
        {
            expectedHeight = rect.Width / maxCards / aspectSizeRatio;
            isExpectedHeightCalculated = true;
        }
        if (!isExpectedHeightCalculated)
        {
            return;
        }
        if (rect.Height > expectedHeight)
        {
            var half = (rect.Height - expectedHeight) / 2f;
            element.OffsetMin += new Vector2(0f, half);
            element.OffsetMax -= new Vector2(0f, half);
        }
        isSizeAdjusted = true;
    }
}
