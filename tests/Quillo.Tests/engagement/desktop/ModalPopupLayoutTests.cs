/*
 * Checks the geometry that ModalPopupLayout.compute derives from a title height, a message height
 * and the widths of the button labels. The tests compare edges and sums with the layout's own
 * constants, so they hold for other sizes as long as the relations between panel, texts and
 * buttons do.
 */
using Quillo.engagement.desktop;

namespace Quillo.Tests.engagement.desktop;

public sealed class ModalPopupLayoutTests
{
    [Theory]
    [InlineData(new[] { 120f, 90f }, true)]
    [InlineData(new[] { 120f, 600f }, false)]
    [InlineData(new[] { 100f, 100f, 100f }, false)]
    public void ButtonsSitSideBySideOnlyWhenTwoOrFewerLabelsFitTheirShare(float[] labelWidths, bool sideBySide)
    {
        var layout = ModalPopupLayout.compute(80f, 120f, labelWidths);

        // Buttons in a row share one top, so one distinct value means side by side and one per
        // label means stacked. Three labels of 100 stack although each is narrow.
        var tops = layout.buttons.Select(slot => slot.top).Distinct().Count();
        Assert.Equal(sideBySide ? 1 : labelWidths.Length, tops);
        foreach (var slot in layout.buttons)
        {
            Assert.InRange(slot.left, ModalPopupLayout.PADDING, ModalPopupLayout.PANEL_WIDTH - ModalPopupLayout.PADDING - slot.width);
            Assert.True(slot.top >= layout.messageTop + layout.messageHeight);
            Assert.True(slot.top + ModalPopupLayout.BUTTON_HEIGHT <= layout.panelHeight - ModalPopupLayout.PADDING);
        }
    }

    [Theory]
    [InlineData(60f)]
    [InlineData(2000f)]
    public void ALoneButtonIsCentredAndNeverNarrowerThanItsLabel(float labelWidth)
    {
        var slot = ModalPopupLayout.compute(80f, 120f, [labelWidth]).buttons.Single();

        Assert.Equal(ModalPopupLayout.PANEL_WIDTH / 2f, slot.left + (slot.width / 2f), 3);
        // The 60 label gets at least the standard width, while the 2000 label is held to the inner
        // width, which is why the next check takes the smaller of the two.
        Assert.InRange(slot.width, ModalPopupLayout.SINGLE_BUTTON_WIDTH, ModalPopupLayout.INNER_WIDTH);
        Assert.True(slot.width >= Math.Min(ModalPopupLayout.INNER_WIDTH, labelWidth));
    }

    [Theory]
    [InlineData(80f, 200f, false, false)]
    [InlineData(80f, 5000f, false, true)]
    [InlineData(2000f, 5000f, true, true)]
    [InlineData(5000f, 0f, true, false)]
    public void TextsTallerThanTheRoomLeftShrinkAndThePanelStaysOnTheCanvas(float title, float message, bool titleShrinks, bool messageShrinks)
    {
        var layout = ModalPopupLayout.compute(title, message, [100f, 100f, 100f]);

        Assert.Equal((titleShrinks, messageShrinks), (layout.titleShrinks, layout.messageShrinks));
        // The 0.01 absorbs float rounding in the summed heights.
        Assert.True(layout.panelHeight <= ModalPopupLayout.MAX_PANEL_HEIGHT + 0.01f);
        Assert.True(layout.titleHeight <= title && layout.messageHeight <= message);
    }
}
