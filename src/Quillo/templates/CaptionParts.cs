/*
 * Creates a label without text and attaches a LocalizedCaption, holding that label and the key, to
 * the same object, so callers pass a key instead of wording and get the label back.
 */
using Microsoft.Xna.Framework;
using Quillo.Engine.Text;
using Quillo.Engine.UI;
using Quillo.screens.pattern;
using Quillo.templates.kit;

namespace Quillo.templates;

/// <summary>Fixed captions of the screens, kept in the current language.</summary>
public static class CaptionParts
{
    public static RichTextLabel caption(RectTransform parent, string name, AnchorMinMax anchors, float maxSize, Color color, string key,
        TextAlignment alignment = TextAlignment.Center)
    {
        var caption = UIKit.label(parent, name, anchors, maxSize, color, alignment);
        caption.Owner.AddComponent(new LocalizedCaption { label = caption, key = key });
        return caption;
    }
}
