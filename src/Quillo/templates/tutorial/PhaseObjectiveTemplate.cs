/*
 * Fills a single middle panel with a title and four numbered rows, and stores the panel and the
 * five labels in a new PhaseObjective view. The numbers are written here, while the texts beside
 * them are left without words.
 */
using System.Globalization;
using Quillo.Engine.Scene;
using Quillo.Engine.Text;
using Quillo.Engine.UI;
using Quillo.screens.pattern;
using Quillo.templates.kit;
using Quillo.tutorial;

namespace Quillo.templates;

/// <summary>The guided game's first page: one card from the left with the title and the game's four points, numbered.</summary>
public static class PhaseObjectiveTemplate
{
    public const string NAME = "Phase - Objective";

    public static SceneObject build(SceneObject parent)
    {
        var view = new PhaseObjective();
        return TutorialPageParts.build(parent, NAME, view, page =>
        {
            // Starting at 0.12 keeps the panel above the button row, which takes the lowest 0.1.
            var (panel, card) = TutorialPageParts.middle(page, 0.12f, 0.88f);
            view.middleContainerRT = panel;
            view.topTextGUI = TutorialLabels.title(card, new AnchorMinMax(0.07f, 0.82f, 0.93f, 0.95f));
            var points = new RichTextLabel[4];
            for (var i = 0; i < points.Length; i++)
            {
                // Each row is 0.17 high and starts 0.19 below the one before, leaving a gap of
                // 0.02. The first spans 0.62 to 0.79 and the fourth 0.05 to 0.22, so a fifth would
                // fall off the card.
                var top = 0.79f - i * 0.19f;
                points[i] = point(card, i + 1, new AnchorMinMax(0.05f, top - 0.17f, 0.95f, top));
            }
            (view.textGUI2, view.textGUI3, view.textGUI4, view.textGUI5) = (points[0], points[1], points[2], points[3]);
        });
    }

    /// <summary>A numbered point: the number on a round badge, the text beside it.</summary>
    private static RichTextLabel point(RectTransform card, int number, AnchorMinMax anchors)
    {
        var row = UIKit.area(card, $"Point {number}", anchors);
        var badge = UIKit.panel(row, "Number", new AnchorMinMax(0.02f, 0.3f, 0.14f, 0.7f), KitTheme.primary, KitTheme.primaryBorder).RectTransform!;
        UIKit.label(badge, "Digit", UIKit.fullSize, 56f, KitTheme.darkInk, text: KitFonts.numeric(number.ToString(CultureInfo.InvariantCulture)));
        // The text starts at 0.19, clear of the badge that ends at 0.14, and shrinks from 58 when
        // it is too long.
        return TutorialLabels.fittedText(row, "Text", new AnchorMinMax(0.19f, 0.04f, 0.98f, 0.96f), 58f, KitTheme.ink, TextAlignment.Left);
    }
}
