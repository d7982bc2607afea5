using Microsoft.Xna.Framework;
using Quillo.Engine.Text;
using Quillo.Engine.UI;
using Quillo.screens;
using Quillo.screens.pattern;
using Quillo.templates.kit;

namespace Quillo.templates;

/// <summary>Fixed captions of the screens, in the current language whenever the screen is shown.</summary>
public static class CaptionParts
{
    public static RichTextLabel caption(RectTransform parent, string name, AnchorMinMax anchors, float maxSize, Color color, string key,
        TextAlignment alignment = TextAlignment.Center)
    {
        var caption = UIKit.label(parent, name, anchors, maxSize, color, alignment);
        caption.Owner.AddComponent(new LocalizedCaption { captionLocalizationKey = key });
        return caption;
    }
}
