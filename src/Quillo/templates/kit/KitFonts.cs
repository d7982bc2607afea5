using Quillo.localization;

namespace Quillo.templates.kit;

/// <summary>The shipped fonts by role, as the font tags of the text helpers write them.</summary>
public static class KitFonts
{
    /// <summary>The game's name in the title face.</summary>
    public static string title(string text) => TextUtil.getBoldText(TextUtil.getTextWithFontTag(text, TextUtil.TEXT_GAME_NAME_TITLE_FONT_ASSET));

    /// <summary>A caption in the current language's text face, with the scene's bold and small capitals.</summary>
    public static string caption(string text) => TextUtil.getProperFormattedText(text, null);

    /// <summary>Running text in the current language's face, without small capitals.</summary>
    public static string body(string text) => TextUtil.getTextWithCorrectFontTag(text);

    /// <summary>Figures and versions in the numeric face.</summary>
    public static string numeric(string text) => TextUtil.getNumericTextWithCorrectFontTag(text);
}
