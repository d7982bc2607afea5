namespace Quillo.screens.pattern;

/// <summary>Where a whole screen or its content sits, in whole parent sizes: 0 in view, 1 or −1 one size away.</summary>
public static class ScreenSlide
{
    /// <summary>The y anchors from <paramref name="minY"/> to <paramref name="minY"/> + 1, x kept: 1 is one screen above.</summary>
    public static Func<Quillo.Engine.UI.RectTransform, AnchorMinMax> atHeight(float minY) =>
        part => AnchorMinMax.withY(part, minY, minY + 1f);

    /// <summary>The x anchors from <paramref name="minX"/> to <paramref name="minX"/> + 1, y kept: −1 is one screen to the left, 1 to the right.</summary>
    public static Func<Quillo.Engine.UI.RectTransform, AnchorMinMax> atSide(float minX) =>
        part => AnchorMinMax.withX(part, minX, minX + 1f);
}
