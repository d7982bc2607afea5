using Microsoft.Xna.Framework;
using Quillo.Engine.Scene;
using Quillo.Engine.UI;
using Quillo.engagement.desktop;

namespace Quillo.engagement;

/// <summary>
/// Takes the share requests of the screens: has the screen captured when asked, hands text, address and
/// picture to the platform's back end, and reports every attempt to analytics, shared or not.
/// </summary>
public sealed class SocialManager : Component, IGameSocialShare
{
    public static SocialManager? currentSocialManager;

    /// <summary>The platform back end; the desktop one unless set before the component is added.</summary>
    public ISocialShare? socialShareImpl;

    /// <summary>Where the desktop back end says what it did.</summary>
    public ShareToast? shareToast;

    public string? shareText;

    public RectTransform? callingObjectRectTransform;

    protected override void OnCreate()
    {
        currentSocialManager = this;
        socialShareImpl ??= new DesktopSocialShare(Scene.Services, shareToast);
    }

    protected override void OnDestroy()
    {
        if (currentSocialManager == this)
        {
            currentSocialManager = null;
        }
    }

    public bool isSocialSharingAvailable() => socialShareImpl != null;

    public void shareOnSocialMedia(RectTransform? callingObjectRectTransform, string shareText) =>
        shareOnSocialMedia(callingObjectRectTransform, shareText, true);

    public void shareOnSocialMedia(RectTransform? callingObjectRectTransform, string shareText, bool addScreenshot)
    {
        this.shareText = null;
        this.callingObjectRectTransform = null;
        if (socialShareImpl != null)
        {
            this.shareText = shareText;
            this.callingObjectRectTransform = callingObjectRectTransform;
        }
        if (!addScreenshot || ScreenShotUtility.singleton is not { } utility)
        {
            share(null, callingObjectRectTransform, shareText);
            return;
        }
        utility.takeScreenshot(bytes => share(bytes, this.callingObjectRectTransform, this.shareText));
    }

    /// <summary>The element's rectangle on the screen, in pixels from the top-left corner.</summary>
    public Rect RectTransformToScreenSpace(RectTransform? transform)
    {
        if (transform == null || transform.Owner.IsDestroyed)
        {
            return new Rect(0f, 0f, 0f, 0f);
        }
        var pixelsPerUnit = Scene.Services.Platform.FrameSize is { } frame ? frame.Y / Canvas.ReferenceHeight : 1f;
        var scale = transform.LossyScale;
        var size = new Vector2(transform.Rect.Width * scale.X, transform.Rect.Height * scale.Y) * pixelsPerUnit;
        var position = transform.Position * pixelsPerUnit;
        var x = position.X - size.X * transform.Pivot.X;
        var y = Canvas.ReferenceHeight * pixelsPerUnit - (position.Y + size.Y * transform.Pivot.Y);
        return new Rect(x, y, size.X, size.Y);
    }

    private void share(byte[]? data, RectTransform? button, string? text)
    {
        if (socialShareImpl != null)
        {
            socialShareImpl.shareSocial(data, text, socialShareImpl.getAppURL(), RectTransformToScreenSpace(button));
        }
        Analytics.markSocialShareAttempted();
    }
}
