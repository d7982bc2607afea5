using Quillo.Engine.Scene;
using Quillo.Engine.Text;
using Quillo.Engine.UI;
using Quillo.templates.kit;

namespace Quillo.engagement.desktop;

/// <summary>One answer button of the popup: its element, the focus ring around it and its label.</summary>
internal sealed class PopupAnswerButton(RectTransform element, SceneObject focusRing, RichTextLabel caption)
{
    /// <summary>Width of the label on one line at its full size.</summary>
    public float preferredLabelWidth => caption.PreferredWidth;

    /// <summary>Shows the button with that label, or hides it when there is none.</summary>
    public void show(string? label)
    {
        element.Owner.SetActive(label != null);
        caption.Text = label == null ? "" : KitFonts.caption(label);
    }

    public void place(float left, float top, float width, float height) => ModalPopup.place(element, left, top, width, height);

    public void setFocused(bool focused) => focusRing.SetActive(focused);
}
