using Quillo.Engine.Text;
using Quillo.Engine.UI;
using Quillo.screens;

namespace Quillo.templates.kit;

/// <summary>The parts of a switch row the kit built: the row, its caption and the on/off button.</summary>
public sealed class KitSwitch(RectTransform row, RichTextLabel label, OnOffButton onOff)
{
    public RectTransform row { get; } = row;

    public RichTextLabel label { get; } = label;

    public OnOffButton onOff { get; } = onOff;
}
