using Quillo.Engine.Text;
using Quillo.Engine.UI;
using Quillo.shapes;

namespace Quillo.templates.kit;

/// <summary>The parts of a button the kit built: its rectangle, the button, its rounded face, its label and its icon.</summary>
public sealed class KitButton(RectTransform rect, Button button, UIRoundedRect face, RichTextLabel? label, RectTransform? icon)
{
    public RectTransform rect { get; } = rect;

    public Button button { get; } = button;

    public UIRoundedRect face { get; } = face;

    /// <summary>None on an icon-only button.</summary>
    public RichTextLabel? label { get; } = label;

    public RectTransform? icon { get; } = icon;
}
