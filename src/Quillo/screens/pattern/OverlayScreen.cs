using Quillo.audio;
using Quillo.Engine.Tweening;
using Quillo.Engine.UI;
using Quillo.shell;

namespace Quillo.screens.pattern;

/// <summary>
/// A screen that slides down over the home or game screen and leaves upward: its content
/// (<see cref="descendItemsContainerRT"/>) and a close button that pops out below the bottom edge and back.
/// A subclass that has its own first frame calls this one's first.
/// </summary>
public abstract class OverlayScreen : ScreenView
{
    public const float CLOSE_BUTTON_TAP_DURATION = 0.5f;

    public RectTransform? descendItemsContainerRT;
    public RectTransform? closeButtonRT;
    public AnchorMinMax closeButtonAnchorMinMax;

    /// <summary>Whether the close button stands at its designed place, as when the entry is over and no leave has begun.</summary>
    public bool isCloseButtonInPlace => closeButtonRT is not { } button
        || (isAnchorDataSynced && button.Owner.ActiveInHierarchy && closeButtonAnchorMinMax.isAt(button));

    public void onCloseButtonTap()
    {
        // A second tap while the overlay leaves would close it, and tell of it, twice; the button's return ends this.
        if (!startLeaving())
        {
            return;
        }
        AudioManager.playButtonTap();
        if (ScreenManager.currentScreenManager is { } screens)
        {
            closeOverlay(screens, CLOSE_BUTTON_TAP_DURATION, true);
        }
    }

    /// <summary>This overlay's close operation on the screen manager.</summary>
    protected abstract void closeOverlay(ScreenManager screens, float duration, bool playSound);

    protected override void recordAnchors()
    {
        if (closeButtonRT != null)
        {
            closeButtonAnchorMinMax = AnchorMinMax.of(closeButtonRT);
        }
    }

    protected override void OnFirstFrame() => closeButtonRT?.Owner.GetComponent<Button>()?.OnClick.AddListener(onCloseButtonTap);

    /// <summary>From 0.5d the close button drops below the bottom edge over d, the click sounding as it starts.</summary>
    protected Timeline closeButtonOut(float d, bool sound) =>
        PopButtonMotion.move(Scene, closeButtonRT, button => PopButtonMotion.belowBottom(button, closeButtonAnchorMinMax), 0.5f * d, d, sound);

    /// <summary>The close button placed out at once, then back to its designed anchors over d from 0, the click sounding at 0.</summary>
    protected Timeline closeButtonIn(float d, bool sound)
    {
        stopLeaving();
        AnchorMove.place(closeButtonRT, button => PopButtonMotion.belowBottom(button, closeButtonAnchorMinMax));
        return PopButtonMotion.move(Scene, closeButtonRT, _ => closeButtonAnchorMinMax, 0f, d, sound);
    }

    /// <summary>The content's y anchors to <paramref name="minY"/> … <paramref name="minY"/> + 1 over d.</summary>
    protected Playable contentTo(float minY, float d) => AnchorMove.to(Scene, descendItemsContainerRT, ScreenSlide.atHeight(minY), d);

    protected void placeContent(float minY) => AnchorMove.place(descendItemsContainerRT, ScreenSlide.atHeight(minY));

    /// <summary>Appends the content's rise by one screen height, the swipe sounding as it starts when <paramref name="sound"/>.</summary>
    protected void appendContentLeaving(Timeline timeline, float d, bool sound)
    {
        if (sound)
        {
            timeline.InsertCallback(timeline.Duration, AudioManager.playSwipeSound);
        }
        timeline.Append(contentTo(1f, d));
    }
}
