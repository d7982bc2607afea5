using System.Globalization;
using Quillo.Engine.Scene;

namespace Quillo.localization;

/// <summary>
/// The one place where label markup is written. Every builder returns the opening tag, the text and the
/// closing tag; nothing is escaped, so tags nest in call order, innermost first. The component holds the
/// style settings of the scene; while none exists the defaults apply.
/// </summary>
public sealed class TextUtil : Component
{
    public const string DEFAULT_TEXT_FONT_ASSET = "ConcertOne-Regular SDF";

    public const string NUMERIC_FONT_ASSET = "Barlow-Regular SDF";

    public const string TEXT_GAME_NAME_TITLE_FONT_ASSET = "Courgette-Regular SDF 0 Descender";

    public static TextUtil? tempTextUtil { get; private set; }

    public string tempFontAssetName = DEFAULT_TEXT_FONT_ASSET;

    public bool isBold;

    public bool isSmallCaps = true;

    public static string TEXT_FONT_ASSET => tempTextUtil?.tempFontAssetName ?? DEFAULT_TEXT_FONT_ASSET;

    public static string getTextWithFontTag(string text, string font) => "<font=\"" + font + "\">" + text + "</font>";

    public static string getTextWithCorrectFontTag(string text) => getTextWithFontTag(text, TEXT_FONT_ASSET);

    public static string getNumericTextWithCorrectFontTag(string text) => getTextWithFontTag(text, NUMERIC_FONT_ASSET);

    public static string getNumericTextWithCorrectFontTag(long number) =>
        getNumericTextWithCorrectFontTag(number.ToString(CultureInfo.InvariantCulture));

    /// <summary>At least <paramref name="precision"/> digits, zero filled; a minus sign goes before the digits. A negative precision counts as 0.</summary>
    public static string getNumericTextWithCorrectFontTag(long number, int precision)
    {
        var digits = Math.Abs((decimal)number).ToString(CultureInfo.InvariantCulture).PadLeft(Math.Max(0, precision), '0');
        return getNumericTextWithCorrectFontTag(number < 0 ? "-" + digits : digits);
    }

    public static string getFloatNumericTextWithCorrectFontTag(double number, int precision) =>
        getNumericTextWithCorrectFontTag(number.ToString("F" + Math.Max(0, precision).ToString(CultureInfo.InvariantCulture), CultureInfo.InvariantCulture));

    /// <summary>The colour as <c>Util.colorToHex</c> writes it, "#RRGGBBAA".</summary>
    public static string getTextWithColor(string text, string colorHexCode) => "<color=" + colorHexCode + ">" + text + "</color>";

    public static string getBoldText(string text) => "<b>" + text + "</b>";

    public static string getItalicText(string text) => "<i>" + text + "</i>";

    public static string getSmallCapsText(string text) => "<smallcaps>" + text + "</smallcaps>";

    public static string getUpperCaseText(string text) => "<uppercase>" + text + "</uppercase>";

    public static string getLowerCaseText(string text) => "<lowercase>" + text + "</lowercase>";

    public static string getUnderlinedText(string text) => "<u>" + text + "</u>";

    public static string getStrikethroughText(string text) => "<s>" + text + "</s>";

    public static string getPercentageSizeText(string text, int percentage) =>
        "<size=" + percentage.ToString(CultureInfo.InvariantCulture) + "%>" + text + "</size>";

    public static string getRightAlignedText(string text) => "<align=\"right\">" + text + "</align>";

    public static string getCenterAlignedText(string text) => "<align=\"center\">" + text + "</align>";

    public static string getLeftAlignedText(string text) => "<align=\"left\">" + text + "</align>";

    public static string getTextWithLineHeightPercentage(string text, int percentage) =>
        "<line-height=" + percentage.ToString(CultureInfo.InvariantCulture) + "%>" + text + "</line-height>";

    public static string getTextWithIndentPercentage(string text, int percentage) =>
        "<indent=" + percentage.ToString(CultureInfo.InvariantCulture) + "%>" + text + "</indent>";

    public static string getTextWithCharacterSpacing(string text, float spacingInem) =>
        "<cspace=" + spacingInem.ToString("F2", CultureInfo.InvariantCulture) + "em>" + text + "</cspace>";

    public static string getNoBreakText(string text) => "<nobr>" + text + "</nobr>";

    public static string getPosiiveNegativeScoreText(long score) => getPosiiveNegativeScoreText(score, score > 0);

    /// <summary>"+" or "-" by <paramref name="isPositive"/> before the absolute value; a zero is a bare "0".</summary>
    public static string getPosiiveNegativeScoreText(long score, bool isPositive)
    {
        var magnitude = Math.Abs((decimal)score);
        if (magnitude == 0)
        {
            return "0";
        }
        return (isPositive ? "+" : "-") + magnitude.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The text in <paramref name="font"/> (or the default text font when none), then bold and small capitals as the scene sets.</summary>
    public static string getProperFormattedText(string text, string? font)
    {
        var formatted = string.IsNullOrEmpty(font) ? getTextWithCorrectFontTag(text) : getTextWithFontTag(text, font);
        var settings = tempTextUtil;
        if (settings?.isBold ?? false)
        {
            formatted = getBoldText(formatted);
        }
        if (settings?.isSmallCaps ?? true)
        {
            formatted = getSmallCapsText(formatted);
        }
        return formatted;
    }

    /// <summary>A duration as hours, minutes and seconds with two digits each; hours and minutes only when there are any.</summary>
    public static string getTimeString(long seconds)
    {
        var separator = getTextWithCorrectFontTag(" : ");
        var time = "";
        var t = seconds;
        if (t >= 3600)
        {
            time += getNumericTextWithCorrectFontTag(t / 3600, 2) + " " + getTextWithCorrectFontTag(LocalizationManager.getLocalizedTextWrappedInCorrectFont("hr")) + separator;
        }
        t %= 3600;
        if (t >= 60)
        {
            time += getNumericTextWithCorrectFontTag(t / 60, 2) + " " + getTextWithCorrectFontTag(LocalizationManager.getLocalizedTextWrappedInCorrectFont("min")) + separator;
        }
        return time + getNumericTextWithCorrectFontTag(t % 60, 2) + " " + getTextWithCorrectFontTag(LocalizationManager.getLocalizedTextWrappedInCorrectFont("sec"));
    }

    protected override void OnCreate() => tempTextUtil = this;

    protected override void OnDestroy()
    {
        if (tempTextUtil == this)
        {
            tempTextUtil = null;
        }
    }
}
