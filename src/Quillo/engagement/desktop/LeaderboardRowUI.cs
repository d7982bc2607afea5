using System.Globalization;
using Quillo.Engine.Text;
using Quillo.Engine.UI;
using Quillo.localization;

namespace Quillo.engagement.desktop;

/// <summary>One line of the leaderboard overlay: rank, player, score and the day it was made.</summary>
public sealed class LeaderboardRowUI
{
    public RectTransform? rowRT;
    public RichTextLabel? rankLabel;
    public RichTextLabel? nameLabel;
    public RichTextLabel? scoreLabel;
    public RichTextLabel? dateLabel;

    /// <summary>Shows the score at its rank (counted from 1); without a score the row is hidden.</summary>
    public void show(int rank, LeaderboardScore? score)
    {
        rowRT?.Owner.SetActive(score != null);
        setText(rankLabel, score == null ? "" : TextUtil.getNumericTextWithCorrectFontTag(rank.ToString(CultureInfo.InvariantCulture)));
        setText(nameLabel, score == null ? "" : TextUtil.getTextWithCorrectFontTag(plainText(score.playerName)));
        setText(scoreLabel, score == null ? "" : TextUtil.getNumericTextWithCorrectFontTag(score.score));
        setText(dateLabel, score == null ? "" : TextUtil.getNumericTextWithCorrectFontTag(dayOf(score.date)));
    }

    /// <summary>The local calendar day of a UTC date, year first, the same in every language.</summary>
    public static string dayOf(DateTime utcDate) => utcDate.ToLocalTime().ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    /// <summary>Longer names end in an ellipsis, so a row never runs into its score.</summary>
    public const int MAX_NAME_CHARACTERS_SHOWN = 22;

    /// <summary>
    /// A player's name as written, cut to <see cref="MAX_NAME_CHARACTERS_SHOWN"/> characters; angle brackets
    /// become look-alikes, so no name is read as a tag.
    /// </summary>
    public static string plainText(string name)
    {
        var info = new StringInfo(name);
        var shown = info.LengthInTextElements > MAX_NAME_CHARACTERS_SHOWN
            ? info.SubstringByTextElements(0, MAX_NAME_CHARACTERS_SHOWN - 1) + "\u2026"
            : name;
        return shown.Replace('<', '\u2039').Replace('>', '\u203A');
    }

    private static void setText(RichTextLabel? label, string text)
    {
        if (label != null)
        {
            label.Text = text;
        }
    }
}
