namespace Quillo.engagement.desktop;

/// <summary>
/// Where the parts of a popup go, in canvas units measured from the panel's top left corner downwards. The
/// panel grows with its texts up to <see cref="MAX_PANEL_HEIGHT"/>; beyond that the title keeps at most
/// <see cref="MAX_TITLE_HEIGHT"/> and the message gets what is left, and the labels that were cut short must
/// shrink their text to fit (<see cref="titleShrinks"/>, <see cref="messageShrinks"/>). Up to two buttons sit
/// side by side when every label fits its share of the row; otherwise each button takes a row of its own.
/// A button alone is centred and only as wide as its label needs, at least <see cref="SINGLE_BUTTON_WIDTH"/>.
/// </summary>
public sealed record ModalPopupLayout(
    float panelHeight,
    float titleTop,
    float titleHeight,
    bool titleShrinks,
    float messageTop,
    float messageHeight,
    bool messageShrinks,
    IReadOnlyList<ModalPopupButtonSlot> buttons)
{
    public const float PANEL_WIDTH = 900f;
    public const float PADDING = 64f;
    public const float INNER_WIDTH = PANEL_WIDTH - (2f * PADDING);

    /// <summary>The canvas's height less a margin above and below.</summary>
    public const float MAX_PANEL_HEIGHT = 1920f - (2f * 110f);

    public const float MAX_TITLE_HEIGHT = 360f;
    public const float TITLE_MESSAGE_GAP = 32f;
    public const float TEXT_BUTTONS_GAP = 60f;
    public const float BUTTON_HEIGHT = 136f;
    public const float BUTTON_GAP = 28f;

    /// <summary>Room a button's label needs on either side inside the button.</summary>
    public const float BUTTON_LABEL_MARGIN = 44f;

    public const int MAX_SIDE_BY_SIDE = 2;

    /// <summary>A button alone is no wider than this, unless its label needs more.</summary>
    public const float SINGLE_BUTTON_WIDTH = 480f;

    /// <summary>The layout for texts of the given heights (0 for an absent text) and buttons whose labels are this wide on one line.</summary>
    public static ModalPopupLayout compute(float titleHeight, float messageHeight, IReadOnlyList<float> buttonLabelWidths)
    {
        var buttons = placeButtons(buttonLabelWidths, out var buttonsHeight);
        var titleGap = titleHeight > 0f && messageHeight > 0f ? TITLE_MESSAGE_GAP : 0f;
        var textsGap = (titleHeight > 0f || messageHeight > 0f) && buttons.Count > 0 ? TEXT_BUTTONS_GAP : 0f;
        var fixedHeight = (2f * PADDING) + titleGap + textsGap + buttonsHeight;
        var textRoom = Math.Max(0f, MAX_PANEL_HEIGHT - fixedHeight);

        var titleShrinks = false;
        var messageShrinks = false;
        if (titleHeight + messageHeight > textRoom)
        {
            var titleRoom = messageHeight > 0f ? Math.Min(MAX_TITLE_HEIGHT, textRoom) : textRoom;
            if (titleHeight > titleRoom)
            {
                titleHeight = titleRoom;
                titleShrinks = true;
            }
            var messageRoom = textRoom - titleHeight;
            if (messageHeight > messageRoom)
            {
                messageHeight = messageRoom;
                messageShrinks = true;
            }
        }

        var messageTop = PADDING + titleHeight + titleGap;
        var buttonsTop = messageTop + messageHeight + textsGap;
        var placed = buttons.Select(slot => slot with { top = buttonsTop + slot.top }).ToList();
        return new ModalPopupLayout(buttonsTop + buttonsHeight + PADDING, PADDING, titleHeight, titleShrinks, messageTop, messageHeight, messageShrinks, placed);
    }

    private static List<ModalPopupButtonSlot> placeButtons(IReadOnlyList<float> labelWidths, out float height)
    {
        var count = labelWidths.Count;
        var slots = new List<ModalPopupButtonSlot>(count);
        if (count == 0)
        {
            height = 0f;
            return slots;
        }
        if (count == 1)
        {
            var width = Math.Clamp(labelWidths[0] + (2f * BUTTON_LABEL_MARGIN), SINGLE_BUTTON_WIDTH, INNER_WIDTH);
            slots.Add(new ModalPopupButtonSlot((PANEL_WIDTH - width) / 2f, 0f, width));
            height = BUTTON_HEIGHT;
            return slots;
        }
        var shareWidth = (INNER_WIDTH - (BUTTON_GAP * (count - 1))) / count;
        var sideBySide = count <= MAX_SIDE_BY_SIDE && labelWidths.All(width => width + (2f * BUTTON_LABEL_MARGIN) <= shareWidth);
        for (var i = 0; i < count; i++)
        {
            slots.Add(sideBySide
                ? new ModalPopupButtonSlot(PADDING + (i * (shareWidth + BUTTON_GAP)), 0f, shareWidth)
                : new ModalPopupButtonSlot(PADDING, i * (BUTTON_HEIGHT + BUTTON_GAP), INNER_WIDTH));
        }
        height = sideBySide ? BUTTON_HEIGHT : (count * BUTTON_HEIGHT) + ((count - 1) * BUTTON_GAP);
        return slots;
    }
}
