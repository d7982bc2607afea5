/*
 * Fills the page with two panels, stored with their labels in a new Phase8 view that
 * TutorialPageParts.build receives along with the callback. Each of the three conditions is a row
 * built by its own helper, which returns just the text label, as the marker needs no later access.
 */
using Microsoft.Xna.Framework;
using Quillo.Engine.Scene;
using Quillo.Engine.Text;
using Quillo.Engine.UI;
using Quillo.screens.pattern;
using Quillo.templates.kit;
using Quillo.tutorial;

namespace Quillo.templates;

/// <summary>The last page: the ways a game ends, as a list at the top, and what the end costs with a tip at the bottom.</summary>
public static class Phase8Template
{
    public const string NAME = "Phase 8";

    private const float CONDITION_SIZE = 54f;
    private const float MARKER_SIZE = 26f;

    public static SceneObject build(SceneObject parent)
    {
        var view = new Phase8();
        return TutorialPageParts.build(parent, NAME, view, page =>
        {
            var (top, topCard) = TutorialPageParts.top(page, 0.55f);
            view.topContainerRT = top;
            view.topTextGUI = TutorialLabels.title(topCard, new AnchorMinMax(0.07f, 0.84f, 0.93f, 0.95f));
            // The three rows are each 0.24 high with gaps of 0.02, filling the card from 0.81 down
            // to 0.05 under the title.
            view.textGUI2 = condition(topCard, "Text 2", 0.57f, 0.81f);
            view.textGUI3 = condition(topCard, "Text 3", 0.31f, 0.55f);
            view.textGUI4 = condition(topCard, "Text 4", 0.05f, 0.29f);
            var (bottom, bottomCard) = TutorialPageParts.bottom(page, 0.52f);
            view.bottomContainerRT = bottom;
            // A plain Row is not evened, so this text keeps size 56 instead of shrinking to fit.
            view.textGUI5 = TutorialLabels.column(bottomCard, new TutorialLabels.Row("Text 5", 1f, 56f, KitTheme.ink))[0];
        });
    }

    /// <summary>One way the game ends: a marker and the text beside it.</summary>
    private static RichTextLabel condition(RectTransform card, string name, float bottom, float top)
    {
        var row = UIKit.area(card, name + " Row", new AnchorMinMax(0.06f, bottom, 0.94f, top));
        var marker = row.CreateChild("Marker");
        // Both anchors sit on one point, so the marker's size comes from SizeDelta alone and it
        // stays square whatever the row's shape.
        marker.AnchorMin = marker.AnchorMax = new Vector2(0.03f, 0.5f);
        marker.SizeDelta = new Vector2(MARKER_SIZE, MARKER_SIZE);
        TemplateParts.rounded(marker, KitTheme.primary, 0.5f);
        var text = TutorialLabels.text(row, name, new AnchorMinMax(0.1f, 0f, 1f, 1f), CONDITION_SIZE, KitTheme.ink);
        // TutorialLabels.text centres its label, so the alignment has to be set after it.
        text.Alignment = TextAlignment.Left;
        return text;
    }
}
