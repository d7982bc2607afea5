using Microsoft.Xna.Framework;
using Quillo.Engine.Scene;
using Quillo.Engine.Text;
using Quillo.Engine.UI;
using Quillo.localization;
using Quillo.table;

namespace Quillo.templates;

/// <summary>The game screen's keyboard parts: the focus frame drawn around the focused card, and the panel listing the keys.</summary>
public static class GameScreenKeyboardTemplate
{
    /// <summary>The keys' texts, one line each, in the order the panel lists them.</summary>
    private static readonly string[] helpKeys = ["keys.move", "keys.select", "keys.pile", "keys.deal", "keys.screens", "keys.back", "keys.help"];

    public static TableKeyboard build(SceneObject root)
    {
        var keyboard = root.AddComponent<TableKeyboard>();
        // The table works its own keys: the navigator steps aside while it is the top scope.
        keyboard.focusScope = root.AddComponent(new FocusScope { ManagesOwnFocus = true });
        var ring = TemplateParts.element(root, "Focus Ring", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f));
        var frame = TemplateParts.rounded(ring, Color.Transparent, 0.13f);
        frame.strokeWidthPercentageWidthRadius = 0.045f;
        frame.strokeColor = TablePalette.focusRing;
        ring.Owner.SetActive(false);
        keyboard.focusRing = ring;

        var panel = TemplateParts.element(root, "Keys Help", new Vector2(0.08f, 0.3f), new Vector2(0.92f, 0.72f));
        var background = TemplateParts.rounded(panel, TablePalette.helpPanel, 0.05f);
        background.strokeWidthFixed = 3f;
        background.strokeColor = TablePalette.focusRing;
        var title = TemplateParts.label(TemplateParts.element(panel.Owner, "Title", new Vector2(0.06f, 0.84f), new Vector2(0.94f, 0.95f)),
            TextUtil.DEFAULT_TEXT_FONT_ASSET, TextAlignment.Center, TablePalette.scoreText);
        title.FontSizeMax = 64f;
        title.Text = TextUtil.getProperFormattedText(LocalizationManager.getLocalizedTextWrappedInCorrectFont("keys.title"), null);
        var lineHeight = 0.78f / helpKeys.Length;
        for (var i = 0; i < helpKeys.Length; i++)
        {
            var top = 0.82f - i * lineHeight;
            var line = TemplateParts.label(TemplateParts.element(panel.Owner, $"Line {i + 1}", new Vector2(0.07f, top - lineHeight * 0.9f), new Vector2(0.93f, top)),
                TextUtil.DEFAULT_TEXT_FONT_ASSET, TextAlignment.Left, TablePalette.controlText);
            line.FontSizeMax = 44f;
            line.Text = LocalizationManager.getLocalizedTextWrappedInCorrectFont(helpKeys[i]);
        }
        panel.Owner.SetActive(false);
        keyboard.helpOverlay = panel.Owner;
        return keyboard;
    }
}
