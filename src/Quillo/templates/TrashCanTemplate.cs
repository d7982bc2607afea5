/*
 * Builds the picture as child elements of the given object through TemplateParts, placed by anchor
 * fractions so that it scales with that object. The handle and the bin have a transparent fill and
 * get their colour from a stroke, while the lid and ribs are filled in that colour.
 */
using Microsoft.Xna.Framework;
using Quillo.Engine.Scene;

namespace Quillo.templates;

/// <summary>The trash can the used cards fly into: a lid with its handle over a ribbed bin, drawn in outline.</summary>
public static class TrashCanTemplate
{
    public static void build(SceneObject trash)
    {
        var handle = TemplateParts.rounded(TemplateParts.element(trash, "Handle", new Vector2(0.38f, 0.84f), new Vector2(0.62f, 0.95f)), Color.Transparent, 0.2f);
        handle.strokeWidthPercentageWidthRadius = 0.05f;
        handle.strokeColor = TablePalette.trashCan;
        TemplateParts.rounded(TemplateParts.element(trash, "Lid", new Vector2(0.16f, 0.74f), new Vector2(0.84f, 0.84f)), TablePalette.trashCan, 0.06f);
        var bin = TemplateParts.rounded(TemplateParts.element(trash, "Bin", new Vector2(0.24f, 0.06f), new Vector2(0.76f, 0.7f)), Color.Transparent, 0.14f);
        bin.strokeWidthPercentageWidthRadius = 0.07f;
        bin.strokeColor = TablePalette.trashCan;
        for (var i = 0; i < 3; i++)
        {
            // The ribs start at 0.37, 0.485 and 0.6, the last ending at 0.635, inside the bin's
            // 0.24 to 0.76.
            var x = 0.37f + i * 0.115f;
            TemplateParts.rounded(TemplateParts.element(trash, $"Rib {i + 1}", new Vector2(x, 0.17f), new Vector2(x + 0.035f, 0.59f)), TablePalette.trashCan, 0.5f);
        }
    }
}
