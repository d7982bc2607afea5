using Microsoft.Xna.Framework;
using Quillo.Engine.Scene;
using Quillo.Engine.Text;
using Quillo.Engine.UI;
using Quillo.shapes;

namespace Quillo.engagement.desktop;

/// <summary>
/// A short note over the game saying what a share did: it fades in, stays a few seconds and fades out.
/// None of it is a pointer target, so the game beneath keeps every tap. Its template builds it hidden.
/// </summary>
public sealed class ShareToast : Component
{
    public const float FADE_IN_SECONDS = 0.2f;
    public const float SHOWN_SECONDS = 4f;
    public const float FADE_OUT_SECONDS = 0.6f;
    public const float TOTAL_SECONDS = FADE_IN_SECONDS + SHOWN_SECONDS + FADE_OUT_SECONDS;
    public const int MAX_DETAIL_LINES = 6;

    public SceneObject? toastObject;

    /// <summary>The note's height beside its detail: the padding and the caption.</summary>
    public float chromeHeight;

    /// <summary>Where the note hangs from near the top, and where it stands near the bottom, as fractions of the canvas height.</summary>
    public float topY = 1f;
    public float bottomY;
    public UIRoundedRect? panel;
    public RichTextLabel? titleLabel;
    public RichTextLabel? detailLabel;

    private readonly List<(Graphic graphic, Color fill, Color? stroke)> parts = [];
    private float elapsed;

    public bool isShowing => toastObject is { ActiveSelf: true };

    /// <summary>
    /// Shows the note from the start, replacing any note still showing; near the top, over titles, unless the
    /// buttons the player wants next are up there.
    /// </summary>
    public void show(string title, string detail, bool nearTop = true)
    {
        if (toastObject == null)
        {
            return;
        }
        if (titleLabel != null)
        {
            titleLabel.Text = title;
        }
        if (detailLabel != null)
        {
            detailLabel.Text = detail;
            fitToDetail(detailLabel);
        }
        if (parts.Count == 0)
        {
            collect(toastObject);
        }
        if (toastObject.RectTransform is { } rect)
        {
            var y = nearTop ? topY : bottomY;
            rect.AnchorMin = new Vector2(rect.AnchorMin.X, y);
            rect.AnchorMax = new Vector2(rect.AnchorMax.X, y);
            rect.Pivot = new Vector2(rect.Pivot.X, nearTop ? 1f : 0f);
            rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, 0f);
        }
        elapsed = 0f;
        toastObject.SetActive(true);
        applyAlpha(0f);
    }

    protected override void OnUpdate(float deltaTime)
    {
        if (!isShowing)
        {
            return;
        }
        elapsed += deltaTime;
        if (elapsed >= TOTAL_SECONDS)
        {
            toastObject!.SetActive(false);
            return;
        }
        applyAlpha(alphaAt(elapsed));
    }

    // The note grows with its detail, up to a few lines.
    private void fitToDetail(RichTextLabel detail)
    {
        if (toastObject?.RectTransform is not { } rect)
        {
            return;
        }
        var lineHeight = detail.FontSize * 1.25f;
        var wanted = Math.Clamp(detail.PreferredHeight, lineHeight, MAX_DETAIL_LINES * lineHeight);
        rect.SizeDelta = new Vector2(rect.SizeDelta.X, chromeHeight + wanted);
    }

    /// <summary>How opaque the note is <paramref name="seconds"/> after it was shown.</summary>
    public static float alphaAt(float seconds)
    {
        if (seconds < FADE_IN_SECONDS)
        {
            return Math.Clamp(seconds / FADE_IN_SECONDS, 0f, 1f);
        }
        var fadingFor = seconds - FADE_IN_SECONDS - SHOWN_SECONDS;
        return fadingFor <= 0f ? 1f : Math.Clamp(1f - fadingFor / FADE_OUT_SECONDS, 0f, 1f);
    }

    private void collect(SceneObject node)
    {
        foreach (var component in node.Components)
        {
            if (component is Graphic graphic)
            {
                parts.Add((graphic, graphic.Color, (graphic as UIRoundedRect)?.strokeColor));
            }
        }
        foreach (var child in node.Children)
        {
            collect(child);
        }
    }

    private void applyAlpha(float alpha)
    {
        foreach (var (graphic, fill, stroke) in parts)
        {
            graphic.Color = faded(fill, alpha);
            if (stroke is { } border && graphic is UIRoundedRect rounded)
            {
                rounded.strokeColor = faded(border, alpha);
            }
        }
    }

    // Colours are straight, not premultiplied: only the alpha changes.
    private static Color faded(Color color, float alpha) => new(color.R, color.G, color.B, (byte)MathF.Round(color.A * alpha));
}
