using Microsoft.Xna.Framework;
using Quillo.Engine.Scene;
using Quillo.Engine.Text;
using Quillo.Engine.UI;
using Quillo.shapes;

namespace Quillo.templates;

/// <summary>The small steps the table's templates are built from.</summary>
public static class TemplateParts
{
    /// <summary>A child element spanning the given anchors of its parent, with no offsets.</summary>
    public static RectTransform element(SceneObject parent, string name, Vector2 anchorMin, Vector2 anchorMax)
    {
        var rect = parent.Scene.CreateObject(name, parent).AddComponent<RectTransform>();
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.OffsetMin = Vector2.Zero;
        rect.OffsetMax = Vector2.Zero;
        return rect;
    }

    public static RectTransform fill(SceneObject parent, string name) => element(parent, name, Vector2.Zero, Vector2.One);

    /// <summary>A rounded rectangle whose corner radius is a fraction of its own width.</summary>
    public static UIRoundedRect rounded(RectTransform rect, Color color, float radiusOfWidth, bool raycast = false)
    {
        var shape = rect.Owner.AddComponent(new UIRoundedRect
        {
            commonPercentageHeightRadius = 0f,
            commonPercentageWidthRadius = radiusOfWidth,
            commonPerformanceNumSegments = 10,
        });
        shape.Color = color;
        shape.RaycastTarget = raycast;
        return shape;
    }

    /// <summary>A label that sizes its text to its box, up to a large maximum, so that it scales with the card.</summary>
    public static RichTextLabel label(RectTransform rect, string font, TextAlignment alignment, Color color)
    {
        var label = rect.Owner.AddComponent<RichTextLabel>();
        label.FontAssetName = font;
        label.Alignment = alignment;
        label.EnableWordWrapping = false;
        label.EnableAutoSizing = true;
        label.FontSizeMin = 4f;
        label.FontSizeMax = 400f;
        label.Color = color;
        label.RaycastTarget = false;
        return label;
    }
}
